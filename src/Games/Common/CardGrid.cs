using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Lays out a grid of cards from a game's layout table and fits it into the room the scene gives it.</summary>
public static class CardGrid
{
    /// <summary>
    /// Sets the grid's cells, spacing and columns, sizes it to its cards and scales it by the table's units per canvas
    /// unit, or less where the grid would not fit <paramref name="room"/>. Returns the scale used.
    /// </summary>
    public static float Fit(RectTransform grid, int cards, int columns, float cell, Vector2 spacing, Vector2 room, float unitScale)
    {
        columns = Math.Clamp(columns, 1, Math.Max(1, cards));
        int rows = (cards + columns - 1) / columns;
        var layout = grid.GetComponent<GridLayoutGroup>();
        if (layout != null)
        {
            layout.cellSize = new Vector2(cell, cell);
            layout.spacing = spacing;
            layout.constraint = GridConstraint.FixedColumnCount;
            layout.constraintCount = columns;
        }
        var size = new Vector2(columns * cell + (columns - 1) * spacing.X, rows * cell + (rows - 1) * spacing.Y);
        grid.sizeDelta = size;
        float k = MathF.Min(unitScale, MathF.Min(room.X / MathF.Max(1, size.X), room.Y / MathF.Max(1, size.Y)));
        grid.localScale = new Vector3(k, k, 1);
        return k;
    }

    /// <summary>The columns of a plain square-ish grid, for a card count a table has no row for.</summary>
    public static int SquareColumns(int cards) => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(cards)));

    /// <summary>Plays an animator state on every card of the grid.</summary>
    public static void PlayAll(Transform? grid, string state)
    {
        if (grid == null) return;
        for (int i = 0; i < grid.childCount; i++)
        {
            var a = grid.GetChild(i).GetComponent<Animator>();
            if (a != null) a.Play(state);
        }
    }
}
