using System.Numerics;
using Mindsprout.Games.Common;

namespace Mindsprout.Games.FindNew;

/// <summary>
/// FindNew's layout table: for each card count, the cell size, the height of the instruction line, the panel's
/// height and the scale of the passed-sequence animation, on a phone and on a tablet, and the grid's columns.
/// Sizes are in the layout's own units; the scene scales them to its canvas.
/// </summary>
public static class FN_CellResizer
{
    /// <summary>One row of the layout table.</summary>
    public readonly record struct Layout(int Cards, float CellPhone, float CellTablet, float TextPhone, float TextTablet,
        float PanelPhone, float PanelTablet, int Columns, float WinPhone, float WinTablet)
    {
        /// <summary>Whether the table has a row for the count (others get sizes of 0).</summary>
        public bool Known => CellPhone > 0;
    }

    /// <summary>Spacing between cells, both ways.</summary>
    public const float Spacing = 5;

    private static readonly Layout[] Table =
    {
        new(2, 125, 140, 145, 122, 0, -21, 2, 1.0f, 0.8f),
        new(3, 85, 140, 145, 180, 0, -21, 3, 1.0f, 0.8f),
        new(4, 125, 160, 145, 180, 0, -21, 2, 1.0f, 0.8f),
        new(6, 125, 140, 195, 193, 0, -21, 2, 0.7f, 0.7f),
        new(8, 115, 100, 216, 193, -12, -21, 2, 0.6f, 0.7f),
        new(12, 85, 100, 188, 193, 0, -21, 3, 0.8f, 0.7f),
        new(16, 65, 100, 172, 193, 0, -21, 4, 0.9f, 0.7f),
        new(18, 75, 75, 212, 209, -17, -21, 3, 0.6f, 0.6f),
        new(20, 65, 90, 191, 209, 0, -21, 4, 0.8f, 0.6f),
        new(24, 65, 75, 203, 209, 0, -21, 4, 0.7f, 0.6f),
    };

    /// <summary>The card counts the table lays out.</summary>
    public static IEnumerable<int> Counts => Table.Select(r => r.Cards);

    /// <summary>The row for a card count; a count without one has sizes of 0 and as many columns as cards.</summary>
    public static Layout Row(int cards)
    {
        foreach (var r in Table)
            if (r.Cards == cards) return r;
        return new Layout(cards, 0, 0, 0, 0, 0, 0, cards, 0, 0);
    }

    /// <summary>Cell size, instruction height and panel position for the card count on the main camera's screen.</summary>
    public static void ComputeCellSize(int cardAmount, out Vector2 cellSize, out int textYpos, out Vector2 panelAnchoredPos) =>
        ComputeCellSize(cardAmount, ScreenAspect.Current, out cellSize, out textYpos, out panelAnchoredPos);

    /// <summary>The same for a screen-aspect factor t (0 a narrow phone, 1 a tablet), each size truncated to a whole number.</summary>
    public static void ComputeCellSize(int cardAmount, float t, out Vector2 cellSize, out int textYpos, out Vector2 panelAnchoredPos)
    {
        var r = Row(cardAmount);
        int cell = ScreenAspect.InterpolatePixels(r.CellPhone, r.CellTablet, t);
        cellSize = new Vector2(cell, cell);
        textYpos = ScreenAspect.InterpolatePixels(r.TextPhone, r.TextTablet, t);
        panelAnchoredPos = new Vector2(0, ScreenAspect.InterpolatePixels(r.PanelPhone, r.PanelTablet, t));
    }

    /// <summary>The panel's height for the card count, not truncated (the panel animations' curves).</summary>
    public static float PanelY(int cards, float t) => ScreenAspect.Interpolate(Row(cards).PanelPhone, Row(cards).PanelTablet, t);

    /// <summary>The panel's scale at the end of a passed sequence's animation.</summary>
    public static float WinScale(int cards, float t) => ScreenAspect.Interpolate(Row(cards).WinPhone, Row(cards).WinTablet, t);
}
