using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The tutorial of a first run, and help opened over a level game in the middle of a phase and closed again.</summary>
internal static class HelpOver
{
    /// <summary>
    /// A first run: the tutorial shows over a field with nothing laid (<paramref name="nothingLaid"/>), still so after
    /// <paramref name="seconds"/>; the back key closes it, the flag under <paramref name="tutorialKey"/> is stored and
    /// the level comes to play (<paramref name="waitForPlay"/>).
    /// </summary>
    public static void FirstRun<T>(EngineHost host, GameFrame<T> m, string tutorialKey, Func<bool> nothingLaid, float seconds, Action waitForPlay)
        where T : GameFrame<T>
    {
        Assert.True(m.Tutorial!.activeSelf);
        Assert.True(nothingLaid(), "nothing is laid under the tutorial");
        host.RunFor(seconds);
        Assert.True(m.Tutorial.activeSelf);
        Assert.True(nothingLaid(), "nothing is laid under the tutorial");
        GameSceneHost.Back(host);
        Assert.False(m.Tutorial.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(tutorialKey));
        waitForPlay();
    }

    /// <summary>With the tutorial showing (the first run's, or help opened over play), the back key leaves for the menu at once.</summary>
    public static void BackLeavesOverTheTutorial<T>(EngineHost host, GameFrame<T> m, bool tutorialSeen) where T : GameFrame<T>
    {
        if (tutorialSeen) m.OpenTutorial();
        Assert.True(m.Tutorial!.activeSelf);
        GameSceneHost.Back(host);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
    }

    /// <summary>
    /// Help opened once the end has been reported and held open a while: the scene stays; once it closes the hand-off
    /// goes on, reloads the scene and the stored level is <paramref name="stored"/>.
    /// </summary>
    public static void AfterTheEnd<T>(EngineHost host, GameFrame<T> m, Game game, float seconds, int stored) where T : GameFrame<T>
    {
        Assert.True(VictoryController.Instance!.EndReported);
        m.OpenTutorial();
        host.RunFor(seconds);
        Assert.Equal(GameScenes.SceneOf(game), SceneManager.GetActiveScene().name);
        m.CloseTutorial();
        Assert.True(host.RunUntil(() => GameFrame<T>.Instance != m, 15f));
        Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)game));
    }

    /// <summary>During play with help open, the back key closes help and play goes on in the scene; pressed again, it leaves for the menu.</summary>
    public static void BackClosesItFirst<TSelf, TLevel, TState, TLoader>(EngineHost host, LevelGameManager<TSelf, TLevel, TState, TLoader> m, TState playing)
        where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
        where TLevel : LevelRecord
        where TState : struct, Enum
        where TLoader : LevelLoader<TLevel>, new()
    {
        string scene = SceneManager.GetActiveScene().name;
        m.OpenTutorial();
        GameSceneHost.Back(host);
        Assert.False(m.Tutorial!.activeSelf);
        Assert.Equal(playing, m.inGameStatus_);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        GameSceneHost.Back(host);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
    }

    /// <summary>
    /// Opens help and runs for <paramref name="seconds"/>: the panel shows, the game is paused and reads
    /// <paramref name="tutorialOpened"/>, and neither the clock nor what <paramref name="look"/> reads moves, whatever
    /// <paramref name="whileOpen"/> tries. Help is left open; the look from before it opened is returned.
    /// </summary>
    public static TLook Holds<TSelf, TLevel, TState, TLoader, TLook>(EngineHost host, LevelGameManager<TSelf, TLevel, TState, TLoader> m,
        TState tutorialOpened, Func<TLook> look, float seconds, Action? whileOpen = null)
        where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
        where TLevel : LevelRecord
        where TState : struct, Enum
        where TLoader : LevelLoader<TLevel>, new()
    {
        float used = m.clock_.Elapsed;
        var held = look();
        m.OpenTutorial();
        Assert.True(m.Tutorial!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(tutorialOpened, m.inGameStatus_);
        whileOpen?.Invoke();
        host.RunFor(seconds);
        Assert.Equal(held, look());
        Assert.Equal(used, m.clock_.Elapsed, 2);
        return held;
    }

    /// <summary>Closes help: the panel goes and the game runs again.</summary>
    public static void Close<TSelf, TLevel, TState, TLoader>(LevelGameManager<TSelf, TLevel, TState, TLoader> m)
        where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
        where TLevel : LevelRecord
        where TState : struct, Enum
        where TLoader : LevelLoader<TLevel>, new()
    {
        m.CloseTutorial();
        Assert.False(m.Tutorial!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
