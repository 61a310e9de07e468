using Mindsprout.Games.LevelPattern;

namespace Mindsprout.Games.Symmetry;

/// <summary>
/// Reads "SY_Levels": code, columns and rows of a half, elements (at most columns × rows), shapes K, easy mode (1 on),
/// time unit, orientation (0 the line across, 1 the line down).
/// </summary>
public sealed class SY_LevelLoader : LevelLoader<SY_Level>
{
    /// <summary>The longest side of a half (the panel keys go to 8 a side), and the shapes a panel may use: the game has one more picture and colour than the most.</summary>
    public const int MaxSide = 8, MaxOptions = SY_GameManager.MaxShapes - 1, MaxTime = 600;

    protected override string Prefix => "SY";

    protected override SY_Level MakeRow(LevelFields f) => Row(f);

    private static SY_Level Row(LevelFields f)
    {
        int cols = f.Int(1, 1, MaxSide), rows = f.Int(2, 1, MaxSide);
        // The orientation is read within its two values: any other would build a panel without cells, which no tap can solve.
        return new SY_Level(f.Code, cols, rows, f.Int(3, 0, MaxSide * MaxSide), f.Int(4, 1, MaxOptions), f.Int(5, int.MinValue, int.MaxValue) == 1,
            f.Int(6, 1, MaxTime), (SY_Orientation)f.Int(7, 0, 1), LevelStatus.Locked, 0);
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<SY_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(SY_LevelLoader), "SY_Levels");
}
