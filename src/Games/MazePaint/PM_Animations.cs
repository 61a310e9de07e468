using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>MazePaint's animations, made in code: the jelly stretching along its roll and settling round when it stops.</summary>
public static class PM_Animations
{
    /// <summary>The jelly's states: "idle" settles it round; "horizontal" and "vertical" stretch it along the roll until it stops.</summary>
    public static void AddJelly(Animator a)
    {
        var rest = new AnimationClip("Idle");
        var wobble = new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.12f, 1.08f), new Keyframe(0.26f, 0.97f), new Keyframe(0.4f, 1f));
        var wobbleY = new AnimationCurve(new Keyframe(0, 1.1f), new Keyframe(0.12f, 0.93f), new Keyframe(0.26f, 1.03f), new Keyframe(0.4f, 1f));
        rest.AddCurve("", "localScale.x", wobble);
        rest.AddCurve("", "localScale.y", wobbleY);
        a.AddState("Idle", rest);
        a.defaultState = "Idle";
        a.AddAnyStateTransition("Idle").When("idle");
        LevelAnimations.AddOnTrigger(a, "horizontal", Stretch("Horizontal", 1.22f, 0.82f), backToIdle: false);
        LevelAnimations.AddOnTrigger(a, "vertical", Stretch("Vertical", 0.82f, 1.22f), backToIdle: false);
    }

    private static AnimationClip Stretch(string name, float x, float y)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("", "localScale.x", 0, 1, 0.08f, x);
        clip.AddCurve("", "localScale.y", 0, 1, 0.08f, y);
        return clip;
    }
}
