/*
 * Checks what reaches the analytics and attribution services: the start of SingularManager, the
 * uninstall token, and the events for low memory, ANRs and a lost connection. Services supplies a
 * headless host, simulated services and a journal of what was sent. Each test adds the component
 * under test, triggers it, lets the host run where time matters, and reads the journal through
 * Sent or by kind. Since the events land in the journal, a test can tell which service got them
 * and how often.
 */
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class AttributionTests
{
    /// <summary>
    /// Turns off the manager's own start while the scene is being built, so the test decides when
    /// StartInitialization runs and can arrange the token or the outcome first.
    /// </summary>
    private static SingularManager AddSingular(Services s)
    {
        SingularManager m = null!;
        Build.Scene(() =>
        {
            m = new GameObject("SingularManager").AddComponent<SingularManager>();
            m._initializeOnStart = false;
        });
        return m;
    }

    [Theory]
    [InlineData(true, InitializationStatus.PASS)]
    [InlineData(false, InitializationStatus.FAIL)]
    public void PassesOrFailsAtTheCheckByWhetherTheClientStarted(bool starts, InitializationStatus expected)
    {
        using var s = new Services();
        s.Sim.AttributionInitializes = starts;
        var m = AddSingular(s);
        m.StartInitialization();
        // The result stays pending at 4.9 seconds and is settled at 5.1, so the check falls at
        // about five seconds, for success and failure alike.
        s.Host.RunFor(4.9f);
        Assert.Equal(InitializationStatus.PENDING, m.initializationStatus);
        s.Host.RunFor(0.2f);
        Assert.Equal(expected, m.initializationStatus);
        // The version is set as a global property even when the client fails to start.
        Assert.Equal(Application.version, AttributionClient.Instance.GlobalProperties["version"]);
    }

    [Fact]
    public void TheTokenArrivingLaterIsRegisteredAsADigestOnly()
    {
        using var s = new Services();
        var m = AddSingular(s);
        // Firebase has been started but has no token yet, so the manager has to subscribe.
        // RunUntil then allows up to three seconds for the token to arrive.
        s.Firebase.StartInitialization();
        m.StartInitialization();
        Assert.True(m.WaitsForToken);
        Assert.True(s.Host.RunUntil(() => s.Firebase.deviceToken.Length > 0, 3f));
        Assert.False(m.WaitsForToken);
        var reg = Assert.Single(s.Journal, e => e.Kind == "uninstall_token");
        Assert.Equal(ServiceJournal.Redact(s.Firebase.deviceToken), reg.Get("token"));
        // Guards against a redaction that leaves the raw token readable inside the journal's text.
        Assert.DoesNotContain(s.Firebase.deviceToken, reg.Get("token"));
    }

    [Fact]
    public void AKnownTokenIsRegisteredAtOnceWithoutSubscribing()
    {
        using var s = new Services();
        s.Firebase.StartInitialization();
        // The token is awaited before the manager exists, the reverse of the test above, so there
        // is nothing left to wait for.
        Assert.True(s.Host.RunUntil(() => s.Firebase.deviceToken.Length > 0, 3f));
        var m = AddSingular(s);
        m.StartInitialization();
        Assert.False(m.WaitsForToken);
        Assert.Single(s.Journal, e => e.Kind == "uninstall_token");
    }

    /// <summary>
    /// Megabytes are divided by 1024 and rounded to whole gigabytes, with halves going to the even
    /// number: 3584 is 3.5 and gives 4, 2560 is 2.5 and gives 2, 1536 is 1.5 and gives 2. Rounding
    /// halves up would break the 2560 case.
    /// </summary>
    [Theory]
    [InlineData(3584, "4")]
    [InlineData(2560, "2")]
    [InlineData(6000, "6")]
    [InlineData(1536, "2")]
    public void LowMemorySendsMemoryModelAndActionOnce(int megabytes, string gigabytes)
    {
        var platform = new DesktopPlatform(launchUrls: false) { MemoryMB = megabytes, ModelName = "TestBook 14" };
        using var s = new Services(platform);
        new GameObject("Device").AddComponent<OnLowMemoryEventSender>();
        s.Host.Step();
        DeviceMemory.RaiseLowMemory();
        // The second notice must add nothing, as Single accepts exactly one event.
        DeviceMemory.RaiseLowMemory();
        var sent = Assert.Single(s.Sent("Analytics", "low_memory"));
        // Compares the keys as a sequence, so their order counts as well as their names.
        Assert.Equal(new[] { "memory", "model", "action" }, sent.Data.Select(kv => kv.Key));
        Assert.Equal(new[] { gigabytes, "TestBook 14", "none" }, sent.Data.Select(kv => kv.Value));
        Assert.Single(s.Sent("Attribution", "low_memory"));
    }

    [Fact]
    public void TheDebugKeyRaisesTheLowMemoryNotice()
    {
        using var s = new Services();
        Build.Scene(() =>
        {
            var go = new GameObject("Device");
            go.AddComponent<OnLowMemoryEventSender>();
            go.AddComponent<LowMemoryDebugKey>();
        });
        s.Host.Step();
        // The key press waits in the queue until the next step, where the debug key raises the
        // notice and the sender on the same object reports it.
        s.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, System.Numerics.Vector2.Zero, KeyCode.F9));
        s.Host.Step();
        Assert.Single(s.Sent("Analytics", "low_memory"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void AnrSendsTheCount(int count)
    {
        using var s = new Services();
        var sender = new GameObject("Anr").AddComponent<OnANREventSender>();
        sender.OnANRDetected(count);
        Assert.Equal(count.ToString(), Assert.Single(s.Sent("Analytics", "ANR")).Get("count"));
        Assert.Equal(count.ToString(), Assert.Single(s.Sent("Attribution", "ANR")).Get("count"));
    }

    [Fact]
    public void LostConnectionGoesToAnalyticsOnly()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        // The network starts out connected and a step runs before it is cut, so the manager sees a
        // change from connected to disconnected.
        DeviceNetwork.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        var go = new GameObject("Net");
        var network = go.AddComponent<NetworkManager>();
        network.checkSecondsFrequency = 1f;
        var sender = go.AddComponent<NetworkDisconnectionEventSender>();
        network.OnNetworkDisconnected.AddListener(sender.OnConnectionLost);
        s.Host.Step();
        DeviceNetwork.Simulated = NetworkReachability.NotReachable;
        // With a check every second, 1.2 seconds holds one check after the cut, enough for the
        // single event expected.
        s.Host.RunFor(1.2f);
        Assert.Single(s.Sent("Analytics", "no_internet_connection"));
        Assert.Empty(s.Sent("Attribution", "no_internet_connection"));
        Assert.True(log.Has("[NetworkDisconnectionEventSender] Event sent: 'no_internet_connection'"));
    }
}
