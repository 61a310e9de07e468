using Sprout;

namespace Mindsprout.Demo;

/// <summary>The demo scenes of the engine kit, added after the app's own scenes in the developer build.</summary>
public static class DemoScenes
{
    /// <summary>Registers every demo scene by name.</summary>
    public static void Register()
    {
        SceneManager.AddToBuild("Demo", DemoScene.Build);
        SceneManager.AddToBuild("KitDemo", KitDemoScene.Build);
        SceneManager.AddToBuild("PopupDemo", PopupDemo.Build);
        SceneManager.AddToBuild(HandOffDemo.Name, HandOffDemo.Build);
        SceneManager.AddToBuild(StuckFrameDemo.Name, StuckFrameDemo.Build);
    }
}
