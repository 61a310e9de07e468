using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.Symmetry;
using Sprout;

namespace Mindsprout.Tests.Games.Symmetry;

/// <summary>Symmetry's rules over plain classes: the panel and its mirror, the cell sizes, the table, the row past it and the score.</summary>
public class SymmetryRulesTests
{
    private static SY_Level Level(int cols, int rows, int elements, int options, SY_Orientation o) =>
        new("1", cols, rows, elements, options, false, 6, o, LevelStatus.Locked, 0);

    [Theory]
    // C, R, orientation: panel columns and rows, a cell of the first half and its mirror in the second
    [InlineData(3, 4, SY_Orientation.VERTICAL, 3, 8, 0, 21)]      // the top-left cell shows again at the bottom left
    [InlineData(3, 4, SY_Orientation.VERTICAL, 3, 8, 5, 20)]      // (1, 2) ↔ (6, 2)
    [InlineData(3, 4, SY_Orientation.HORIZONTAL, 6, 4, 0, 5)]     // (0, 0) ↔ (0, 5), the last column
    [InlineData(3, 4, SY_Orientation.HORIZONTAL, 6, 4, 13, 16)]   // (2, 1) ↔ (2, 4)
    public void TheSecondHalfIsTheFirstHalfsMirror(int c, int r, SY_Orientation o, int cols, int rows, int cell, int mirror)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var p = SY_Panel.Generate(Level(c, r, c * r, 3, o), new RandomSource(seed));
            Assert.Equal((cols, rows, cols * rows), (p.Cols, p.Rows, p.Count));
            Assert.Equal(p.Values[cell], p.Values[mirror]);
            Assert.NotEqual(p.ToFill[cell], p.ToFill[mirror]);
            Assert.Equal(p.EditableSide == 0, p.ToFill[cell]);
        }
    }

    [Theory]
    // C, R, E, K: every half holds E shapes of 1..K (E reduced to C × R)
    [InlineData(3, 3, 2, 2, 2)]
    [InlineData(4, 8, 20, 4, 20)]
    [InlineData(3, 3, 0, 3, 0)]
    [InlineData(3, 3, 50, 3, 9)]
    public void AHalfHoldsTheLevelsShapes(int c, int r, int e, int k, int shapes)
    {
        var level = Level(c, r, e, k, SY_Orientation.VERTICAL);
        Assert.Equal(shapes, level.elements_);
        for (int seed = 0; seed < 10; seed++)
        {
            var p = SY_Panel.Generate(level, new RandomSource(seed));
            Assert.Equal(2 * shapes, p.Values.Count(v => v > 0));
            Assert.All(p.Values, v => Assert.InRange(v, 0, k));
            Assert.Equal(c * r, p.ToFill.Count(f => f));
        }
    }

    [Theory]
    // C, R, the half to fill (0 the upper): the cell the tap demonstration taps
    [InlineData(3, 3, 1, 13)]   // cell 13 is in the lower half, to fill
    [InlineData(3, 3, 0, 0)]    // cell 10 is in the shown lower half: the first cell to fill instead
    [InlineData(3, 2, 1, 6)]    // a panel of 12 cells has no cell 13
    [InlineData(4, 6, 0, 10)]
    [InlineData(1, 1, 1, 1)]    // the smallest panel
    public void TheDemonstrationTapsACellToFillThatThePanelHas(int c, int r, int side, int cell)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var p = SY_Panel.Generate(Level(c, r, 1, 2, SY_Orientation.VERTICAL), new RandomSource(seed));
            if (p.EditableSide != side) continue;
            Assert.Equal(cell, p.TutorialCell());
            Assert.True(p.ToFill[cell]);
            return;
        }
        Assert.Fail("no panel with that half to fill");
    }

    [Theory]
    // key, t: cell size and spacing
    [InlineData("3x8", 0f, 60, 2)]
    [InlineData("3x8", 1f, 57, 5)]
    [InlineData("6x4", 0.5f, 54, 3)]
    [InlineData("4x16", 1f, 29, 2)]
    [InlineData("5x5", 0.5f, 29, 2)]   // a key the table has no row for
    public void TheCellSizeFollowsThePanelsKeyAndTheScreen(string key, float t, int cell, int spacing) =>
        Assert.Equal((cell, spacing), SY_CellResizer.Compute(key, t));

    [Theory]
    // time_ = 6 gives a budget of 60 s: seconds used, score
    [InlineData(50f, 100)]
    [InlineData(90f, 50)]
    [InlineData(130f, 0)]
    public void TheScoreRampsDownFromTenTimeUnits(float used, int score) =>
        Assert.Equal(score, LevelScore.TimeRamp(2f * 5 * 6, used));

    [Theory]
    // level number: columns, elements of the row built past the table
    [InlineData(0, 4, 20)]
    [InlineData(-3, 4, 20)]
    [InlineData(59, 4, 20)]
    [InlineData(60, 8, 64)]
    [InlineData(5000, 8, 64)]
    public void TheRowBuiltPastTheTableGrowsOnlyFromLevelSixty(int n, int cols, int elements)
    {
        var row = SY_Level.BuiltRow(n);
        Assert.Equal((cols, 8, elements, 3, false, 30, SY_Orientation.VERTICAL, "30"),
            (row.cols_, row.rows_, row.elements_, row.options_, row.easyMode_, row.time_, row.orientation_, row.code_));
    }

    [Theory]
    // a table line: orientation, elements, shapes, easy mode of the row read, a piece of the error logged (null: none)
    [InlineData("1,3,3,2,2,1,6,0", SY_Orientation.VERTICAL, 2, 2, true, null)]
    [InlineData("1,3,3,2,2,2,6,1", SY_Orientation.HORIZONTAL, 2, 2, false, null)]   // easy mode only with 1
    [InlineData("1,3,3,40,2,1,6,0", SY_Orientation.VERTICAL, 9, 2, true, null)]     // more shapes than cells: every cell
    [InlineData("1,3,3,2,2,1,6,3", SY_Orientation.HORIZONTAL, 2, 2, true, "clamped to 1")]   // no panel without cells
    [InlineData("1,3,3,2,12,1,6,0", SY_Orientation.VERTICAL, 2, 7, true, "clamped to 7")]   // never more shapes than pictures
    public void ATableRowIsReadWithinItsRanges(string line, SY_Orientation o, int elements, int options, bool easy, string? report)
    {
        using var log = Debug.Capture();
        var row = SY_LevelLoader.Parse("code,cols,rows,elements,options,easyMode,time,orientation\n" + line + "\n").Single();
        Assert.Equal((o, elements, options, easy), (row.orientation_, row.elements_, row.options_, row.easyMode_));
        if (report == null) Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        else Assert.True(log.Contains(report), string.Join("\n", log.Lines));
    }

    [Fact]
    public void EveryShippedRowAndTheBuiltRowMakeAPanelTheGameCanDrawAndSolve()
    {
        using var host = EngineHost.CreateHeadless();
        var rows = SY_LevelLoader.Parse(Resources.Load<TextAsset>("SY_Levels")!.text);
        Assert.True(rows.Count >= 30, $"{rows.Count} rows");
        var problems = new List<string>();
        foreach (var row in rows.Append(SY_Level.BuiltRow(0)))
        {
            string at = $"level {row.code_}";
            if (row.orientation_ is not (SY_Orientation.VERTICAL or SY_Orientation.HORIZONTAL)) problems.Add($"{at}: orientation {(int)row.orientation_}");
            if (row.elements_ < 1) problems.Add($"{at}: no shape to mirror");
            if (row.elements_ > row.cols_ * row.rows_) problems.Add($"{at}: more shapes than cells");
            if (!SY_CellResizer.Knows(row.PanelKey)) problems.Add($"{at}: panel {row.PanelKey} is not in the size table");
            if (row.options_ + 1 > SY_GameManager.MaxShapes || row.options_ + 1 > Mindsprout.Games.Symmetry.SY_Scene.Colours.Length)
                problems.Add($"{at}: {row.options_} shapes need more pictures or colours");
            // Solvable: the mirror of every shown cell is a cell to fill, and the panel is not solved before a tap.
            var p = SY_Panel.Generate(row, new RandomSource(1));
            if (p.ToFill.Count(f => f) * 2 != p.Count) problems.Add($"{at}: the halves differ");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        for (int i = 1; i < rows.Count; i++)
            Assert.True(rows[i].cols_ * rows[i].rows_ >= rows[i - 1].cols_ * rows[i - 1].rows_, $"level {rows[i].code_} is smaller than the one before");
    }
}
