using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.WhackAMole;
using Mindsprout.Platform.Ads;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A game played from the menu and minimised: its clock, its timers and the music wait for the child to come back.</summary>
public sealed class MinimizedGameTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-minimised-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static HeadlessBackend Window(EngineHost host) => (HeadlessBackend)host.Backend;

    /// <summary>What the game shows of its time: a level's clock, or the moles up and down in their holes.</summary>
    private static Func<string> Watch(EngineHost host, Game game)
    {
        switch (game)
        {
            case Game.CorrectSide:
                var cs = CS_GameManager.Instance!;
                Assert.True(host.RunUntil(() => cs.inGameStatus_ == CS_InGameStatus.Playing, 5f));
                Assert.True(cs.levelTime_ > 0, "the level has a time limit");
                return () => $"{cs.clock_.Remaining:0.000}";
            case Game.WhackAMole:
                var wh = WH_GameManager.Instance!;
                Assert.True(host.RunUntil(() => wh.holes.Any(h => h.touchable), 10f), "a mole or a stump came up");
                return () => string.Join(' ', wh.holes.Select(h => $"{h.touchable}/{h.canBeUsed}"));
            default: throw new ArgumentException(game.ToString());
        }
    }

    [Theory]
    [InlineData(Game.CorrectSide)]   // a level game's clock
    [InlineData(Game.WhackAMole)]    // an arcade game's timers
    public void WhileMinimisedTheGameAndItsMusicWaitAndThenGoOnWhereTheyWere(Game game)
    {
        using var host = MenuRun.Boot();
        var rec = Window(host).Recorder!;
        MenuRun.OpenFromMenu(host, game);
        var shown = Watch(host, game);
        var music = AudioManager.Instance!.activeMusicJuke!;
        Assert.True(music.isPlaying);

        Window(host).IsMinimized = true;
        host.Step();
        string before = shown();
        float at = music.time;
        host.RunFor(30f);
        host.Step(300f); // the system may stop a minimised program for a while
        Assert.Equal(before, shown());
        Assert.Equal(at, music.time);
        Assert.All(rec.Playing, s => Assert.True(s.Paused, s.ToString()));
        Assert.False(VictoryController.Instance!.EndReported);

        Window(host).IsMinimized = false;
        host.Step();
        Assert.Equal(before, shown());
        Assert.Equal(0f, Time.deltaTime);
        Assert.Contains(rec.Playing, s => !s.Paused);
        // Coming back from the background brings the app-open ad, which holds the game until it is closed.
        Assert.True(AdsSimulator.Current.CloseFullScreenAd());
        host.RunFor(3f);
        Assert.NotEqual(before, shown());
        Assert.True(music.time > at);
    }

    [Theory]
    // The splash waits on game time, so it waits for the window; the services start on the real clock, time-outs
    // included, so once they have begun the start-up reaches the menu behind the minimised window.
    [InlineData(false, "Splash")]   // minimised from the first frame
    [InlineData(true, "MainMenu")]  // minimised once the services begin to start
    public void AWindowMinimisedDuringTheStartUpNeverHoldsItForGood(bool duringServices, string sceneWhileAway)
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt("OnboardingSeen", 1);
        Desktop.AppScenes.Register();
        host.LoadSceneNow(0);
        if (duringServices) Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Systems", 30f));
        Window(host).IsMinimized = true;
        host.RunFor(60f);
        Assert.Equal(sceneWhileAway, SceneManager.GetActiveScene().name);
        Window(host).IsMinimized = false;
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 30f));
    }

    [Fact]
    public void ClosingTheWindowWhileMinimisedInAGameSavesEverything()
    {
        var host = MenuRun.Boot(new EngineOptions { PrefsDir = _dir });
        MenuRun.OpenFromMenu(host, Game.CorrectSide);
        host.RunFor(2f);
        Window(host).IsMinimized = true;
        host.Step();
        host.RunFor(120f);
        PlayerPrefs.SetString("Set while minimised", "kept");
        Window(host).CloseRequested = true;
        Assert.Equal(0, host.Run());
        host.Dispose();

        var saved = new PrefsStore(Path.Combine(_dir, "prefs.json"));
        Assert.Equal("kept", saved.GetString("Set while minimised"));
        Assert.Equal(1, saved.GetInt("OnboardingSeen"));
        Assert.Equal(1, saved.GetInt(RemoteConfigPopupsManager.PP_SESSION_COUNT));
        // The session's time stops when the window goes to the background, as a phone's does.
        Assert.InRange(saved.GetFloat(RemoteConfigPopupsManager.PP_SESSION_SECONDS), 1f, 100f);
    }
}
