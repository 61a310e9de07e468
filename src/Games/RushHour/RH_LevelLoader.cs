using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.RushHour;

/// <summary>
/// Reads "RH_Levels": code, reference time in seconds, pieces. A row whose pieces cannot be played (off the board,
/// over one another, no child's car or one that cannot drive out) stops the table there, as an unreadable line
/// does. Each row's status and score live in the preferences store under "RHLEVELPREF" + its code as
/// "status#score"; a code seen for the first time gets "1#0" for the code "1" and "0#0" for the others.
/// </summary>
public sealed class RH_LevelLoader : LevelLoader<RH_Level>
{
    /// <summary>The preferences key of a row's status text, before its code.</summary>
    public const string PrefKey = "RHLEVELPREF";
    /// <summary>What the store answers for a key that holds nothing yet.</summary>
    public const string Missing = "NEW";
    /// <summary>The longest reference time a row may give.</summary>
    public const int MaxSeconds = 3600;

    protected override string Prefix => "RH";

    protected override RH_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests); it reads and writes the status texts too.</summary>
    public static List<RH_Level> Parse(string? text)
    {
        var rows = LevelTable.Parse(text, Row, nameof(RH_LevelLoader), "RH_Levels");
        PlayerPrefs.Save();
        return rows;
    }

    private static RH_Level Row(LevelFields f)
    {
        var level = new RH_Level(f.Code, f.Int(1, 1, MaxSeconds), f.Text(2), LevelStatus.Locked, 0);
        var problems = RH_Board.Problems(level.piecesInitialPos_);
        if (problems.Count > 0) throw new FormatException(string.Join("; ", problems));
        ReadStatus(f.Code, out level.status_, out level.score_);
        return level;
    }

    public override void ParseLevelData(string lvlCode, out LevelStatus status, out int score) => ReadStatus(lvlCode, out status, out score);

    /// <summary>
    /// The status and score stored for a code; a code with nothing stored gets its first value written. A stored
    /// text that is not "status#score" is reported and read as a locked row with no score (play never reads them).
    /// </summary>
    public static void ReadStatus(string code, out LevelStatus status, out int score)
    {
        string key = PrefKey + code;
        var stored = PlayerPrefs.GetString(key, Missing);
        if (stored != Missing)
        {
            if (!LevelStatusText.TryRead(stored, out status, out score))
                Debug.LogError($"[{nameof(RH_LevelLoader)}] The stored status \"{stored}\" under \"{key}\" is not status#score; it is read as 0#0.");
            return;
        }
        status = code == "1" ? LevelStatus.Unlocked : LevelStatus.Locked;
        score = 0;
        PlayerPrefs.SetString(key, LevelStatusText.Format((int)status, score));
    }
}
