using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CambioCarril;

/// <summary>
/// Reads "CL_Levels": code, coins, obstacles, a flag (1 is yes, any other number no), the speed factor (a point as
/// the decimal separator whatever the language) and a shape count. The flag comes before the speed.
/// </summary>
public sealed class CL_LevelLoader : LevelLoader<CL_Level>
{
    protected override string Prefix => "CL";

    protected override CL_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<CL_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(CL_LevelLoader));

    private static CL_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1), f.Int(2), f.Int(3) == 1, f.Float(4), f.Int(5), LevelStatus.Locked, 0);
}
