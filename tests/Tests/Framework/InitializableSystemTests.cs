/*
 * Checks the base behaviour of singletons and of systems that initialize over time. A system goes
 * from NONE to PENDING when started, then to a pass or to FAIL, and with the retry flag a failure
 * starts it again at once or after a delay. TestSystem lets a test call Pass and Fail by hand and
 * records its starts in StartedAt. The wait coroutines are either stepped by hand or run on a
 * Waiter while the host advances time.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class InitializableSystemTests
{
    [Fact]
    public void FirstLiveObjectIsTheInstanceAndADestroyedOneMakesRoomForTheNext()
    {
        using var host = EngineHost.CreateHeadless();
        Assert.Null(TestSingleton.Instance);
        var first = new GameObject("A").AddComponent<TestSingleton>();
        var second = new GameObject("B").AddComponent<TestSingleton>();
        Assert.Same(first, TestSingleton.Instance);
        Assert.True(second.isActiveAndEnabled); // the later one keeps working

        EngineObject.DestroyImmediate(first.gameObject);
        // The second object is still alive but does not move up into the free place; the next one
        // created, the third, takes it.
        Assert.Null(TestSingleton.Instance);
        var third = new GameObject("C").AddComponent<TestSingleton>();
        Assert.Same(third, TestSingleton.Instance);
    }

    [Fact]
    public void StartPassFailAndRetryWriteTheirLines()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var s = TestSystem.Create("S");
        s._retryInitializationOnFail = true;
        s.StartInitialization();
        Assert.Equal(InitializationStatus.PENDING, s.initializationStatus);
        Assert.True(log.Has(LogLevel.Info, "[TestSystem.StartInitialization]"));

        s.Fail(); // delay -1: restarts inside the failing call
        Assert.True(log.Has(LogLevel.Error, "[TestSystem.Initialize]: FAIL"));
        Assert.True(log.Has(LogLevel.Info, "[TestSystem.Initialize]: RETRY"));
        // One start from the test and one from the retry. As the restart happens inside Fail, the
        // status is already PENDING again when the call returns.
        Assert.Equal(2, s.StartedAt.Count);
        Assert.Equal(InitializationStatus.PENDING, s.initializationStatus);

        // A second Pass is not filtered out: the line is written and the pass counted both times.
        s.Pass();
        s.Pass();
        Assert.Equal(2, log.Count("[TestSystem.Initialize]: PASS"));
        Assert.Equal(2, s.Passes);
        Assert.True(s.IsInitialized());
    }

    /// <summary>
    /// A failure counts only while the system is pending. The retry flag is on, so a failure that
    /// was accepted would show up as a restart, a log line or a changed status.
    /// </summary>
    [Theory]
    [InlineData(false)] // never started
    [InlineData(true)]  // already passed
    public void LateFailureIsIgnoredSilently(bool passFirst)
    {
        using var host = EngineHost.CreateHeadless();
        var s = TestSystem.Create("S");
        s._retryInitializationOnFail = true;
        if (passFirst) { s.StartInitialization(); s.Pass(); }
        var before = s.initializationStatus;
        // Capture begins after the optional start and pass, so their lines cannot make the log
        // non-empty.
        using var log = Debug.Capture();
        s.Fail();
        Assert.Equal(before, s.initializationStatus);
        Assert.Empty(log.Entries);
        Assert.Equal(0, s.Fails);
    }

    [Fact]
    public void RetryWaitsItsDelayInGameTime()
    {
        using var host = EngineHost.CreateHeadless();
        var s = TestSystem.Create("S");
        s._retryInitializationOnFail = true;
        s._initializationRetryDelay = 2f;
        host.Step();
        s.StartInitialization();
        s.Fail();
        Assert.Equal(InitializationStatus.FAIL, s.initializationStatus);
        Time.timeScale = 0.5f; // 2 s of game time now take 4 s of real time
        // RunFor counts real time: 3.8 s at half speed is 1.9 s of game time, just short of the
        // delay of 2 s. The next 0.4 s brings it to 2.1 s and the retry runs.
        host.RunFor(3.8f);
        Assert.Single(s.StartedAt);
        host.RunFor(0.4f);
        Assert.Equal(2, s.StartedAt.Count);
        Assert.Equal(InitializationStatus.PENDING, s.initializationStatus);
    }

    [Fact]
    public void StartsOnItsFirstFrameOnlyWhenSetTo()
    {
        using var host = EngineHost.CreateHeadless();
        var on = TestSystem.Create("On", startOnFirstFrame: true);
        var off = TestSystem.Create("Off");
        // Creating the system is not enough; the start waits for the first frame.
        Assert.Empty(on.StartedAt);
        host.Step();
        Assert.Single(on.StartedAt);
        Assert.Empty(off.StartedAt);
        Assert.Equal(InitializationStatus.NONE, off.initializationStatus);
    }

    [Theory]
    [InlineData(true, 10f)]  // already passed: ends at the first check
    [InlineData(false, 0f)]  // no time allowed: ends at the first check too
    public void WaitEndsAtOnceWhenPassedOrOutOfTime(bool passed, float maxTime)
    {
        using var host = EngineHost.CreateHeadless();
        var s = TestSystem.Create("S");
        if (passed) { s.StartInitialization(); s.Pass(); }
        var wait = s.WaitToInitializeOrTimeOut(Time.realtimeSinceStartup, maxTime, 1f);
        // The enumerator is advanced by hand, without a host frame. False on the first call means
        // that it ended before yielding even once.
        Assert.False(wait.MoveNext());
    }

    [Fact]
    public void WaitChecksEveryIntervalAndEndsOnThePass()
    {
        using var host = EngineHost.CreateHeadless();
        var s = TestSystem.Create("S");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        host.Step();
        var co = waiter.StartCoroutine(s.WaitToInitialize(0.5f));
        host.RunFor(5f);
        // The plain wait has no time limit, so a system that was not started keeps it going for
        // the full 5 s.
        Assert.False(co.IsDone);
        s.StartInitialization();
        s.Pass();
        // Slightly longer than one 0.5 s interval, so that one more check falls inside it and sees
        // the pass.
        host.RunFor(0.6f);
        Assert.True(co.IsDone);
    }

    private sealed class Waiter : Behaviour { }
}
