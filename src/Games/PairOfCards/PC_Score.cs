namespace Mindsprout.Games.PairOfCards;

/// <summary>
/// The level's score from its mismatches and its play time. The mismatches weigh most: E is the mismatches per pair
/// found over the level's deals (one mismatch for every pair found counts fully), P the play time beyond the
/// level's minimum time, as a part of that minimum (twice the minimum or more counts fully). The score is
/// 100 × (1 − 0.7 E − 0.3 P), truncated and kept within 0..100, and a level is won above 50. So a child who
/// turns up a wrong card for most pairs loses however quick, and one who is both slow and often wrong loses too,
/// while a few slips or a slow, careful play still win.
/// </summary>
public static class PC_Score
{
    /// <summary>The points the mismatches and the time can take off the 100.</summary>
    public const int ErrorPoints = 70, TimePoints = 30;
    /// <summary>A score above this wins.</summary>
    public const int WinAbove = 50;

    /// <summary>The score of a level of <paramref name="deals"/> deals of <paramref name="cards"/> cards.</summary>
    public static int Compute(int errors, float playSeconds, int minTime, int cards, int deals)
    {
        int pairs = Math.Max(1, cards / 2 * deals);
        double e = Math.Clamp(errors / (double)pairs, 0, 1);
        double p = minTime > 0 ? Math.Clamp((playSeconds - minTime) / minTime, 0, 1) : 0;
        double s = 100 - ErrorPoints * e - TimePoints * p;
        return Math.Clamp((int)Math.Truncate(s), 0, 100);
    }

    /// <summary>Whether a score wins the level.</summary>
    public static bool Wins(int score) => score > WinAbove;
}
