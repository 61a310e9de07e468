using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Sumon;

/// <summary>Reads "SU_Levels": code, rows, cols, min, max, time.</summary>
public sealed class SU_LevelLoader : LevelLoader<SU_Level>
{
    /// <summary>The most rows or columns a grid may have (the largest grid of the size table is 10 × 10).</summary>
    public const int MaxSide = 10;
    /// <summary>
    /// The smallest upper bound of a target. Below 10 the drawing can ask for a single tile's value that only two or
    /// more tiles may make, which can leave a level without an end; from 10 on it never does.
    /// </summary>
    public const int LeastMax = 10;
    /// <summary>The largest target bound a row may give (every tile a 9 on the largest grid).</summary>
    public const int MaxTarget = 900;
    /// <summary>The longest time per target a row may give, in seconds.</summary>
    public const int MaxSeconds = 600;
    /// <summary>The grid a row whose tile count has no cell size plays instead.</summary>
    public const int FallbackSide = 3;

    protected override string Prefix => "SU";

    protected override SU_Level MakeRow(LevelFields f) => Row(f);

    private static SU_Level Row(LevelFields f)
    {
        int rows = f.Int(1, 1, MaxSide), cols = f.Int(2, 1, MaxSide);
        if (!SU_Rules.HasCellSize(rows * cols))
        {
            // A grid of that count would be drawn with cells of size 0: nothing a child could tap.
            Debug.LogError($"[SU_LevelLoader] SU_Levels level {f.Code}: {rows} × {cols} tiles has no cell size; " +
                           $"playing {FallbackSide} × {FallbackSide}");
            rows = cols = FallbackSide;
        }
        int max = f.Int(4, LeastMax, MaxTarget);
        int min = f.Int(3, 1, max);
        return new SU_Level(f.Code, rows, cols, min, max, f.Int(5, 1, MaxSeconds), LevelStatus.Locked, 0);
    }

    /// <summary>The same reading, for a table's text (tools and tests).</summary>
    public static List<SU_Level> Parse(string? text) => LevelTable.Parse(text, Row, nameof(SU_LevelLoader), "SU_Levels");
}
