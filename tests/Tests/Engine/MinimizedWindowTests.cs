/*
 * Drives a headless host through minimising and restoring by setting the flag on its backend and
 * stepping it with chosen frame lengths. The flag takes effect in a step, so each test sets it,
 * steps once and only then reads the clocks, callbacks or draw count. Start supplies the things in
 * motion for the theory, each with a function that reads its progress; the other tests cover the
 * returning frame, other pause holders, callback order and drawing.
 */
using System.Collections;
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Engine;

/// <summary>A minimised window holds the game where it was and gives it back with no jump; the real clock runs on.</summary>
public class MinimizedWindowTests
{
    private static HeadlessBackend Window(EngineHost host) => (HeadlessBackend)host.Backend;

    /// <summary>
    /// Turns a wait into something readable: done runs only once the coroutine is resumed after the
    /// wait, so a flag it sets tells whether the wait has ended.
    /// </summary>
    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>Sets something in motion and returns how far it has got.</summary>
    private static Func<float> Start(string what)
    {
        // The returned functions read the live value at each call, so one function serves before,
        // during and after the hold. The waits report 0 until they end and 1 from then on.
        var r = Runner.Make();
        float done = 0;
        switch (what)
        {
            case "game time": return () => Time.time;
            case "frame time": return () => Time.unscaledTime;
            case "game-time wait": r.StartCoroutine(After(new WaitForSeconds(1f), () => done = 1)); return () => done;
            case "delayed call": r.Invoke(r.Tick, 1f); return () => r.Ticks;
            case "tween": Tween.MoveTo(r, r.transform, new Vector3(10, 0, 0), 3f); return () => r.transform.localPosition.X;
            case "unscaled tween": Tween.MoveTo(r, r.transform, new Vector3(10, 0, 0), 3f, unscaled: true); return () => r.transform.localPosition.X;
            case "falling body": var rb = Ball("Ball", new Vector2(0, 50)); return () => Pos(rb).Y;
            case "real-time wait": r.StartCoroutine(After(new WaitForSecondsRealtime(1f), () => done = 1)); return () => done;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("game time", true)]
    [InlineData("frame time", true)]
    [InlineData("game-time wait", true)]
    [InlineData("delayed call", true)]
    [InlineData("tween", true)]
    [InlineData("unscaled tween", true)]
    [InlineData("falling body", true)]
    [InlineData("real-time wait", false)] // start-up time-outs and the ad stand-in's timers run on the real clock
    public void WhileMinimisedTheGameHoldsAndGoesOnWhereItWas(string what, bool held)
    {
        using var host = EngineHost.CreateHeadless();
        var progress = Start(what);
        // Short enough that the one-second waits are still pending and the three-second tweens are
        // part-way, so there is progress left to be held.
        host.RunFor(0.2f);
        Window(host).IsMinimized = true;
        host.Step();
        // Read after the step that notices the flag, so the comparison covers only time spent
        // minimised.
        float before = progress();
        host.RunFor(3f);
        host.Step(600f); // a long stall, as when the system stops a minimised program for a while
        Assert.Equal(held, progress() == before);

        Window(host).IsMinimized = false;
        // The first step after the return is given 600 seconds as well; a held item must not
        // receive any of them.
        host.Step(600f);
        // The real-time wait ended while the window was away, so its value stays at 1 and can't
        // show further progress.
        if (!held) return;
        Assert.Equal(before, progress());
        // One more second takes the waits to about 1.2 s, past their end, and leaves the tweens
        // short of their 3 s, so each held item must now show a change.
        host.RunFor(1f);
        Assert.NotEqual(before, progress());
    }

    [Fact]
    public void TheFrameThatSeesTheWindowBackCarriesNoTimeAway()
    {
        using var host = EngineHost.CreateHeadless();
        host.RunFor(1f);
        Window(host).IsMinimized = true;
        host.Step();
        Assert.True(host.IsMinimized);
        Assert.True(GamePause.IsHeldBy(EngineHost.MinimizedPause));
        // Taken once the hold is on; both totals must read exactly the same after two steps of 300
        // seconds.
        double game = Time.timeAsDouble, frame = Time.unscaledTimeAsDouble;
        host.Step(300f);
        Assert.Equal((0f, 0f), (Time.deltaTime, Time.unscaledDeltaTime));

        Window(host).IsMinimized = false;
        host.Step(300f);
        Assert.Equal((0f, 0f), (Time.deltaTime, Time.unscaledDeltaTime));
        Assert.Equal((game, frame), (Time.timeAsDouble, Time.unscaledTimeAsDouble));
        Assert.Equal(1f, Time.timeScale);
        // Only the second step after the return counts again, and it counts its own 1/60 s with
        // nothing added from the time away.
        host.Step(1 / 60f);
        Assert.Equal(1 / 60f, Time.deltaTime, 5);
        Assert.Equal(1 / 60f, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void OtherHoldsOutlastTheWindowComingBack()
    {
        using var host = EngineHost.CreateHeadless();
        // Holds are kept by name: the window's return lifts only its own, so the scale stays 0
        // until this one is released too.
        GamePause.Hold("full-screen ad");
        Window(host).IsMinimized = true;
        host.Step();
        Window(host).IsMinimized = false;
        host.Step();
        Assert.Equal(0f, Time.timeScale);
        GamePause.Release("full-screen ad");
        Assert.Equal(1f, Time.timeScale);
    }

    private sealed class PauseWatcher : Behaviour
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// The scale is recorded inside the callback to prove the order: it is already 0 when the
        /// pause is announced and already 1 when its end is.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused} scale {Time.timeScale}");
        protected override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
    }

    [Fact]
    public void BehavioursHearOfItWithTimeAlreadyHeldAndAMinimisedWindowHasNoFocus()
    {
        using var host = EngineHost.CreateHeadless();
        var watcher = new GameObject("Watcher").AddComponent<PauseWatcher>();
        // Lets the watcher start with the window open; this step must add nothing to Seen, as the
        // final list holds just the four later calls.
        host.Step();
        Window(host).IsMinimized = true;
        host.Step();
        Assert.False(Application.isFocused);
        Window(host).IsMinimized = false;
        host.Step();
        Assert.True(Application.isFocused);
        Assert.Equal(new[] { "focus False", "pause True scale 0", "focus True", "pause False scale 1" }, watcher.Seen);
    }

    [Fact]
    public void AMinimisedWindowDrawsNothingAndPollsSlowlyWhateverRuns()
    {
        using var host = EngineHost.CreateHeadless();
        var r = Runner.Make();
        // Marks the picture dirty on every frame, so the lack of drawing below comes from the
        // window being minimised and not from an unchanged scene.
        r.StartCoroutine(EveryFrame());
        host.Step();
        Assert.True(host.WantsFullRate(1 / 30.0));
        Window(host).IsMinimized = true;
        host.Step();
        int drawn = host.FramesDrawn;
        host.RunFor(1f);
        Assert.Equal(drawn, host.FramesDrawn);
        Assert.False(host.WantsFullRate(1 / 30.0));

        Window(host).IsMinimized = false;
        host.Step();
        // A single step after the return draws a single frame; those passed over while minimised
        // are not made up.
        Assert.Equal(drawn + 1, host.FramesDrawn);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            Graphics.MarkDirty();
            yield return null;
        }
    }
}
