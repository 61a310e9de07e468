using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Desktop;

/// <summary>The app's build list: every scene by name, in build order.</summary>
public static class AppScenes
{
    /// <summary>Installs the app's games into the shell and registers every scene with the engine (index 0 first).</summary>
    public static void Register()
    {
        GameRegistry.Install(Games.GameList.Rows);
        SceneManager.AddToBuild(Shell.Boot.BootScenes.SplashScene, Shell.Boot.BootScenes.BuildSplash);
        SceneManager.AddToBuild(Shell.Boot.BootScenes.SystemsScene, Shell.Boot.BootScenes.BuildSystems);
        SceneManager.AddToBuild(GameScenes.MainMenu, Shell.Menu.MainMenuScene.Build);
        GameRegistry.AddScenes();
        SceneManager.AddToBuild(Nimbari.CrossPromo.Utilities._DefaultCrossPromoStoreSceneName, Nimbari.CrossPromo.CrossPromoStoreScene.Build);
    }
}
