using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.WordSearch;

/// <summary>Reads "WS_Levels": code, difficulty (the grid's side, 7 to 10), seconds per word.</summary>
public sealed class WS_LevelLoader : LevelLoader<WS_Level>
{
    protected override string Prefix => "WS";

    protected override WS_Level MakeRow(LevelFields f) => Row(f);

    private static WS_Level Row(LevelFields f)
    {
        int side = f.Int(1);
        // Another side would make a grid no level is laid out for (or none at all).
        if (!Enum.IsDefined((WS_Difficulty)side)) throw new FormatException($"field 1 '{side}' is not a grid side from 7 to 10");
        return new WS_Level(f.Code, (WS_Difficulty)side, f.Int(2), LevelStatus.Locked, 0);
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<WS_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(WS_LevelLoader));
}
