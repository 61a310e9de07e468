/*
 * Checks the rules that need no running scene: how a level table is read, how scores and times are
 * worked out and written, and which level is played past the table's end. LevelTable.Parse skips
 * the header and hands each later line to Make, which asks for its fields with their ranges. A
 * value outside its range is clamped or drops the row, while a field that cannot be read ends the
 * reading. Tests that look at errors start a headless host and a log capture before they parse;
 * the score and text tests call plain functions.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Tests.Games;

public class LevelPatternRulesTests
{
    /// <summary>
    /// The smallest record with one whole and one real column. It keeps the values as the reader
    /// returned them, so a test can see what clamping made of them.
    /// </summary>
    private sealed class Row : LevelRecord
    {
        public readonly int A;
        public readonly float B;
        public Row(string code, int a, float b) : base(code, LevelStatus.Locked, 0) { A = a; B = b; }
    }

    /// <summary>
    /// Column 0 is the code, column 1 a whole number in 0..10 and column 2 a real number in
    /// 0.25..5. The range reports expected below quote these bounds, so changing them here changes
    /// those texts too.
    /// </summary>
    private static Row Make(LevelFields f) => new(f.Code, f.Int(1, 0, 10), f.Float(2, 0.25f, 5f));

    /// <summary>
    /// A line that cannot be read ends the table, so a good line after it is lost as well: in the
    /// "2,x" case row 3 is never reached. In "1,2,1,5" the real column reads 1 and the 5 is spare.
    /// </summary>
    [Theory]
    [InlineData("code,a,b\r\n1,2,0.5\r\n\r\n2,3,1.5", 2)]          // CR LF and a blank line, no final line break
    [InlineData("anything at all\n1,2,0.5\n2,3,1.5\n", 2)]       // header skipped whatever it holds
    [InlineData("h\n1,2,0.5\n2,x,1.5\n3,4,2", 1)]                // an unparsable field stops the reading
    [InlineData("h\n1,2,0.5\n2,3\n3,4,2", 1)]                    // a short line stops the reading
    [InlineData("h\n1,2,1,5", 1)]                                // extra fields are ignored
    [InlineData("only a header", 0)]
    [InlineData("", 0)]
    public void TableRowsFollowTheReadingRules(string text, int rows)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var list = LevelTable.Parse(text, Make, "XX_LevelLoader");
        Assert.Equal(rows, list.Count);
        Assert.All(list, r => Assert.Equal(LevelStatus.Locked, r.status_));
    }

    [Theory]
    [InlineData("h\n1,2,0.5\n2,x,1.5", 1)]
    [InlineData("h\n1,2,0.5\n2,3,1.5\n3", 2)]
    public void AReadingThatStopsEarlyIsLoggedAsAnError(string text, int rows)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        Assert.Equal(rows, LevelTable.Parse(text, Make, "XX_LevelLoader").Count);
        // Exactly one error is allowed, and it starts with the loader name given to Parse, which
        // tells whose table stopped.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[XX_LevelLoader]", StringComparison.Ordinal));
    }

    /// <summary>
    /// A whole number too long for its type goes to the bound on its side, and 1e39, too big for a
    /// float, goes to 5 like Infinity. NaN has no side and takes the lower bound. Columns are
    /// counted from 0 and lines from 1, with the header and blank lines included.
    /// </summary>
    [Theory]
    [InlineData("code,a,b\n1,2147483647,0.5", "Clamp", 1, 10, 0.5f, "XX_Levels line 2, column 1 (a): '2147483647' is outside 0..10; clamped to 10.")]
    [InlineData("code,a,b\n1,-1,0.5", "Clamp", 1, 0, 0.5f, "column 1 (a): '-1' is outside 0..10; clamped to 0.")]
    [InlineData("code,a,b\n1,99999999999999999999,0.5", "Clamp", 1, 10, 0.5f, "'99999999999999999999' is outside 0..10; clamped to 10.")]
    [InlineData("code,a,b\n1,-99999999999999999999,0.5", "Clamp", 1, 0, 0.5f, "clamped to 0.")]
    [InlineData("code,a,b\n1,2,NaN", "Clamp", 1, 2, 0.25f, "column 2 (b): 'NaN' is outside 0.25..5; clamped to 0.25.")]
    [InlineData("code,a,b\n1,2,Infinity", "Clamp", 1, 2, 5f, "'Infinity' is outside 0.25..5; clamped to 5.")]
    [InlineData("code,a,b\n1,2,-Infinity", "Clamp", 1, 2, 0.25f, "clamped to 0.25.")]
    [InlineData("code,a,b\n1,2,1e39", "Clamp", 1, 2, 5f, "'1e39' is outside")]
    [InlineData("code,a,b\n1,2,0", "Clamp", 1, 2, 0.25f, "'0' is outside 0.25..5")]
    [InlineData("code,a,b\n\r\n\n1,2,-0.5", "Clamp", 1, 2, 0.25f, "XX_Levels line 4, column 2 (b)")]     // lines counted as an editor shows them
    [InlineData("code,a,b\n1,11,0.5\n2,3,1", "SkipRow", 1, 3, 1f, "XX_Levels line 2, column 1 (a): '11' is outside 0..10; the row is skipped.")]
    [InlineData("code,a,b\n1,3,9\n2,3,1", "SkipRow", 1, 3, 1f, "line 2, column 2 (b): '9' is outside")]
    [InlineData("code,a\n1,3,9", "Clamp", 1, 3, 5f, "line 2, column 2: '9'")]                        // a column the header does not name
    public void AFieldOutsideItsRangeIsReportedAndTheTablesRuleApplies(string text, string rule, int rows, int a, float b, string report)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var list = LevelTable.Parse(text, Make, "XX_LevelLoader", "XX_Levels", Enum.Parse<OutOfRange>(rule));
        Assert.Equal(rows, list.Count);
        // The last row is the one to look at: with Clamp it is the corrected row, with SkipRow the
        // good row after the one left out.
        Assert.Equal(a, list[^1].A);
        Assert.Equal(b, list[^1].B);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("[XX_LevelLoader] ", error.Text);
        Assert.Contains(report, error.Text);
    }

    [Theory]
    [InlineData("only a header")]
    [InlineData("h\n\n")]
    [InlineData("h\n1,11,1")]     // its one row skipped
    public void ATableWithNoRowsIsReported(string text)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        Assert.Empty(LevelTable.Parse(text, Make, "XX_LevelLoader", "XX_Levels", OutOfRange.SkipRow));
        // Searched among all errors rather than expected alone, because the skipped row, whose 11
        // is above 10, is reported too.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("XX_Levels has no level rows"));
    }

    [Fact]
    public void AFullReadingLogsNoError()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        LevelTable.Parse("h\n1,2,0.5\n2,3,1.5\n", Make, "XX_LevelLoader");
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void RealColumnsUseAPointWhateverTheCulture()
    {
        // German writes a decimal comma, so reading by the current culture would not give 0.25.
        // The old culture is put back even if a check fails, as later tests on the thread would
        // inherit it.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var list = LevelTable.Parse("h\n7,2,0.25", Make, "t");
            Assert.Equal(0.25f, list[0].B);
            Assert.Equal("7", list[0].code_);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void AMissingTableGivesNoRows() => Assert.Empty(LevelTable.Parse(null, Make, "t"));

    /// <summary>
    /// Errors are taken from hits and the rest is a share of n, cut to a whole percent and never
    /// below 0: (7 - 3) / 10 gives 40 and 2 / 3 gives 66. With n at 0 the score is 0, not a
    /// division error.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 3, 40)]
    [InlineData(10, 2, 8, 0)]
    [InlineData(10, 10, 0, 100)]
    [InlineData(3, 2, 0, 66)]
    [InlineData(0, 0, 0, 0)]
    public void HitAndErrorScore(int n, int hits, int errors, int expected) =>
        Assert.Equal(expected, LevelScore.HitAndError(n, hits, errors));

    /// <summary>
    /// Full score up to the budget, then a straight fall to 0 at twice the budget: 25 s against 20
    /// is a quarter over, so 75.
    /// </summary>
    [Theory]
    [InlineData(20f, 25f, 75)]
    [InlineData(20f, 15f, 100)]
    [InlineData(20f, 41f, 0)]
    [InlineData(20f, 40f, 0)]
    [InlineData(20f, 20f, 100)]
    public void TimeRampScore(float budget, float used, int expected) =>
        Assert.Equal(expected, LevelScore.TimeRamp(budget, used));

    /// <summary>
    /// Parts of a second are dropped, so 3599.9 is still 59:59. From 3600 s on one fixed text is
    /// used, and negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(249f, "04:09")]
    [InlineData(3600f, "60'+")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void FinalTimeText(float seconds, string expected) => Assert.Equal(expected, GameTexts.FinalTimeText(seconds));

    /// <summary>
    /// Seconds are cut, not rounded. Minutes never turn into hours, so 6000 s shows three minute
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(67.9f, "01:07")]
    [InlineData(0.5f, "00:00")]
    [InlineData(-1f, "00:00")]
    [InlineData(5999.5f, "99:59")]
    [InlineData(6000f, "100:00")]   // past the kept texts
    public void ClockText(float seconds, string expected) => Assert.Equal(expected, GameTexts.ClockText(seconds));

    [Fact]
    public void ScoreTextShowsOutOfAHundred() => Assert.Equal("75/100", GameTexts.ScoreText(75));

    /// <summary>
    /// The factor is held between 0 and 1: 0.75 already reaches the top, so 0.8 gives no more.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0f)]
    [InlineData(0.605f, 0.5f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.75f, 1f)]
    public void ScreenAspectFactor(float aspect, float expected) =>
        Assert.Equal(expected, ScreenAspect.Factor(aspect), 3);

    /// <summary>
    /// A stored level inside the table is played as it is, even before row 20. Index 36 equals the
    /// row count and is the first to be drawn, from 20 to 35.
    /// </summary>
    [Theory]
    // rows in the table, the first row a later level may play, stored level: the level played (-1: drawn from lo to hi)
    [InlineData(36, 20, 5, 5, 0, 0)]
    [InlineData(36, 20, 35, 35, 0, 0)]
    [InlineData(36, 20, 36, -1, 20, 35)]
    [InlineData(36, 20, 999, -1, 20, 35)]
    [InlineData(10, 20, 12, -1, 9, 9)]     // a table shorter than the first drawn row plays its last
    [InlineData(0, 20, 3, 3, 0, 0)]        // no table: every level is built as it is
    public void ARandomLaterRowIsDrawnPastTheTable(int rows, int from, int stored, int played, int lo, int hi)
    {
        var rule = PastLastLevel.RandomRowFrom(rows, from);
        // Twenty seeds are tried, so a draw outside the range is unlikely to pass by luck.
        for (int seed = 0; seed < 20; seed++)
        {
            int level = rule.LevelToPlay(stored, new RandomSource(seed));
            if (played >= 0) Assert.Equal(played, level);
            else Assert.InRange(level, lo, hi);
        }
    }
}
