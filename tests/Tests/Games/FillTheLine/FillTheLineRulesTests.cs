using Mindsprout.Games.FillTheLine;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Tests.Games.FillTheLine;

/// <summary>FillTheLine's rules over plain classes: the line, its bridges, the cell sizes, the table, the search and the score.</summary>
public class FillTheLineRulesTests
{
    private static FL_RowCol RC(int r, int c) => new(r, c);

    [Theory]
    // from, to: the side of `from` on which `to` lies
    [InlineData(1, 1, 1, 0, FL_BridgePosition.LEFT)]
    [InlineData(1, 1, 0, 1, FL_BridgePosition.TOP)]
    [InlineData(1, 1, 1, 2, FL_BridgePosition.RIGHT)]
    [InlineData(1, 1, 2, 1, FL_BridgePosition.BOT)]
    [InlineData(1, 1, 0, 0, FL_BridgePosition.NONE)]   // diagonal
    [InlineData(1, 1, 1, 3, FL_BridgePosition.NONE)]   // a jump
    [InlineData(1, 1, 1, 1, FL_BridgePosition.NONE)]
    public void ABridgeLiesOnTheSideOfTheNextCell(int fr, int fc, int tr, int tc, FL_BridgePosition side) =>
        Assert.Equal(side, FL_Line.GetBridgePosition(RC(fr, fc), RC(tr, tc)));

    [Theory]
    // cells entered after the start on (0,0), what the last one did, the line after them
    [InlineData("1,1", FL_LineStep.None, "0,0")]                    // diagonal
    [InlineData("0,2", FL_LineStep.None, "0,0")]                    // a jump over a cell
    [InlineData("0,0", FL_LineStep.None, "0,0")]                    // the head itself
    [InlineData("0,1 1,1", FL_LineStep.Extended, "0,0 0,1 1,1")]
    [InlineData("0,1 1,1 0,1", FL_LineStep.Shortened, "0,0 0,1")]   // back over the cell before the head
    [InlineData("0,1 0,0", FL_LineStep.Shortened, "0,0")]           // down to the start alone
    [InlineData("0,1 1,1 1,0 0,0", FL_LineStep.None, "0,0 0,1 1,1 1,0")]   // the start again is not taken
    public void TheFingerGrowsAndShortensTheLineCellByCell(string entered, FL_LineStep last, string line)
    {
        var l = new FL_Line();
        l.Push(RC(0, 0));
        var step = FL_LineStep.None;
        foreach (var c in FL_Play.Cells(entered)) step = l.Enter(c, out _);
        Assert.Equal(last, step);
        Assert.Equal(FL_Play.Cells(line), Enumerable.Range(0, l.Count).Select(i => l[i]));
    }

    [Theory]
    // N, t: cell size
    [InlineData(3, 0f, 80f)]
    [InlineData(3, 1f, 100f)]
    [InlineData(5, 0.5f, 60f)]
    [InlineData(7, 0.5f, 48.5f)]    // kept fractional
    [InlineData(8, 1f, 50f)]
    [InlineData(9, 0.5f, 0f)]
    [InlineData(2, 0f, 0f)]
    public void TheCellSizeFollowsTheBoardAndTheScreen(int n, float t, float size) =>
        Assert.Equal(size, FL_GameManager.CellSize(n, t), 3);

    [Theory]
    // time_ = 10 gives a budget of 50 s: seconds used, score
    [InlineData(40f, 100)]
    [InlineData(75f, 50)]
    [InlineData(101f, 0)]
    public void TheScoreRampsDownFromFiveTimeUnits(float used, int score)
    {
        var level = FL_GameManager.FallbackRow(0);
        level.time_ = 10;
        Assert.Equal(score, LevelScore.TimeRamp(level.Budget, used));
    }

    [Theory]
    // a table line, the rows read, a piece of the error logged (null: none)
    [InlineData("1,10,211111111%111121111%111111112%011121111%111111210", 1, null)]
    [InlineData("1,10,211111111%111121111%111111112%011121111", 0, FL_LevelLoader.PanelAmountError)]
    [InlineData("1,10,211111111%111121111%111111112%011121111%111111210%211111111", 1, FL_LevelLoader.PanelAmountError)]
    [InlineData("1,10,211111111%111121111%11111111%011121111%111111210", 0, "panel 3 has 8 cells")]
    [InlineData("1,10,211111111%111121111%111131112%011121111%111111210", 0, "'3' is not 0, 1 or 2")]
    [InlineData("1,10,211111111%111111111%111111112%011121111%111111210", 0, "panel 2 has 0 start cells")]
    [InlineData("1,10,211121111%111121111%111111112%011121111%111111210", 0, "panel 1 has 2 start cells")]
    [InlineData("1,10,2111%1121%1112%0121%1210", 0, "a panel of 2 x 2")]
    [InlineData("1,9999,211111111%111121111%111111112%011121111%111111210", 1, "clamped to 600")]
    [InlineData("1,10", 0, "field 2 is missing")]
    public void APanelThatIsNotAPlayableBoardStopsTheTableAtItsLine(string line, int rows, string? report)
    {
        using var log = Debug.Capture();
        var levels = FL_LevelLoader.Parse("code,time,panels\n" + line + "\n");
        Assert.Equal(rows, levels.Count);
        if (report == null) Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        else Assert.Contains(log.Lines, l => l.Contains(report, StringComparison.Ordinal));
    }

