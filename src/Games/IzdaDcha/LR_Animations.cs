using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>IzdaDcha's animations, made in code: the order's grow, crash and flight to a child, the child's hop, the right-answer burst.</summary>
public static class LR_Animations
{
    /// <summary>How much bigger the head of the queue is.</summary>
    public const float HeadScale = 1.22f;

    /// <summary>
    /// An order's states, on its "Visual" child: "agrandar" grows it as the head, "choque" rattles it, "desaparecer"
    /// flies it to the left child (float "dir" below 0), the right one (above 0) or up and away (0).
    /// </summary>
    public static void AddOrder(Animator a, Vector2 toLeftChild)
    {
        var grow = new AnimationClip("Grow");
        Scale(grow, new Keyframe(0, 1), new Keyframe(0.12f, HeadScale * 1.08f), new Keyframe(0.22f, HeadScale));
        var crash = new AnimationClip("Crash");
        crash.AddCurve("Visual", "localAngle", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.08f, -14), new Keyframe(0.18f, 11),
            new Keyframe(0.28f, -6), new Keyframe(0.4f, 0)));
        Scale(crash, new Keyframe(0, HeadScale), new Keyframe(0.1f, 0.95f), new Keyframe(0.4f, 1));
        LevelAnimations.AddOnTrigger(a, "agrandar", grow, backToIdle: false);
        LevelAnimations.AddOnTrigger(a, "choque", crash, backToIdle: false);
        a.AddState("GoLeft", Fly("GoLeft", toLeftChild));
        a.AddState("GoRight", Fly("GoRight", new Vector2(-toLeftChild.X, toLeftChild.Y)));
        a.AddState("GoUp", Fly("GoUp", new Vector2(0, 4)));
        a.AddParameter("dir", AnimatorControllerParameterType.Float);
        a.AddAnyStateTransition("GoLeft").When("desaparecer").WhenFloat("dir", AnimatorConditionMode.Less, -0.5f);
        a.AddAnyStateTransition("GoRight").When("desaparecer").WhenFloat("dir", AnimatorConditionMode.Greater, 0.5f);
        a.AddAnyStateTransition("GoUp").When("desaparecer").WhenFloat("dir", AnimatorConditionMode.Greater, -0.5f)
            .WhenFloat("dir", AnimatorConditionMode.Less, 0.5f);
    }

    /// <summary>The gift shrinks as it flies to its place, a little hop on the way.</summary>
    private static AnimationClip Fly(string name, Vector2 to)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("Visual", "localPosition.x", 0, 0, 0.55f, to.X);
        clip.AddCurve("Visual", "localPosition.y", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.18f, 1.2f), new Keyframe(0.55f, to.Y)));
        Scale(clip, new Keyframe(0, HeadScale), new Keyframe(0.15f, HeadScale * 1.1f), new Keyframe(0.55f, 0.3f), new Keyframe(0.6f, 0));
        return clip;
    }

    private static void Scale(AnimationClip clip, params Keyframe[] keys)
    {
        var s = new AnimationCurve(keys);
        clip.AddCurve("Visual", "localScale.x", s);
        clip.AddCurve("Visual", "localScale.y", s);
    }

    /// <summary>A child's "Trigger": a happy hop with a squash as it lands.</summary>
    public static void AddChild(Animator a)
    {
        var hop = new AnimationClip("Hop");
        hop.AddCurve("", "localPosition.y", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.18f, 0.9f), new Keyframe(0.36f, 0),
            new Keyframe(0.5f, 0)));
        hop.AddCurve("", "localScale.x", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.36f, 1), new Keyframe(0.42f, 1.12f), new Keyframe(0.5f, 1)));
        hop.AddCurve("", "localScale.y", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.36f, 1), new Keyframe(0.42f, 0.88f), new Keyframe(0.5f, 1)));
        LevelAnimations.AddOnTrigger(a, "Trigger", hop);
    }

    /// <summary>The right-answer burst: a ring opens and the stars fly out, gone in under a second.</summary>
    public static AnimationClip Burst(int stars, float reach)
    {
        var clip = new AnimationClip("Burst");
        var ring = new AnimationCurve(new Keyframe(0, 0.4f), new Keyframe(0.45f, 2.2f));
        clip.AddCurve("Ring", "localScale.x", ring);
        clip.AddCurve("Ring", "localScale.y", ring);
        clip.AddCurve("Ring", "color.a", 0, 0.9f, 0.45f, 0);
        for (int i = 0; i < stars; i++)
        {
            float a = MathF.PI * 2 * i / stars;
            string path = "Star" + i;
            clip.AddCurve(path, "localPosition.x", 0, 0, 0.6f, MathF.Cos(a) * reach);
            clip.AddCurve(path, "localPosition.y", 0, 0, 0.6f, MathF.Sin(a) * reach);
            var s = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(0.2f, 1), new Keyframe(0.6f, 0));
            clip.AddCurve(path, "localScale.x", s);
            clip.AddCurve(path, "localScale.y", s);
        }
        return clip;
    }
}
