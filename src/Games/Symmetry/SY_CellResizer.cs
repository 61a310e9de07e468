using Mindsprout.Games.Common;

namespace Mindsprout.Games.Symmetry;

/// <summary>The cell size and the spacing of a panel's grid by its key (columns "x" rows), between a narrow phone and a tablet.</summary>
public static class SY_CellResizer
{
    // key: cell phone, tablet; spacing phone, tablet.
    private static readonly Dictionary<string, (float cell, float cellTablet, float gap, float gapTablet)> Table = new()
    {
        ["3x6"] = (70, 70, 5, 5),
        ["3x8"] = (60, 57, 2, 5),
        ["3x10"] = (48, 48, 2, 2),
        ["3x12"] = (40, 40, 2, 2),
        ["3x16"] = (30, 30, 2, 2),
        ["4x12"] = (40, 40, 2, 2),
        ["4x14"] = (34, 34, 2, 2),
        ["4x16"] = (29, 29, 2, 2),
        ["6x4"] = (44, 65, 2, 5),
        ["6x5"] = (44, 65, 2, 5),
        ["6x6"] = (44, 65, 2, 5),
        ["6x7"] = (44, 65, 2, 5),
        ["6x8"] = (44, 57, 2, 5),
        ["8x6"] = (33, 50, 2, 5),
        ["8x7"] = (33, 50, 2, 5),
        ["8x8"] = (33, 50, 2, 5),
    };

    /// <summary>The keys the table has a row for.</summary>
    public static IEnumerable<string> Keys => Table.Keys;

    public static string Key(int cols, int rows) => $"{cols}x{rows}";

    public static bool Knows(string key) => Table.ContainsKey(key);

    /// <summary>The whole-number cell size and spacing for a key at the screen-aspect factor t; any other key 29 and 2.</summary>
    public static (int cell, int spacing) Compute(string key, float t)
    {
        if (!Table.TryGetValue(key, out var row)) return (29, 2);
        return (ScreenAspect.InterpolatePixels(row.cell, row.cellTablet, t), ScreenAspect.InterpolatePixels(row.gap, row.gapTablet, t));
    }
}
