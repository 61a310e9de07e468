using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A finger on the app's buttons and the menu's game cards.</summary>
internal static class FromMenu
{
    /// <summary>Taps the centre of an object found by its path.</summary>
    public static void Tap(EngineHost host, string path)
    {
        var go = GameObject.Find(path);
        Assert.True(go != null, path);
        TapAt(host, ((RectTransform)go!.transform).ScreenCenter);
    }

    /// <summary>A quick tap on a screen point: down one frame, up the next.</summary>
    public static void TapAt(EngineHost host, System.Numerics.Vector2 p)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        host.Step(1 / 60f);
    }

    /// <summary>Taps a game's card and waits for its scene.</summary>
    public static void Open(EngineHost host, Game game)
    {
        Tap(host, "MenuCanvas/MainMenu/Games/" + game);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.SceneOf(game), 5f));
    }
}
