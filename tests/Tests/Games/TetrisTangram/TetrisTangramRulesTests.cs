/*
 * Checks picture records, the snapping of pieces, cell sizes and the level table on plain data. A
 * record is n × n piece ids, row by row, then n × n colours, all joined by '#'. Building a
 * TT_Level cuts the pieces out of it, and TT_Record.Problems takes the level with its record and
 * lists what is wrong. TT_Fit.Fits decides whether a held piece may drop, and the shipped levels
 * are solved with it piece by piece. The table is also compared with what TT_LevelMaker produces.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.TetrisTangram;
using Sprout;

namespace Mindsprout.Tests.Games.TetrisTangram;

/// <summary>TetrisTangram's rules without a scene: the picture record, the snap test, the grid's sizes and the shipped levels.</summary>
public class TetrisTangramRulesTests
{
    /// <summary>
    /// Without colours each cell gets the plain red of TT_Play.Record; colours passed in must
    /// already be joined by '#'.
    /// </summary>
    private static TT_Level Level(int n, string ids, string? colours = null) =>
        new("1", n, 60, colours == null ? TT_Play.Record(n, ids) : string.Join("#", ids.Split(' ')) + "#" + colours, LevelStatus.Unlocked, 0);

    [Fact]
    public void ARecordGivesTheSilhouetteTheColoursAndThePiecesInTheOrderTheyAreMet()
    {
        var level = Level(4, "1 1 0 0 1 2 0 0 0 2 2 0 0 0 2 0");
        Assert.Equal(2, level.pieces_.Length);
        Assert.Equal(new[] { new[] { 1, 1 }, new[] { 1, 0 } }, level.pieces_[0]);
        // A piece is a mask cut to its bounding box. Id 2 lies on (1,1), (2,1), (2,2) and (3,2),
        // so its box is three rows by two columns.
        Assert.Equal(new[] { new[] { 1, 0 }, new[] { 1, 1 }, new[] { 0, 1 } }, level.pieces_[1]);
        // The solution holds the grid cell of each box's top-left corner, which need not be a
        // block of the piece.
        Assert.Equal(new[] { new TT_RowCol(0, 0), new TT_RowCol(1, 1) }, level.solution_);
        Assert.Equal(7, level.Cells);
        Assert.Equal(new[] { 1, 1, 0, 0 }, level.imageShape_[0]);
        Assert.Equal(new Color(0xE0 / 255f, 0x40 / 255f, 0x50 / 255f), level.finalColors_[2][1]);
    }

    [Fact]
    public void AnIdCanBeAnyWholeNumberAndAPieceMayComeBackLater()
    {
        // Id 7 is met first, id 3 second; id 7 shows up again on the last row, so its box spans the grid.
        var level = Level(4, "7 7 3 3 0 0 3 0 0 0 0 0 7 0 0 0");
        Assert.Equal(2, level.pieces_.Length);
        Assert.Equal(4, level.pieces_[0].Length);
        // The blocks on rows 0 and 3 do not touch. The level is still built, and Problems reports
        // the split, numbering pieces from 1.
        Assert.False(TT_Record.Connected(level.pieces_[0]));
        Assert.Contains(TT_Record.Problems(level, TT_Play.Record(4, "7 7 3 3 0 0 3 0 0 0 0 0 7 0 0 0"), 12), p => p.Contains("piece 1 is not one shape", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, "1 1 0 0 1 2 0 0 0 2 2 0 0 0 2", "fields")]          // fifteen ids
    [InlineData(4, "1 1 0 0 1 2 0 0 0 2 2 0 0 0 2 0 0", "fields")]      // seventeen
    [InlineData(4, "1 1 0 0 1 x 0 0 0 2 2 0 0 0 2 0", "not a whole number")]
    [InlineData(4, "1 1 0 0 1 2.5 0 0 0 2 2 0 0 0 2 0", "not a whole number")]
    public void ARecordThatCannotBeReadIsAFormatError(int n, string ids, string why)
    {
        // The helper adds 16 colours whatever the ids, so fifteen ids make 31 fields and seventeen
        // make 33, where a grid of 4 needs 32.
        var e = Assert.Throws<FormatException>(() => Level(n, ids));
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AColourThatCannotBeReadIsTransparentAndReported()
    {
        // Only the last cell, (3,3), has the unreadable colour; the other cells must keep theirs.
        var colours = string.Join("#", Enumerable.Repeat("00FF00", 15)) + "#purple";
        var level = Level(4, "1 1 0 0 1 2 0 0 0 2 2 0 0 0 2 0", colours);
        Assert.Equal(new Color(0, 0, 0, 0), level.finalColors_[3][3]);
        Assert.Equal(new Color(0, 1, 0), level.finalColors_[0][0]);
        Assert.Contains(TT_Record.Problems(level, "1#1#0#0#1#2#0#0#0#2#2#0#0#0#2#0#" + colours, 12), p => p.Contains("'purple'", StringComparison.Ordinal));
    }

    [Fact]
    public void MorePiecesThanColoursIsAProblem()
    {
        var ids = string.Join(" ", Enumerable.Range(1, 16));
        var level = Level(4, ids);
        Assert.Contains(TT_Record.Problems(level, TT_Play.Record(4, ids), 12), p => p.Contains("16 pieces but 12 colours", StringComparison.Ordinal));
        // As many colours as pieces is enough, and pieces of a single block are no problem in
        // themselves.
        Assert.Empty(TT_Record.Problems(level, TT_Play.Record(4, ids), 16));
    }

    // The silhouette is the whole 4 × 4 grid but cell (3,3); cell (0,2) is taken by another piece.
    [Theory]
    [InlineData("1 1;1 0", 0, 0, 1, 1, true)]       // an L held by its corner, the corner on (1,1)
    [InlineData("1 1;1 0", 0, 0, 1, 3, false)]      // near the right edge: the L's box would leave the grid
    [InlineData("1 1;0 1", 0, 1, 1, 3, true)]       // the same box with its hole on the left fits there
    [InlineData("1 0;1 1", 1, 1, 3, 3, false)]      // a block on (3,3), outside the silhouette
    [InlineData("1 1;1 0", 1, 0, 3, 2, true)]       // the hole falls on (3,3): no matter
    [InlineData("1 1;1 0", 0, 0, 0, 1, false)]      // a block on (0,2), taken
    [InlineData("1 0;1 1", 1, 0, 1, 1, true)]       // the hole falls on (0,2): no matter
    [InlineData("1", 0, 0, 4, 0, false)]            // off the grid
    public void APieceSnapsWhenEveryBlockFallsOnAFreeSilhouetteCellAndItsBoxStaysInTheGrid(string mask, int heldRow, int heldCol, int row, int col, bool fits)
    {
        // 1 marks a cell of the silhouette and 0 a cell outside it.
        var shape = Enumerable.Range(0, 4).Select(r => Enumerable.Range(0, 4).Select(c => r == 3 && c == 3 ? 0 : 1).ToArray()).ToArray();
        // -1 marks a free cell; any piece index, here 5, marks a taken one.
        var covered = Enumerable.Range(0, 4).Select(r => Enumerable.Range(0, 4).Select(c => r == 0 && c == 2 ? 5 : -1).ToArray()).ToArray();
        var m = mask.Split(';').Select(r => r.Split(' ').Select(int.Parse).ToArray()).ToArray();
        var onImage = new List<TT_RowCol>();
        var onPiece = new List<TT_RowCol>();
        // The held block lands on (row, col), so the box starts at (row - heldRow, col - heldCol).
        // Holding (1,0) over (3,2) puts the box at (2,2): the blocks take (2,2), (2,3) and (3,2),
        // and the hole lies on (3,3).
        Assert.Equal(fits, TT_Fit.Fits(shape, covered, m, heldRow, heldCol, row, col, onImage, onPiece));
        if (!fits) return;
        Assert.Equal(m.Sum(r => r.Sum()), onImage.Count);
        // The two lists run in parallel: the held block's index in onPiece finds the cell under it
        // in onImage.
        Assert.Equal(new TT_RowCol(row, col), onImage[onPiece.IndexOf(new TT_RowCol(heldRow, heldCol))]);
    }

    /// <summary>
    /// t moves the size between two bounds, from 27 to 35 for a grid of 10, while a grid of 4 stays
    /// at 60. Grids of 3 and 11 have no size and give 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 60)]
    [InlineData(4, 1f, 60)]
    [InlineData(5, 0f, 50)]
    [InlineData(5, 0.5f, 55)]
    [InlineData(7, 0.5f, 41)]     // 38 + 3.5, truncated
    [InlineData(10, 0f, 27)]
    [InlineData(10, 1f, 35)]
    [InlineData(3, 0.5f, 0)]
    [InlineData(11, 0.5f, 0)]
    public void TheCellSizeFollowsTheGridAndTheScreensShape(int n, float t, int size) => Assert.Equal(size, TT_Layout.CellSize(n, t));

    [Fact]
    public void EveryShippedLevelIsSoundAndItsPiecesFillThePicture()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var text = File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "TT_Levels.csv"));
        var rows = TT_LevelLoader.Parse(text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30 && rows.Count > TT_GameManager.PastTableFrom, $"{rows.Count} rows");
        // Problems needs the raw record, so the fourth column is read again here; records[i] must
        // stay in step with rows[i].
        var records = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(l => l.Split(',')[3]).ToList();
        int size = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            var level = rows[i];
            Assert.Empty(TT_Record.Problems(level, records[i], TT_Art.Palette.Length));
            // The lower bound is the size of the level before, so grids may stay equal or grow but
            // not shrink.
            Assert.InRange(level.size_, Math.Max(size, TT_Record.MinSize), TT_Record.MaxSize);
            size = level.size_;
            // Each piece, held by any of its blocks, fits where the record puts it, and together they cover the silhouette.
            var covered = Enumerable.Range(0, level.size_).Select(_ => Enumerable.Repeat(-1, level.size_).ToArray()).ToArray();
            var onImage = new List<TT_RowCol>();
            var onPiece = new List<TT_RowCol>();
            for (int p = 0; p < level.pieces_.Length; p++)
            {
                var mask = level.pieces_[p];
                // Takes the first block, row by row, as the held one. The solution gives the box's
                // corner, so j and k are added to find the cell under that block.
                int j = Array.FindIndex(mask, r => r.Contains(1)), k = Array.IndexOf(mask[j], 1);
                var at = level.solution_[p];
                Assert.True(TT_Fit.Fits(level.imageShape_, covered, mask, j, k, at.row_ + j, at.col_ + k, onImage, onPiece), $"level {level.code_} piece {p + 1}");
                // Marking the cells makes a later piece that overlaps this one fail its own fit.
                foreach (var c in onImage) covered[c.row_][c.col_] = p;
            }
            // With overlaps ruled out above, equal counts mean no silhouette cell is left bare.
            Assert.Equal(level.Cells, covered.Sum(r => r.Count(c => c >= 0)));
            Assert.All(level.pieces_, mask => Assert.True(mask.Sum(r => r.Sum()) >= 2));
        }
        Assert.Equal(TT_Record.MaxSize, size);
    }

    [Fact]
    public void TheShippedTableIsWhatTheMakerMakes()
    {
        var text = File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "TT_Levels.csv"));
        // Line endings are evened out first. Any other difference fails, so a change to the levels
        // belongs in TT_LevelMaker, with the table made again from it.
        Assert.Equal(TT_LevelMaker.Table(), text.Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMakersPiecesAreEachOneShapeOfTwoBlocksOrMore()
    {
        for (int level = 0; level < TT_LevelMaker.Levels; level++)
        {
            var row = new TT_Level("1", TT_LevelMaker.Size(level), 60, TT_LevelMaker.Record(level), LevelStatus.Unlocked, 0);
            Assert.All(row.pieces_, mask => Assert.True(TT_Record.Connected(mask)));
            // PieceCount is an upper limit: a level may come out with fewer pieces, but not with
            // fewer than two.
            Assert.InRange(row.pieces_.Length, 2, TT_LevelMaker.PieceCount(level));
        }
    }
}
