using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>Reads "WC_Levels": code, words, seconds per word (unused), kind (1 easy, 2 medium, 3 hard), buttons.</summary>
public sealed class WC_LevelLoader : LevelLoader<WC_Level>
{
    /// <summary>The most words a level may have.</summary>
    public const int MaxWords = 100;
    /// <summary>The most buttons a word may have: one per colour name.</summary>
    public const int MaxButtons = 11;

    protected override string Prefix => "WC";

    protected override WC_Level MakeRow(LevelFields f) => Row(f);

    // The table gives the kind before the buttons, the other way round from the row's own order.
    private static WC_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 0, MaxWords), f.Int(2, 0, 600), f.Int(4, 1, MaxButtons),
            (WC_GameType)f.Int(3, (int)WC_GameType.EASY, (int)WC_GameType.HARD), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<WC_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(WC_LevelLoader), "WC_Levels");
}
