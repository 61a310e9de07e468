using Mindsprout.Games.Laberinto.MazeGeneration;

namespace Mindsprout.Games.Laberinto;

/// <summary>
/// Where a slide ends: the ball runs along straight corridors in the swiped direction and stops at the first cell
/// where the way branches, turns or ends, or at the exit. A wall right in front makes the move impossible.
/// </summary>
public static class LB_Slide
{
    /// <summary>The slide from <paramref name="from"/> in <paramref name="direction"/> (one wall bit), and the cell it ends on.</summary>
    public static (LB_SlideKind kind, Point target) Scan(Maze maze, Point from, CellState direction, Point exit)
    {
        var facing = direction.OppositeWall();
        var c = from;
        for (int k = 0; ; k++)
        {
            var walls = maze[c.X, c.Y];
            if (k == 1 && (walls & facing) != 0) return (LB_SlideKind.Impossible, from);
            if (c == exit) return (LB_SlideKind.Exit, c);
            if (k == 0 || IsCorridor(walls, direction))
            {
                var next = Step(c, direction);
                if (next.X < 0 || next.Y < 0 || next.X >= maze.Width || next.Y >= maze.Height) return (LB_SlideKind.Stay, from);
                c = next;
                continue;
            }
            return (LB_SlideKind.Junction, c);
        }
    }

    /// <summary>A straight corridor along the direction of travel: walls on both sides of it and none ahead or behind.</summary>
    public static bool IsCorridor(CellState walls, CellState direction)
    {
        bool vertical = direction is CellState.Top or CellState.Bottom;
        return ((int)walls & 15) == (vertical ? 10 : 5);
    }

    /// <summary>The neighbouring cell in a direction: up is one row less, down one more.</summary>
    public static Point Step(Point p, CellState direction) => direction switch
    {
        CellState.Top => new Point(p.X, p.Y - 1),
        CellState.Bottom => new Point(p.X, p.Y + 1),
        CellState.Left => new Point(p.X - 1, p.Y),
        CellState.Right => new Point(p.X + 1, p.Y),
        _ => p,
    };
}
