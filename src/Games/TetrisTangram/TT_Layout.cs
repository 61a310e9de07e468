namespace Mindsprout.Games.TetrisTangram;

/// <summary>The sizes of a TetrisTangram grid apart from the scene.</summary>
public static class TT_Layout
{
    /// <summary>Canvas units per unit of the cell table: the table's cells are sized for a screen a little over a third as wide.</summary>
    public const float Scale = 3.2f;

    /// <summary>
    /// The side of a grid cell for a grid of n, on a narrow (phone) and a wide (tablet) screen, moved between them by
    /// the screen-aspect factor and truncated; 0 for a size outside 4 to 10 (the loader keeps every grid within them).
    /// </summary>
    public static int CellSize(int n, float aspectFactor)
    {
        (int phone, int tablet) = n switch
        {
            4 => (60, 60), 5 => (50, 60), 6 => (40, 50), 7 => (38, 45), 8 => (32, 40), 9 => (30, 38), 10 => (27, 35),
            _ => (0, 0),
        };
        return (int)(phone + aspectFactor * (tablet - phone));
    }

    /// <summary>
    /// The block size of the pieces on a panel of width w and height h, laid out in two rows: n pieces, the most rows
    /// and columns among their masks, s the spacing.
    /// </summary>
    public static float PanelBlock(float w, float h, float s, int n, int maxRows, int maxCols)
    {
        int m = (n + 1) / 2;
        if (m == 0 || maxRows == 0 || maxCols == 0) return 0;
        return MathF.Min((h - 5 - s) / 2 / maxRows, (w - 5 - s * (m - 1)) / m / maxCols);
    }
}
