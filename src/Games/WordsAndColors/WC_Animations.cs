using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>WordsAndColors' animations, made in code: the reveal of a wrong answer, the button's shake, the win and the reset.</summary>
public static class WC_Animations
{
    /// <summary>Seconds the reveal of a wrong answer takes before the next word is on its way.</summary>
    public const float RevealSeconds = 1.4f;

    /// <summary>
    /// "WC_ShowColor" on the play area: the word card shakes, then the one button left (the right one) beats twice;
    /// its last event is the end of the reveal.
    /// </summary>
    public static void AddReveal(Animator a)
    {
        var clip = new AnimationClip("WC_ShowColor");
        clip.AddCurve("Card", "anchoredPosition.x", new AnimationCurve(CurveInterpolation.Linear, new Keyframe(0, 0), new Keyframe(0.06f, 28),
            new Keyframe(0.12f, -28), new Keyframe(0.18f, 18), new Keyframe(0.24f, -18), new Keyframe(0.3f, 0)));
        var beat = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.35f, 1), new Keyframe(0.55f, 1.08f), new Keyframe(0.75f, 1),
            new Keyframe(0.95f, 1.08f), new Keyframe(1.15f, 1), new Keyframe(RevealSeconds, 1));
        clip.AddCurve("Buttons", "localScale.x", beat);
        clip.AddCurve("Buttons", "localScale.y", beat);
        clip.AddEvent(RevealSeconds, nameof(WC_AnimationFunctions.BackFromShakingAnimation));
        a.AddState("Idle");
        a.AddState("WC_ShowColor", clip);
        a.defaultState = "Idle";
        a.AddTransition("WC_ShowColor", "Idle").OnExit();
    }

    /// <summary>A button's "Trigger": a quick side-to-side shake.</summary>
    public static void AddButtonShake(Animator a) => LevelAnimations.AddShake(a, "anchoredPosition.x", 16, "Trigger");

    /// <summary>The card's "Win": it beats, again and again until the end screen.</summary>
    public static void AddWin(Animator a)
    {
        var win = new AnimationClip("Win", loop: true);
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.25f, 1.08f), new Keyframe(0.5f, 1));
        win.AddCurve("", "localScale.x", s);
        win.AddCurve("", "localScale.y", s);
        LevelAnimations.AddOnTrigger(a, "Win", win);
    }

    /// <summary>"WC_WinAnimationReset": the card back to rest when a level opens.</summary>
    public static AnimationClip Reset()
    {
        var clip = new AnimationClip("WC_WinAnimationReset");
        clip.AddCurve("Play/Card/Inner", "localScale.x", 0, 1, 0.01f, 1);
        clip.AddCurve("Play/Card/Inner", "localScale.y", 0, 1, 0.01f, 1);
        return clip;
    }
}
