using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Shell;

/// <summary>Small helpers for shell tests: an app manager and stub game scenes.</summary>
internal static class ShellFixture
{
    public static BRV_GameManager MakeManager(string name = "BRV_GameManager") =>
        new GameObject(name).AddComponent<BRV_GameManager>();

    /// <summary>Registers an empty scene under a game's scene name.</summary>
    public static void RegisterGameScene(Game game) =>
        SceneManager.Register(GameScenes.SceneOf(game), () => new GameObject(game + "Root"));

    public static void Store(Game game, int level) => PlayerPrefs.SetInt("game" + (int)game, level);

    public static int Stored(Game game) => PlayerPrefs.GetInt("game" + (int)game, -99);
}
