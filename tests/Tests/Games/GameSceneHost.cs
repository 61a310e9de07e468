using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>A game's scene on a headless host, opened as the menu opens it, the back key pressed and a finger drawn on it.</summary>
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

    /// <summary>The game's scene opened as <see cref="Open"/> opens it, with its manager and its random source seeded (the first frame not yet run).</summary>
    public static (EngineHost host, T m) OpenSeeded<T>(Game game, Action build, int storedLevel, string? tutorialKey, int seed) where T : GameFrame<T>
    {
        var host = Open(game, build, storedLevel, tutorialKey);
        var m = GameFrame<T>.Instance!;
        m.Context.Random = new RandomSource(seed);
        return (host, m);
    }

    /// <summary>The game's scene opened as <see cref="Open"/> opens it (its random source seeded when a seed is given) and run for a while, with its manager.</summary>
    public static (EngineHost host, T m) OpenAndRun<T>(Game game, Action build, int storedLevel, string? tutorialKey, float seconds, int? seed = null)
        where T : GameFrame<T>
    {
        var host = Open(game, build, storedLevel, tutorialKey);
        var m = GameFrame<T>.Instance!;
        if (seed is int s) m.Context.Random = new RandomSource(s);
        host.RunFor(seconds);
        return (host, m);
    }

    /// <summary>
    /// A level game opened seeded; a table given as text (named <paramref name="tableName"/>) replaces the shipped one,
    /// <paramref name="beforeFirstFrame"/> sets what else the test needs, and the first frame runs.
    /// </summary>
    public static (EngineHost host, TSelf m) OpenLevelGame<TSelf, TLevel, TState, TLoader>(Game game, Action build, int storedLevel,
        string? tutorialKey, int seed, string tableName, string? table, Action<TSelf>? beforeFirstFrame = null)
        where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
        where TLevel : LevelRecord
        where TState : struct, Enum
        where TLoader : LevelLoader<TLevel>, new()
    {
        var (host, m) = OpenSeeded<TSelf>(game, build, storedLevel, tutorialKey, seed);
        if (table != null) m.levelLoader_!.LoadLevels(new TextAsset(tableName, table));
        beforeFirstFrame?.Invoke(m);
        host.Step();
        return (host, m);
    }

    /// <summary>One press of the back key, down and up again.</summary>
    public static void Back(EngineHost host)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Escape));
        host.Step();
    }

    /// <summary>The back key during play leaves for the menu at once, with no interstitial asked for and game time running.</summary>
    public static void BackLeavesWithoutAnInterstitial(EngineHost host)
    {
        Back(host);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.False(BRV_GameManager.Instance!.m_showInterstitial);
        Assert.Equal(1f, Time.timeScale);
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

    /// <summary>
    /// A finger down on the first of <paramref name="count"/> points, moved through the others a frame each, and lifted
    /// on the last unless told not to; each point is read when the finger gets there.
    /// </summary>
    public static void Stroke(EngineHost host, int count, Func<int, System.Numerics.Vector2> point, bool lift = true)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, point(0)));
        host.Step(1 / 60f);
        for (int i = 1; i < count; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, point(i)));
            host.Step(1 / 60f);
        }
        if (!lift) return;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, point(count - 1)));
        host.Step(1 / 60f);
    }
}
