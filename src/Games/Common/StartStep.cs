namespace Mindsprout.Games.Common;

/// <summary>One step of a game's first frame; each game lists them in its own order.</summary>
public enum StartStep
{
    /// <summary>The game's own set-up that must come before the others (its pictures, its static instance).</summary>
    Setup,
    /// <summary>The banner request (see <see cref="BannerRule"/>).</summary>
    Banner,
    /// <summary>The game's music loop.</summary>
    Music,
    /// <summary>The level when the tutorial has been closed once, else the tutorial.</summary>
    TutorialOrLevel,
}
