using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The whole app on a headless host, driven by taps as a child plays it: boot, the menu, a game, its end.</summary>
internal static class MenuRun
{
    /// <summary>Boots the app (onboarding seen) and waits on the menu; options may give a data folder.</summary>
    public static EngineHost Boot(EngineOptions? options = null) => Tests.Shell.AppBoot.ToMenu(options);

    /// <summary>A finger down and up on the centre of the object at the path.</summary>
    public static void Tap(EngineHost host, string path)
    {
        var go = GameObject.Find(path);
        Assert.True(go != null, path);
        TapAt(host, ((RectTransform)go!.transform).ScreenCenter);
    }

    /// <summary>A finger down and up on a screen point.</summary>
    public static void TapAt(EngineHost host, Vector2 p)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        host.Step(1 / 60f);
    }

    /// <summary>Opens the game's card; on this first run its tutorial shows, and its play button opens the level.</summary>
    public static void OpenFromMenu(EngineHost host, Game game)
    {
        Tap(host, "MenuCanvas/MainMenu/Games/" + game);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.SceneOf(game), 5f));
        host.RunFor(0.5f);
        Tap(host, "TutorialCanvas/Tutorial/Card/PlayButton");
        host.RunFor(1f);
    }

    /// <summary>The end was handed off, and the game's scene comes back once the hand-off is done.</summary>
    public static void WaitForHandOffAndReload(EngineHost host, Game game, Func<bool> reloaded)
    {
        Assert.True(VictoryController.Instance!.EndReported);
        Assert.True(host.RunUntil(reloaded, 20f));
        Assert.Equal(GameScenes.SceneOf(game), SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The level ended as won or lost, the hand-off brought the game's scene back with a new manager (<paramref name="ready"/>
    /// of it, where given), and the stored level moved on after a win only.
    /// </summary>
    public static void EndsAndReloads<T>(EngineHost host, Game game, T played, bool won, Func<T, bool>? ready = null) where T : GameFrame<T>
    {
        Assert.Equal(won, VictoryController.Instance!.isVictory);
        WaitForHandOffAndReload(host, game, () => GameFrame<T>.Instance is { } now && now != played && (ready == null || ready(now)));
        Assert.Equal(won ? 1 : 0, PlayerPrefs.GetInt("game" + (int)game));
    }

    /// <summary>The game's home button leads back to the menu, and the game's stored level is still the first.</summary>
    public static void HomeKeepsTheFirstLevel(EngineHost host, Game game)
    {
        Tap(host, "GameCanvas/Game/TopBar/HomeButton");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)game));
    }
}
