using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A game's scene on a headless host, opened as the menu opens it, and the back key pressed on it.</summary>
internal static class GameSceneHost
{
    /// <summary>
    /// A host with the game's scene loaded (its first frame not yet run) and the app manager on that game; the stored
    /// level is set, and the tutorial flag when <paramref name="tutorialKey"/> is given; <paramref name="options"/>
    /// give the host another resources folder or data folder.
    /// </summary>
    public static EngineHost Open(Game game, Action build, int storedLevel, string? tutorialKey, EngineOptions? options = null)
    {
        var host = EngineHost.CreateHeadless(options);
        if (tutorialKey != null) PlayerPrefs.SetInt(tutorialKey, 1);
        PlayerPrefs.SetInt("game" + (int)game, storedLevel);
        new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>().currentGame = game;
        SceneManager.AddToBuild(GameScenes.SceneOf(game), build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(game));
        return host;
    }

    /// <summary>One press of the back key, down and up again.</summary>
    public static void Back(EngineHost host)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Escape));
        host.Step();
    }

    /// <summary>A finger down at one screen point, moved in even steps to another (held there a frame), and lifted unless told not to.</summary>
    public static void Drag(EngineHost host, System.Numerics.Vector2 from, System.Numerics.Vector2 to, bool lift = true, int steps = 16)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        host.Step(1 / 60f);
        for (int i = 1; i <= steps; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, System.Numerics.Vector2.Lerp(from, to, i / (float)steps)));
            host.Step(1 / 60f);
        }
        host.Step(1 / 60f);
        if (!lift) return;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        host.Step(1 / 60f);
    }
}
