using Mindsprout.Games.RiskyRoad;
using Sprout;

namespace Mindsprout.Tests.Games.RiskyRoad;

/// <summary>RiskyRoad's rules over plain classes: neighbours and sides, turning a board, the road, its pieces, the table.</summary>
public class RiskyRoadRulesTests
{
    private static RR_CellType[] B(string digits) => RR_LevelLoader.ParseCellsData(digits, (int)Math.Round(Math.Sqrt(digits.Length)));

    [Theory]
    // cells on a 3 × 3 board: neighbours, the side of the first on which the second lies
    [InlineData(4, 3, true, RR_Position.LEFT)]
    [InlineData(4, 1, true, RR_Position.UP)]
    [InlineData(4, 5, true, RR_Position.RIGHT)]
    [InlineData(4, 7, true, RR_Position.DOWN)]
    [InlineData(2, 3, false, RR_Position.CENTER)]   // the end of a row and the start of the next
    [InlineData(0, 4, false, RR_Position.CENTER)]   // diagonal
    [InlineData(0, 2, false, RR_Position.CENTER)]   // a jump over a cell
    [InlineData(4, 4, false, RR_Position.CENTER)]   // not its own neighbour
    [InlineData(8, 9, false, RR_Position.CENTER)]   // off the board
    public void CellsTouchOnlySideBySide(int a, int b, bool touch, RR_Position side)
    {
        Assert.Equal(touch, RR_Board.AreNeighbours(a, b, 3));
        Assert.Equal(side, RR_Board.LinkPos(a, b, 3));
    }

    [Theory]
    // a board, quarter turns, the board after them
    [InlineData("103000000", 1, "001000003")]   // the top row turns to the right column, top to bottom
    [InlineData("103000000", 0, "103000000")]
    [InlineData("103000000", 2, "000000301")]
    [InlineData("103000000", 3, "300000100")]
    [InlineData("103000000", 4, "103000000")]
    [InlineData("1230000000000000", 1, "0001000200030000")]
    public void ABoardTurnsClockwiseAQuarterAtATimeAndTheOriginalStays(string board, int quarters, string turned)
    {
        var cells = B(board);
        var result = RR_Board.Turn(cells, (int)Math.Sqrt(board.Length), quarters);
        Assert.Equal(turned, string.Concat(result.Select(c => (int)c)));
        Assert.Equal(board, string.Concat(cells.Select(c => (int)c)));
        Assert.NotSame(cells, result);
    }

    [Theory]
    // a board and what makes it unplayable (null: playable)
    [InlineData("100020003", null)]
    [InlineData("120200003", "no road from the character to the goal that misses every obstacle")]
    [InlineData("100000000", "0 goals")]
    [InlineData("110000003", "2 characters")]
    [InlineData("100020033", "2 goals")]
    [InlineData("140020903", null)]             // digits above 3 are empty cells
    public void ABoardNeedsOneCharacterOneGoalAndASafeRoad(string board, string? problem) =>
        Assert.Equal(problem, RR_Board.Problem(B(board), 3));

    [Fact]
    public void TheSafeRoadIsTheShortestAroundTheObstacles() =>
        Assert.Equal(new[] { 0, 3, 6, 7, 8, 5, 2 }, RR_Board.SafeRoad(B("123020000"), 3));

    // Steps on a 3 × 3 road started on cell 0: the cell entered, what happened, the road after it.
    [Theory]
    [InlineData("1", RR_RoadStep.Extended, "0 1")]
    [InlineData("1 2 5", RR_RoadStep.Extended, "0 1 2 5")]
    [InlineData("4", RR_RoadStep.None, "0")]               // diagonal
    [InlineData("2", RR_RoadStep.None, "0")]               // a jump over a cell
    [InlineData("1 0", RR_RoadStep.Shortened, "0")]        // back over the road, down to the character alone
    [InlineData("1 2 1", RR_RoadStep.Shortened, "0 1")]
    [InlineData("1 4 3 0", RR_RoadStep.None, "0 1 4 3")]   // a cell on the road that is not the one before the end
    [InlineData("1 1", RR_RoadStep.None, "0 1")]           // the end itself
    public void TheRoadGrowsBesideItsEndAndShortensBackOverItself(string entered, RR_RoadStep last, string road)
    {
        var r = new RR_Road();
        r.Start(0);
        var step = RR_RoadStep.None;
        foreach (var c in entered.Split(' ')) step = r.Enter(int.Parse(c), 3, out _);
        Assert.Equal(last, step);
        Assert.Equal(road, string.Join(" ", Enumerable.Range(0, r.Count).Select(i => r[i])));
    }

    [Theory]
    // the road over a board, the first obstacle or goal it meets (−1 none)
    [InlineData("120000003", "0 1 2 5 8", 1)]
    [InlineData("100020003", "0 1 2 5 8", 8)]
    [InlineData("100020003", "0 3 4 5 8", 4)]
    [InlineData("100000003", "0 1", -1)]
    public void TheRoadIsFollowedToItsFirstObstacleOrTheGoal(string board, string road, int stop)
    {
        var r = new RR_Road();
        var cells = road.Split(' ').Select(int.Parse).ToArray();
        r.Start(cells[0]);
        foreach (var c in cells.Skip(1)) r.Enter(c, 3, out _);
        Assert.Equal(stop, r.FirstStop(B(board)));
    }

