using System.Numerics;
using Mindsprout.Games.Common;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>The cell size and the scale of the character and the goal for a board size, between a narrow phone and a tablet.</summary>
public static class RR_CellResizer
{
    // N: cell size phone, tablet; element scale phone, tablet.
    private static readonly (int n, float cellPhone, float cellTablet, float scalePhone, float scaleTablet)[] Table =
    {
        (3, 88, 130, 0.9f, 1.3f),
        (4, 68, 100, 0.8f, 1.1f),
        (5, 54, 80, 0.7f, 1.0f),
        (6, 45, 66, 0.6f, 0.9f),
    };

    /// <summary>
    /// The cell size (truncated to whole units, the same across and down) and the element scale (kept fractional) for
    /// a board of N at the screen-aspect factor <paramref name="t"/>; any other N gives 0 and 0.
    /// </summary>
    public static void ComputeCellSize(int panelMode, float t, out Vector2 cellSize, out float finalScale)
    {
        cellSize = Vector2.Zero;
        finalScale = 0;
        foreach (var row in Table)
        {
            if (row.n != panelMode) continue;
            int size = ScreenAspect.InterpolatePixels(row.cellPhone, row.cellTablet, t);
            cellSize = new Vector2(size, size);
            finalScale = ScreenAspect.Interpolate(row.scalePhone, row.scaleTablet, t);
            return;
        }
    }
}
