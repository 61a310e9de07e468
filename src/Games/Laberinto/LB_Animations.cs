using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Laberinto;

/// <summary>The ball's look, made in code: it rests, stretches along a vertical run, leans into a turn and hops at the exit.</summary>
public static class LB_Animations
{
    /// <summary>Gives the look its states: "idle" brings it to rest; "vertical", "right", "left" and "win" play once.</summary>
    public static void AddBall(Animator a)
    {
        var rest = new AnimationClip("Rest");
        rest.AddCurve("", "localScale.x", 0, 1, 0.05f, 1);
        rest.AddCurve("", "localScale.y", 0, 1, 0.05f, 1);
        rest.AddCurve("", "localAngle", 0, 0, 0.05f, 0);
        a.AddState("Idle", rest);
        a.defaultState = "Idle";
        a.AddAnyStateTransition("Idle").When("idle");

        var vertical = new AnimationClip("Vertical");
        vertical.AddCurve("", "localScale.x", Bounce(0.86f));
        vertical.AddCurve("", "localScale.y", Bounce(1.14f));
        LevelAnimations.AddOnTrigger(a, "vertical", vertical);
        LevelAnimations.AddOnTrigger(a, "right", Lean("Right", -14));
        LevelAnimations.AddOnTrigger(a, "left", Lean("Left", 14));

        var win = new AnimationClip("Win");
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.25f, 1.45f), new Keyframe(0.6f, 0.95f), new Keyframe(0.8f, 1.15f));
        win.AddCurve("", "localScale.x", s);
        win.AddCurve("", "localScale.y", s);
        win.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.6f, 360)));
        LevelAnimations.AddOnTrigger(a, "win", win, backToIdle: false);
    }

    private static AnimationCurve Bounce(float peak) =>
        new(new Keyframe(0, 1), new Keyframe(0.12f, peak), new Keyframe(0.3f, 1));

    private static AnimationClip Lean(string name, float degrees)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.12f, degrees), new Keyframe(0.35f, 0)));
        clip.AddCurve("", "localScale.x", Bounce(1.1f));
        clip.AddCurve("", "localScale.y", Bounce(0.9f));
        return clip;
    }
}
