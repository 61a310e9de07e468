/*
 * Runs the shared level flow inside a headless engine with simulated time. All tests but the last
 * open a scene through ZZ_Scene.Open, which takes the stored level index, whether the tutorial was
 * seen, and optionally changed settings or another level table. They then act on the manager as
 * buttons, keys or the fade would, let frames pass with Step or RunFor, and read the manager's
 * state. The order matters: a level opens only once time has run, so a check made before the first
 * step sees the level selector. Expected codes rest on a default table of three rows, "1" to "3",
 * counted from index 0.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Mindsprout.Tests.Games.ZZ;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The level-game library's flow and switches, driven through the fake game ZZ.</summary>
public class LevelPatternFlowTests
{
    /// <summary>
    /// Queues a single Escape press and runs one frame, because queued input is only handled while
    /// the host steps.
    /// </summary>
    private static void Back(EngineHost host)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
    }

    [Fact]
    public void FirstRunShowsOnlyTheTutorialAndClosingItStoresTheFlagAndOpensTheLevel()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: false);
        using (host)
        {
            // A whole second is enough for a level to open when nothing holds it, so a layer still
            // at LevelSelector shows the tutorial is blocking it. The first-run tutorial is
            // visible yet does not count as open help.
            host.RunFor(1f);
            Assert.True(m.Tutorial!.activeSelf);
            Assert.False(m.IsHelpOpen);
            Assert.Equal(LevelLayer.LevelSelector, m.activeLayer_);
            Back(host);
            host.RunFor(0.5f);
            Assert.Equal(ZZ_Scene.Name, SceneManager.GetActiveScene().name); // the back key does nothing yet
            m.CloseTutorial();
            // The flag is read before another frame runs, so CloseTutorial itself has to store it.
            // Opening the level may take the frames that follow.
            Assert.Equal(1, PlayerPrefs.GetInt("PP_ZZ"));
            host.RunFor(1f);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.True(m.Game!.activeSelf);
            Assert.Equal(1, m.builds);
        }
    }

    /// <summary>
    /// Stored index 1 opens the second row, code "2", either way. Only the first frame tells the
    /// two settings apart: through the fade the selector is still active behind a visible fade, at
    /// once the game layer is already there.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevelOpensThroughTheFadeOrAtOnce(bool throughFade)
    {
        var (host, m) = ZZ_Scene.Open(1, tutorialSeen: true, ZZ_GameManager.Defaults with { OpenThroughFade = throughFade });
        using (host)
        {
            host.Step();
            Assert.Equal(throughFade ? LevelLayer.LevelSelector : LevelLayer.Game, m.activeLayer_);
            Assert.Equal(throughFade, m.FadeInOut!.activeSelf);
            host.RunFor(1f);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.Equal("2", m.currentLevel_!.code_);
            Assert.False(m.FadeInOut.activeSelf);
        }
    }

    /// <summary>
    /// Index 2 is still in the table and keeps its Locked status. Index 3 equals the row count, so
    /// the level is built by rule, with the index as its code and status Unlocked. Both give code
    /// "3", so only the status shows which path was taken.
    /// </summary>
    [Theory]
    [InlineData(2, "3", LevelStatus.Locked)]     // the last row
    [InlineData(3, "3", LevelStatus.Unlocked)]   // equal to the row count: built past the table
    [InlineData(7, "7", LevelStatus.Unlocked)]
    public void StoredLevelsAtOrPastTheEndUseTheRulePastTheTable(int stored, string code, LevelStatus status)
    {
        var (host, m) = ZZ_Scene.Open(stored, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            Assert.Equal(code, m.currentLevel_!.code_);
            Assert.Equal(status, m.currentLevel_.status_);
        }
    }

    [Fact]
    public void ARandomRowFromAnIndexOnComesFromTheTablesEndAndNoneWhenTheTableIsShorter()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true);
        using (host)
        {
            // A fixed seed makes the thirty draws the same on every run, so finding both codes
            // does not depend on luck.
            m.Context.Random = new RandomSource(3);
            var codes = Enumerable.Range(0, 30).Select(_ => m.RandomRow(1)!.code_).ToHashSet();
            Assert.Equal(new HashSet<string> { "2", "3" }, codes);
            // From index 2 only the last row is left, so the draw has one possible result. Index 3
            // equals the row count and -1 lies before the table, and both give null instead of
            // throwing.
            Assert.Equal("3", m.RandomRow(2)!.code_);
            Assert.Null(m.RandomRow(3));
            Assert.Null(m.RandomRow(-1));
        }
    }

    [Fact]
    public void ALevelThatCannotBeWonInItsTimeIsReportedWhenItOpens()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, table: "code,items,secs\n1,10,0.5\n");
        using (host)
        {
            // The capture must start before the first step, since that is the frame in which the
            // level loads and the error is logged. The table asks for 10 items in half a second.
            using var log = Debug.Capture();
            host.Step();
            Assert.True(log.Has(LogLevel.Error, "[ZZ_GameManager.LoadGame] Level 1 cannot be won in its time"));
        }
    }

    [Theory]
    // timer, help counted, seconds played before help, in help, after: what the clock shows
    [InlineData(TimerForm.Remaining, false, 5f, 8f, 2f, 23f)]   // 30 s limit, 7 s used
    [InlineData(TimerForm.Elapsed, false, 5f, 8f, 2f, 7f)]
    [InlineData(TimerForm.Elapsed, true, 5f, 8f, 2f, 15f)]      // help counts, once
    public void TheClockCountsHelpOnlyWhereTheGameSaysSo(TimerForm timer, bool countsHelp, float before, float help, float after, float shown)
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { Timer = timer, CountsHelpTime = countsHelp });
        using (host)
        {
            // Waits until the clock really runs, so the time spent opening the level is not taken
            // out of the seconds played.
            Assert.True(host.RunUntil(() => m.runGameTimer_, 2f));
            host.RunFor(before);
            m.OpenTutorial();
            host.RunFor(help);
            m.CloseTutorial();
            host.RunFor(after);
            // Compared to one decimal place, so small rounding in the summed frame times does not
            // fail the test.
            Assert.Equal(shown, timer == TimerForm.Remaining ? m.clock_.Remaining : m.clock_.Elapsed, 1);
        }
    }

    [Theory]
    [InlineData(TimerForm.Remaining, true)]
    [InlineData(TimerForm.Elapsed, false)]
    [InlineData(TimerForm.None, false)]
    public void OnlyTheRemainingTimeClockEndsTheLevel(TimerForm timer, bool ends)
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { Timer = timer });
        using (host)
        {
            host.RunFor(1f);
            // Two of the three items are answered correctly, so a level ended by time scores 2 /
            // 3, cut to 66. With the other clocks the level goes on and the score stays 0, because
            // it is set only at the end.
            m.Answer(true);
            m.Answer(true);
            // 31 s passes the 30 s limit whatever was used up before, so a Remaining clock must
            // have run out and shows "00:00".
            host.RunFor(31f); // 3 items × 10 s
            Assert.Equal(ends, m.EndReported);
            Assert.Equal(ends ? ZZ_InGameStatus.EndAnimation : ZZ_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal(ends ? 66 : 0, m.score_);
            Assert.Equal(ends, VictoryController.Instance!.EndReported);
            Assert.Equal(timer == TimerForm.Remaining ? "00:00" : "", m.timeText!.text);
        }
    }

    [Fact]
    public void AVisibleCountdownCountsThreeTwoOneThenPlayStartsAndHelpHoldsIt()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { VisibleCountdown = true });
        using (host)
        {
            Assert.True(host.RunUntil(() => m.activeLayer_ == LevelLayer.Game, 2f));
            var label = m.CountdownTimer_!.transform.Find("Text")!.GetComponent<Sprout.UI.Text>()!;
            host.Step();
            Assert.Equal(ZZ_InGameStatus.Countdown, m.inGameStatus_);
            Assert.Equal("3", label.text);
            // Nothing is built while the countdown runs. The single build is expected only when
            // play starts.
            Assert.Equal(0, m.builds);
            // After 1.2 s of three about 1.8 s are left, shown rounded up as "2". The 5 s of help
            // would use that up if the countdown were not held. Two more seconds then pass through
            // "1" and on to play.
            host.RunFor(1.2f);
            Assert.Equal("2", label.text);
            m.OpenTutorial();
            host.RunFor(5f);
            m.CloseTutorial();
            host.Step();
            Assert.Equal("2", label.text);
            Assert.Equal(ZZ_InGameStatus.Countdown, m.inGameStatus_);
            host.RunFor(1f);
            Assert.Equal("1", label.text);
            host.RunFor(1f);
            Assert.Equal(ZZ_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal(1, m.builds);
            Assert.False(m.CountdownTimer_.activeSelf);
        }
    }

    /// <summary>
    /// Opening the level is build 1, so a restart or a next level ends at 2, while closing leaves
    /// it at 1. NextLevel from index 2 finds no further row: the code stays "3", the selector
    /// returns, and the game object and clock are off.
    /// </summary>
    [Theory]
    // fade action, level opened first (stored), expected code, layer, builds after, game shown, clock running
    [InlineData(LevelAction.RestartLevel, 0, "1", LevelLayer.Game, 2, true, true)]
    [InlineData(LevelAction.NextLevel, 0, "2", LevelLayer.Game, 2, true, true)]
    [InlineData(LevelAction.NextLevel, 2, "3", LevelLayer.LevelSelector, 1, false, false)]   // after the last row the level closes
    [InlineData(LevelAction.CloseLevel, 0, "1", LevelLayer.LevelSelector, 1, false, false)]
    public void FadeActionsChangeTheLevelBehindTheFade(LevelAction action, int stored, string code, LevelLayer layer, int builds, bool shown, bool clock)
    {
        var (host, m) = ZZ_Scene.Open(stored, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            // The action takes effect behind the fade, so the checks wait a second, by which time
            // the fade has also hidden itself.
            m.FadeToChangeLayer(action);
            host.RunFor(1f);
            Assert.Equal(code, m.currentLevel_!.code_);
            Assert.Equal(layer, m.activeLayer_);
            Assert.Equal(builds, m.builds);
            Assert.Equal(shown, m.Game!.activeSelf);
            Assert.Equal(clock, m.runGameTimer_);
            Assert.False(m.FadeInOut!.activeSelf);
        }
    }

    [Theory]
    // where: "selector" before the level opens, "play", "slide" (not playing); whether the help button acts
    [InlineData("selector", true, LevelLayer.LevelSelector)]
    [InlineData("play", true, LevelLayer.Game)]
    [InlineData("slide", false, LevelLayer.Game)]
    public void TheLayerPairOpensHelpBeforeTheLevelAndDuringPlayOnly(string where, bool opens, LevelLayer after)
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true);
        using (host)
        {
            // For "selector" no frame is run here, so the button is pressed before the level has
            // opened.
            if (where != "selector") host.RunFor(1f);
            if (where == "slide") m.Slide();
            m.PressTutorialButton();
            Assert.Equal(opens, m.IsHelpOpen);
            Assert.Equal(opens ? LevelLayer.Tutorial : after, m.activeLayer_);
            // Closing goes back to the layer that was active before help. In the "slide" case help
            // never opened, and the same press must leave the layer as it is.
            m.PressCloseTutorialButton();
            Assert.False(m.IsHelpOpen);
            Assert.False(m.Tutorial!.activeSelf);
            Assert.Equal(after, m.activeLayer_);
            // Help opened from the selector must not cancel the level's opening: once time runs
            // again the game layer still arrives.
            host.RunFor(1.5f);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
        }
    }

    [Theory]
    // back-key form, situation, what follows: "nothing", "menu" (straight, no interstitial flag),
    // "menu+ad" (through the hand-off, which flags one), "closed" (the tutorial or help closes, play goes on)
    [InlineData(BackKeyForm.Layer, "first", "nothing")]
    [InlineData(BackKeyForm.Layer, "play", "menu")]
    [InlineData(BackKeyForm.Layer, "help", "menu")]          // help over the game layer: the key still leaves
    [InlineData(BackKeyForm.Layer, "layer-help", "closed")]
    [InlineData(BackKeyForm.TutorialAware, "first", "closed")]
    [InlineData(BackKeyForm.TutorialAware, "play", "menu+ad")]
    [InlineData(BackKeyForm.TutorialAware, "help", "closed")]
    [InlineData(BackKeyForm.TutorialAware, "layer-help", "closed")]
    [InlineData(BackKeyForm.Menu, "first", "menu+ad")]
    [InlineData(BackKeyForm.Menu, "play", "menu+ad")]
    [InlineData(BackKeyForm.Menu, "help", "menu+ad")]
    [InlineData(BackKeyForm.None, "first", "nothing")]
    [InlineData(BackKeyForm.None, "play", "nothing")]
    [InlineData(BackKeyForm.None, "help", "nothing")]
    public void TheBackKeyFollowsTheGamesForm(BackKeyForm form, string situation, string outcome)
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: situation != "first", ZZ_GameManager.Defaults with { BackKey = form });
        using (host)
        {
            host.RunFor(1f);
            // OpenTutorial shows help but leaves Game as the active layer, while the tutorial
            // button also switches the layer to Tutorial. That is why the Layer form leaves for
            // the menu in "help" but closes the screen in "layer-help".
            if (situation == "help") m.OpenTutorial();
            if (situation == "layer-help") m.PressTutorialButton();
            Back(host);
            // One more frame lets a scene change asked for by the key finish before the active
            // scene's name is read.
            host.Step();
            bool inMenu = SceneManager.GetActiveScene().name == GameScenes.MainMenu;
            Assert.Equal(outcome.StartsWith("menu", StringComparison.Ordinal), inMenu);
            Assert.Equal(outcome == "menu+ad", BRV_GameManager.Instance!.m_showInterstitial);
            // Open help stops time, so the scale is 0 only where the key left help open. The
            // first-run tutorial does not stop time, and going to the menu from help must set the
            // scale back to 1.
            bool helpLeftOpen = outcome == "nothing" && situation.EndsWith("help", StringComparison.Ordinal);
            Assert.Equal(helpLeftOpen ? 0f : 1f, Time.timeScale);
            if (inMenu) return;
            bool open = situation == "first" || situation.EndsWith("help", StringComparison.Ordinal);
            Assert.Equal(outcome == "nothing" && open, m.Tutorial!.activeSelf);
            if (outcome != "closed") return;
            Assert.False(m.IsHelpOpen);
            host.RunFor(1f);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.Equal(ZZ_InGameStatus.Playing, m.inGameStatus_);
        }
    }

    [Fact]
    public void TheScreensOverTheWorldAreTheGameLayerTheTutorialTheFadeAndTheHandOff()
    {
        using var host = EngineHost.CreateHeadless();
        // A bare manager without a scene, so the objects checked below come from AddScreens alone.
        var m = new GameObject("Manager").AddComponent<ZZ_GameManager>();
        RectTransform? filled = null;
        m.AddScreens<ZZ_FadeFunctions>(game => filled = game, canvas => new GameObject("Tutorial", canvas, ui: true));
        Assert.Same(GameObject.Find("GameCanvas/Game"), m.Game);
        Assert.Same(m.Game!.transform, filled);
        Assert.Same(GameObject.Find("TutorialCanvas/Tutorial"), m.Tutorial);
        Assert.Equal(("FadeCanvas", "FadeInOut"), (m.FadeInOut!.transform.parent!.name, m.FadeInOut.name));
        Assert.False(m.FadeInOut.activeSelf);
        Assert.NotNull(m.FadeInOut.GetComponent<ZZ_FadeFunctions>());
        Assert.NotNull(VictoryController.Instance);
        // A canvas with a higher sorting order is drawn later, so the tutorial covers the game and
        // the fade covers both.
        int Order(string canvas) => GameObject.Find(canvas)!.GetComponent<Sprout.UI.Canvas>()!.sortingOrder;
        Assert.True(Order("GameCanvas") < Order("TutorialCanvas") && Order("TutorialCanvas") < Order("FadeCanvas"));
    }
}
