using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Imposter;

/// <summary>Imposter's cell animations, made in code: "Appear" pops a cell in, "Click" bounces the odd one, "Hide" shrinks a cell away.</summary>
public static class DI_Animations
{
    public static void AddCell(Animator a)
    {
        var appear = new AnimationClip("Appear");
        var s = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.18f, 1.08f), new Keyframe(0.28f, 1f));
        appear.AddCurve("", "localScale.x", s);
        appear.AddCurve("", "localScale.y", s);
        var click = new AnimationClip("Click");
        var c = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.12f, 1.3f), new Keyframe(0.3f, 1.15f), new Keyframe(0.5f, 1.25f));
        click.AddCurve("", "localScale.x", c);
        click.AddCurve("", "localScale.y", c);
        var hide = new AnimationClip("Hide");
        var h = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.25f, 0.55f));
        hide.AddCurve("", "localScale.x", h);
        hide.AddCurve("", "localScale.y", h);
        hide.AddCurve("", "alpha", 0, 1, 0.25f, 0.25f);
        LevelAnimations.AddOnTrigger(a, "Appear", appear);
        // The odd cell stays big and the others stay small once the round is answered.
        LevelAnimations.AddOnTrigger(a, "Click", click, backToIdle: false);
        LevelAnimations.AddOnTrigger(a, "Hide", hide, backToIdle: false);
    }
}
