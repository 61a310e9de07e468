using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindIntruder;

/// <summary>Reads "FI_Levels": code, pairs, triples, fours, time, spinning (1 = yes), panels.</summary>
public sealed class FI_LevelLoader : LevelLoader<FI_Level>
{
    /// <summary>The most panels a level may have.</summary>
    public const int MaxPanels = 50;
    /// <summary>The longest time a row may give, in seconds.</summary>
    public const int MaxSeconds = 3600;

    protected override string Prefix => "FI";

    protected override FI_Level MakeRow(LevelFields f) => Row(f);

    // Each group size on its own fits the panel beside the unique figure (2·11, 3·7, 4·5 of 23 cells). Any integer
    // is a spinning flag (only 1 spins), so that column has no narrower range.
    private static FI_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 0, 11), f.Int(2, 0, 7), f.Int(3, 0, 5), f.Int(4, 0, MaxSeconds),
            f.Int(5, int.MinValue, int.MaxValue) == 1, f.Int(6, 1, MaxPanels), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<FI_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(FI_LevelLoader), "FI_Levels");
}
