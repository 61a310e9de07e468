/*
 * Checks when the ad simulator runs callbacks given to `OnMainAfter` as a headless host advances,
 * and when it reports itself busy. Callbacks run in order of their due time, and those due
 * together in the order they were added.
 */
using Mindsprout.Platform.Ads;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class SimulatorPacingTests
{
    [Fact]
    public void AFarCallbackLetsTheLoopIdleAndStillRunsOnTime()
    {
        using var host = EngineHost.CreateHeadless();
        var sim = AdsSimulator.Current;
        IFrameSystem system = sim;
        int ran = 0;
        double due = Time.realtimeSinceStartupAsDouble + 1;
        sim.OnMainAfter(1f, () => ran++);
        host.Step();
        Assert.False(system.IsBusy);
        // Stops up to 0.02 seconds before the due time: close enough for the simulator to be busy,
        // too early for the callback to have run.
        Assert.True(host.RunUntil(() => Time.realtimeSinceStartupAsDouble >= due - 0.02, 2f));
        Assert.True(system.IsBusy); // awake for the frame it is due
        Assert.Equal(0, ran);
        host.RunFor(0.05f);
        Assert.Equal(1, ran);
        Assert.False(system.IsBusy);
    }

    [Fact]
    public void DueCallbacksRunOnceAndLaterOnesWait()
    {
        using var host = EngineHost.CreateHeadless();
        var sim = AdsSimulator.Current;
        var order = new List<string>();
        sim.OnMainAfter(0.5f, () => order.Add("b"));
        sim.OnMainAfter(0.1f, () => order.Add("a"));
        sim.OnMainAfter(0.1f, () => order.Add("a2"));
        host.RunFor(0.2f);
        Assert.Equal(new[] { "a", "a2" }, order);
        host.RunFor(0.5f);
        Assert.Equal(new[] { "a", "a2", "b" }, order);
    }
}
