using System.Globalization;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>
/// Reads "LR_Levels": code, orders, kinds of order drawn from, speed, colour-change rate. Each row's status and score
/// live in the preferences store under the row's code itself ("1", "2", ...) as "status#score"; a code seen for the
/// first time gets "1#0" for the first level and "0#0" for the others.
/// </summary>
public sealed class LR_LevelLoader : LevelLoader<LR_Level>
{
    /// <summary>What the store answers for a code that holds nothing yet.</summary>
    public const string Missing = "NEW";

    protected override string Prefix => "LR";

    protected override LR_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests); it reads and writes the status strings too.</summary>
    public static List<LR_Level> Parse(string? text)
    {
        var rows = LevelTable.Parse(text, Row, nameof(LR_LevelLoader));
        PlayerPrefs.Save();
        return rows;
    }

    private static LR_Level Row(LevelFields f)
    {
        float speed = f.Float(3);
        // Every time to answer is divided by the speed: zero or less would give a level no time, or all of it.
        if (!(speed > 0)) throw new FormatException($"field 3 '{f.Text(3)}' is not a speed above 0");
        ReadStatus(f.Code, out var status, out int score);
        return new LR_Level(f.Code, f.Int(1), f.Int(2), speed, f.Float(4), status, score);
    }

    public override void ParseLevelData(string lvlCode, out LevelStatus status, out int score) => ReadStatus(lvlCode, out status, out score);

    public override void SaveLevelData(string lvlCode, LevelStatus status, int score) => Store(lvlCode, (int)status, score);

    /// <summary>
    /// The status and score stored under a code; a code with nothing stored gets its first value (unlocked for "1",
    /// locked for the rest) written. A stored text that is not two whole numbers around '#' throws FormatException.
    /// </summary>
    public static void ReadStatus(string code, out LevelStatus status, out int score)
    {
        var stored = PlayerPrefs.GetString(code, Missing);
        if (stored != Missing)
        {
            var parts = stored.Split('#');
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out score))
                throw new FormatException($"the stored status \"{stored}\" under key \"{code}\" is not status#score");
            status = (LevelStatus)s;
            return;
        }
        int first = code == "1" ? (int)LevelStatus.Unlocked : (int)LevelStatus.Locked;
        status = (LevelStatus)first;
        score = 0;
        Store(code, first, 0);
    }

    private static void Store(string code, int status, int score) =>
        PlayerPrefs.SetString(code, status.ToString(CultureInfo.InvariantCulture) + "#" + score.ToString(CultureInfo.InvariantCulture));
}
