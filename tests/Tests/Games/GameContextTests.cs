/*
 * Exercises GameContext on a headless host, building a fresh host for every case so that no scene
 * or object carries over. The menu test puts an app manager and a VictoryController in place as
 * its row asks, takes one way out, steps the host and reads the active scene and the manager's
 * interstitial flag. The remaining tests cover what the context falls back to when the app manager
 * or the text service is absent.
 */
using Mindsprout.Games.Common;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The ways out of a game scene through its context, with and without the app manager and the hand-off.</summary>
public class GameContextTests
{
    [Theory]
    // way out, app manager, hand-off: whether the menu loads and whether it will show an interstitial
    [InlineData("leave", true, true, true, true)]
    [InlineData("leave", true, false, false, false)]     // no hand-off in the scene: the key does nothing
    [InlineData("direct", true, true, true, false)]
    [InlineData("interstitial", true, false, true, true)] // free play: no hand-off, the flag set by the game
    [InlineData("interstitial", false, false, true, false)]
    public void TheWaysToTheMenu(string way, bool app, bool handOff, bool menu, bool flagged)
    {
        using var host = EngineHost.CreateHeadless();
        // The manager must outlive the change of scene, because its flag is read after the menu
        // has loaded.
        var manager = app ? new GameObject("App").AddComponent<BRV_GameManager>() : null;
        SceneManager.AddToBuild("Game", () => { if (handOff) new GameObject("Victory").AddComponent<VictoryController>(); });
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow("Game");
        var context = new GameContext();
        Assert.Equal(app, context.HasAppManager);
        Assert.Equal(handOff, context.HasHandOff);
        if (way == "leave") context.LeaveToMenu();
        else if (way == "direct") context.LoadMenuDirectly();
        else context.LoadMenuWithInterstitial();
        // The way out only requests the load, so the active scene is compared after a step has let
        // it happen.
        host.Step();
        Assert.Equal(menu ? GameScenes.MainMenu : "Game", SceneManager.GetActiveScene().name);
        Assert.Equal(flagged, manager != null && manager.m_showInterstitial);
    }

    [Fact]
    public void WithoutTheAppManagerTheStoredLevelIsZeroAndTheSharedRandomSourceIsUsed()
    {
        using var host = EngineHost.CreateHeadless();
        var context = new GameContext();
        Assert.Equal(0, context.LoadLevelNumber());
        Assert.Same(Rand.Source, context.Random);
        var seeded = new RandomSource(4);
        context.Random = seeded;
        Assert.Same(seeded, context.Random);
    }

    [Theory]
    [InlineData(true, "red", "Red")]
    [InlineData(true, "no_such_code", "no_such_code Key Not Found")]
    [InlineData(false, "red", "red Key Not Found")]
    public void ATextIsTranslatedThroughTheContext(bool service, string code, string expected)
    {
        // An unknown code and a missing text service give the same fallback: the code followed by
        // "Key Not Found".
        using var host = EngineHost.CreateHeadless();
        if (service) Nimbari.Localization.Create().SetLanguage(SystemLanguage.English);
        Assert.Equal(expected, new GameContext().GetText(code));
    }

    [Fact]
    public void TheLanguageIsTheChildsOnceTheTextServiceRuns()
    {
        using var host = EngineHost.CreateHeadless();
        var context = new GameContext();
        Assert.Equal(SystemLanguage.English, context.Language);
        // The preference is stored before the service is created. The context made earlier then
        // answers Spanish, so it looks the language up on each read instead of fixing it when
        // constructed.
        PlayerPrefs.SetInt(Nimbari.Localization.PP_Language, (int)SystemLanguage.Spanish);
        Nimbari.Localization.Create();
        Assert.Equal(SystemLanguage.Spanish, context.Language);
        Assert.Equal("Cómo se juega", context.GetText("HOW_TO_PLAY"));
    }
}
