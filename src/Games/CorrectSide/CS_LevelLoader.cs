using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CorrectSide;

/// <summary>Reads "CS_Levels": code, kinds on one machine, kinds on the other, pictures, seconds per picture.</summary>
public sealed class CS_LevelLoader : LevelLoader<CS_Level>
{
    protected override string Prefix => "CS";

    protected override CS_Level MakeRow(LevelFields f) =>
        new(f.Code, f.Int(1), f.Int(2), f.Int(3), f.Float(4), LevelStatus.Locked, 0);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<CS_Level> Parse(string? text) =>
        LevelTable.Parse(text, f => new CS_Level(f.Code, f.Int(1), f.Int(2), f.Int(3), f.Float(4), LevelStatus.Locked, 0), nameof(CS_LevelLoader));
}
