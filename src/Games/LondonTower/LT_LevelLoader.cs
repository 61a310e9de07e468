using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.LondonTower.LT_Graphs;

namespace Mindsprout.Games.LondonTower;

/// <summary>Reads "LT_Levels": code, min, max (the range of fewest moves, within 0..8).</summary>
public sealed class LT_LevelLoader : LevelLoader<LT_Level>
{
    protected override string Prefix => "LT";

    protected override LT_Level MakeRow(LevelFields f) => Row(f);

    // The puzzle lists go from 0 to 8 moves; a max below min would leave no puzzle to draw, so max starts at min.
    private static LT_Level Row(LevelFields f)
    {
        int min = f.Int(1, 0, LT_GraphUtility.MaxMoves);
        return new LT_Level(f.Code, min, f.Int(2, min, LT_GraphUtility.MaxMoves), LevelStatus.Locked, 0);
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<LT_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(LT_LevelLoader), "LT_Levels");
}
