/*
 * Checks the puzzle from the ground up: the graph of board states, the shortest ways through it,
 * the puzzles grouped by fewest moves, the drawing from those groups, and the scores.
 * LT_States.Build makes the states, and LT_Puzzles.Build turns each pair of start and end into a
 * puzzle in the list for its distance. The expected values are worked out again here by other
 * means, such as trying every move or searching by layers. The last tests read level rows and make
 * sure their ranges can be drawn from.
 */
using Mindsprout.Games.LondonTower;
using Mindsprout.Games.LondonTower.LT_Graphs;
using Sprout;

namespace Mindsprout.Tests.Games.LondonTower;

/// <summary>LondonTower's states, search, puzzle lists, drawing and scores over plain classes, and its shipped levels.</summary>
public class LondonTowerRulesTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above Tests, which is
    /// built from it. The tests share both and must not change them.
    /// </summary>
    private static readonly TOL_Node[][] All = LT_States.Build();
    /// <summary>
    /// The index is the fewest moves: Tests[0] holds the puzzles that start solved, Tests[8] the
    /// longest.
    /// </summary>
    private static readonly List<LT_Test>[] Tests = LT_Puzzles.Build(All);

    [Fact]
    public void TheNeighboursAreExactlyTheBoardsOneMoveAwayBothWays()
    {
        var nodes = All.SelectMany(g => g).ToList();
        Assert.Equal(36, nodes.Select(n => n.name_).Distinct().Count());
        foreach (var n in nodes)
        {
            Assert.Equal(n.name_, LT_GraphUtility.GetNode(n.name_, All).name_);
            Assert.Equal(3, LT_Boards.Balls(n.columns_));
            var oneMove = new HashSet<int>();
            for (int from = 0; from < 3; from++)
                for (int to = 0; to < 3; to++)
                {
                    // A move takes the top ball of one peg to the free slot of another. A negative
                    // slot means the source is empty or the target full, so there is no such move.
                    int top = LT_Boards.TopSlot(n.columns_[from]), free = LT_Boards.FreeSlot(n.columns_[to]);
                    if (from == to || top < 0 || free < 0) continue;
                    // The ball is moved on a copy, because the columns belong to the shared graph.
                    var b = LT_Boards.Copy(n.columns_);
                    b[to][free] = b[from][top];
                    b[from][top] = 0;
                    oneMove.Add(LondonTowerPlay.NameOf(All, b));
                }
            // Sorted on both sides, so the order of neighbours is free, but a missing, extra or
            // repeated one fails.
            Assert.Equal(oneMove.OrderBy(x => x), n.neighbors_.OrderBy(x => x));
            foreach (int k in n.neighbors_) Assert.Contains(n.name_, LT_GraphUtility.GetNode(k, All).neighbors_);
        }
    }

    [Fact]
    public void TheNineListsHaveTheirSizesAndAreOrderedByStartThenEnd()
    {
        Assert.Equal(new[] { 36, 108, 168, 216, 174, 168, 186, 174, 66 }, Tests.Select(l => l.Count));
        // 36 states paired with 36 give 1296, so the nine lists together account for all pairs,
        // including each state with itself.
        Assert.Equal(1296, Tests.Sum(l => l.Count));
        foreach (var list in Tests)
        {
            var order = list.Select(t => (t.startNode, t.endNode)).ToList();
            Assert.Equal(order.OrderBy(p => p.startNode).ThenBy(p => p.endNode), order);
        }
        Assert.All(Tests[0], t => Assert.Equal(t.startNode, t.endNode));
    }

    [Fact]
    public void EverySearchReturnsAShortestWayFromTheEndBackToTheStart()
    {
        foreach (var list in Tests)
            foreach (var t in list)
            {
                // The path runs from the end back to the start and holds both, so it is one longer
                // than the number of moves. Callers that play it forwards have to reverse it.
                var path = LT_GraphUtility.GOOD_BFS(t.startNode, t.endNode, All);
                Assert.Equal(t.minMoves + 1, path.Count);
                Assert.Equal(t.endNode, path[0]);
                Assert.Equal(t.startNode, path[^1]);
                for (int i = 1; i < path.Count; i++) Assert.Contains(path[i], LT_GraphUtility.GetNode(path[i - 1], All).neighbors_);
                Assert.Equal(Distance(t.startNode, t.endNode), t.minMoves);
            }
    }

    /// <summary>An independent count of the fewest moves, by layers of the whole graph.</summary>
    private static int Distance(int a, int b)
    {
        var seen = new HashSet<int> { a };
        var layer = new List<int> { a };
        for (int d = 0; layer.Count > 0; d++)
        {
            if (layer.Contains(b)) return d;
            // seen.Add is true only the first time a state turns up, so it both filters and
            // records. Layer d therefore holds just the states whose shortest way is d moves.
            layer = layer.SelectMany(x => LT_GraphUtility.GetNode(x, All).neighbors_).Where(seen.Add).ToList();
        }
        return -1;
    }

    /// <summary>
    /// Both bounds are included: 1 to 2 gives 108 + 168 = 276 puzzles.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 66)]
    [InlineData(1, 2, 276)]
    [InlineData(0, 8, 1296)]
    [InlineData(3, 3, 216)]
    public void ARangeDrawsOnlyFromItsLists(int min, int max, int count)
    {
        Assert.Equal(count, LT_Puzzles.CountInRange(Tests, min, max));
        var random = new RandomSource(11);
        for (int i = 0; i < 500; i++)
        {
            var t = LT_Puzzles.Draw(Tests, min, max, random)!.Value;
            Assert.InRange(t.minMoves, min, max);
        }
    }

    [Fact]
    public void EveryPuzzleOfARangeIsEquallyLikely()
    {
        var random = new RandomSource(5);
        int draws = 30000, two = 0;
        for (int i = 0; i < draws; i++)
            if (LT_Puzzles.Draw(Tests, 1, 2, random)!.Value.minMoves == 2) two++;
        // The two lists hold 108 and 168 puzzles, so two-move ones should come up 168 / 276, about
        // 0.61 of the time. Choosing a list first and then a puzzle would give 0.5, far outside
        // the margin.
        Assert.InRange(two / (double)draws, 168 / 276.0 - 0.015, 168 / 276.0 + 0.015);
    }

    /// <summary>
    /// Each move over the fewest costs its share of the fewest, cut to a whole number: 4 against 3
    /// gives 66, 9 against 8 gives 87. Twice the fewest or more gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 100)]
    [InlineData(4, 3, 66)]
    [InlineData(5, 3, 33)]
    [InlineData(6, 3, 0)]
    [InlineData(11, 3, 0)]
    [InlineData(1, 0, 0)]   // start on its own target: solved only after a move, worth nothing
    [InlineData(9, 8, 87)]
    public void APuzzleScoresHowCloseItsMovesCameToTheFewest(int moves, int min, int score) =>
        Assert.Equal(score, LT_Puzzles.Score(moves, min));

    /// <summary>
    /// The mean is cut, not rounded up: 166 / 3 gives 55.
    /// </summary>
    [Theory]
    [InlineData(100, 66, 0, 55)]
    [InlineData(100, 50, 0, 50)]
    [InlineData(100, 100, 100, 100)]
    public void TheLevelScoresTheMeanOfItsPuzzles(int a, int b, int c, int mean) => Assert.Equal(mean, LT_Puzzles.Mean(new[] { a, b, c }));

    [Theory]
    [InlineData(2, 3, "<color=#ffffffff>2</color> / 3")]
    [InlineData(3, 3, "<color=#ffffffff>3</color> / 3")]
    [InlineData(4, 3, "<color=#ff0000ff>4</color> / 3")]
    public void TheMoveLabelTurnsRedPastTheFewest(int moves, int min, string text) => Assert.Equal(text, LT_GameManager.MovesLabel(moves, min));

    [Fact]
    public void EveryShippedLevelDrawsFromARangeOfOneToEightMoves()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = LT_LevelLoader.Parse(Resources.Load<TextAsset>("LT_Levels")!.text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30);
        foreach (var r in rows)
        {
            // Starting at 1 keeps out the puzzles that are already solved, which could only score
            // 0.
            Assert.True(1 <= r.min_ && r.min_ <= r.max_ && r.max_ <= 8, $"level {r.code_}: {r.min_}..{r.max_}");
            Assert.True(LT_Puzzles.CountInRange(Tests, r.min_, r.max_) > 0);
        }
        Assert.Equal((1, 1), (rows[0].min_, rows[0].max_));
        Assert.Equal(8, rows[^1].max_);
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].max_ >= rows[i - 1].max_, "levels never get easier");
    }

    /// <summary>
    /// Bounds are first clamped to 0..8, then a maximum below the minimum is raised to it: "5,2"
    /// becomes 5..5, and 99999999999 with 1 becomes 8..8.
    /// </summary>
    [Theory]
    [InlineData("1,-3,12", 0, 8)]
    [InlineData("1,5,2", 5, 5)]          // a range below its start would draw nothing
    [InlineData("1,99999999999,1", 8, 8)]
    public void OutOfRangeRowsAreReportedAndStillDrawAPuzzle(string row, int min, int max)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var level = Assert.Single(LT_LevelLoader.Parse("code,min,max\n" + row));
        Assert.Equal((min, max), (level.min_, level.max_));
        // One matching error is enough, since a row such as "-3,12" breaks the range in both
        // columns.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[LT_LevelLoader] LT_Levels line 2, column"));
        Assert.NotNull(LT_Puzzles.Draw(Tests, level.min_, level.max_, new RandomSource(1)));
    }
}
