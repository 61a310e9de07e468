/*
 * Pins the order of a component's lifecycle calls and the moments at which objects appear, vanish
 * and can be found. Probe components write entries such as "A.Awake" to the static Probe.Journal,
 * which the tests compare between steps of a headless host. Creation, activation and immediate
 * destruction show their effect at once, while Start, Update and a plain Destroy need the host to
 * advance.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Runs before each test case, since xUnit makes a new instance for each. The journal is
    /// shared, and entries left by another test would break the exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    /// <summary>
    /// B carries no Probe, only its child B1 does, so the expected lists have no entries for B.
    /// </summary>
    private static void BuildTwo()
    {
        new GameObject("A").AddComponent<Probe>();
        var b = new GameObject("B");
        new GameObject("B1", b.transform).AddComponent<Probe>();
    }

    [Fact]
    public void AWholeSceneIsAwakeAndEnabledBeforeAnyStartAndStartsBeforeItsFirstUpdate()
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("Two", BuildTwo);
        host.LoadSceneNow("Two");
        // Loading alone brings the whole scene this far; no Start runs until a frame is stepped.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B1.Awake", "B1.OnEnable" }, Probe.Journal);
        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B1.Awake", "B1.OnEnable", "A.Start", "B1.Start", "A.Update", "B1.Update" },
            Probe.Journal);
    }

    [Fact]
    public void AnObjectCreatedDuringAFrameIsAwakeAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var host = EngineHost.CreateHeadless();
        host.Step();
        var p = new GameObject("Late").AddComponent<Probe>();
        // Both calls have run by the time AddComponent returns, without a step.
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable" }, Probe.Journal);
        host.Step();
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update" }, Probe.Journal);
        Assert.Equal(1, p.Updates);
    }

    [Fact]
    public void AnInactiveObjectIsNotAwakeUntilItIsActivated()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Sleeper");
        // Has to come before AddComponent, which would otherwise wake the Probe at once.
        go.SetActive(false);
        go.AddComponent<Probe>();
        host.Step();
        Assert.Empty(Probe.Journal);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Sleeper.Awake", "Sleeper.OnEnable", "Sleeper.Start", "Sleeper.Update" }, Probe.Journal);
        go.SetActive(false);
        // OnDisable runs within SetActive itself, so no step is needed before this check.
        Assert.Equal("Sleeper.OnDisable", Probe.Journal[^1]);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenTheObjectComparesAsNull()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Doomed");
        var p = go.AddComponent<Probe>();
        host.Step();
        EngineObject.Destroy(go);
        Assert.True(go != null, "still there until the frame ends");
        Assert.DoesNotContain("Doomed.OnDestroy", Probe.Journal);
        host.Step();
        // The variable still refers to a C# object; it is the engine's own comparison that makes a
        // destroyed one equal to null.
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("Doomed"));
        // Skips the Awake, OnEnable, Start and Update of the first step. No second Update follows
        // them, so an object destroyed between two frames is gone before the next round of
        // updates.
        Assert.Equal(new[] { "Doomed.OnDisable", "Doomed.OnDestroy" }, Probe.Journal.Skip(4));
    }

    [Fact]
    public void DestroyImmediateRemovesTheObjectAndItsChildrenAtOnce()
    {
        using var host = EngineHost.CreateHeadless();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.transform);
        child.AddComponent<Probe>();
        EngineObject.DestroyImmediate(parent);
        Assert.True(parent == null);
        // The child goes with its parent, and no frame has been stepped.
        Assert.True(child == null);
        Assert.Contains("Child.OnDestroy", Probe.Journal);
        Assert.Null(GameObject.Find("Parent/Child"));
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Keeper");
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(p);
        host.Step();
        Assert.True(p == null);
        Assert.True(go != null);
        // Assert.Null looks at the reference itself, so this must be a real null and not a
        // destroyed component that only compares as one.
        Assert.Null(go.GetComponent<Probe>());
    }

    [Theory]
    [InlineData(0.5f, 0.4f, false)]
    [InlineData(0.5f, 0.6f, true)]
    [InlineData(2f, 1.9f, false)]
    [InlineData(2f, 2.1f, true)]
    public void DestroyWithADelayWaitsThatLongInGameTime(float delay, float after, bool gone)
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Timed");
        host.Step();
        EngineObject.Destroy(go, delay);
        // Each row stops 0.1 s before or after the delay, so that the rounding to whole frames
        // can't decide the result.
        host.RunFor(after, 0.05f);
        Assert.Equal(gone, go == null);
    }

    [Fact]
    public void DestroyWithADelayHoldsWhileTimeIsStopped()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Paused");
        host.Step();
        EngineObject.Destroy(go, 0.2f);
        // With the scale at 0 a full second of running adds no game time, so the 0.2 s delay does
        // not advance. Once the scale is back at 1, a further 0.3 s is enough.
        Time.timeScale = 0;
        host.RunFor(1f);
        Assert.True(go != null);
        Time.timeScale = 1;
        host.RunFor(0.3f);
        Assert.True(go == null);
    }

    [Fact]
    public void FindObjectOfTypeSeesOnlyActiveEnabledComponents()
    {
        using var host = EngineHost.CreateHeadless();
        var off = new GameObject("Off");
        off.AddComponent<Probe>();
        off.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        var on = new GameObject("On").AddComponent<Probe>();
        Assert.Same(on, EngineObject.FindObjectOfType<Probe>());
        // Two Probes exist by now, but the one on Off is inactive and must not be counted.
        Assert.Single(EngineObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void FindByPathFollowsTheHierarchyAndSiblingOrderCanChange()
    {
        using var host = EngineHost.CreateHeadless();
        var root = new GameObject("Root");
        var a = new GameObject("A", root.transform);
        var b = new GameObject("B", root.transform);
        new GameObject("Leaf", b.transform);
        Assert.Same(b.transform.Find("Leaf")!.gameObject, GameObject.Find("Root/B/Leaf"));
        // A bare name also finds an object deep in the hierarchy, and GetPath gives its full path
        // from the root.
        Assert.Equal("Root/B/Leaf", GameObject.Find("Leaf")!.GetPath());
        // Moving B to index 0 pushes A to 1, so the order A, B becomes B, A.
        b.transform.SetSiblingIndex(0);
        Assert.Same(b.transform, root.transform.GetChild(0));
        Assert.Same(a.transform, root.transform.GetChild(1));
    }
}