    [Theory]
    // the first panel's length: N
    [InlineData(16, 4)]
    [InlineData(64, 8)]
    [InlineData(25, 5)]
    public void TheBoardSizeComesFromTheFirstPanel(int digits, int n)
    {
        string panel = "2" + new string('1', digits - 1);
        var level = FL_LevelLoader.Parse($"code,time,panels\n1,10,{string.Join('%', Enumerable.Repeat(panel, 5))}\n").Single();
        Assert.Equal(n, level.size_);
        Assert.All(level.levelInfo_, p => Assert.Equal(n, p.Length));
    }

    [Theory]
    // a 3 × 3 panel's digits and whether one line from the start covers every cell to fill
    [InlineData("211111111", true)]
    [InlineData("111121111", true)]    // from the middle
    [InlineData("121111111", false)]   // from an edge's middle on a full board: one cell too many of the other colour
    [InlineData("210111111", true)]
    [InlineData("210001111", false)]   // the bottom cells are cut off
    [InlineData("211010111", false)]   // two dead ends
    [InlineData("111111111", false)]   // no start
    public void TheSearchFindsALineOverEveryCellOrNone(string digits, bool found)
    {
        var panel = new FL_SquareType[3][];
        for (int r = 0; r < 3; r++) panel[r] = digits.Substring(r * 3, 3).Select(ch => (FL_SquareType)(ch - '0')).ToArray();
        var line = FL_Solver.Solve(panel);
        Assert.Equal(found, line != null);
        if (line == null) return;
        Assert.Equal(digits.Count(ch => ch != '0'), line.Count);
        Assert.Equal(FL_SquareType.START, panel[line[0].row_][line[0].col_]);
        Assert.Equal(line.Count, line.Distinct().Count());
        for (int i = 1; i < line.Count; i++) Assert.True(line[i - 1].IsBeside(line[i]));
    }

    [Fact]
    public void TheSearchIsBoundedByItsBudget()
    {
        // A full 7 × 7 board from a cell of the colour there is one fewer of: no line exists, and the search gives up in time.
        var panel = Enumerable.Range(0, 7).Select(r => Enumerable.Repeat(FL_SquareType.PLAYABLE, 7).ToArray()).ToArray();
        panel[0][1] = FL_SquareType.START;
        Assert.Null(FL_Solver.Solve(panel, stepBudget: 5000));
    }

    [Fact]
    public void EveryShippedPanelHasALineFromItsStartOverEveryCell()
    {
        using var host = EngineHost.CreateHeadless();
        var levels = FL_LevelLoader.Parse(Resources.Load<TextAsset>("FL_Levels")!.text);
        Assert.True(levels.Count >= 30, $"{levels.Count} levels");
        Assert.True(levels.Count > FL_GameManager.RandomFromRow);
        var problems = new List<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (level.code_ != (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) problems.Add($"row {i}: code {level.code_}");
            for (int p = 0; p < FL_Level.Panels; p++)
                if (FL_Solver.Solve(level.levelInfo_[p]) == null) problems.Add($"level {level.code_}, panel {p + 1}: no line over every cell");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // From a five-year-old's first board to a ten-year-old's: the boards never shrink.
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].size_ >= levels[i - 1].size_, $"level {levels[i].code_}");
        Assert.Equal(3, levels[0].size_);
        Assert.Equal(FL_LevelLoader.MaxSize, levels[^1].size_);
    }

    [Fact]
    public void TheFallbackLevelIsPlayable() =>
        Assert.All(FL_GameManager.FallbackRow(0).levelInfo_, p => Assert.NotNull(FL_Solver.Solve(p)));

    [Fact]
    public void TheQuickTableOfTheFlowTestsIsPlayable() =>
        Assert.All(FL_LevelLoader.Parse(FL_Play.QuickTable).SelectMany(l => l.levelInfo_), p => Assert.NotNull(FL_Solver.Solve(p)));
}
