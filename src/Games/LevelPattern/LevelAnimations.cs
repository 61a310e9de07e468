using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Animations several level games share, built in code.</summary>
public static class LevelAnimations
{
    /// <summary>
    /// Gives an animator the "Shake" trigger (or another trigger name) of a wrong answer: a short side-to-side wobble
    /// of the property (a camera's "localPosition.x", or "anchoredPosition.x" of screen content) by the amplitude,
    /// back to rest.
    /// </summary>
    public static void AddShake(Animator a, string property, float amplitude, string trigger = "Shake")
    {
        var clip = new AnimationClip("Shake");
        clip.AddCurve("", property, new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(0.05f, amplitude), new Keyframe(0.1f, -amplitude),
            new Keyframe(0.15f, amplitude * 0.7f), new Keyframe(0.2f, -amplitude * 0.7f),
            new Keyframe(0.25f, amplitude * 0.28f), new Keyframe(0.3f, 0)));
        AddOnTrigger(a, trigger, clip);
    }

    /// <summary>
    /// Gives an animator a resting "Idle" state (its default, added once) and a state of the clip's name that the
    /// trigger starts from any state. A one-shot clip goes back to rest at its end unless it is to hold its last pose.
    /// </summary>
    public static void AddOnTrigger(Animator a, string trigger, AnimationClip clip, bool backToIdle = true)
    {
        if (!a.HasState("Idle"))
        {
            a.AddState("Idle");
            a.defaultState = "Idle";
        }
        a.AddState(clip.name, clip);
        a.AddAnyStateTransition(clip.name).When(trigger);
        if (backToIdle && !clip.isLooping) a.AddTransition(clip.name, "Idle").OnExit();
    }

    /// <summary>
    /// A level's end on one thing of the game layer (a counter in the bar, by its path from the animated object):
    /// prefix + "_WinAnimation" makes it beat, prefix + "_LoseAnimation" shakes it, prefix + "_WinAnimationReset"
    /// puts it back when a level opens.
    /// </summary>
    public static void AddEnd(Animation anim, string prefix, string path)
    {
        var reset = new AnimationClip(prefix + "_WinAnimationReset");
        reset.AddCurve(path, "localScale.x", Keys((0, 1), (0.01f, 1)));
        reset.AddCurve(path, "localScale.y", Keys((0, 1), (0.01f, 1)));
        reset.AddCurve(path, "localAngle", Keys((0, 0), (0.01f, 0)));
        var win = new AnimationClip(prefix + "_WinAnimation", loop: true);
        var beat = Keys((0, 1), (0.2f, 1.3f), (0.5f, 1));
        win.AddCurve(path, "localScale.x", beat);
        win.AddCurve(path, "localScale.y", beat);
        var lose = new AnimationClip(prefix + "_LoseAnimation");
        lose.AddCurve(path, "localAngle", Keys((0, 0), (0.1f, 10), (0.2f, -10), (0.3f, 6), (0.4f, -6), (0.5f, 0)));
        anim.AddClip(reset);
        anim.AddClip(win);
        anim.AddClip(lose);
        anim.playAutomatically = false;
    }

    /// <summary>A flash (the red frame of a wrong move) that fades out from bright each time its object is switched on.</summary>
    public static void AddFlash(GameObject go, float seconds)
    {
        var anim = go.AddComponent<Animation>();
        var clip = new AnimationClip("Flash");
        clip.AddCurve("", "alpha", 0, 0.9f, seconds, 0);
        anim.AddClip(clip);
        anim.clip = clip;
    }

    /// <summary>A smooth curve through (time, value) points.</summary>
    public static AnimationCurve Keys(params (float t, float v)[] points)
    {
        var c = new AnimationCurve();
        foreach (var (t, v) in points) c.AddKey(t, v);
        return c;
    }
}
