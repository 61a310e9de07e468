using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.FindIntruder;

/// <summary>FindIntruder's animations, made in code: the cells' win and fail, the shake, the dog and the panel reveal.</summary>
public static class FI_Animations
{
    /// <summary>A cell: "Win" bounces it and keeps it big, "Fail" shrinks and dims it.</summary>
    public static void AddCell(Animator a)
    {
        var win = new AnimationClip("Win");
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.15f, 1.35f), new Keyframe(0.35f, 1.1f), new Keyframe(0.55f, 1.25f));
        win.AddCurve("", "localScale.x", s);
        win.AddCurve("", "localScale.y", s);
        var fail = new AnimationClip("Fail");
        var f = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.3f, 0.8f));
        fail.AddCurve("", "localScale.x", f);
        fail.AddCurve("", "localScale.y", f);
        fail.AddCurve("", "alpha", 0, 1, 0.3f, 0.35f);
        a.AddState("Idle");
        a.AddState("Win", win);
        a.AddState("Fail", fail);
        a.defaultState = "Idle";
        a.AddParameter("Win", AnimatorControllerParameterType.Trigger);
        a.AddParameter("Fail", AnimatorControllerParameterType.Trigger);
        a.AddAnyStateTransition("Win").When("Win");
        a.AddAnyStateTransition("Fail").When("Fail");
    }

    /// <summary>"Shake" on the game's content: a short wobble, back to rest.</summary>
    public static void AddShake(Animator a) => LevelAnimations.AddShake(a, "anchoredPosition.x", 30);

    /// <summary>The dog wags (tilts) while waiting and jumps for joy on "win".</summary>
    public static void AddDog(Animator a)
    {
        var idle = new AnimationClip("Wag", loop: true);
        idle.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0, -4), new Keyframe(0.8f, 4), new Keyframe(1.6f, -4)));
        var win = new AnimationClip("Jump", loop: true);
        win.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, 200), new Keyframe(0.25f, 320), new Keyframe(0.5f, 200)));
        a.AddState("Wag", idle);
        a.AddState("Jump", win);
        a.defaultState = "Wag";
        a.AddParameter("win", AnimatorControllerParameterType.Trigger);
        a.AddAnyStateTransition("Jump").When("win");
    }

    /// <summary>"FI_PanelReveal": a new panel pops in from slightly small and clear.</summary>
    public static AnimationClip PanelReveal()
    {
        var clip = new AnimationClip("FI_PanelReveal");
        var s = new AnimationCurve(new Keyframe(0, 0.85f), new Keyframe(0.2f, 1.03f), new Keyframe(0.3f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.AddCurve("", "alpha", 0, 0, 0.2f, 1, smooth: false);
        return clip;
    }
}
