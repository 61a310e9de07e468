/*
 * Checks Sumon's rules as functions of plain numbers, and its level table as parsed rows.
 * DrawTarget picks a target from the values left, SumonSolver looks for tiles that make it, and
 * PlayThrough repeats the two until a level is empty, which shows that the bounds in the table
 * never leave a child stuck. A headless host is created only where resources or the log are
 * needed.
 */
using Mindsprout.Games.Sumon;
using Sprout;

namespace Mindsprout.Tests.Games.Sumon;

/// <summary>Sumon's rules over plain values: targets, the verdict of a selection, cell sizes, the score, and every shipped level played through.</summary>
public class SumonRulesTests
{
    /// <summary>
    /// The bounds 10 and 12 do not apply to so few tiles: 2 + 5 + 7 = 14 lies above them and a lone
    /// 4 below.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5, 7 }, 14)]
    [InlineData(new[] { 4 }, 4)]
    [InlineData(new[] { 9, 9 }, 18)]
    [InlineData(new int[0], 0)]
    public void FewerThanFourTilesMakeTheirWholeSum(int[] values, int target) =>
        Assert.Equal(target, SU_Rules.DrawTarget(values.ToList(), 10, 12, new RandomSource(1)));

    [Theory]
    [InlineData(10, 12)]
    [InlineData(14, 20)]
    [InlineData(22, 32)]
    [InlineData(10, 10)]
    public void ATargetIsMadeOfTwoOrMoreOfTheTilesLeftWhenItsBoundIsTenOrMore(int min, int max)
    {
        var random = new RandomSource(7);
        for (int run = 0; run < 400; run++)
        {
            int count = 4 + run % 40;
            var values = new List<int>();
            for (int i = 0; i < count; i++) values.Add(random.Range(1, 10));
            // DrawTarget reorders the list it is given, so the values are compared in sorted order
            // and the solver works on this copy.
            var copy = values.ToList();
            int target = SU_Rules.DrawTarget(values, min, max, random);
            Assert.Equal(copy.OrderBy(v => v), values.OrderBy(v => v)); // shuffled, not changed
            // At least two tiles, because Judge refuses a single tile that makes the target while
            // others are left.
            Assert.NotNull(SumonSolver.FindGroup(copy, target, 2));
            // At most five values: four before the closing one (the sum never passes max + 9 before it stops).
            Assert.InRange(target, 2, Math.Max(max + 9, 45));
        }
    }

    /// <summary>
    /// The count left includes the tiles selected: 1 selected of 1 left is the last tile, which may
    /// make its target alone.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1, 6, SU_Verdict.Below)]
    [InlineData(11, 10, 2, 6, SU_Verdict.Refused)]   // 6 then 5 against 10
    [InlineData(10, 10, 3, 6, SU_Verdict.Made)]
    [InlineData(9, 9, 1, 6, SU_Verdict.Refused)]     // a single 9 with others left
    [InlineData(9, 9, 2, 6, SU_Verdict.Made)]        // 4 and 5
    [InlineData(7, 7, 1, 1, SU_Verdict.Made)]        // the last tile alone
    public void ASelectionIsJudgedAgainstTheTarget(int sum, int target, int selected, int left, SU_Verdict verdict) =>
        Assert.Equal(verdict, SU_Rules.Judge(sum, target, selected, left));

    /// <summary>
    /// The size runs in a straight line between two values for the tile count as the aspect goes
    /// from 0 to 1: nine tiles at 0.5 give 90 + 0.5 * 30 = 105. A count without an entry, such as
    /// 25, gives 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 90f)]
    [InlineData(9, 1f, 120f)]
    [InlineData(9, 0.5f, 105f)]
    [InlineData(100, 0f, 27f)]
    [InlineData(100, 1f, 40f)]
    [InlineData(6, 0.3f, 120f)]
    [InlineData(25, 0f, 0f)]
    [InlineData(25, 1f, 0f)]
    public void CellsFollowTheSizeTable(int tiles, float aspect, float size) => Assert.Equal(size, SU_Rules.CellSize(tiles, aspect), 3);

