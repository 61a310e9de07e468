using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// Reads "TT_Levels": code, grid size (4 to 10), time of full marks, picture record. A record that cannot be read
/// (not 2 · N · N fields, a piece id that is not a whole number) stops the table there, as an unreadable line does;
/// a sound record with a flaw (a piece in two parts, a colour that cannot be read) is reported and played.
/// </summary>
public sealed class TT_LevelLoader : LevelLoader<TT_Level>
{
    /// <summary>The longest time of full marks a row may give.</summary>
    public const int MaxSeconds = 3600;

    protected override string Prefix => "TT";

    protected override TT_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<TT_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(TT_LevelLoader), "TT_Levels");

    private static TT_Level Row(LevelFields f)
    {
        var record = f.Text(3);
        var level = new TT_Level(f.Code, f.Int(1, TT_Record.MinSize, TT_Record.MaxSize), f.Int(2, 1, MaxSeconds), record, LevelStatus.Locked, 0);
        // Every piece gets a colour of its own whatever their number, so only the shapes and colours are checked here.
        var problems = TT_Record.Problems(level, record, int.MaxValue);
        if (problems.Count > 0) Debug.LogError($"[{nameof(TT_LevelLoader)}] TT_Levels row {f.Code}: {string.Join("; ", problems)}; it is played as it is.");
        return level;
    }
}
