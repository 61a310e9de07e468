using Mindsprout.Games.Laberinto;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Sprout;

namespace Mindsprout.Tests.Games.Laberinto;

public class MazeGeneratorTests
{
    /// <summary>A generator that hands out the numbers it is given, in turn.</summary>
    private sealed class Scripted(params int[] draws) : System.Random
    {
        private int _next;
        public override int Next(int maxValue) => draws[_next++] % maxValue;
    }

    /// <summary>
    /// Every problem that keeps a maze from being perfect: a border cell without its outer wall, two neighbours that
    /// disagree about the wall between them, a cell not visited or not reachable, a passage more or less than a tree has.
    /// </summary>
    public static List<string> Imperfections(Maze m)
    {
        var problems = new List<string>();
        int passages = 0;
        for (int x = 0; x < m.Width; x++)
            for (int y = 0; y < m.Height; y++)
            {
                var c = m[x, y];
                if ((c & CellState.Visited) == 0) problems.Add($"({x},{y}) not visited");
                if (x == 0 && (c & CellState.Left) == 0) problems.Add($"({x},{y}) open to the left border");
                if (y == 0 && (c & CellState.Top) == 0) problems.Add($"({x},{y}) open to the top border");
                if (x == m.Width - 1 && (c & CellState.Right) == 0) problems.Add($"({x},{y}) open to the right border");
                if (y == m.Height - 1 && (c & CellState.Bottom) == 0) problems.Add($"({x},{y}) open to the bottom border");
                if (x + 1 < m.Width && ((c & CellState.Right) == 0) != ((m[x + 1, y] & CellState.Left) == 0))
                    problems.Add($"({x},{y}) and its right neighbour disagree");
                if (y + 1 < m.Height && ((c & CellState.Bottom) == 0) != ((m[x, y + 1] & CellState.Top) == 0))
                    problems.Add($"({x},{y}) and the one below disagree");
                if (x + 1 < m.Width && (c & CellState.Right) == 0) passages++;
                if (y + 1 < m.Height && (c & CellState.Bottom) == 0) passages++;
            }
        // A connected graph with one edge fewer than its nodes is a tree: one path between any two cells.
        int cells = m.Width * m.Height;
        if (passages != cells - 1) problems.Add($"{passages} passages for {cells} cells");
        int reached = Reachable(m);
        if (reached != cells) problems.Add($"{reached} of {cells} cells reachable");
        return problems;
    }

    private static int Reachable(Maze m)
    {
        var seen = new bool[m.Width, m.Height];
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(0, 0));
        seen[0, 0] = true;
        int count = 0;
        Span<RemoveWallAction> around = stackalloc RemoveWallAction[4];
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            count++;
            int n = m.GetNeighbours(p, around);
            for (int i = 0; i < n; i++)
            {
                var q = around[i].Neighbour;
                if ((m[p.X, p.Y] & around[i].Wall) != 0 || seen[q.X, q.Y]) continue;
                seen[q.X, q.Y] = true;
                queue.Enqueue(q);
            }
        }
        return count;
    }

    /// <summary>Every maze size a level plays (6 to 25 rows, the columns that fill the room) and a few odd shapes.</summary>
    public static IEnumerable<object[]> SizesPlayed()
    {
        var sizes = new HashSet<(int, int)> { (1, 1), (1, 9), (9, 1), (2, 2), (40, 3) };
        for (int level = 0; level <= LB_Layout.MaxRows * 2; level++)
        {
            int rows = LB_Layout.Rows(level, 6);
            sizes.Add((LB_Layout.Columns(LB_Scene.RoomWidth, LB_Scene.RoomHeight, rows), rows));
        }
        return sizes.Select(s => new object[] { s.Item1, s.Item2 });
    }

    [Theory]
    [MemberData(nameof(SizesPlayed))]
    public void EveryMazeOfEverySizePlayedIsPerfect(int width, int height)
    {
        for (int seed = 0; seed < 25; seed++)
        {
            var m = new Maze(width, height, new RandomSource(seed));
            var problems = Imperfections(m);
            Assert.True(problems.Count == 0, $"{width} x {height}, seed {seed}: {string.Join("; ", problems.Take(5))}");
        }
    }

    [Fact]
    public void AMazeFarLargerThanAnyLevelIsWalkedWithoutOverflowingTheStack()
    {
        // A walk that recursed once per cell would need a stack hundreds of times deeper than a thread has.
        var m = new Maze(500, 500, new RandomSource(4));
        Assert.Empty(Imperfections(m));
    }

    [Theory]
    [InlineData(CellState.Top, CellState.Bottom)]
    [InlineData(CellState.Bottom, CellState.Top)]
    [InlineData(CellState.Left, CellState.Right)]
    [InlineData(CellState.Right, CellState.Left)]
    public void TheOppositeWallFacesFromTheOtherSide(CellState wall, CellState opposite)
    {
        Assert.Equal(opposite, wall.OppositeWall());
    }

    [Theory]
    // the numbers drawn, the order the items come out in
    [InlineData(new[] { 1, 0, 1, 0 }, "BADC")]
    [InlineData(new[] { 3, 2, 1, 0 }, "DCBA")]
    [InlineData(new[] { 0, 0, 0, 0 }, "ADCB")]
    public void TheLazyShuffleHandsOutEachItemOnceWithOneDrawEach(int[] draws, string order)
    {
        var items = "ABCD".ToCharArray();
        var rng = new RandomSource(new Scripted(draws));
        int left = items.Length;
        var got = "";
        while (left > 0) got += Extensions.NextShuffled(items.AsSpan(), ref left, rng);
        Assert.Equal(order, got);
    }

    [Theory]
    // cell, its neighbours in the order handed out (L left, T up, R right, B down)
    [InlineData(0, 0, "RB")]
    [InlineData(1, 1, "LTRB")]
    [InlineData(2, 2, "LT")]
    [InlineData(2, 0, "LB")]
    public void ANeighbourComesWithTheWallThatFacesIt(int x, int y, string expected)
    {
        var m = new Maze(3, 3, new RandomSource(1));
        Span<RemoveWallAction> around = stackalloc RemoveWallAction[4];
        int n = m.GetNeighbours(new Point(x, y), around);
        var got = "";
        for (int i = 0; i < n; i++)
        {
            var a = around[i];
            char side = a.Wall switch { CellState.Left => 'L', CellState.Top => 'T', CellState.Right => 'R', _ => 'B' };
            got += side;
            Assert.Equal(LB_Slide.Step(new Point(x, y), a.Wall), a.Neighbour);
        }
        Assert.Equal(expected, got);
    }
}
