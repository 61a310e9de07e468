using System.Globalization;

namespace Mindsprout.Games.Common;

/// <summary>The texts games show for a score and for time: "75/100", "04:09", a clock's "01:07".</summary>
public static class GameTexts
{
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

    /// <summary>A whole number as text; counters redraw it every frame, so each one below 1000 is made once and kept.</summary>
    public static string Number(int n)
    {
        if ((uint)n < (uint)NumberTexts.Length) return NumberTexts[n] ??= n.ToString(CultureInfo.InvariantCulture);
        return n.ToString(CultureInfo.InvariantCulture);
    }

    private static readonly string?[] NumberTexts = new string?[1000];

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