    [Theory]
    [InlineData(102f, 1f)]
    [InlineData(9f, 0.35f)]
    public void TheBurstScalesWithTheCell(float size, float scale) => Assert.Equal(scale, SU_Rules.ParticleScale(size), 3);

    /// <summary>
    /// Full score up to the budget, then a straight fall to nothing at twice the budget: 50 seconds
    /// against 40 give 1 - 10 / 40 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 1f)]
    [InlineData(50f, 40f, 0.75f)]
    [InlineData(81f, 40f, 0f)]
    [InlineData(80f, 40f, 0f)]
    [InlineData(5f, 0f, 0f)]   // no time allowed: any time scores nothing
    public void TheScoreRampsFromTheBudgetToTwiceIt(float seconds, float budget, float fraction) =>
        Assert.Equal(fraction, SU_Rules.ScoreFraction(seconds, budget), 4);

    [Fact]
    public void EveryShippedLevelCanBeClearedTargetByTarget()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = SU_LevelLoader.Parse(Resources.Load<TextAsset>("SU_Levels")!.text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30);
        Assert.True(rows[0].Tiles <= 9, "a five-year-old's first level is small");
        Assert.True(rows[^1].Tiles >= 49, "the last levels fill the screen");
        foreach (var r in rows)
        {
            Assert.True(r.max_ >= SU_LevelLoader.LeastMax && r.min_ <= r.max_ && r.time_ >= 1, $"level {r.code_}");
            Assert.True(SU_Rules.HasCellSize(r.Tiles), $"level {r.code_}: {r.Tiles} tiles");
            // Tiles and targets are random, so each level is cleared with 20 fixed seeds, the same
            // on every run.
            for (int seed = 0; seed < 20; seed++) PlayThrough(r, new RandomSource(seed));
        }
    }

    /// <summary>Draws a level's tiles and clears it as a child would, target by target, within a bounded number of rounds.</summary>
    private static void PlayThrough(SU_Level r, RandomSource random)
    {
        var left = Enumerable.Range(0, r.Tiles).Select(_ => random.Range(1, 10)).ToList();
        for (int round = 0; left.Count > 0; round++)
        {
            // Each round must remove at least one tile, so a level needs no more rounds than it
            // has tiles; this limit also ends a loop that makes no progress.
            Assert.True(round < r.Tiles, $"level {r.code_} did not end");
            // Drawn from a copy, so that the shuffle does not touch the list the group's indices
            // refer to.
            int target = SU_Rules.DrawTarget(left.ToList(), r.min_, r.max_, random);
            var group = SumonSolver.FindGroup(left, target, left.Count < 2 ? 1 : 2);
            Assert.True(group != null, $"level {r.code_}: target {target} cannot be made from {string.Join(' ', left)}");
            // Highest index first, since RemoveAt shifts the later tiles down: for 1 and 3,
            // removing 1 first would move the tile at 3 to 2.
            foreach (int i in group!.OrderByDescending(i => i)) left.RemoveAt(i);
        }
    }

    /// <summary>
    /// A bad row is still turned into one level, with each value brought into range: 25 tiles
    /// become 3 by 3, a max of 8 becomes 10, a min of 20 comes down to the max of 12, and a time of
    /// 0 or -4 becomes 1. Numbers too large for an int are bounded too.
    /// </summary>
    [Theory]
    [InlineData("1,5,5,10,12,10", 3, 3, 10, 12, 10)]          // 25 tiles have no cell size
    [InlineData("1,3,3,5,8,10", 3, 3, 5, 10, 10)]             // a bound below 10 could leave a target only one tile makes
    [InlineData("1,3,3,20,12,0", 3, 3, 12, 12, 1)]            // min above max; no time at all
    [InlineData("1,99,99999999999,1,2147483647,-4", 10, 10, 1, SU_LevelLoader.MaxTarget, 1)]
    public void OutOfRangeRowsAreReportedAndPlayABoundedLevel(string row, int rows, int cols, int min, int max, int time)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var level = Assert.Single(SU_LevelLoader.Parse("code,rows,cols,min,max,time\n" + row));
        Assert.Equal((rows, cols, min, max, time), (level.rows_, level.cols_, level.min_, level.max_, level.time_));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("SU_Levels"));
    }
}
