namespace Mindsprout.Games.LevelPattern;

/// <summary>The level games' score forms. A score is a whole number from 0 to 100.</summary>
public static class LevelScore
{
    /// <summary>h / n × 100 − (100 / n) × e, truncated toward zero, never below 0.</summary>
    public static int HitAndError(int elements, int hits, int errors)
    {
        if (elements <= 0) return 0;
        double s = hits / (double)elements * 100.0 - 100.0 / elements * errors;
        int v = (int)Math.Truncate(s);
        return v < 0 ? 0 : v;
    }

    /// <summary>Full marks within the budget, none past twice the budget, a straight ramp between.</summary>
    public static int TimeRamp(float budget, float used)
    {
        if (budget <= 0) return used <= 0 ? 100 : 0;
        double fraction = used < budget ? 1 : used > 2 * budget ? 0 : 1 - (used - budget) / (double)budget;
        return Math.Clamp((int)Math.Truncate(100 * fraction), 0, 100);
    }
}
