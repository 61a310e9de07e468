/*
 * Exercises the odd-figure-out game at several depths: static rules and the table parser called
 * directly, the panel builder fed hand-made levels, and whole levels played in a headless scene.
 * Open prepares the stored preferences and the scene, then hands back the host with the live
 * manager; the caller must dispose that host. Playing tests tap by calling PressElement on shapes
 * read through Cells, then run host time past the pause between panels. An answer brings a new
 * panel, so the shapes have to be read again after it.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class FindIntruderTests
{
    /// <summary>
    /// storedLevel is a zero-based row index. The preferences and the current game are set before
    /// the scene loads because the manager picks its row, and whether the tutorial opens, while
    /// starting. The 1.2 seconds run at the end carry it past its opening, so callers receive a
    /// panel that is already dealt and takes taps.
    /// </summary>
    private static (EngineHost host, FI_GameManager m) Open(int storedLevel)
    {
        var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt("PP_FINDTUt", 1);
        PlayerPrefs.SetInt("game" + (int)Game.FindIntruder, storedLevel);
        var app = new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>();
        app.currentGame = Game.FindIntruder;
        SceneManager.AddToBuild(GameScenes.SceneOf(Game.FindIntruder), FI_Scene.Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(Game.FindIntruder));
        host.RunFor(1.2f);
        return (host, FI_GameManager.Instance!);
    }

    /// <summary>
    /// Takes a snapshot of the panel's children in order, empty cells included. It goes stale once
    /// an answered panel is replaced.
    /// </summary>
    private static List<FI_Shape> Cells(FI_GameManager m)
    {
        var list = new List<FI_Shape>();
        for (int i = 0; i < m.panel_!.childCount; i++) list.Add(m.panel_.GetChild(i).GetComponent<FI_Shape>()!);
        return list;
    }

    [Fact]
    public void TheTutorialHandPressesTheFigureWithoutATwin()
    {
        using var host = EngineHost.CreateHeadless();
        var card = FirstRun.TutorialCard(host, Game.FindIntruder, "PP_FINDTUt", FI_Scene.Build);
        var example = card.Find("Example")!;
        var hand = (RectTransform)card.Find("Hand")!;
        var figures = new List<(RectTransform tile, Sprite? sprite, Color colour)>();
        // Children of the example without a Figure image are skipped, so only real figures enter
        // the comparison below.
        for (int i = 0; i < example.childCount; i++)
        {
            var tile = (RectTransform)example.GetChild(i);
            var figure = tile.Find("Figure")?.GetComponent<Sprout.UI.Image>();
            if (figure != null) figures.Add((tile, figure.sprite, figure.color));
        }
        // A figure counts itself, so a count of 1 means that no other tile has both its sprite and
        // its colour. Sharing only one of the two does not make a twin.
        var lonely = figures.Where(f => figures.Count(g => g.sprite == f.sprite && g.colour == f.colour) == 1).ToList();
        var answer = Assert.Single(lonely).tile;
        // The hand's first stop is its press: the fingertip (its pivot) is inside the tile of the answer.
        Assert.True(answer.ScreenRect.Contains(new System.Numerics.Vector2(hand.position.X, hand.position.Y)),
            $"the hand presses at {hand.position}, the answer is at {answer.ScreenRect}");
        Assert.NotNull(answer.GetComponent<Sprout.Animation>()); // and it is the tile that pulses
    }

    [Fact]
    public void EveryShippedRowIsPlayable()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = FI_LevelLoader.Parse(Resources.Load<TextAsset>("FI_Levels")!.text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        // Each group and the unique figure needs a picture and colour pair of its own, which is
        // why the row check below compares Groups + 1 with this product.
        int pairs = GameShapes.Count * FI_Scene.Palette.Length;
        Assert.True(rows.Count >= 30);
        foreach (var r in rows)
        {
            Assert.True(r.group_2 >= 0 && r.group_3 >= 0 && r.group_4 >= 0);
            Assert.True(r.Groups >= 1, $"level {r.code_}: nothing to compare the unique figure with");
            Assert.True(r.Groups + 1 <= pairs, $"level {r.code_}: more figures than picture × colour pairs");
            Assert.True(r.FigureCells <= FI_GameManager.PanelCells, $"level {r.code_}: {r.FigureCells} figures on 24 cells");
            Assert.True(r.gameAmount_ >= 1 && r.time_ > 0, $"level {r.code_}");
        }
        // The ends of the table fix the difficulty curve: a still, nearly empty first panel and a
        // moving, nearly full last one.
        Assert.False(rows[0].movement_);
        Assert.True(rows[0].FigureCells <= 6);
        Assert.True(rows[^1].FigureCells >= 20 && rows[^1].movement_);
    }

    /// <summary>
    /// The figure counts add up as 10 × 2 + 1 × 3 + 1 unique = 24, which fills the panel, and 2 × 2
    /// + 3 + 4 + 1 = 12, which leaves 12 of the 24 cells empty.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 24, 0)]
    [InlineData(2, 1, 1, 12, 12)]
    public void APanelHoldsItsGroupsTheUniqueFigureAndEmptyCells(int g2, int g3, int g4, int figures, int empty)
    {
        var (host, m) = Open(0);
        using (host)
        {
            var level = new FI_Level("x", g2, g3, g4, 20, true, 5, LevelStatus.Locked, 0);
            var cells = m.BuildCells(level);
            Assert.Equal(figures + empty, cells.Count);
            Assert.Equal(empty, cells.Count(c => c.isEmpty_));
            Assert.Equal(1, cells.Count(c => c.isCorrectAnswer_));
            // One pair is used for each group plus one for the unique figure: 12 in the first
            // case, 5 in the second.
            Assert.Equal(g2 + g3 + g4 + 1, m.usedProperties_.Count);
            var unique = cells.Single(c => c.isCorrectAnswer_);
            Assert.Equal(1, cells.Count(c => !c.isEmpty_ && c.SameFigure(unique)));
            // Grouping by shape and colour recovers the groups from the shuffled or unshuffled
            // cells alike. The sizes are sorted because the expected list runs from twos through
            // threes to fours.
            var sizes = cells.Where(c => !c.isEmpty_ && !c.isCorrectAnswer_)
                .GroupBy(c => (c.shape_, c.color_)).Select(g => g.Count()).OrderBy(n => n).ToList();
            var expected = Enumerable.Repeat(2, g2).Concat(Enumerable.Repeat(3, g3)).Concat(Enumerable.Repeat(4, g4)).ToList();
            Assert.Equal(expected, sizes);
            // Members of a group spin alike.
            foreach (var g in cells.Where(c => !c.isEmpty_).GroupBy(c => (c.shape_, c.color_)))
                Assert.Single(g.Select(c => (c.movement_, c.movementSpeed_)).Distinct());
        }
    }

    /// <summary>
    /// Each group count is limited on its own, and the expected values equal the 23 cells beside
    /// the unique figure divided by the group size: 23 / 2 = 11, 23 / 3 = 7, 23 / 4 = 5. Negative
    /// counts become 0, while the number of panels never drops below 1.
    /// </summary>
    [Theory]
    [InlineData("1,2147483647,0,0,30,0,3", 11, 0, 0, 3)]                 // once grew the panel without end
    [InlineData("1,2,2147483647,2147483647,30,0,3", 2, 7, 5, 3)]        // the group count overflowed
    [InlineData("1,-5,-1,-2147483648,-3,0,0", 0, 0, 0, 1)]
    [InlineData("1,3,0,0,30,0,99999999999999", 3, 0, 0, FI_LevelLoader.MaxPanels)]
    public void OutOfRangeRowsAreReportedAndStillBuildABoundedPanel(string row, int g2, int g3, int g4, int panels)
    {
        var (host, m) = Open(0);
        using (host)
        {
            using var log = Debug.Capture();
            var level = Assert.Single(FI_LevelLoader.Parse("code,group_2,group_3,group_4,time,movement,gameAmount\n" + row));
            Assert.Equal((g2, g3, g4, panels), (level.group_2, level.group_3, level.group_4, level.gameAmount_));
            Assert.InRange(level.time_, 0, FI_LevelLoader.MaxSeconds);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[FI_LevelLoader] FI_Levels line 2, column"));
            var cells = m.BuildCells(level);
            // Limits on single columns do not limit their sum: 2, 7 and 5 groups need 4 + 21 + 20
            // = 45 cells before the unique figure. The panel then grows past its usual 24 cells,
            // so the larger number is expected.
            Assert.Equal(Math.Max(FI_GameManager.PanelCells, level.FigureCells), cells.Count);
            Assert.Single(cells, c => c.isCorrectAnswer_);
        }
    }

    [Fact]
    public void TooFewPairsLogAndBuildWhatCanBeDrawn()
    {
        var (host, m) = Open(0);
        using (host)
        {
            // Two shapes in two colours leave four pairs, while the level below asks for eleven
            // groups and a unique figure, twelve in all. The unique figure must still get one of
            // the four.
            m.shapeSprites_ = new[] { m.shapeSprites_[0], m.shapeSprites_[1] };
            m.AllColors_ = new[] { m.AllColors_[0], m.AllColors_[1] };
            using var log = Debug.Capture();
            var cells = m.BuildCells(new FI_Level("big", 10, 1, 0, 20, false, 5, LevelStatus.Locked, 0));
            Assert.True(log.Contains("only 4 can be drawn"));
            Assert.Equal(4, m.usedProperties_.Count);
            Assert.Equal(1, cells.Count(c => c.isCorrectAnswer_));
            Assert.Equal(4, m.usedProperties_.Select(p => (p.shape_, p.color_)).Distinct().Count());
        }
    }

    /// <summary>
    /// Rows are indexed from 0, so a stored level equal to the row count is the first one past the
    /// table.
    /// </summary>
    [Theory]
    [InlineData(32)]   // the row count
    [InlineData(80)]
    public void StoredLevelsPastTheTablePlayTheBuiltRow(int stored)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            var l = m.currentLevel_!;
            Assert.Equal("0", l.code_);
            Assert.Equal(0, m.lvlNumber);
            Assert.Equal((10, 1, 0, 20, true, 5), (l.group_2, l.group_3, l.group_4, l.time_, l.movement_, l.gameAmount_));
            Assert.Equal(24, m.panel_!.childCount);
            // Read after Open has already run 1.2 seconds, so levelTime_ holds the row's full time
            // here, not a remainder.
            Assert.Equal(20, m.levelTime_);
        }
    }

    /// <summary>
    /// Exactly half still wins: 2 errors of 4 pass, and 2 of 5 lie under 2.5, but 3 of 5 lie over
    /// it.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(5, 3, false)]
    [InlineData(4, 2, true)]
    public void WrongTapsUpToHalfThePanelsWin(int panels, int errors, bool won) => Assert.Equal(won, FI_GameManager.IsWin(panels, errors));

    /// <summary>
    /// The cases fit hits minus errors as a percentage of the panels: (4 - 1) / 5 gives 60, (2 - 1)
    /// / 3 gives 33 without its fraction, and a negative result ends at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 1, 60)]
    [InlineData(3, 2, 1, 33)]
    [InlineData(3, 0, 3, 0)]
    public void TheScoreCountsHitsAndErrors(int panels, int hits, int errors, int score) =>
        Assert.Equal(score, LevelScore.HitAndError(panels, hits, errors));

    [Fact]
    public void EmptyCellsAndTapsOutsidePlayDoNothingAndTheBlockerHoldsASecondTap()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var cells = Cells(m);
            // Relies on the first shipped row leaving cells empty, since First throws when nothing
            // matches.
            cells.First(c => c.isEmptyElement_).PressElement();
            Assert.Equal(0, m.hits_ + m.errors_);
            // The status is set by hand, without opening the tutorial, to show that the status
            // alone makes a correct tap count for nothing.
            m.inGameStatus_ = FI_InGameStatus.TutorialOpened;
            cells.First(c => c.isCorrectAnswer_).PressElement();
            Assert.Equal(0, m.hits_);
            m.inGameStatus_ = FI_InGameStatus.Playing;
            cells.First(c => c.isCorrectAnswer_).PressElement();
            Assert.Equal(1, m.hits_);
            Assert.True(m.blocker!.activeSelf);
            // 1.1 seconds outlast the pause after an answer; by then the blocker is off and the
            // next panel, number 2, is up.
            host.RunFor(1.1f);
            Assert.False(m.blocker.activeSelf);
            Assert.Equal(2, m.sequenceIndex_);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelEndsAfterItsPanels(bool right)
    {
        var (host, m) = Open(0);
        using (host)
        {
            int panels = m.currentLevel_!.gameAmount_;
            for (int i = 0; i < panels; i++)
            {
                // The shapes are fetched anew on each pass because the previous answer replaced
                // the panel.
                var cells = Cells(m);
                var cell = right ? cells.First(c => c.isCorrectAnswer_) : cells.First(c => !c.isCorrectAnswer_ && !c.isEmptyElement_);
                cell.PressElement();
                host.RunFor(1.1f);
            }
            Assert.Equal(FI_InGameStatus.EndAnimation, m.inGameStatus_);
            // All hits give the full score and all errors give zero, so the two cases cover both
            // ends of the scale as well as both outcomes.
            Assert.Equal(right ? "100/100" : "0/100", m.scoreText_!.text);
            Assert.Matches(@"^\d\d:\d\d$", m.finalTimeText_!.text);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(right, VictoryController.Instance.isVictory);
            Assert.Equal(right, m.VictoryEffect!.activeSelf);
        }
    }

    [Fact]
    public void TheDotsFollowThePanelsAndGiveWayToTheResultsAtTheEnd()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var p = m.progress_!;
            int panels = m.currentLevel_!.gameAmount_;
            Assert.True(p.gameObject.activeInHierarchy);
            Assert.False(p.results_!.activeSelf);
            // Only active dots are counted, because dots_ may hold more of them than this level
            // has panels.
            Assert.Equal(panels, p.dots_.Count(d => d.gameObject.activeSelf));
            Assert.Equal(FI_Progress.Current, p.dots_[0].color);
            Cells(m).First(c => c.isCorrectAnswer_).PressElement();
            // Checked without running any host time: the tap itself colours its dot and moves the
            // current mark to the next one.
            Assert.Equal(FI_Progress.Right, p.dots_[0].color);
            Assert.Equal(FI_Progress.Current, p.dots_[1].color);
            host.RunFor(1.1f);
            Cells(m).First(c => !c.isCorrectAnswer_ && !c.isEmptyElement_).PressElement();
            Assert.Equal(FI_Progress.Wrong, p.dots_[1].color);
            // The first two panels were answered above, so the loop starts at 2. Time runs before
            // each tap to let the next panel arrive.
            for (int i = 2; i < panels; i++)
            {
                host.RunFor(1.1f);
                Cells(m).First(c => c.isCorrectAnswer_).PressElement();
            }
            host.RunFor(1.1f);
            Assert.False(p.gameObject.activeSelf);
            Assert.True(p.results_.activeSelf);
        }
    }
}
