/*
 * Checks that the startup gate raises exactly one of its two events: a pass once the ad manager
 * and the analytics client are both ready, or a timeout. `Gate` creates the component with its
 * wait limits and records what it raises in a list.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class StartupGateTests
{
    private static (MonetizationSystemAwaiter gate, List<string> raised) Gate(float min = 0, float max = 5)
    {
        var gate = new GameObject("Gate").AddComponent<MonetizationSystemAwaiter>();
        gate._minWaitSeconds = min;
        gate._maxWaitSeconds = max;
        var raised = new List<string>();
        gate.OnAllSystemsInitialized.AddListener(() => raised.Add("pass"));
        gate.OnTimeOut.AddListener(() => raised.Add("timeout"));
        return (gate, raised);
    }

    [Fact]
    public void RaisesAllSystemsInitializedOnceBothHavePassed()
    {
        using var rig = new AdsRig();
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        rig.Create();
        var (_, raised) = Gate();
        Assert.True(rig.RunUntil(() => raised.Count > 0, 6));
        // Runs well past the five-second limit, so a timeout raised after the pass would be
        // caught.
        rig.Host.RunFor(10, AdsRig.Dt);
        Assert.Equal(new[] { "pass" }, raised);
        Assert.True(rig.Manager.IsInitialized() && FirebaseManager.Instance!.IsInitialized());
    }

    [Theory]
    [InlineData(0f, 5f, 5f, 6.1f)]
    [InlineData(10f, 5f, 10.9f, 11.3f)]
    public void TimesOutOnceAfterTheLimit(float min, float max, float notBefore, float by)
    {
        using var rig = new AdsRig();
        // The ad manager passes but the analytics client never exists.
        rig.CreateAndPass();
        double t0 = rig.Now;
        var (_, raised) = Gate(min, max);
        rig.RunUntil(() => raised.Count > 0, 20);
        double at = rig.Now - t0;
        Assert.Equal(new[] { "timeout" }, raised);
        // With a minimum of 10 and a maximum of 5, the timeout comes about eleven seconds in: the
        // minimum wait delays even a limit that has already run out.
        Assert.InRange(at, notBefore, by);
        rig.Host.RunFor(5, AdsRig.Dt);
        Assert.Single(raised);
    }
}
