using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>TowerOfColors' animations, made in code: the towers coming back for a new sequence, and an option's press.</summary>
public static class CT_Animations
{
    /// <summary>"reset": the sample and the options pop in again, from a little small and faint.</summary>
    public static void AddReset(Animator a)
    {
        var clip = new AnimationClip("Reset");
        var s = new AnimationCurve(new Keyframe(0, 0.92f), new Keyframe(0.18f, 1.02f), new Keyframe(0.3f, 1f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.AddCurve("", "alpha", 0, 0.2f, 0.2f, 1f);
        LevelAnimations.AddOnTrigger(a, "reset", clip);
    }

    /// <summary>"click": the option bounces under the finger.</summary>
    public static void AddClick(Animator a)
    {
        var clip = new AnimationClip("Click");
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.08f, 0.9f), new Keyframe(0.22f, 1.06f), new Keyframe(0.35f, 1f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        LevelAnimations.AddOnTrigger(a, "click", clip);
    }
}
