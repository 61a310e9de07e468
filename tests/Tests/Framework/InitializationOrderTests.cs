/*
 * Checks the component that starts systems once their dependencies have passed or a time budget
 * has run out. An entry names a target, its budget in seconds and its dependencies. Order puts the
 * entries on a new component, and stepping the host sets them going side by side. The tests pass
 * the dependencies by hand and read the start times from the target's StartedAt.
 */
using Nimbari;
using Sprout;
using Entry = Nimbari.InitializableSystemInitializationOrder.SystemInitializationDependencies;

namespace Mindsprout.Tests.Framework;

public class InitializationOrderTests
{
    /// <summary>
    /// The entries are added before the host runs a frame, because the component acts on them from
    /// its first frame.
    /// </summary>
    private static InitializableSystemInitializationOrder Order(params Entry[] entries)
    {
        var order = new GameObject("Order").AddComponent<InitializableSystemInitializationOrder>();
        order._parallelInitializations.AddRange(entries);
        return order;
    }

    /// <summary>
    /// The budget belongs to the entry and not to a dependency: three that never pass still cost 10
    /// s together, not 30 s.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NeverPassingDependenciesShareOneBudget(int dependencyCount)
    {
        using var host = EngineHost.CreateHeadless();
        var target = TestSystem.Create("Target");
        var deps = new InitializableSystem[dependencyCount];
        for (int i = 0; i < deps.Length; i++) deps[i] = TestSystem.Create("Dep" + i);
        Order(new Entry(target, 10f, deps));
        host.RunFor(9.9f);
        Assert.Empty(target.StartedAt);
        host.RunFor(1.5f);
        var at = Assert.Single(target.StartedAt);
        // Started at the first one-second check at or after 10 s, whatever the number of dependencies.
        Assert.InRange(at, 10.0, 10.2);
    }

    [Fact]
    public void StartsSoonAfterTheDependenciesPass()
    {
        using var host = EngineHost.CreateHeadless();
        var a = TestSystem.Create("A");
        var b = TestSystem.Create("B");
        var target = TestSystem.Create("Target");
        Order(new Entry(target, 30f, a, b));
        host.RunFor(2.5f);
        a.StartInitialization(); a.Pass();
        host.RunFor(1f);
        Assert.Empty(target.StartedAt);
        b.StartInitialization(); b.Pass();
        host.RunFor(1.1f);
        var at = Assert.Single(target.StartedAt);
        // The last dependency passes at about 3.5 s and checks come one second apart, so the start
        // falls by about 4.5 s; the rest is slack for frame lengths.
        Assert.InRange(at, 3.5, 4.7);
    }

    [Fact]
    public void EntryWithoutDependenciesStartsOnTheOrdersFirstFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var plain = TestSystem.Create("Plain");
        var waiting = TestSystem.Create("Waiting");
        var dep = TestSystem.Create("Dep");
        // The entry that has to wait is listed first on purpose: it must not hold up the one after
        // it.
        Order(new Entry(waiting, 5f, dep), new Entry(plain, 5f));
        host.Step();
        Assert.Single(plain.StartedAt);
        Assert.Empty(waiting.StartedAt);
    }

    /// <summary>
    /// The system's own first-frame start and the order's start are independent, and neither checks
    /// for the other, so both happen within a single step.
    /// </summary>
    [Fact]
    public void SystemStartingOnItsFirstFrameAndListedIsStartedTwice()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var s = TestSystem.Create("S", startOnFirstFrame: true);
        Order(new Entry(s, 1f));
        host.Step();
        Assert.Equal(2, s.StartedAt.Count);
        Assert.Equal(2, log.Count("[TestSystem.StartInitialization]"));
    }
}
