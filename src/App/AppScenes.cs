using Sprout;

namespace Mindsprout;

/// <summary>The app's build list: every scene by name, in build order.</summary>
public static class AppScenes
{
    /// <summary>Registers every scene with the engine (index 0 first).</summary>
    public static void Register()
    {
        SceneManager.AddToBuild("Demo", Demo.DemoScene.Build);
        SceneManager.AddToBuild("KitDemo", Demo.KitDemoScene.Build);
        SceneManager.AddToBuild("PopupDemo", Demo.PopupDemo.Build);
    }
}
