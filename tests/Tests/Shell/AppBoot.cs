using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Shell;

/// <summary>The whole app on a headless host, started as a child starts it and waiting on its menu.</summary>
internal static class AppBoot
{
    /// <summary>Starts the app from its splash (the tour already seen) and returns once the menu has settled; options may give a data folder.</summary>
    public static EngineHost ToMenu(EngineOptions? options = null)
    {
        var host = EngineHost.CreateHeadless(options);
        PlayerPrefs.SetInt("OnboardingSeen", 1);
        Desktop.AppScenes.Register();
        host.LoadSceneNow(0);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 30f));
        host.RunFor(0.5f);
        return host;
    }
}
