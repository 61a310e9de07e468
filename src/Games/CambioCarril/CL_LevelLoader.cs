using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.CambioCarril;

/// <summary>
/// Reads "CL_Levels": code, coins, obstacles, a flag (1 is yes, any other number no), the speed factor (a point as
/// the decimal separator whatever the language) and a shape count. The flag comes before the speed.
/// </summary>
public sealed class CL_LevelLoader : LevelLoader<CL_Level>
{
    /// <summary>The most coins, and the most obstacles, a level may have (half on each side).</summary>
    public const int MaxObjects = 400;
    /// <summary>The speed factors a level may have: slower never ends in sight, faster no child can follow.</summary>
    public const float MinSpeed = 0.2f, MaxSpeed = 6f;

    protected override string Prefix => "CL";

    protected override CL_Level MakeRow(LevelFields f) => Row(f);

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<CL_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(CL_LevelLoader), "CL_Levels");

    // Any integer is a flag (only 1 is yes) and the shape count is only kept, so those columns have no narrower range.
    private static CL_Level Row(LevelFields f) =>
        new(f.Code, f.Int(1, 0, MaxObjects), f.Int(2, 0, MaxObjects), f.Int(3, int.MinValue, int.MaxValue) == 1,
            f.Float(4, MinSpeed, MaxSpeed), f.Int(5, int.MinValue, int.MaxValue), LevelStatus.Locked, 0);
}
