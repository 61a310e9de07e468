/*
 * Checks when NetworkManager raises its connected and disconnected events as the simulated
 * reachability of the device changes. Create builds a manager with a given polling period and
 * records its events in order in a list. The tests then change DeviceNetwork.Simulated and advance
 * the host past, or not quite to, the next poll. The host must exist and the starting reachability
 * be set before Create is called.
 */
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public sealed class NetworkManagerTests : IDisposable
{
    /// <summary>
    /// The simulated value is static and would otherwise carry over into later tests.
    /// </summary>
    public void Dispose() => DeviceNetwork.Simulated = null;

    private static (NetworkManager m, List<string> events) Create(float frequency)
    {
        // The period and the listeners are set before the host advances, so an event raised at the
        // start of the manager is recorded as well.
        var m = new GameObject("NetworkManager").AddComponent<NetworkManager>();
        m.checkSecondsFrequency = frequency;
        var events = new List<string>();
        m.OnNetworkConnected.AddListener(() => events.Add("connected"));
        m.OnNetworkDisconnected.AddListener(() => events.Add("disconnected"));
        return (m, events);
    }

    [Fact]
    public void StartingOfflineRaisesNothingAndGoingOnlineRaisesAtTheNextPoll()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        DeviceNetwork.Simulated = NetworkReachability.NotReachable;
        var (m, events) = Create(2f);
        host.RunFor(1f);
        Assert.Empty(events);
        Assert.False(m.IsNetworkReachable());
        DeviceNetwork.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The period is 2 s and the change comes at 1 s. At 1.5 s no poll has seen it yet; the run
        // to 2.5 s crosses the poll at 2 s.
        host.RunFor(0.5f);
        Assert.Empty(events);
        host.RunFor(1f);
        Assert.Equal(new[] { "connected" }, events);
        Assert.True(log.Has("[NetworkManager.CheckNetworkReachability] Changed to: ReachableViaLocalAreaNetwork"));
        Assert.True(m.IsNetworkReachable());
    }

    /// <summary>
    /// The first "connected" comes from starting online, the second from carrier to local network,
    /// although the device was reachable throughout. Each run of 1.1 s is just long enough to
    /// include one poll of the 1 s period.
    /// </summary>
    [Fact]
    public void EveryChangeRaisesItsEventAndCarrierToLocalCountsAsConnectedAgain()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        DeviceNetwork.Simulated = NetworkReachability.ReachableViaCarrierDataNetwork;
        var (m, events) = Create(1f);
        host.Step();
        Assert.True(log.Has("[NetworkManager.Start] Network is reachable."));
        DeviceNetwork.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.RunFor(1.1f);
        DeviceNetwork.Simulated = NetworkReachability.NotReachable;
        host.RunFor(1.1f);
        Assert.Equal(new[] { "connected", "connected", "disconnected" }, events);
        Assert.Equal(NetworkReachability.NotReachable, m.lastNetworkReachability);
        Assert.True(log.Has("[NetworkManager.CheckNetworkReachability] Changed to: NotReachable"));
    }

    [Fact]
    public void WithoutAPollingPeriodTheReachabilityIsReadOnce()
    {
        using var host = EngineHost.CreateHeadless();
        DeviceNetwork.Simulated = NetworkReachability.NotReachable;
        var (m, events) = Create(0f);
        host.Step();
        DeviceNetwork.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.RunFor(10f);
        // IsNetworkReachable answers from the last reading, so it stays false although the
        // simulated network has been reachable for 10 s.
        Assert.Empty(events);
        Assert.False(m.IsNetworkReachable());
    }
}
