/*
 * Tests coroutines and delayed calls owned by a Runner, with frames advanced by hand. A typical
 * test creates a headless host, makes a Runner, starts an iterator that writes tags to a list,
 * moves time on with Step, RunFrames or RunFor, and compares the list with what should have run by
 * then. The Invoke tests count calls instead, mostly through Runner.Ticks. Waits are measured in
 * game time unless they are realtime ones, so Time.timeScale decides whether they finish.
 */
using System.Collections;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// Logs once before and once after a single wait, so an ":end" entry proves that the wait
    /// finished. A null wait resumes on the next frame. As a C# iterator it does nothing when
    /// called; even ":start" appears only once StartCoroutine advances it.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string tag, YieldInstruction? wait)
    {
        log.Add(tag + ":start");
        yield return wait;
        log.Add(tag + ":end");
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWait()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        var log = new List<string>();
        r.StartCoroutine(Mark(log, "a", null));
        Assert.Equal(new[] { "a:start" }, log);
        host.Step();
        Assert.Equal(new[] { "a:start", "a:end" }, log);
    }

    /// <summary>
    /// Game waits count scaled time: at scale 0.5, 1.9 s of running gives 0.95 s, short of the one
    /// second, while 2.1 s gives 1.05 s. At scale 0 they never finish. Real waits ignore the scale,
    /// so 1.1 s is enough at 0, 0.5 and 1.
    /// </summary>
    public static TheoryData<string, float, float, bool> Waits => new()
    {
        // wait kind, time scale, seconds of real time run, finished?
        { "game", 1f, 0.9f, false },
        { "game", 1f, 1.1f, true },
        { "game", 0f, 5f, false },
        { "game", 0.5f, 1.9f, false },
        { "game", 0.5f, 2.1f, true },
        { "real", 1f, 0.9f, false },
        { "real", 1f, 1.1f, true },
        { "real", 0f, 1.1f, true },
        { "real", 0.5f, 1.1f, true },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void OneSecondWaitsFollowTheirClock(string kind, float timeScale, float run, bool finished)
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        var log = new List<string>();
        host.Step();
        Time.timeScale = timeScale;
        YieldInstruction wait = kind == "game" ? new WaitForSeconds(1f) : new WaitForSecondsRealtime(1f);
        r.StartCoroutine(Mark(log, "w", wait));
        // Frames of 0.05 s are half the 0.1 s margin the rows leave around the due time, so a wait
        // ending one frame late still gives the expected answer.
        host.RunFor(run, 0.05f);
        Assert.Equal(finished, log.Contains("w:end"));
    }

    [Fact]
    public void ASceneLoadResetsTheTimeScaleSoGameTimeWaitsRunAgain()
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        // This scene leaves the scale at 0. If that carried over into "Next", its 0.5 s wait would
        // never end.
        SceneManager.AddToBuild("Paused", () => Time.timeScale = 0);
        SceneManager.AddToBuild("Next", () =>
        {
            var r = Runner.Make("NextRunner");
            r.StartCoroutine(Mark(log, "next", new WaitForSeconds(0.5f)));
        });
        host.LoadSceneNow("Paused");
        host.Step();
        Assert.Equal(0f, Time.timeScale);
        // LoadScene only queues the change; the Step after it carries it out, which is why the
        // scale is checked after that.
        SceneManager.LoadScene("Next");
        host.Step();
        Assert.Equal(1f, Time.timeScale);
        host.RunFor(0.6f);
        Assert.Contains("next:end", log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer:start");
        // Yields the bare iterator without StartCoroutine. The engine runs it as part of this
        // routine, and the line below waits until it has ended.
        yield return Inner(log);
        log.Add("outer:after-inner");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner:start");
        yield return new WaitForSeconds(0.5f);
        log.Add("inner:end");
    }

    [Fact]
    public void ANestedRoutineRunsInsideItsParent()
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        Runner.Make().StartCoroutine(Outer(log));
        // Both entries are there before any frame has run, so the nested routine also starts at
        // once, inside the StartCoroutine call.
        Assert.Equal(new[] { "outer:start", "inner:start" }, log);
        host.RunFor(0.6f);
        Assert.Equal(new[] { "outer:start", "inner:start", "inner:end", "outer:after-inner" }, log);
    }

    [Fact]
    public void ARoutineCanWaitOnAnotherRoutine()
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var r = Runner.Make();
        var inner = r.StartCoroutine(Mark(log, "inner", new WaitForSeconds(0.5f)));
        // Waits on the handle of a routine that is already running by itself, unlike the nested
        // case, where the parent starts the inner one.
        IEnumerator Waiter()
        {
            yield return inner;
            log.Add("waiter:end");
        }
        r.StartCoroutine(Waiter());
        // 0.4 s is short of the inner 0.5 s wait; the next 0.2 s brings the total to 0.6 s and
        // passes it.
        host.RunFor(0.4f);
        Assert.DoesNotContain("waiter:end", log);
        host.RunFor(0.2f);
        Assert.True(inner.IsDone);
        Assert.Equal(new[] { "inner:start", "inner:end", "waiter:end" }, log);
    }

    [Fact]
    public void WaitUntilAndWaitWhileCheckOnceAFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        bool flag = false;
        var r = Runner.Make();
        // The two conditions are opposites over one captured flag, so both hold while it is false
        // and both let go in the first frame after it turns true.
        r.StartCoroutine(Mark(log, "until", new WaitUntil(() => flag)));
        r.StartCoroutine(Mark(log, "while", new WaitWhile(() => !flag)));
        host.RunFrames(3);
        Assert.Equal(new[] { "until:start", "while:start" }, log);
        flag = true;
        host.Step();
        Assert.Contains("until:end", log);
        Assert.Contains("while:end", log);
    }

    /// <summary>
    /// Each name must match a case in the test's switch; one without a case would stop nothing, and
    /// "r:end" would then be logged.
    /// </summary>
    public static TheoryData<string> Stoppers => new() { "deactivate", "destroy", "disable-object", "stop-all", "stop-one" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void RoutinesStopWithTheirOwner(string how)
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var r = Runner.Make();
        var co = r.StartCoroutine(Mark(log, "r", new WaitForSeconds(0.5f)));
        host.Step();
        switch (how)
        {
            case "deactivate": r.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(r.gameObject); break;
            // Here the Runner's own object is never switched off; it becomes inactive only through
            // its parent.
            case "disable-object":
                var parent = new GameObject("Parent");
                r.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            case "stop-all": r.StopAllCoroutines(); break;
            case "stop-one": r.StopCoroutine(co); break;
        }
        host.RunFor(1f);
        // Switching the object back on must not revive the routine. The extra second shows that it
        // was ended rather than paused.
        if (how == "deactivate") r.gameObject.SetActive(true);
        host.RunFor(1f);
        Assert.DoesNotContain("r:end", log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectWarnsAndDoesNothing()
    {
        using var host = EngineHost.CreateHeadless();
        using var capture = Debug.Capture();
        var r = Runner.Make("Asleep");
        r.gameObject.SetActive(false);
        var log = new List<string>();
        // A refused start still returns a handle, already done, and the iterator is never
        // advanced, so not even "x:start" is logged.
        var co = r.StartCoroutine(Mark(log, "x", null));
        Assert.Empty(log);
        Assert.True(co.IsDone);
        Assert.True(capture.Has(LogLevel.Warning, "Coroutine couldn't be started because the game object 'Asleep' is inactive!"));
    }

    [Fact]
    public void EndOfFrameRoutinesRunAfterLateUpdateAndFixedOnesOnTheFixedStep()
    {
        using var host = EngineHost.CreateHeadless();
        var log = new List<string>();
        var r = Runner.Make();
        r.StartCoroutine(Mark(log, "eof", WaitForEndOfFrame.Instance));
        r.StartCoroutine(Mark(log, "fixed", WaitForFixedUpdate.Instance));
        host.Step(0.001f); // shorter than a fixed step: no fixed step yet
        Assert.Contains("eof:end", log);
        Assert.DoesNotContain("fixed:end", log);
        // Brings the total to 0.021 s, which must be enough for at least one fixed step.
        host.Step(0.02f);
        Assert.Contains("fixed:end", log);
    }

    /// <summary>
    /// With a delay of 0 the call still isn't made inside Invoke: IsInvoking is true right
    /// afterwards, and the call comes within the next 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f, 0)]
    [InlineData(0.5f, 0.55f, 1)]
    [InlineData(0f, 0.02f, 1)]
    public void InvokeCallsOnceAfterItsDelay(float delay, float run, int calls)
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        host.Step();
        r.Invoke(nameof(Runner.Tick), delay);
        Assert.True(r.IsInvoking(nameof(Runner.Tick)));
        host.RunFor(run, 0.01f);
        Assert.Equal(calls, r.Ticks);
        // Runs well past the longest delay, so the row that had 0 calls gets its one here and the
        // others must stay at one.
        host.RunFor(2f);
        Assert.Equal(1, r.Ticks); // once, never again
        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void InvokeRepeatingKeepsItsRateUntilCancelled()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        host.Step();
        // The first number is the delay before the first call, the second the time between calls.
        // A fifth call would be due at 1.1 s, just after the run ends.
        r.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.25f);
        host.RunFor(1.05f, 0.01f); // fires at 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, r.Ticks);
        r.CancelInvoke(nameof(Runner.Tick));
        Assert.False(r.IsInvoking());
        host.RunFor(1f);
        Assert.Equal(4, r.Ticks);
    }

    [Theory]
    [InlineData("cancel-all")]
    [InlineData("cancel-action")]
    [InlineData("destroy")]
    public void CancelledOrDestroyedInvokesNeverRun(string how)
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        int calls = 0;
        // Kept in a variable so that Invoke and CancelInvoke get the same delegate; a second
        // lambda with the same body need not be equal to it.
        Action act = () => calls++;
        r.Invoke(act, 0.2f);
        // No frame runs between Invoke and this switch, so the call is still pending when it is
        // cancelled.
        switch (how)
        {
            case "cancel-all": r.CancelInvoke(); break;
            case "cancel-action": r.CancelInvoke(act); break;
            case "destroy": EngineObject.Destroy(r.gameObject); break;
        }
        host.RunFor(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void InvokeHoldsWhileTimeIsStopped()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        host.Step();
        Time.timeScale = 0;
        r.Invoke(nameof(Runner.Tick), 0.1f);
        // A second at scale 0 adds no game time, so the 0.1 s delay doesn't move. The call is
        // kept, not dropped, and fires once time runs again.
        host.RunFor(1f);
        Assert.Equal(0, r.Ticks);
        Time.timeScale = 1;
        host.RunFor(0.2f);
        Assert.Equal(1, r.Ticks);
    }
}
