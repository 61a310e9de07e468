using System.Globalization;

namespace Mindsprout.Games.LevelPattern;

/// <summary>The "status#score" text some level games keep per row in the preferences store ("1#0" for an open row not yet scored).</summary>
public static class LevelStatusText
{
    /// <summary>The text of a status and a score.</summary>
    public static string Format(int status, int score) =>
        status.ToString(CultureInfo.InvariantCulture) + "#" + score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads "status#score" (anything after a second '#' is ignored); false when the two are not whole numbers.</summary>
    public static bool TryRead(string stored, out LevelStatus status, out int score)
    {
        var parts = stored.Split('#');
        status = LevelStatus.Locked;
        score = 0;
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out score))
            return false;
        status = (LevelStatus)s;
        return true;
    }
}
