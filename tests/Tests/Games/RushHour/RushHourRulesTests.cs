using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.RushHour;
using Sprout;

namespace Mindsprout.Tests.Games.RushHour;

/// <summary>RushHour's rules without a scene: the pieces column, what makes a level playable, the slides, the snap and the solver.</summary>
public class RushHourRulesTests
{
    private static RH_Piece[] Pieces(string column) => new RH_Level("1", 30, column, LevelStatus.Unlocked, 0).piecesInitialPos_;

    [Fact]
    public void ThePiecesColumnIsCountedFromOne()
    {
        var p = Pieces("1&3&2&1#3&1&6&3#2&5&4&4");
        Assert.Equal(3, p.Length);
        Assert.Equal((0, RH_PieceType.PLAYER, 2, 1, RH_PieceDirection.RIGHT), (p[0].index_, p[0].type_, p[0].row_, p[0].col_, p[0].direction_));
        Assert.Equal((1, RH_PieceType.LONG, 0, 5, RH_PieceDirection.LEFT), (p[1].index_, p[1].type_, p[1].row_, p[1].col_, p[1].direction_));
        Assert.Equal((2, RH_PieceType.SHORT, 4, 3, RH_PieceDirection.UP), (p[2].index_, p[2].type_, p[2].row_, p[2].col_, p[2].direction_));
        Assert.Equal("1&3&2&1#3&1&6&3#2&5&4&4", RH_Level.PiecesText(p));
    }

    [Theory]
    [InlineData("1&3&2")]          // three numbers
    [InlineData("1&3&2&1&1")]      // five
    [InlineData("1&3&2&1#")]       // an empty piece
    [InlineData("4&3&2&1")]        // no such kind
    [InlineData("1&0&2&1")]        // row counted from 1
    [InlineData("1&3&7&1")]        // past the board
    [InlineData("1&3&2&5")]        // no such direction
    [InlineData("1&3&x&1")]
    public void APieceThatIsNotFourNumbersInRangeCannotBeRead(string column) =>
        Assert.Throws<FormatException>(() => Pieces(column));

