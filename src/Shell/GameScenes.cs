using Sprout;

namespace Mindsprout.Shell;

/// <summary>The scene each game is played in, by name, as its registry row gives it.</summary>
public static class GameScenes
{
    /// <summary>The menu scene every game returns to.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The scene name of a game; empty for a game without a registry row.</summary>
    public static string SceneOf(Game game) => GameRegistry.Find(game)?.Scene ?? "";

    /// <summary>The game's scene is in the running build; a game without one is "Coming soon!" on the menu.</summary>
    public static bool IsInBuild(Game game) => SceneManager.HasScene(SceneOf(game));
}
