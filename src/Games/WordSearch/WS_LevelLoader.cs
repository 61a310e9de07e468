using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.WordSearch;

/// <summary>Reads "WS_Levels": code, difficulty (the grid's side, 7 to 10), seconds per word.</summary>
public sealed class WS_LevelLoader : LevelLoader<WS_Level>
{
    /// <summary>The most seconds a word may be worth.</summary>
    public const int MaxSecondsPerWord = 600;

    protected override string Prefix => "WS";

    protected override WS_Level MakeRow(LevelFields f) => Row(f);

    // Only the four difficulties have a grid laid out for them; another side is taken to the nearest of them.
    private static WS_Level Row(LevelFields f) =>
        new(f.Code, (WS_Difficulty)f.Int(1, (int)WS_Difficulty.VERY_EASY, (int)WS_Difficulty.HARD), f.Int(2, 1, MaxSecondsPerWord),
            LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<WS_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(WS_LevelLoader), "WS_Levels");
}
