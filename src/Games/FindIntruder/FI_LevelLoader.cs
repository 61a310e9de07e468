using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.FindIntruder;

/// <summary>Reads "FI_Levels": code, pairs, triples, fours, time, spinning (1 = yes), panels.</summary>
public sealed class FI_LevelLoader : LevelLoader<FI_Level>
{
    protected override string Prefix => "FI";

    protected override FI_Level MakeRow(LevelFields f) => Row(f);

    private static FI_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1), f.Int(2), f.Int(3), f.Int(4), f.Int(5) == 1, f.Int(6), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<FI_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(FI_LevelLoader));
}
