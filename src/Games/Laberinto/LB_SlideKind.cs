namespace Mindsprout.Games.Laberinto;

/// <summary>What a slide does.</summary>
public enum LB_SlideKind
{
    /// <summary>A wall right in front: nothing moves.</summary>
    Impossible,
    /// <summary>The ball goes to a cell where the way branches, turns or ends.</summary>
    Junction,
    /// <summary>The ball goes to the exit.</summary>
    Exit,
    /// <summary>From a border cell toward the border: a slide of length zero.</summary>
    Stay,
}
