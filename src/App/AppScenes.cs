using Sprout;

namespace Mindsprout;

/// <summary>The app's build list: every scene by name, in build order.</summary>
public static class AppScenes
{
    /// <summary>Registers every scene with the engine (index 0 first).</summary>
    public static void Register()
    {
        SceneManager.AddToBuild(Shell.Boot.BootScenes.SplashScene, Shell.Boot.BootScenes.BuildSplash);
        SceneManager.AddToBuild(Shell.Boot.BootScenes.SystemsScene, Shell.Boot.BootScenes.BuildSystems);
        SceneManager.AddToBuild(Shell.GameScenes.MainMenu, Shell.Menu.MainMenuScene.Build);
        // Each game registers its own scene under its name when it lands.
        SceneManager.AddToBuild(Games.CorrectSide.CS_Scene.Name, Games.CorrectSide.CS_Scene.Build);
        SceneManager.AddToBuild(Games.FindIntruder.FI_Scene.Name, Games.FindIntruder.FI_Scene.Build);
        SceneManager.AddToBuild("Demo", Demo.DemoScene.Build);
        SceneManager.AddToBuild("KitDemo", Demo.KitDemoScene.Build);
        SceneManager.AddToBuild("PopupDemo", Demo.PopupDemo.Build);
        SceneManager.AddToBuild(Demo.HandOffDemo.Name, Demo.HandOffDemo.Build);
    }
}
