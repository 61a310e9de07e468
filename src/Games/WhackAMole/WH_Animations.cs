using Sprout;

namespace Mindsprout.Games.WhackAMole;

/// <summary>
/// The animations of a hole's item, made in code: it pops up quickly, peeks a moment before it runs back in (so
/// the quickest levels still leave time to tap it), squashes when a mole is hit and wobbles when a stump is.
/// </summary>
public static class WH_Animations
{
    /// <summary>Where the item rests inside its hole and where it stands when up (canvas units, bottom of the item).</summary>
    public const float Down = -270f, Up = -12f;

    /// <summary>Coming up: 0.25 s, a small overshoot at the top.</summary>
    public static AnimationClip Appear(string name)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, Down), new Keyframe(0.17f, Up + 18), new Keyframe(0.25f, Up)));
        var squash = new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.17f, 1.06f), new Keyframe(0.25f, 1f));
        clip.AddCurve("", "localScale.y", squash);
        return clip;
    }

    /// <summary>Going back in: it stays up for a quarter of a second, then sinks (0.6 s in all).</summary>
    public static AnimationClip Hide(string name)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, Up), new Keyframe(0.25f, Up), new Keyframe(0.6f, Down)));
        return clip;
    }

    /// <summary>A mole hit: squashed flat, then down (0.55 s).</summary>
    public static AnimationClip HitMole()
    {
        var clip = new AnimationClip("HitTopo");
        clip.AddCurve("", "localScale.y", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.06f, 0.62f), new Keyframe(0.25f, 0.8f), new Keyframe(0.55f, 0.8f)));
        clip.AddCurve("", "localScale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.06f, 1.2f), new Keyframe(0.25f, 1.05f), new Keyframe(0.55f, 1f)));
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, Up), new Keyframe(0.25f, Up), new Keyframe(0.55f, Down)));
        return clip;
    }

    /// <summary>A stump hit: it wobbles, then goes down (0.55 s).</summary>
    public static AnimationClip HitStump()
    {
        var clip = new AnimationClip("HitTocon");
        clip.AddCurve("", "localAngle", new AnimationCurve(CurveInterpolation.Linear, new Keyframe(0, 0), new Keyframe(0.05f, 9), new Keyframe(0.12f, -9),
            new Keyframe(0.19f, 6), new Keyframe(0.26f, -3), new Keyframe(0.3f, 0)));
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, Up), new Keyframe(0.3f, Up), new Keyframe(0.55f, Down)));
        return clip;
    }

    /// <summary>
    /// The hole's animator: "start" and "log" bring the mole or the stump up, "run" and "runLog" send it back once it
    /// is up, "hit" and "hitLog" answer a tap at any moment; every ending goes back to rest.
    /// </summary>
    public static void AddHole(Animator a, AnimationClip appearTopo, AnimationClip appearTocon, AnimationClip hideTopo,
        AnimationClip hideTocon, AnimationClip hitTopo, AnimationClip hitTocon)
    {
        var rest = new AnimationClip("Rest");
        rest.AddCurve("", "anchoredPosition.y", 0, Down, 0.1f, Down);
        rest.AddCurve2("", "localScale", 0, System.Numerics.Vector2.One, 0.1f, System.Numerics.Vector2.One);
        rest.AddCurve("", "localAngle", 0, 0, 0.1f, 0);
        a.AddState("Rest", rest);
        a.AddState("Up", appearTopo);
        a.AddState("LogUp", appearTocon);
        a.AddState("Run", hideTopo);
        a.AddState("RunLog", hideTocon);
        a.AddState("Hit", hitTopo);
        a.AddState("HitLog", hitTocon);
        a.defaultState = "Rest";
        a.AddAnyStateTransition("Up").When("start");
        a.AddAnyStateTransition("LogUp").When("log");
        a.AddAnyStateTransition("Hit").When("hit");
        a.AddAnyStateTransition("HitLog").When("hitLog");
        a.AddTransition("Up", "Run").When("run").OnExit();
        a.AddTransition("LogUp", "RunLog").When("runLog").OnExit();
        foreach (var end in new[] { "Run", "RunLog", "Hit", "HitLog" }) a.AddTransition(end, "Rest").OnExit();
    }
}
