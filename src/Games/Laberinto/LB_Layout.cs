using System.Numerics;

namespace Mindsprout.Games.Laberinto;

/// <summary>
/// The sizes of a Laberinto level, apart from the scene: the maze's rows for a level, the columns that fill the room,
/// the cells, the walls' thickness and the ball's trail.
/// </summary>
public static class LB_Layout
{
    /// <summary>Rows of the largest mazes (reached at level 37).</summary>
    public const int MaxRows = 25;

    /// <summary>
    /// The rows of level <paramref name="level"/>: one more for every two levels after the first, capped at
    /// <see cref="MaxRows"/> (6, 7, 7, 8, 8, ... from six).
    /// </summary>
    public static int Rows(int level, int startingRows)
    {
        if (level <= 0) return startingRows;
        return (int)Math.Min(startingRows + (level + 1L) / 2, MaxRows);
    }

    /// <summary>
    /// The width the cells may fill: the canvas less the grid's insets at the sides, less its left padding twice
    /// (<paramref name="rightOffset"/> is negative when the grid stops short of the right edge).
    /// </summary>
    public static float UsableWidth(float canvasWidth, float leftInset, float rightOffset, float leftPadding) =>
        canvasWidth - leftInset + rightOffset - 2 * leftPadding;

    /// <summary>The height the cells may fill: the grid's height less its top and bottom padding.</summary>
    public static float UsableHeight(float gridHeight, float topPadding, float bottomPadding) => gridHeight - topPadding - bottomPadding;

    /// <summary>The columns that keep the cells about square: the room's shape times the rows, truncated (one at least).</summary>
    public static int Columns(float width, float height, int rows)
    {
        if (!(width > 0) || !(height > 0)) return 1;
        return (int)Math.Clamp(width / height * rows, 1, 1000);
    }

    /// <summary>The size of a cell once the spacing between cells is taken off the room.</summary>
    public static Vector2 CellSize(float width, float height, Vector2 spacing, int columns, int rows) =>
        new((width - spacing.X * (columns - 1)) / columns, (height - spacing.Y * (rows - 1)) / rows);

    /// <summary>The walls' thickness: 35 at no rows, thinner as the maze grows, 10 from 25 rows on.</summary>
    public static float WallThickness(int rows) => 35 - 25 * MathF.Min(rows / 25f, 1);

    /// <summary>The start width of the ball's trail in world units: 0.5 at level 0, down to 0.2 from level 60.</summary>
    public static float TrailWidth(int level) => 0.5f - 0.3f * MathF.Min(level / 60f, 1);
}