    [Theory]
    [InlineData(RR_Position.CENTER, RR_Position.RIGHT, RR_RoadPiece.End, 0)]
    [InlineData(RR_Position.UP, RR_Position.CENTER, RR_RoadPiece.End, 90)]
    [InlineData(RR_Position.CENTER, RR_Position.LEFT, RR_RoadPiece.End, 180)]
    [InlineData(RR_Position.DOWN, RR_Position.CENTER, RR_RoadPiece.End, 270)]
    [InlineData(RR_Position.CENTER, RR_Position.CENTER, RR_RoadPiece.End, 0)]
    [InlineData(RR_Position.LEFT, RR_Position.RIGHT, RR_RoadPiece.Straight, 0)]
    [InlineData(RR_Position.DOWN, RR_Position.UP, RR_RoadPiece.Straight, 90)]
    [InlineData(RR_Position.RIGHT, RR_Position.UP, RR_RoadPiece.Corner, 0)]
    [InlineData(RR_Position.UP, RR_Position.LEFT, RR_RoadPiece.Corner, 90)]
    [InlineData(RR_Position.LEFT, RR_Position.DOWN, RR_RoadPiece.Corner, 180)]
    [InlineData(RR_Position.DOWN, RR_Position.RIGHT, RR_RoadPiece.Corner, 270)]
    public void EachCellOfTheRoadShowsThePieceThatJoinsItsTwoSides(RR_Position from, RR_Position to, RR_RoadPiece piece, float angle)
    {
        Assert.Equal(piece, RR_RoadPieces.For(from, to, out float a));
        Assert.Equal(angle, a);
    }

    [Theory]
    // N, screen-aspect factor: cell size, element scale
    [InlineData(3, 0f, 88, 0.9f)]
    [InlineData(3, 1f, 130, 1.3f)]
    [InlineData(4, 0.5f, 84, 0.95f)]
    [InlineData(5, 0.5f, 67, 0.85f)]   // 67.0 truncated
    [InlineData(6, 0.5f, 55, 0.75f)]   // 55.5 truncated
    [InlineData(7, 0.5f, 0, 0f)]
    public void TheCellSizeIsWholeAndTheElementScaleFractional(int n, float t, int cell, float scale)
    {
        RR_CellResizer.ComputeCellSize(n, t, out var size, out float s);
        Assert.Equal((cell, cell), ((int)size.X, (int)size.Y));
        Assert.Equal(scale, s, 3);
    }

    [Theory]
    // a table line: rows read before the table stops, and what the report names
    [InlineData("1,3,5,100020003,120000003,100000023", 1, null)]
    [InlineData("1,3,5,10002000,120000003,100000023", 0, "board of 3 x 3 has 9")]
    [InlineData("1,3,5,100020003,12000000x,100000023", 0, "'x'")]
    [InlineData("1,3,5,100020003,120200003,100000023", 0, "board 2: no road")]
    [InlineData("1,3,5,100020003,120000003,100000000", 0, "board 3: 0 goals")]
    [InlineData("1,4,5,100020003,120000003,100000023", 0, "has 16")]      // the boards are not N × N
    [InlineData("1,3,5,100020003,120000003", 0, "field 5 is missing")]
    [InlineData("1,9,5,100020003,120000003,100000023", 0, "clamped to 6")]  // the size clamps, then the boards do not fit
    public void ABoardThatIsNotAPlayableLevelStopsTheTableAtItsLine(string line, int rows, string? report)
    {
        using var log = Debug.Capture();
        var read = RR_LevelLoader.Parse("code,panelMode,showTime,cells,cells2,cells3\n" + line + "\n2,3,4,100020003,120000003,100000023\n");
        Assert.Equal(rows == 0 ? 0 : 2, read.Count);
        if (report != null) Assert.True(log.Contains(report), string.Join("\n", log.Entries.Select(e => e.Text)));
        if (report != null && rows == 0) Assert.True(log.Contains("RR_Levels line 2"));
    }

    [Fact]
    public void TheShowTimeIsKeptWithinItsRange()
    {
        using var log = Debug.Capture();
        var rows = RR_LevelLoader.Parse("code,panelMode,showTime,cells,cells2,cells3\n1,3,0,100020003,120000003,100000023\n2,3,99,100020003,120000003,100000023\n");
        Assert.Equal(new[] { 1, RR_LevelLoader.MaxShowSeconds }, rows.Select(r => r.showTime_));
        Assert.True(log.Contains("RR_Levels line 2"));
    }

    [Fact]
    public void EveryShippedBoardHasACharacterAGoalAndASafeRoadBetweenThem()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var text = Resources.Load<TextAsset>("RR_Levels")!.text;
        var rows = RR_LevelLoader.Parse(text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1, rows.Count);
        // Past the table a random row from the 21st on is played: there must be more than 20.
        Assert.True(rows.Count > 20, $"{rows.Count} rows");
        int previous = 3;
        foreach (var r in rows)
        {
            Assert.InRange(r.Side, previous, 6);
            previous = r.Side;
            Assert.InRange(r.showTime_, 3, 8);
            for (int b = 1; b <= 3; b++)
            {
                var board = r.Board(b);
                Assert.True(RR_Board.Problem(board, r.Side) == null, $"level {r.code_} board {b}: {RR_Board.Problem(board, r.Side)}");
                Assert.All(board, c => Assert.True(c <= RR_CellType.Goal, $"level {r.code_} board {b}"));
                // Every turn is playable too (the game turns each board at random).
                for (int k = 1; k < 4; k++) Assert.Null(RR_Board.Problem(RR_Board.Turn(board, r.Side, k), r.Side));
            }
        }
        Assert.Equal(3, rows[0].Side);
        Assert.Equal(6, rows[^1].Side);
    }
}
