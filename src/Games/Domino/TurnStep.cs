namespace Mindsprout.Games.Domino;

/// <summary>What follows a laid tile.</summary>
public enum TurnStep
{
    /// <summary>A hand is empty, or nobody can play and the boneyard is empty.</summary>
    EndRound,
    OtherPlays,
    /// <summary>The other side cannot play and draws from the boneyard.</summary>
    OtherDraws,
    /// <summary>The other side cannot play, the boneyard is empty: the side that just played goes again.</summary>
    SamePlaysAgain,
}
