using System.Numerics;
using Mindsprout.Games.Common;

namespace Mindsprout.Games.PairOfCards;

/// <summary>
/// PairOfCards' layout table: for each card count, the cell size, the spacing and how far the cards' panel moves
/// down (losing as much height), on a phone and on a tablet. Sizes are in the layout's own units.
/// </summary>
public static class PC_CellResizer
{
    /// <summary>One row of the layout table.</summary>
    public readonly record struct Layout(int Cards, float CellPhone, float CellTablet, Vector2 SpacingPhone, Vector2 SpacingTablet,
        float OffsetPhone, float OffsetTablet)
    {
        /// <summary>Whether the table has a row for the count (others get sizes of 0).</summary>
        public bool Known => CellPhone > 0;
    }

    private static readonly Layout[] Table =
    {
        new(6, 125, 165, new(15, 15), new(5, 5), 65, 0),
        new(8, 115, 115, new(5, 5), new(65, 10), 0, 0),
        new(12, 70, 120, new(5, 20), new(20, 20), 80, 0),
        new(16, 55, 100, new(5, 45), new(10, 10), 85, 55),
        new(18, 70, 80, new(5, 5), new(50, 5), 0, 0),
        new(20, 55, 95, new(5, 30), new(5, 5), 40, 0),
        new(24, 55, 80, new(5, 15), new(25, 5), 30, 0),
    };

    /// <summary>The card counts the table lays out.</summary>
    public static IEnumerable<int> Counts => Table.Select(r => r.Cards);

    /// <summary>The row for a card count; a count without one has sizes of 0.</summary>
    public static Layout Row(int cards)
    {
        foreach (var r in Table)
            if (r.Cards == cards) return r;
        return new Layout(cards, 0, 0, Vector2.Zero, Vector2.Zero, 0, 0);
    }

    /// <summary>Cell size, spacing and the panel's shift (also its loss of height) for the card count on the main camera's screen.</summary>
    public static void ComputeCellSize(int cardAmount, out Vector2 cellSize, out Vector2 cellSpacing, out Vector2 cellPadding) =>
        ComputeCellSize(cardAmount, ScreenAspect.Current, out cellSize, out cellSpacing, out cellPadding);

    /// <summary>The same for a screen-aspect factor t (0 a narrow phone, 1 a tablet), each size truncated to a whole number.</summary>
    public static void ComputeCellSize(int cardAmount, float t, out Vector2 cellSize, out Vector2 cellSpacing, out Vector2 cellPadding)
    {
        var r = Row(cardAmount);
        int cell = ScreenAspect.InterpolatePixels(r.CellPhone, r.CellTablet, t);
        cellSize = new Vector2(cell, cell);
        cellSpacing = new Vector2(ScreenAspect.InterpolatePixels(r.SpacingPhone.X, r.SpacingTablet.X, t),
            ScreenAspect.InterpolatePixels(r.SpacingPhone.Y, r.SpacingTablet.Y, t));
        cellPadding = new Vector2(0, -ScreenAspect.InterpolatePixels(r.OffsetPhone, r.OffsetTablet, t));
    }
}
