using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.ColorMaster;

/// <summary>Reads "MM_Levels": code, colorsAmount (3 to 8), size (3 to 6, at most the colours).</summary>
public sealed class MM_LevelLoader : LevelLoader<MM_Level>
{
    public const int MinColors = 3, MaxColors = 8, MinSize = 3, MaxSize = 6;

    protected override string Prefix => "MM";

    protected override MM_Level MakeRow(LevelFields f) => Row(f);

    // The code is taken from the palette without repeats, so it can never be longer than the palette.
    private static MM_Level Row(LevelFields f)
    {
        int colors = f.Int(1, MinColors, MaxColors);
        return new MM_Level(f.Code, colors, f.Int(2, MinSize, Math.Min(MaxSize, colors)), LevelStatus.Locked, 0);
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<MM_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(MM_LevelLoader), "MM_Levels");
}
