using System.Globalization;

namespace Mindsprout.Games.LevelPattern;

/// <summary>The level games' score forms and time texts. A score is a whole number from 0 to 100.</summary>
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

    /// <summary>"75/100".</summary>
    public static string ScoreText(int score) => score.ToString(CultureInfo.InvariantCulture) + "/100";

    /// <summary>Time as "mm:ss" (fractions dropped); "60'+" from an hour on.</summary>
    public static string FinalTimeText(float seconds)
    {
        if (seconds < 0) seconds = 0;
        int total = (int)seconds;
        int m = total / 60, s = total % 60;
        if (m >= 60) return "60'+";
        return m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Time left as "mm:ss", fractions dropped, never negative.</summary>
    public static string ClockText(float seconds)
    {
        if (seconds < 0) seconds = 0;
        int total = seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
        // The clock redraws every frame: keep each text once instead of building it anew.
        if (total < ClockTexts.Length) return ClockTexts[total] ??= Format(total);
        return Format(total);
    }

    private static readonly string?[] ClockTexts = new string?[100 * 60];

    // Built straight into the one string kept, so a new second costs a single small string.
    private static string Format(int total)
    {
        int minutes = total / 60, seconds = total % 60;
        if (minutes > 99) return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        return string.Create(5, (minutes, seconds), static (span, t) =>
        {
            span[0] = (char)('0' + t.minutes / 10);
            span[1] = (char)('0' + t.minutes % 10);
            span[2] = ':';
            span[3] = (char)('0' + t.seconds / 10);
            span[4] = (char)('0' + t.seconds % 10);
        });
    }
}
