/*
 * Checks how an Animator plays clips, fires their events and moves between states, on a headless
 * host that moves time only when told to. A test opens its host first, then builds objects, adds
 * states and perhaps transitions, and steps the host with Step, RunFrames or RunFor. Results are
 * read back from transforms, from the animator's current state, and from an EventRecorder on the
 * same object, whose methods the clip events call by name. Time.timeScale is static, so two tests
 * set it while their own host is open.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Puts the recorder on the animator's own object, where the clip's events find it. The one
    /// state added is the first, so it plays on the next frame without a call to Play. A host must
    /// already be open.
    /// </summary>
    private static (GameObject go, Animator anim, EventRecorder rec) Make(AnimationClip clip, string state = "Show")
    {
        var go = new GameObject("Panel");
        var rec = go.AddComponent<EventRecorder>();
        var anim = go.AddComponent<Animator>();
        anim.AddState(state, clip);
        return (go, anim, rec);
    }

    /// <summary>
    /// One second long, with x going evenly from 0 to 10, so position reads directly as progress: x
    /// = 6 means 0.6 s. The events name EventRecorder.Mark, and their string argument is what ends
    /// up in Calls.
    /// </summary>
    private static AnimationClip EventClip(bool loop = false) =>
        new AnimationClip("Fade", loop)
            .AddCurve("", "localPosition.x", 0, 0, 1, 10, smooth: false)
            .AddEvent(0, "Mark", "start")
            .AddEvent(0.5f, "Mark", "ChangeLayer")
            .AddEvent(1f, "Mark", "Disable");

    [Fact]
    public void EventsFireOnceAtTheirTimesInGameTime()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, _, rec) = Make(EventClip());
        // The first frame runs at game time 0, so the event at time 0 is already due and is
        // stamped 0.00.
        host.Step();
        Assert.Equal(new[] { "start@0.00" }, rec.Calls);
        host.RunFor(0.45f);
        Assert.Equal(0, rec.CountOf("ChangeLayer"));
        // The two runs bracket the 0.5 s event: about 0.45 s of play must not fire it, about 0.55
        // s must.
        host.RunFor(0.1f);
        Assert.Equal(1, rec.CountOf("ChangeLayer"));
        host.RunFor(2f);
        Assert.Equal(new[] { "start", "ChangeLayer", "Disable" }, rec.Calls.Select(c => c.Split('@')[0]).ToArray());
        // The 0.5 s event came half a second of game time after the first frame.
        float at = float.Parse(rec.Calls[1].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        // An event can only fire on a frame, so it may come slightly after 0.5 s but not before
        // it.
        Assert.InRange(at, 0.5f, 0.56f);
    }

    [Fact]
    public void AnimationHoldsWhileTimeScaleIsZero()
    {
        using var host = EngineHost.CreateHeadless();
        var (go, _, rec) = Make(EventClip());
        // A quarter second of play is short of the 0.5 s event. The two seconds at scale zero must
        // add nothing, and the later 0.4 s brings the clip to about 0.65 s, past the event.
        host.RunFor(0.25f);
        Time.timeScale = 0;
        float x = go.transform.localPosition.X;
        host.RunFor(2f);
        Assert.Equal(x, go.transform.localPosition.X);
        Assert.Equal(0, rec.CountOf("ChangeLayer"));
        Time.timeScale = 1;
        host.RunFor(0.4f);
        Assert.Equal(1, rec.CountOf("ChangeLayer"));
    }

    [Fact]
    public void UnscaledAnimatorPlaysThroughAPause()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, anim, rec) = Make(EventClip());
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0;
        // Longer than the one-second clip, so its last event is due. Only the count is checked,
        // because the recorder stamps calls with game time, which stands still here.
        host.RunFor(1.2f);
        Assert.Equal(1, rec.CountOf("Disable"));
    }

    [Fact]
    public void LoopingClipFiresItsEventsEveryLoop()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, _, rec) = Make(EventClip(loop: true));
        // Covers two whole loops and a quarter of a third: the middle event comes at 0.5 and 1.5
        // s, the start event at 0, 1 and 2 s.
        host.RunFor(2.25f);
        Assert.Equal(2, rec.CountOf("ChangeLayer"));
        Assert.InRange(rec.CountOf("start"), 3, 4); // the start of each loop; the end of a loop is the next one's start
    }

    [Fact]
    public void TriggerMovesBetweenStatesAndIsConsumed()
    {
        using var host = EngineHost.CreateHeadless();
        var idle = new AnimationClip("Idle", loop: true).AddCurve("", "localScale.x", 0, 1, 1, 1);
        var win = new AnimationClip("Win").AddCurve("", "localScale.x", 0, 1, 0.5f, 2).AddEvent(0, "Ping");
        var go = new GameObject("Banner");
        var rec = go.AddComponent<EventRecorder>();
        var anim = go.AddComponent<Animator>();
        anim.AddState("Idle", idle);
        anim.AddState("Win", win);
        // Win can be entered from whatever state is current, but it is left only by its own reset
        // transition. It does not loop, so it holds its last value until then.
        anim.AddAnyStateTransition("Win").When("win");
        anim.AddTransition("Win", "Idle").When("reset");
        host.RunFrames(3);
        Assert.Equal("Idle", anim.GetCurrentState().name);
        anim.SetTrigger("win");
        // Setting a trigger only marks it. The transition is taken on the next frame, and taking
        // it clears the mark.
        Assert.True(anim.GetTrigger("win"));
        host.Step();
        Assert.Equal("Win", anim.GetCurrentState().name);
        Assert.False(anim.GetTrigger("win"));
        Assert.Equal(1, rec.CountOf("Ping"));
        host.RunFor(1f);
        Assert.Equal("Win", anim.GetCurrentState().name);
        Assert.Equal(2f, go.transform.localScale.X, 3);
        // Still one after a second in Win: the any-state transition has not entered the state
        // again, which would have replayed the event at time 0.
        Assert.Equal(1, rec.CountOf("Ping"));
        anim.SetTrigger("reset");
        host.Step();
        Assert.Equal("Idle", anim.GetCurrentState().name);
    }

    [Fact]
    public void AnEventNamedLikeTheAnimatorsOwnWorkReachesOnlyTheGamesBehaviour()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var go = new GameObject("Indicator");
        var rec = go.AddComponent<EventRecorder>();
        var anim = go.AddComponent<Animator>();
        anim.AddState("Show", new AnimationClip("Show").AddCurve("", "localScale.x", 0, 0, 0.2f, 1).AddEvent(0.2f, "Ready"));
        host.RunFor(0.5f);
        // The event must reach the recorder exactly once, and the captured log must hold no error
        // from delivering it.
        Assert.Equal(1, rec.CountOf("Ready"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ResetTriggerCancelsAPendingTrigger()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Banner");
        var anim = go.AddComponent<Animator>();
        anim.AddState("A", new AnimationClip("A"));
        anim.AddState("B", new AnimationClip("B"));
        anim.AddTransition("A", "B").When("go");
        anim.SetTrigger("go");
        // Both calls come before the first frame, so the transition never sees the trigger and A,
        // the first state added, stays current.
        anim.ResetTrigger("go");
        host.RunFrames(3);
        Assert.Equal("A", anim.GetCurrentState().name);
    }

    /// <summary>
    /// The threshold is 0.5 throughout: 0.7 passes Greater, 0.3 fails it, and the same 0.3 passes
    /// Less. The states have no clips, so the condition alone decides the move.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.7f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.3f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.3f, true)]
    public void FloatConditionsGuardTransitions(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        using var host = EngineHost.CreateHeadless();
        var anim = new GameObject("Dial").AddComponent<Animator>();
        anim.AddState("A");
        anim.AddState("B");
        anim.AddTransition("A", "B").WhenFloat("level", mode, threshold);
        anim.SetFloat("level", value);
        host.RunFrames(2);
        Assert.Equal(moves ? "B" : "A", anim.GetCurrentState().name);
    }

    [Fact]
    public void ExitTimeTransitionGoesAtTheClipsEnd()
    {
        using var host = EngineHost.CreateHeadless();
        var open = new AnimationClip("Open").AddCurve("", "localPosition.y", 0, 0, 0.5f, 5, smooth: false);
        var shown = new AnimationClip("Shown").AddEvent(0, "Mark", "shown");
        var go = new GameObject("Door");
        var rec = go.AddComponent<EventRecorder>();
        var anim = go.AddComponent<Animator>();
        anim.AddState("Open", open);
        anim.AddState("Shown", shown);
        // No parameter is involved; the end of the Open clip is the condition. At 0.4 s of a 0.5 s
        // clip the state is still Open, and at 0.6 s it is Shown.
        anim.AddTransition("Open", "Shown").OnExit();
        Assert.Equal(0.5f, anim.GetClipLength("Open"));
        host.RunFor(0.4f);
        Assert.Equal("Open", anim.GetCurrentState().name);
        host.RunFor(0.2f);
        Assert.Equal("Shown", anim.GetCurrentState().name);
        // Shown has no curve for y, so the value left behind is the last key of Open, which must
        // be reached even though the state changes.
        Assert.Equal(5f, go.transform.localPosition.Y, 3);
        Assert.Equal(1, rec.CountOf("shown"));
    }

    [Fact]
    public void RebindReturnsToTheDefaultStateAndValues()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Card");
        // Set before the animator exists and different from both keys of the Flip curve, so a
        // return to 3 can only be the value from before the animation.
        go.transform.localPosition = new Vector3(3, 4, 0);
        var anim = go.AddComponent<Animator>();
        anim.AddState("Idle");
        anim.AddState("Flip", new AnimationClip("Flip").AddCurve("", "localPosition.x", 0, 0, 0.2f, 9));
        anim.AddAnyStateTransition("Flip").When("flip");
        anim.AddParameter("count", AnimatorControllerParameterType.Int, 2);
        anim.SetInteger("count", 7);
        anim.SetTrigger("flip");
        host.RunFor(0.5f);
        Assert.Equal(9f, go.transform.localPosition.X, 3);
        // Undoes three things at once: x goes from 9 back to 3, count from 7 to its declared
        // default of 2, and the state to the first one added. The step afterwards shows that no
        // leftover trigger starts Flip again.
        anim.Rebind();
        Assert.Equal(3f, go.transform.localPosition.X);
        Assert.Equal(2, anim.GetInteger("count"));
        host.Step();
        Assert.Equal("Idle", anim.GetCurrentState().name);
        Assert.Equal(3f, go.transform.localPosition.X);
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalizedTime()
    {
        using var host = EngineHost.CreateHeadless();
        var (go, anim, rec) = Make(EventClip());
        anim.AddState("Other");
        anim.Play("Other");
        host.Step();
        // Starting at 0.6 jumps over the event at 0.5, which must not fire late. Halfway keys give
        // x = 10 * 0.6 = 6, and the ranges leave room for the one frame that follows.
        anim.Play("Show", 0.6f);
        host.Step();
        Assert.Equal(0, rec.CountOf("ChangeLayer"));
        Assert.InRange(go.transform.localPosition.X, 5.9f, 6.1f);
        Assert.InRange(anim.GetCurrentState().normalizedTime, 0.6f, 0.61f);
        using var log = Debug.Capture();
        // An unknown state does not throw; it is reported in the log by name.
        anim.Play("Missing");
        Assert.True(log.Contains("Missing"));
    }

    [Fact]
    public void ClipsDriveChildrenByPathAndSwitchThemOnAndOff()
    {
        using var host = EngineHost.CreateHeadless();
        var root = new GameObject("Fade");
        var panel = new GameObject("Panel", root.transform);
        var img = new GameObject("Image", panel.transform);
        var sprite = img.AddComponent<SpriteRenderer>();
        // Paths start at the animator's own object, so Panel/Image is a grandchild. The animator
        // sits on the root, outside the panel that the clip switches off.
        var clip = new AnimationClip("FadeIn")
            .AddCurve("Panel/Image", "alpha", 0, 0, 1, 1, smooth: false)
            .AddCurve("Panel/Image", "color.r", 0, 1, 1, 0, smooth: false)
            .AddActive("Panel", (0, true), (0.5f, false));
        var anim = root.AddComponent<Animator>();
        anim.AddState("In", clip);
        host.Step();
        // About a quarter of the way through, alpha has risen to 0.25 and red has fallen to 0.75.
        // The next run passes 0.5 s, where the active key turns the panel off.
        host.RunFor(0.25f);
        Assert.InRange(sprite.color.a, 0.2f, 0.3f);
        Assert.InRange(sprite.color.r, 0.7f, 0.8f);
        Assert.True(panel.activeSelf);
        host.RunFor(0.35f);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void AnimatorReportsBusyOnlyWhileSomethingMoves()
    {
        using var host = EngineHost.CreateHeadless();
        var (_, _, _) = Make(new AnimationClip("Short").AddCurve("", "localPosition.x", 0, 0, 0.3f, 1));
        host.Step();
        Assert.True(host.GetSystem<AnimationSystem>()!.IsBusy);
        // Runs past the end of the 0.3 s clip. It does not loop, so the system has nothing left to
        // move even though the animator still exists.
        host.RunFor(0.5f);
        Assert.False(host.GetSystem<AnimationSystem>()!.IsBusy);
    }
}
