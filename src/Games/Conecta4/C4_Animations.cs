using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>Connect Four's animations, built in code: the indicator's show, the turn banners, Zi.Rir's moods and the pops.</summary>
public static class C4_Animations
{
    /// <summary>How long the indicator's disc takes to pop up; it is ready once it has.</summary>
    public const float ShowSeconds = 0.18f;

    /// <summary>
    /// The indicator: each time it is shown its disc pops up and then it is ready (the clip's last event); it hovers
    /// gently after that.
    /// </summary>
    public static void AddIndicator(Animator a, string disc)
    {
        var show = new AnimationClip("Show");
        var s = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(ShowSeconds * 0.7f, 1.12f), new Keyframe(ShowSeconds, 1f));
        show.AddCurve(disc, "localScale.x", s);
        show.AddCurve(disc, "localScale.y", s);
        show.AddEvent(ShowSeconds, nameof(Ctrl_FichaActual.Ready));
        var hover = new AnimationClip("Hover", loop: true);
        hover.AddCurve(disc, "anchoredPosition.y", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.6f, 7), new Keyframe(1.2f, 0)));
        a.AddState("Show", show);
        a.AddState("Hover", hover);
        a.defaultState = "Show";
        a.AddTransition("Show", "Hover").OnExit();
    }

    /// <summary>
    /// A turn banner: each time it is switched on it pops in and its content bobs, fading out after a few seconds; the
    /// "Turn" trigger sends it off at once, and it switches itself off.
    /// </summary>
    public static void AddBanner(Animator a, string content)
    {
        var show = new AnimationClip("Show");
        var s = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.2f, 1.15f), new Keyframe(0.35f, 1f));
        show.AddCurve("", "localScale.x", s);
        show.AddCurve("", "localScale.y", s);
        show.AddCurve(content, "anchoredPosition.y", new AnimationCurve(new Keyframe(0.35f, 0), new Keyframe(0.75f, 14), new Keyframe(1.15f, 0),
            new Keyframe(1.55f, 14), new Keyframe(1.95f, 0), new Keyframe(2.35f, 14), new Keyframe(2.75f, 0)));
        show.AddCurve("", "alpha", new AnimationCurve(new Keyframe(0, 1), new Keyframe(2.6f, 1), new Keyframe(3.2f, 0)));
        var hide = new AnimationClip("Hide");
        hide.AddCurve("", "localScale.x", 0, 1, 0.2f, 0);
        hide.AddCurve("", "localScale.y", 0, 1, 0.2f, 0);
        hide.AddActive("", (0.2f, false));
        a.AddState("Show", show);
        a.AddState("Hide", hide);
        a.defaultState = "Show";
        a.AddAnyStateTransition("Hide").When("Turn");
    }

    /// <summary>Zi.Rir: "their" sets it thinking (a wobble until it is told otherwise), "you" makes it nod at the child.</summary>
    public static void AddCharacter(Animator a)
    {
        var think = new AnimationClip("Think", loop: true);
        think.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, 9), new Keyframe(1.2f, -9), new Keyframe(1.6f, 0)));
        think.AddCurve("", "anchoredPosition.y", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.4f, 8), new Keyframe(0.8f, 0),
            new Keyframe(1.2f, 8), new Keyframe(1.6f, 0)));
        var nod = new AnimationClip("Nod");
        nod.AddCurve("", "localAngle", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 12), new Keyframe(0.45f, -4), new Keyframe(0.6f, 0)));
        LevelAnimations.AddOnTrigger(a, "their", think);
        LevelAnimations.AddOnTrigger(a, "you", nod);
    }

    /// <summary>A legacy animation that pops its object up once each time it is switched on.</summary>
    public static void AddPop(GameObject go, float peak = 1.25f, float seconds = 0.3f)
    {
        var anim = go.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pop");
        var s = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(seconds * 0.6f, peak), new Keyframe(seconds, 1f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        anim.AddClip(clip);
        anim.clip = clip;
    }

    /// <summary>A looping bounce (the defeat effect's Zi.Rir, a turn sign's glow).</summary>
    public static void AddLoop(GameObject go, string property, float from, float to, float seconds, bool unscaled = false)
    {
        var anim = go.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Loop", loop: true);
        clip.AddCurve("", property, new AnimationCurve(new Keyframe(0, from), new Keyframe(seconds / 2, to), new Keyframe(seconds, from)));
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = unscaled;
    }
}
