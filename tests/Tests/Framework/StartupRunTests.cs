/*
 * Boots the app without a window from scene 0, waits up to 5 seconds for FirebaseManager to report
 * itself initialized, then loads that scene again to count the managers.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class StartupRunTests
{
    [Fact]
    public void TheAppsFirstSceneBringsUpTheManagersOnceAndTheAnalyticsClientPasses()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        Desktop.AppScenes.Register();
        host.LoadSceneNow(0);
        Assert.True(host.RunUntil(() => FirebaseManager.Instance != null && FirebaseManager.Instance.IsInitialized(), 5f));
        Assert.True(log.Has("[FirebaseManager.Initialize]: PASS"));
        // The second load is the real test of "once": a repeated first scene must not leave a
        // second manager behind.
        host.LoadSceneNow(0);
        host.Step();
        Assert.Single(EngineObject.FindObjectsOfType<FirebaseManager>());
        Assert.Single(EngineObject.FindObjectsOfType<EventManager>());
        Assert.Contains(Mindsprout.Platform.ServiceSession.Current.Journal.Entries, e => e.Kind == "consent");
    }
}
