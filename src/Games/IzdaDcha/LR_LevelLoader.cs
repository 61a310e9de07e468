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

    /// <summary>The most orders a level may have.</summary>
    public const int MaxOrders = LR_GameManager.MaxOrders;
    /// <summary>The speeds a level may have: every time to answer is divided by it.</summary>
    public const float MinSpeed = 0.25f, MaxSpeed = 5f;
    /// <summary>The fastest colour change (a new pair every half to one second at 6 s of base); 0 or less: none.</summary>
    public const float MaxColourRate = 12f;

    protected override string Prefix => "LR";

    protected override LR_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests); it reads and writes the status strings too.</summary>
    public static List<LR_Level> Parse(string? text)
    {
        var rows = LevelTable.Parse(text, Row, nameof(LR_LevelLoader), "LR_Levels");
        PlayerPrefs.Save();
        return rows;
    }

    private static LR_Level Row(LevelFields f)
    {
        var level = new LR_Level(f.Code, f.Int(1, LR_GameManager.MinOrders, MaxOrders), f.Int(2, 1, LR_Catalog.Entries.Length),
            f.Float(3, MinSpeed, MaxSpeed), f.Float(4, float.MinValue, MaxColourRate), LevelStatus.Locked, 0);
        ReadStatus(f.Code, out level.status_, out level.score_);
        return level;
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
            if (!LevelStatusText.TryRead(stored, out status, out score))
                throw new FormatException($"the stored status \"{stored}\" under key \"{code}\" is not status#score");
            return;
        }
        int first = code == "1" ? (int)LevelStatus.Unlocked : (int)LevelStatus.Locked;
        status = (LevelStatus)first;
        score = 0;
        Store(code, first, 0);
    }

    private static void Store(string code, int status, int score) => PlayerPrefs.SetString(code, LevelStatusText.Format(status, score));
}