    [Theory]
    [InlineData("1&3&2&1#2&1&1&2", "")]
    [InlineData("1&3&5&1", "already on the exit")]
    [InlineData("1&3&4&1", "")]                      // columns 4 and 5: one slide from the exit
    [InlineData("1&2&1&1", "does not lie across row 3")]
    [InlineData("1&4&3&4", "does not lie across row 3")]
    [InlineData("2&3&2&1", "0 child's cars")]
    [InlineData("1&3&1&1#1&3&4&1", "2 child's cars")]
    [InlineData("1&3&1&1#3&1&5&1", "leaves the board")]   // a truck from column 5 to 7
    [InlineData("1&3&1&1#2&1&1&4", "leaves the board")]   // a car up from the top row
    [InlineData("1&3&1&1#2&2&2&2", "lies over another")]
    public void ALevelIsPlayableWithOneCarThatCanDriveOutAndNoPieceOffTheBoardOrOverAnother(string column, string problem)
    {
        var problems = RH_Board.Problems(Pieces(column));
        if (problem.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void PiecesTurnToFaceRightOrUpOverTheSameCellsUnlessTheTableDirectionsAreKept()
    {
        // A truck given as row 1, column 6, facing left (counted from 1), and a car given facing down.
        var level = Pieces("1&3&1&1#3&1&6&3#2&4&2&2");
        var turned = new RH_Board(level);
        Assert.Equal((0, 3, RH_PieceDirection.RIGHT), (turned.pieces[1].row_, turned.pieces[1].col_, turned.pieces[1].direction_));
        Assert.Equal((4, 1, RH_PieceDirection.UP), (turned.pieces[2].row_, turned.pieces[2].col_, turned.pieces[2].direction_));
        var kept = new RH_Board(level, keepDirections: true);
        Assert.Equal((0, 5, RH_PieceDirection.LEFT), (kept.pieces[1].row_, kept.pieces[1].col_, kept.pieces[1].direction_));
        foreach (var b in new[] { turned, kept })
        {
            Assert.Equal(new[] { 1, 1, 1 }, new[] { b.squares[0][3], b.squares[0][4], b.squares[0][5] });
            Assert.Equal(2, b.squares[3][1]);
            Assert.Equal(2, b.squares[4][1]);
        }
        // The level's own pieces are not moved by play.
        Assert.Equal(5, level[1].col_);
    }

    // Board: the red car at columns 2-3 of row 2, a truck across row 0 at columns 1-3 (anchored at its right end), a car standing in column 5 at
    // rows 3-4, a car across row 5 at columns 0-1. Each case: the piece, the table's directions kept or not, and
    // the two bounds (leftmost or lowest first).
    [Theory]
    [InlineData(0, false, 2, 0, 2, 4)]      // the red car: to column 0 on the left, onto the exit on the right (the car in column 5 is below)
    [InlineData(1, false, 0, 0, 0, 3)]      // the truck: to the left edge, already at the right edge
    [InlineData(1, true, 0, 2, 0, 5)]       // the same truck anchored at its right end
    [InlineData(2, false, 5, 5, 1, 5)]      // the standing car, anchored at its lower end: down to row 5, up to the top row
    [InlineData(2, true, 4, 5, 0, 5)]       // anchored at its upper end
    [InlineData(3, false, 5, 0, 5, 4)]      // the car across the bottom row
    public void APieceSlidesAlongItsAxisOverFreeCellsOnly(int piece, bool keep, int minRow, int minCol, int maxRow, int maxCol)
    {
        var board = new RH_Board(Pieces("1&3&3&1#3&1&4&3#2&4&6&2#2&6&1&1"), keep);
        var (min, max) = board.Bounds(piece);
        Assert.Equal((new RH_RowCol(minRow, minCol), new RH_RowCol(maxRow, maxCol)), (min, max));
    }

    [Fact]
    public void APieceWithNoFreeCellAlongItsAxisKeepsItsPlace()
    {
        var board = new RH_Board(Pieces("1&3&1&1#2&3&3&2#2&1&1&2#2&4&1&2"));
        Assert.Equal((new RH_RowCol(2, 0), new RH_RowCol(2, 0)), board.Bounds(0));
    }

    [Theory]
    // position, anchors lo..hi at 0, 100, 200, 300 rising (across) or 300, 200, 100, 0 falling (up the screen): the anchor
    [InlineData(49f, false, 0)]
    [InlineData(50f, false, 0)]     // halfway: the smaller index (the left column)
    [InlineData(51f, false, 1)]
    [InlineData(250f, false, 2)]
    [InlineData(300f, false, 3)]
    [InlineData(250f, true, 0)]     // halfway between rows 0 and 1: the upper row
    [InlineData(249f, true, 1)]
    [InlineData(0f, true, 3)]
    public void ADropSettlesOnTheNearestCellAndAHalfwayDropOnTheSmallerIndex(float position, bool falling, int anchor) =>
        Assert.Equal(anchor, RH_Board.Nearest(position, 0, 3, i => falling ? 300 - 100 * i : 100 * i));

    [Theory]
    [InlineData("1&3&1&1", 1)]                                  // nothing in the way
    [InlineData("1&3&4&1", 1)]
    [InlineData("1&3&1&1#2&2&4&2", 2)]                           // a car to move down first
    [InlineData("1&3&1&1#3&1&4&2", 2)]                           // a truck to move down
    [InlineData("1&3&1&1#3&2&4&2#2&5&4&1", 3)]                   // a car under the truck to move aside first
    [InlineData("1&3&1&1#3&1&6&2#3&4&6&2", 0)]                   // two trucks fill the exit column: never out
    [InlineData("1&3&1&1#2&3&5&1", 0)]                           // a car across the exit row
    public void TheSolverFindsTheFewestSlidesOrNoneWhenTheCarCannotGetOut(string column, int moves)
    {
        var pieces = Pieces(column);
        var solution = RH_Solver.Solve(pieces);
        if (moves == 0) { Assert.Null(solution); return; }
        Assert.Equal(moves, solution!.Moves);
        // Played on the board, the steps are legal slides that end with the car on the exit.
        var board = new RH_Board(pieces);
        foreach (var (piece, topLeft) in solution.Steps)
        {
            var p = board.pieces[piece];
            var anchor = p.direction_ == RH_PieceDirection.UP ? new RH_RowCol(topLeft.row_ + p.Length - 1, topLeft.col_) : topLeft;
            var (min, max) = board.Bounds(piece);
            int along = p.Across ? anchor.col_ : anchor.row_;
            int a = p.Across ? min.col_ : min.row_, b = p.Across ? max.col_ : max.row_;
            Assert.InRange(along, Math.Min(a, b), Math.Max(a, b));
            board.MoveTo(piece, anchor);
        }
        Assert.True(board.IsWon);
    }

    [Fact]
    public void TheSolverGivesUpPastItsBound() =>
        Assert.Null(RH_Solver.Solve(Pieces(RH_LevelMaker.Make(20) is { } p ? RH_Level.PiecesText(p) : "1&3&1&1"), maxStates: 10));

    [Fact]
    public void EveryShippedLevelIsPlayableAndSolvableAndTheTableRisesInSlides()
    {
        var path = Path.Combine(ResourceStore.Locate(null)!, "RH_Levels.csv");
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = RH_LevelLoader.Parse(File.ReadAllText(path));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30 && rows.Count > RH_GameManager.PastTableFrom, $"{rows.Count} rows");
        int previous = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i].code_);
            Assert.Empty(RH_Board.Problems(rows[i].piecesInitialPos_));
            var solution = RH_Solver.Solve(rows[i].piecesInitialPos_);
            Assert.True(solution != null, $"level {rows[i].code_} cannot be solved");
            Assert.True(solution!.Moves >= previous, $"level {rows[i].code_}: {solution.Moves} slides after {previous}");
            // Both ways of laying the pieces (turned, or as the table has them) give the same puzzle.
            Assert.Equal(solution.Moves, RH_Solver.Solve(new RH_Board(rows[i].piecesInitialPos_, keepDirections: true).pieces)!.Moves);
            previous = solution.Moves;
        }
        Assert.True(previous >= 15, $"the last level takes {previous} slides");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void TheMakerMakesTheShippedRowOfALevel(int level)
    {
        var path = Path.Combine(ResourceStore.Locate(null)!, "RH_Levels.csv");
        var line = File.ReadAllLines(path)[level + 1];
        var made = RH_LevelMaker.Make(level);
        Assert.NotNull(made);
        Assert.Equal(line, $"{level + 1},{RH_LevelMaker.Seconds(level)},{RH_Level.PiecesText(made!)}");
        Assert.Equal(RH_LevelMaker.Moves(level), RH_Solver.Solve(made!)!.Moves);
    }

    [Fact]
    public void RowsKeepTheirStatusTextsInThePreferences()
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetString("RHLEVELPREF2", "1#80");
        PlayerPrefs.SetString("RHLEVELPREF3", "broken");
        using var log = Debug.Capture();
        var rows = RH_LevelLoader.Parse("code,time,pieces\n1,30,1&3&1&1\n2,30,1&3&1&1\n3,30,1&3&1&1\n4,30,1&3&1&1\n");
        Assert.Equal(4, rows.Count);
        Assert.Equal(new[] { (LevelStatus.Unlocked, 0), (LevelStatus.Unlocked, 80), (LevelStatus.Locked, 0), (LevelStatus.Locked, 0) },
            rows.Select(r => (r.status_, r.score_)));
        Assert.Equal("1#0", PlayerPrefs.GetString("RHLEVELPREF1", "NEW"));
        Assert.Equal("0#0", PlayerPrefs.GetString("RHLEVELPREF4", "NEW"));
        // A stored text that cannot be read is reported and left as it was.
        Assert.Equal("broken", PlayerPrefs.GetString("RHLEVELPREF3", "NEW"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("RHLEVELPREF3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1,30,1&3&1&1\n2,30,1&3&5&1\n3,30,1&3&1&1\n", 1, "already on the exit")]
    [InlineData("1,30,1&3&1&1\n2,30,1&3&1&1#2&2&1&2\n3,30,1&3&1&1\n", 1, "lies over another")]
    [InlineData("1,30,1&3&1&1\n2,30,1&3\n", 1, "is not type&row&column&direction")]
    [InlineData("1,30,1&3&1&1\n2,0,1&3&1&1\n", 2, "outside 1..3600")]
    public void ABrokenRowIsReportedWithItsFileAndLine(string rows, int kept, string why)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var read = RH_LevelLoader.Parse("code,time,pieces\n" + rows);
        Assert.Equal(kept, read.Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("RH_Levels line", StringComparison.Ordinal)
                                            && e.Text.Contains(why, StringComparison.Ordinal));
    }
}
