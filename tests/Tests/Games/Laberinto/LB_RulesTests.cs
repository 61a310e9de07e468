using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Sprout;

namespace Mindsprout.Tests.Games.Laberinto;

public class LB_RulesTests
{
    [Theory]
    // level, rows
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(2, 7)]
    [InlineData(3, 8)]
    [InlineData(36, 24)]
    [InlineData(37, 25)]
    [InlineData(500, 25)]
    [InlineData(int.MaxValue, 25)]
    [InlineData(-3, 6)]
    public void TheMazeGrowsARowEveryTwoLevelsUpTo25(int level, int rows)
    {
        Assert.Equal(rows, LB_Layout.Rows(level, 6));
    }

    [Theory]
    // rows, wall thickness
    [InlineData(6, 29f)]
    [InlineData(25, 10f)]
    [InlineData(40, 10f)]
    public void WallsThinAsTheMazeGrows(int rows, float thickness)
    {
        Assert.Equal(thickness, LB_Layout.WallThickness(rows), 3);
    }

    [Theory]
    // level, the trail's start width
    [InlineData(0, 0.5f)]
    [InlineData(30, 0.35f)]
    [InlineData(60, 0.2f)]
    [InlineData(200, 0.2f)]
    public void TheTrailThinsUntilLevel60(int level, float width)
    {
        Assert.Equal(width, LB_Layout.TrailWidth(level), 4);
    }

    [Theory]
    // room width, height, rows, columns
    [InlineData(980, 1480, 6, 3)]
    [InlineData(980, 1480, 25, 16)]
    [InlineData(1480, 980, 6, 9)]   // a room wider than high has more columns than rows
    [InlineData(500, 1000, 7, 3)]   // twice as high as wide: half the rows, truncated
    [InlineData(0, 1000, 7, 1)]
    [InlineData(500, 0, 7, 1)]
    public void TheColumnsKeepTheCellsAboutSquare(float width, float height, int rows, int columns)
    {
        Assert.Equal(columns, LB_Layout.Columns(width, height, rows));
    }

    [Fact]
    public void TheRoomIsTheCanvasLessTheInsetsAndTwiceTheLeftPadding()
    {
        Assert.Equal(980f, LB_Layout.UsableWidth(1080, 40, -40, 10));
        Assert.Equal(1020f, LB_Layout.UsableWidth(1080, 40, 0, 10));
        Assert.Equal(1480f, LB_Layout.UsableHeight(1500, 10, 10));
        Assert.Equal(new Vector2(326.667f, 246.667f), LB_Layout.CellSize(980, 1480, Vector2.Zero, 3, 6), new Vec2Comparer(0.01f));
        Assert.Equal(new Vector2(320, 240), LB_Layout.CellSize(980, 1480, new Vector2(10, 8), 3, 6), new Vec2Comparer(0.01f));
    }

    private sealed class Vec2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// A 4 x 3 maze drawn by hand (the exit marked E): a junction at (1,0) with a dead end below it, a corridor along
    /// the top, down the right side and back along the bottom, and a dead end at (0,1).
    /// <code>
    ///  (0,0) (1,0) (2,0) (3,0)
    ///  (0,1) (1,1)       (3,1)
    ///  (0,2) (1,2)E(2,2) (3,2)
    /// </code>
    /// </summary>
    private static Maze HandMaze()
    {
        var m = new Maze(4, 3, new RandomSource(0));
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
                m[x, y] = CellState.Initial | CellState.Visited;
        foreach (var (a, b) in new[] { ((0, 0), (1, 0)), ((1, 0), (2, 0)), ((2, 0), (3, 0)), ((3, 0), (3, 1)), ((3, 1), (3, 2)),
                     ((3, 2), (2, 2)), ((2, 2), (1, 2)), ((1, 2), (0, 2)), ((0, 2), (0, 1)), ((1, 0), (1, 1)) })
            Open(m, new Point(a.Item1, a.Item2), new Point(b.Item1, b.Item2));
        return m;
    }

    private static void Open(Maze m, Point a, Point b)
    {
        var wall = b.X > a.X ? CellState.Right : b.X < a.X ? CellState.Left : b.Y > a.Y ? CellState.Bottom : CellState.Top;
        m[a.X, a.Y] &= ~wall;
        m[b.X, b.Y] &= ~wall.OppositeWall();
    }

    [Theory]
    // from, direction, what happens, where it ends (exit at (1,2) unless said)
    [InlineData(0, 0, CellState.Right, LB_SlideKind.Junction, 1, 0)]   // the next cell branches
    [InlineData(1, 0, CellState.Right, LB_SlideKind.Junction, 3, 0)]   // through the corridor to the turn
    [InlineData(3, 0, CellState.Bottom, LB_SlideKind.Junction, 3, 2)]
    [InlineData(3, 2, CellState.Left, LB_SlideKind.Exit, 1, 2)]        // the exit stops it though it is a corridor
    [InlineData(1, 1, CellState.Top, LB_SlideKind.Junction, 1, 0)]
    [InlineData(0, 2, CellState.Top, LB_SlideKind.Junction, 0, 1)]     // a dead end
    [InlineData(0, 0, CellState.Bottom, LB_SlideKind.Impossible, 0, 0)]
    [InlineData(2, 0, CellState.Bottom, LB_SlideKind.Impossible, 2, 0)]
    [InlineData(0, 0, CellState.Top, LB_SlideKind.Stay, 0, 0)]         // toward the border: a slide of length zero
    [InlineData(3, 1, CellState.Right, LB_SlideKind.Stay, 3, 1)]
    public void ASlideRunsTheCorridorsAndStopsWhereTheWayBranchesTurnsOrEnds(int x, int y, CellState direction, LB_SlideKind kind, int tx, int ty)
    {
        var (got, target) = LB_Slide.Scan(HandMaze(), new Point(x, y), direction, new Point(1, 2));
        Assert.Equal((kind, new Point(tx, ty)), (got, target));
    }

    [Fact]
    public void WithTheExitElsewhereTheBottomCorridorRunsToItsTurn()
    {
        Assert.Equal((LB_SlideKind.Junction, new Point(0, 2)), LB_Slide.Scan(HandMaze(), new Point(3, 2), CellState.Left, new Point(3, 0)));
    }

    [Theory]
    // the finger's move in world units, the direction
    [InlineData(2f, 0f, SwipeDirection.Right)]
    [InlineData(1.99f, 0f, SwipeDirection.None)]
    [InlineData(-1.5f, 1.5f, SwipeDirection.Up)]     // a tie counts as vertical
    [InlineData(-3f, -1f, SwipeDirection.Left)]
    [InlineData(0.5f, -2.5f, SwipeDirection.Down)]
    public void ASwipeGoesAlongItsLongerAxisOnceLongEnough(float dx, float dy, SwipeDirection direction)
    {
        var from = new Vector2(1, -3);
        Assert.Equal(direction, Swipe.Direction(from, from + new Vector2(dx, dy), 2f));
    }
}
