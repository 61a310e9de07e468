/*
 * Checks what VictoryController does once a game reports its end: it plays a sound, shows a
 * screen, then reloads the scene after a delay in game time. Open registers a small scene, loads
 * it and returns a Stage through which the tests see the controller, its screens and the number of
 * loads. The scene builder refills the Stage at every load, so after a reload its fields point at
 * the new objects. Tests move time with RunFor in frames of 0.25 s, stopping one frame before a
 * deadline and then stepping onto it.
 */
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class HandOffTests
{
    private sealed class Stage
    {
        /// <summary>
        /// Null until the scene builder has run, and replaced by each later load, so don't keep a
        /// copy of these across a reload.
        /// </summary>
        public VictoryController Victory = null!;
        public GameObject Win = null!, Lose = null!, Balloons = null!;
        /// <summary>
        /// Includes the first load made by Open, so tests note the count and compare against it
        /// rather than against a fixed number.
        /// </summary>
        public int Loads;
    }

    /// <summary>A game scene with the hand-off and its three hidden screens; counts the scene's loads.</summary>
    private static Stage Open(EngineHost host, Game game, bool withManager = true)
    {
        var stage = new Stage();
        if (withManager)
        {
            // The game scene is reloaded during the tests, and the audio manager is created only
            // here, so it must be kept across loads.
            EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
            var m = ShellFixture.MakeManager();
            m.currentGame = game;
        }
        SceneManager.Register("Game", () =>
        {
            stage.Victory = new GameObject("VictoryController").AddComponent<VictoryController>();
            stage.Win = Hidden("VictoryScreen");
            stage.Lose = Hidden("DefeatScreen");
            stage.Balloons = Hidden("Balloons");
            stage.Victory.VictoryScreen = stage.Win;
            stage.Victory.DefeatScreen = stage.Lose;
            stage.Victory.zonaGlobos = stage.Balloons;
        });
        // Subscribed before the first load so that this load is counted too.
        SceneManager.sceneLoaded += _ => stage.Loads++;
        host.LoadSceneNow("Game");
        // Brings the stored level into targetLevel, which a win then raises by one. Skipped when
        // the test runs without a manager.
        BRV_GameManager.Instance?.LoadLvlNum();
        host.Step(); // first frame: no time passes
        return stage;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The delays add up from the report at t = 0: the screen comes at 1 + 2 = 3 s and the reload
    /// at 3 + 6 = 9 s.
    /// </summary>
    [Fact]
    public void AWinStoresAtOnceShowsTheScreenAfterTwoMoreSecondsAndReloadsSixSecondsLater()
    {
        using var host = EngineHost.CreateHeadless();
        ShellFixture.Store(Game.TapColors, 4);
        var s = Open(host, Game.TapColors);
        using var log = Debug.Capture();
        s.Victory.LoadVictoryInSeconds(1f);
        Assert.True(log.Has("Victoria"));
        // The sound, the saved level and isVictory are checked before any time runs, so all three
        // must happen inside the call and survive a player who quits during the delay.
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        Assert.Equal(1, sounds.Count("victory"));
        Assert.Equal(5, ShellFixture.Stored(Game.TapColors));
        Assert.True(s.Victory.isVictory);

        // Stops at 2.75 s, one frame before the screen is due.
        host.RunFor(2.75f, 0.25f);
        Assert.False(s.Win.activeSelf);
        host.RunFor(0.25f, 0.25f); // t = 3
        Assert.True(s.Win.activeSelf);
        Assert.True(s.Balloons.activeSelf);
        int loads = s.Loads;
        host.RunFor(5.75f, 0.25f);
        Assert.Equal(loads, s.Loads);
        Assert.Equal(0, log.Count("[VictoryController.Victory] Next level: asking for an interstitial"));
        host.RunFor(0.25f, 0.25f); // t = 9
        Assert.Equal(loads + 1, s.Loads);
        Assert.Equal(1, log.Count("[VictoryController.Victory] Next level: asking for an interstitial"));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(5, BRV_GameManager.Instance!.LoadLvlNum());
    }

    /// <summary>
    /// A defeat has no extra wait before its screen: with a delay of 0.5 s it shows at 0.5 s, and
    /// the retry follows 5 s later at 5.5 s.
    /// </summary>
    [Fact]
    public void ADefeatShowsItsScreenAtOnceAndRetriesFiveSecondsLaterAfterAdaptation()
    {
        using var host = EngineHost.CreateHeadless();
        ShellFixture.Store(Game.WhackAMole, 9);
        var s = Open(host, Game.WhackAMole);
        using var log = Debug.Capture();
        s.Victory.LoadDefeatInSeconds(0.5f);
        Assert.False(s.Victory.isVictory);
        Assert.Equal(1, ((HeadlessBackend)host.Backend).Recorder!.Count("defeat"));
        host.RunFor(0.25f, 0.25f);
        Assert.False(s.Lose.activeSelf);
        host.RunFor(0.25f, 0.25f); // t = 0.5
        Assert.True(s.Lose.activeSelf);
        Assert.False(s.Balloons.activeSelf);
        int loads = s.Loads;
        host.RunFor(4.75f, 0.25f);
        Assert.Equal(loads, s.Loads);
        // The level is cut only with the retry, so it is still 9 here and 9 - 3 = 6 after the
        // reload.
        Assert.Equal(9, ShellFixture.Stored(Game.WhackAMole));
        Assert.Equal(0, log.Count("[VictoryController.Defeat] Retry: asking for an interstitial"));
        host.RunFor(0.25f, 0.25f); // t = 5.5
        Assert.Equal(loads + 1, s.Loads);
        Assert.Equal(1, log.Count("[VictoryController.Defeat] Retry: asking for an interstitial"));
        Assert.Equal(6, ShellFixture.Stored(Game.WhackAMole));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoppedClockHoldsTheHandOff(bool win)
    {
        using var host = EngineHost.CreateHeadless();
        var s = Open(host, Game.Sumon);
        if (win) s.Victory.LoadVictoryInSeconds(0.5f); else s.Victory.LoadDefeatInSeconds(0.5f);
        // The delays run on scaled time, so 30 s with the scale at zero must not use up any of
        // them.
        Time.timeScale = 0f;
        host.RunFor(30f, 0.25f);
        Assert.False(s.Win.activeSelf || s.Lose.activeSelf);
        Time.timeScale = 1f;
        // A win needs 0.5 + 2 = 2.5 s and a defeat 0.5 s; each gets one frame more.
        host.RunFor(win ? 2.75f : 0.75f, 0.25f);
        Assert.True(win ? s.Win.activeSelf : s.Lose.activeSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASecondEndReportInTheSameSceneIsIgnoredAndLogged(bool firstWin, bool secondWin)
    {
        using var host = EngineHost.CreateHeadless();
        ShellFixture.Store(Game.RiskyRoad, 2);
        var s = Open(host, Game.RiskyRoad);
        using var log = Debug.Capture();
        if (firstWin) s.Victory.LoadVictoryInSeconds(1f); else s.Victory.LoadDefeatInSeconds(1f);
        if (secondWin) s.Victory.LoadVictoryInSeconds(1f); else s.Victory.LoadDefeatInSeconds(1f);
        // The first report decides. From level 2, a win stores 3 and the second report adds
        // nothing; a defeat leaves 2 even when a win follows it.
        Assert.Equal(firstWin ? 3 : 2, ShellFixture.Stored(Game.RiskyRoad));
        Assert.Equal(firstWin, s.Victory.isVictory);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("already reported"));
        int loads = s.Loads;
        // Long enough for either ending, 1 + 2 + 6 = 9 s for a win and 1 + 5 = 6 s for a defeat,
        // so a second reload queued by the ignored report would be counted.
        host.RunFor(12f, 0.25f);
        Assert.Equal(loads + 1, s.Loads);
        // The reloaded scene accepts its own end again.
        s.Victory.LoadVictoryInSeconds(1f);
        Assert.Equal(firstWin ? 4 : 3, ShellFixture.Stored(Game.RiskyRoad));
    }

    [Fact]
    public void WithoutTheAppManagerNothingIsStoredButTheSceneStillReloads()
    {
        using var host = EngineHost.CreateHeadless();
        var s = Open(host, Game.TapColors, withManager: false);
        s.Victory.LoadVictoryInSeconds(0f);
        // Stored gives -99 here, where no level has been saved for the game.
        Assert.Equal(-99, ShellFixture.Stored(Game.TapColors));
        int loads = s.Loads;
        // With no delay the reload is due at 0 + 2 + 6 = 8 s, and this runs one frame past it.
        host.RunFor(8.25f, 0.25f);
        Assert.Equal(loads + 1, s.Loads);
    }

    [Fact]
    public void LeavingForTheMenuFlagsOneInterstitial()
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        var s = Open(host, Game.TapColors);
        s.Victory.LoadMainMenu();
        host.Step();
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        // Leaving only raises the flag; the manager's BackToMenuInterstitial is what acts on it
        // and lowers it.
        Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
        // The static instance must be cleared with its scene, or the menu would still reach a
        // controller that is gone.
        Assert.Null(VictoryController.Instance);
    }
}
