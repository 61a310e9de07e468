/*
 * Pins down when the loop may slow down and when it has to stay awake. The routine tests put work
 * on a Runner, advance the host and ask Scheduler.HasWorkWithin whether anything falls due within
 * SlowPoll. The input test looks at drawing instead: it compares FramesDrawn before and after some
 * pointer events.
 */
using System.Collections;
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>Which pending routines and calls keep the loop at full rate, and which let a still screen idle.</summary>
public class IdlePacingTests
{
    /// <summary>
    /// A thirtieth of a second, about 33 ms: work due later than this lets the loop idle.
    /// </summary>
    private const double SlowPoll = 1.0 / 30.0;

    /// <summary>
    /// Yields the same wait again and again, so the routine stays pending for the whole test. A
    /// null waits for the next frame.
    /// </summary>
    private static IEnumerator Hold(object? wait)
    {
        while (true) yield return wait;
    }

    /// <summary>
    /// The outer routine has no due time of its own, so the answer has to come from the inner wait.
    /// </summary>
    private static IEnumerator Outer(Runner r, float inner)
    {
        yield return r.StartCoroutine(Hold(new WaitForSeconds(inner)));
    }

    /// <summary>
    /// The flag says whether the work must keep the loop awake. A wait for a frame, for its end or
    /// for a condition needs a look in each frame, hence true; the timed rows are 2 s off, far
    /// beyond SlowPoll, hence false.
    /// </summary>
    public static TheoryData<string, bool> Pending => new()
    {
        { "frame", true },
        { "until", true },
        { "end of frame", true },
        { "far game time", false },
        { "far real time", false },
        { "nested far wait", false },
        { "far invoke", false },
        { "far repeating invoke", false },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void OnlyWorkDueSoonKeepsTheLoopAwake(string what, bool awake)
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        switch (what)
        {
            case "frame": r.StartCoroutine(Hold(null)); break;
            case "until": r.StartCoroutine(Hold(new WaitUntil(() => false))); break;
            case "end of frame": r.StartCoroutine(Hold(WaitForEndOfFrame.Instance)); break;
            case "far game time": r.StartCoroutine(Hold(new WaitForSeconds(2f))); break;
            case "far real time": r.StartCoroutine(Hold(new WaitForSecondsRealtime(2f))); break;
            case "nested far wait": r.StartCoroutine(Outer(r, 2f)); break;
            case "far invoke": r.Invoke(r.Tick, 2f); break;
            case "far repeating invoke": r.InvokeRepeating(r.Tick, 2f, 2f); break;
        }
        host.Step();
        // Rules out an empty scheduler, which would also answer false: those rows must mean
        // pending, but not due soon.
        Assert.True(host.Scheduler.PendingCount > 0);
        Assert.Equal(awake, host.Scheduler.HasWorkWithin(SlowPoll));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaitOnTimeWakesTheLoopJustBeforeItIsDue(bool realTime)
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        r.StartCoroutine(Hold(realTime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f)));
        // After 0.9 s about 0.1 s is left, more than the 33 ms window; another 0.08 s leaves about
        // 0.02 s, which is inside it.
        host.RunFor(0.9f);
        Assert.False(host.Scheduler.HasWorkWithin(SlowPoll));
        host.RunFor(0.08f);
        Assert.True(host.Scheduler.HasWorkWithin(SlowPoll));
    }

    [Fact]
    public void ScaledUpGameTimeWakesTheLoopSooner()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        r.Invoke(r.Tick, 0.1f);
        host.Step();
        Assert.False(host.Scheduler.HasWorkWithin(SlowPoll));
        // At scale 4 the 0.1 s of game time take at most 25 ms of real time, so the same call now
        // falls inside the window.
        Time.timeScale = 4f;
        try { Assert.True(host.Scheduler.HasWorkWithin(SlowPoll)); }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void NothingPendingLetsTheLoopIdle()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        // Due at 0.05 s, the call has run once by 0.2 s, and a finished call must not keep the
        // loop awake.
        r.Invoke(r.Tick, 0.05f);
        host.RunFor(0.2f);
        Assert.Equal(1, r.Ticks);
        Assert.False(host.Scheduler.HasWorkWithin(SlowPoll));
    }

    // Pointer activity over a still screen: only what changes something on screen draws a frame.
    [Theory]
    [InlineData("hover over nothing", false)]
    [InlineData("press and drag over nothing", false)]
    [InlineData("press on a button", true)]
    public void InputDrawsOnlyWhatItChanges(string what, bool draws)
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = Sprout.UI.UiBuilder.ScreenCanvas("Canvas").transform;
        var rt = Sprout.UI.UiBuilder.Rect(canvas, "Button", new System.Numerics.Vector2(0, -600), new System.Numerics.Vector2(300, 200));
        Sprout.UI.UiBuilder.Button(rt, Color.white, () => { });
        // The new canvas gets its first draws here, so that later ones can be put down to the
        // input alone.
        host.RunFrames(5);
        int drawn = host.FramesDrawn;
        // Must stay clear of the button, also when the moves below shift it by up to 180 to the
        // right.
        var far = new System.Numerics.Vector2(100, 1800);
        var button = rt.ScreenCenter;
        // Steps after each event so that each is handled in a frame of its own.
        void Send(InputEventKind kind, System.Numerics.Vector2 p) { host.InputState.Enqueue(new InputEvent(kind, p)); host.Step(); }
        switch (what)
        {
            case "hover over nothing":
                for (int i = 0; i < 10; i++) Send(InputEventKind.PointerMove, far + new System.Numerics.Vector2(i * 20, 0));
                break;
            case "press and drag over nothing":
                Send(InputEventKind.PointerDown, far);
                for (int i = 0; i < 10; i++) Send(InputEventKind.PointerMove, far + new System.Numerics.Vector2(i * 20, 0));
                Send(InputEventKind.PointerUp, far);
                break;
            case "press on a button":
                Send(InputEventKind.PointerMove, button);
                Send(InputEventKind.PointerDown, button);
                break;
        }
        host.RunFrames(2);
        // Only whether something was drawn counts, not how many frames it took.
        Assert.Equal(draws, host.FramesDrawn > drawn);
    }
}
