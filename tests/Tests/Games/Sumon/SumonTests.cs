/*
 * Drives the real Sumon scene without a display: a test opens a level through Open, taps tiles
 * with OnClick and reads the manager's state. Where a test needs known sums, Arrange overwrites
 * the tiles and the target of the level already open, so it has to come after Open and before the
 * taps. Time moves only when the host is stepped or run, which is how the tests reach the pill
 * count, the score limits and the scene reload. Clear plays a whole level with SumonSolver and
 * leaves the way of tapping to its caller.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.Sumon;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Sumon;

/// <summary>Sumon's scene on a headless host: taps on tiles, targets, the end pill, help, the back key and the level choice.</summary>
public class SumonTests
{
    /// <summary>
    /// The stored level counts from zero, so 0 opens the level whose code is "1". With the tutorial
    /// unseen, null goes in place of its key.
    /// </summary>
    public static (EngineHost host, SU_GameManager m) Open(int storedLevel, bool tutorialSeen = true) =>
        GameSceneHost.OpenAndRun<SU_GameManager>(Game.Sumon, SU_Scene.Build, storedLevel, tutorialSeen ? "SUTUT" : null, 1.2f);

    /// <summary>
    /// The list is new but holds the live tiles, row after row, so writing to an element changes
    /// the game.
    /// </summary>
    public static List<SU_Number> Tiles(SU_GameManager m) => m.numbers.SelectMany(r => r).ToList();

    /// <summary>Gives the tiles these values (the rest are taken out of play) and sets the target.</summary>
    private static List<SU_Number> Arrange(SU_GameManager m, int target, params int[] values)
    {
        // Expects no more values than the level has tiles: the loop stops at the last tile, while
        // numbersLeft would still count the surplus.
        var tiles = Tiles(m);
        for (int i = 0; i < tiles.Count; i++)
        {
            tiles[i].value = i < values.Length ? values[i] : 0;
            tiles[i].isActive = i < values.Length;
        }
        m.target = target;
        // The count must agree with the active tiles set above, because the end of the level is
        // judged by it.
        m.numbersLeft = values.Length;
        return tiles.Take(values.Length).ToList();
    }

    /// <summary>Clears the level: for each target, the tiles a solver finds, tapped through their own button.</summary>
    internal static void Clear(EngineHost host, SU_GameManager m, Action<SU_Number> tap)
    {
        // The limit of 200 rounds turns a level that stops making progress into a failed assertion
        // below instead of an endless loop.
        for (int round = 0; round < 200 && m.numbersLeft > 0; round++)
        {
            var active = Tiles(m).Where(t => t.isActive).ToList();
            // One tile is enough only when it is the last one; before that the game refuses a lone
            // tile that equals the target, so the solver must find two or more.
            var group = SumonSolver.FindGroup(active.Select(t => t.value).ToList(), m.target, active.Count < 2 ? 1 : 2);
            Assert.NotNull(group);
            // The indices point into the list taken before the taps, so tiles leaving play do not
            // shift them. With positive values no partial sum can reach the target early, so the
            // order of taps does not matter.
            foreach (int i in group!) tap(active[i]);
            host.RunFor(0.1f);
        }
        Assert.Equal(0, m.numbersLeft);
    }

    [Fact]
    public void TheFirstLevelHasItsGridAndATargetMadeOfTheTiles()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var level = m.currentLevel_!;
            Assert.Equal("1", level.code_);
            Assert.Equal(level.Tiles, Tiles(m).Count);
            Assert.All(Tiles(m), t => Assert.InRange(t.value, 1, 9));
            Assert.True(m.isInteractable);
            // Asking for two tiles proves the target can be met by a group the game accepts, not
            // just by a single equal tile.
            Assert.NotNull(SumonSolver.FindGroup(Tiles(m).Select(t => t.value).ToList(), m.target, 2));
            Assert.Equal(m.target.ToString(), m.targetText!.text);
            Assert.True(m.cellSize_ > 0 && m.displayScale_ > 0);
        }
    }

    [Fact]
    public void OverTheTargetClearsTheSelectionAndADeselectedTileLeavesTheSum()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var t = Arrange(m, 10, 6, 5, 3, 4, 2, 8);
            t[0].OnClick();
            t[1].OnClick();   // 6 + 5 > 10: refused
            Assert.Equal(0, m.totalSum);
            Assert.Empty(m.selectedNumbers);
            Assert.All(t, x => Assert.False(x.isSelected));
            Assert.All(t, x => Assert.True(x.isActive));
            // The refusal emptied the selection, so the sum starts afresh: 6, then 9 with the 3,
            // back to 6, then 10 with the 4.
            t[0].OnClick();
            t[2].OnClick();
            t[2].OnClick();   // the same 3 again: out of the sum
            Assert.Equal(6, m.totalSum);
            Assert.False(t[2].isSelected);
            t[3].OnClick();   // 6 + 4
            Assert.Equal(1, m.operationsAmount);
            Assert.False(t[0].isActive);
            Assert.False(t[3].isActive);
            Assert.True(t[2].isActive);
            // Six tiles were arranged and the 6 and the 4 left; the deselected 3 still counts.
            Assert.Equal(4, m.numbersLeft);
            Assert.Equal(0, m.totalSum);
        }
    }

    [Fact]
    public void ASingleTileThatEqualsTheTargetIsRefusedWhileOthersAreLeft()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var t = Arrange(m, 9, 9, 4, 5, 2);
            t[0].OnClick();
            Assert.True(t[0].isActive);
            Assert.False(t[0].isSelected);
            Assert.Equal(0, m.operationsAmount);
            // The refused tile is seen red for a moment, then rests.
            Assert.Equal((true, t[0].refusedColour), (t[0].IsRefused, t[0].card!.color));
            host.RunFor(SU_Number.RefusedTime + 0.1f);
            Assert.Equal((false, t[0].normalColour), (t[0].IsRefused, t[0].card!.color));
            // 4 + 5 makes 9 and leaves the 9 and the 2, so the next target can only be 11.
            t[1].OnClick();
            t[2].OnClick();
            Assert.Equal(1, m.operationsAmount);
            Assert.Equal(2, m.numbersLeft);
            Assert.Equal(11, m.target); // the last two together
        }
    }

    [Fact]
    public void TheLastTileAloneWinsAndThePillCountsUpToTheScore()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var t = Arrange(m, 7, 7);
            // Three targets already made, so the last tile completes the fourth.
            m.operationsAmount = 3;
            host.RunFor(0.5f);
            t[0].OnClick();
            Assert.Equal(0, m.numbersLeft);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.True(VictoryController.Instance.isVictory);
            Assert.True(m.victoryeffect!.activeSelf);
            Assert.Equal(100, m.score_);
            // The fill amount holds the final share at once, while the pill's text climbs to it
            // later.
            Assert.Equal(1f, m.pillFillAmount);
            Assert.True(host.RunUntil(() => m.inGameStatus_ == SU_InGameStatus.EndAnimation, 2f));
            Assert.True(m.endPill!.activeSelf);
            host.RunFor(1f);
            Assert.InRange(int.Parse(m.endPillText!.text.TrimEnd('%')), 10, 30); // 20 % a second
            // At 20 % a second the whole count takes about five seconds, one of which has passed.
            Assert.True(host.RunUntil(() => m.percentageAnimFinished, 6f));
            Assert.Equal("100%", m.endPillText.text);
            Assert.Equal(100, VictoryController.Instance.score);
        }
    }

    /// <summary>
    /// Ten time units for each of four targets give 40 s at full score, then a straight fall to 0
    /// at 80 s: at 50 s, 100 × (80 − 50) / 40 = 75.
    /// </summary>
    [Theory]
    [InlineData(30f, 100)]
    [InlineData(50f, 75)]
    [InlineData(81f, 0)]
    public void TheScoreIsTheTimeRampOverTheTargetsMade(float seconds, int score)
    {
        var (host, m) = Open(0);
        using (host)
        {
            m.currentLevel_!.time_ = 10;
            var t = Arrange(m, 7, 7);
            m.operationsAmount = 3; // the fourth target is the last tile
            // The clock has been running since the level opened, so the time already used is taken
            // off.
            host.RunFor(seconds - m.clock_.Elapsed - 0.03f); // a frame short of it
            t[0].OnClick();
            Assert.Equal(score, m.score_);
        }
    }

    [Fact]
    public void TimeInHelpIsNotCountedAndTilesWaitForHelpToClose()
    {
        var (host, m) = Open(0);
        using (host)
        {
            float before = m.clock_.Elapsed;
            m.OpenTutorial();
            Assert.Equal(SU_InGameStatus.TutorialOpened, m.inGameStatus_);
            // Tiles are arranged while help is open, so the first tap below is refused for the
            // status alone; the same tile is accepted once help closes.
            var t = Arrange(m, 7, 3, 4);
            t[0].OnClick();
            Assert.False(t[0].isSelected);
            host.RunFor(20f);
            m.CloseTutorial();
            Assert.InRange(m.clock_.Elapsed - before, 0f, 0.1f);
            t[0].OnClick();
            Assert.True(t[0].isSelected);
        }
    }

    [Fact]
    public void HelpOpenedWhileThePillCountsHoldsItAndTheEndGoesOn()
    {
        var (host, m) = Open(0);
        using (host)
        {
            Arrange(m, 7, 7)[0].OnClick();
            Assert.True(host.RunUntil(() => m.inGameStatus_ == SU_InGameStatus.EndAnimation, 2f));
            m.PressTutorialButton(); // not in Playing: the layer pair does nothing
            Assert.False(m.IsHelpOpen);
            // Unlike the button, the direct call opens help in this phase too, which lets the test
            // interrupt the count.
            m.OpenTutorial();
            host.RunFor(3f);
            m.CloseTutorial();
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.True(host.RunUntil(() => m.percentageAnimFinished, 8f));
            // A reload creates a new manager, so a changed Instance is the sign that the level was
            // handed on.
            Assert.True(host.RunUntil(() => SU_GameManager.Instance != m, 15f), "the hand-off reloads the scene");
        }
    }

    [Fact]
    public void TheDebugKeyNoLongerTakesTheTiles()
    {
        var (host, m) = Open(0);
        using (host)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Q));
            host.Step();
            // The release comes in a step of its own, so the game has a whole frame with the key
            // down.
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Q));
            host.Step();
            Assert.All(Tiles(m), t => Assert.True(t.isActive));
        }
    }

    /// <summary>
    /// Stored levels count from zero and the last code is 30, so 30 is the first value past the
    /// table.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(95)]
    public void AStoredLevelPastTheTableReplaysTheLastRowAndKeepsTheStoredLevel(int stored)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal("30", m.currentLevel_!.code_);
            Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.Sumon));
            Assert.Equal(64, Tiles(m).Count);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyLeavesForTheMenuEvenOverTheTutorial(bool tutorialSeen)
    {
        // The helper gets the same flag because it has to know whether the tutorial covers the
        // game when the back key is pressed.
        var (host, m) = Open(0, tutorialSeen);
        using (host)
            HelpOver.BackLeavesOverTheTutorial(host, m, tutorialSeen);
    }
}
