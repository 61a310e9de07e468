namespace Mindsprout.Games.LevelPattern;

/// <summary>Whether a level's time limit leaves room for its answers.</summary>
public static class LevelTime
{
    /// <summary>
    /// A level of this many answers can be won within the limit when each answer takes at least the given seconds
    /// of the clock (the game's own animation after an answer, plus a moment to look and tap). A level with
    /// nothing to answer cannot be won.
    /// </summary>
    public static bool CanBeWon(float limit, int answers, float secondsPerAnswer) =>
        answers >= 1 && limit >= answers * secondsPerAnswer;
}
