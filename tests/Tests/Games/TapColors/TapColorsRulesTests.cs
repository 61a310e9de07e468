/*
 * Checks the rules that need no scene: colour sets, phase counts, scores, the drawn sequence and
 * the level table. Most tests call TC_Rules directly. The table tests also open a headless host
 * and capture the log, because the loader reports a bad row as a logged error and still returns a
 * level.
 */
using Mindsprout.Games.TapColors;
using Sprout;

namespace Mindsprout.Tests.Games.TapColors;

/// <summary>TapColors' colour sets, the phases past the table, the score and the shipped levels, over plain classes.</summary>
public class TapColorsRulesTests
{
    [Theory]
    [InlineData(4, "Yellow Red Blue Green")]
    [InlineData(6, "Yellow Orange Red Purple Blue Green")]
    [InlineData(8, "Yellow Orange Red Pink Purple Blue Cyan Green")]
    [InlineData(5, "Yellow Red Blue Green")]     // any other mode is the panel of 4
    [InlineData(0, "Yellow Red Blue Green")]
    public void EachPanelHasItsColourSet(int mode, string colours) =>
        Assert.Equal(colours, string.Join(' ', TC_Rules.ColorSet((TC_PanelModes)mode)));

    /// <summary>
    /// Levels 10 and 59 both give 16, so the count grows in steps; 59 and 60 stand on either side
    /// of one.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(10, 16)]
    [InlineData(30, 16)]
    [InlineData(45, 16)]
    [InlineData(59, 16)]
    [InlineData(60, TC_Rules.MaxPhases)]   // 30 by the growth; a child repeats no more than the cap
    [InlineData(75, TC_Rules.MaxPhases)]
    [InlineData(100000, TC_Rules.MaxPhases)]
    public void LevelsPastTheTableGrowUpToTheCap(int level, int phases) => Assert.Equal(phases, TC_Rules.PastTablePhases(level));

    /// <summary>
    /// Phase n asks for n taps, so 4 phases hold 1 + 2 + 3 + 4 = 10 and 4 right taps score 40. No
    /// phases at all must give 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 100)]
    [InlineData(4, 4, 40)]     // a wrong tap at the second colour of phase 3
    [InlineData(0, 5, 0)]
    [InlineData(0, 0, 0)]
    public void TheScoreIsTheShareOfRightTaps(int taps, int phases, int score) => Assert.Equal(score, TC_Rules.Score(taps, phases));

    [Fact]
    public void TheSequenceIsDrawnFromThePanelsColours()
    {
        // Twelve phases on six colours force some colour to repeat.
        var level = new TC_Level("x", TC_PanelModes.PANEL_6, 12, Mindsprout.Games.LevelPattern.LevelStatus.Locked, 0);
        level.DrawSequence(new RandomSource(4));
        Assert.Equal(12, level.sequence_.Count);
        Assert.All(level.sequence_, c => Assert.Contains(c, TC_Rules.ColorSet(TC_PanelModes.PANEL_6)));
    }

    [Fact]
    public void EveryShippedLevelCanBeShownAndRepeated()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = TC_LevelLoader.Parse(Resources.Load<TextAsset>("TC_Levels")!.text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30);
        foreach (var r in rows)
        {
            Assert.Contains((int)r.panelMode_, new[] { 4, 6, 8 });
            Assert.InRange(r.maxPhase_, 1, TC_Rules.MaxPhases);
        }
        // The scene tests count on this first row having three phases.
        Assert.Equal((TC_PanelModes.PANEL_4, 3), (rows[0].panelMode_, rows[0].maxPhase_));
        Assert.Equal(TC_PanelModes.PANEL_8, rows[^1].panelMode_);
    }

    [Theory]
    [InlineData("1,4,0", 4, 1)]
    [InlineData("1,8,99999", 8, TC_Rules.MaxPhases)]
    public void OutOfRangeRowsAreReportedAndStillShowASequence(string row, int mode, int phases)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var level = Assert.Single(TC_LevelLoader.Parse("code,panelMode,maxPhase\n" + row));
        Assert.Equal((mode, phases), ((int)level.panelMode_, level.maxPhase_));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[TC_LevelLoader] TC_Levels line 2, column"));
    }
}
