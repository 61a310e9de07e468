using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Sumon;

/// <summary>Sumon's animations, made in code: the tiles, the shake of a refused sum and the victory that starts the pill.</summary>
public static class SU_Animations
{
    /// <summary>Seconds from the victory to the pill starting to count.</summary>
    public const float PillStart = 0.6f;

    /// <summary>A tile: "selected" lifts it a little while held in the sum; "win" pops it away.</summary>
    public static void AddTile(Animator a)
    {
        var idle = new AnimationClip("Idle");
        idle.AddCurve("Face", "localScale.x", 0, 1, 0.1f, 1);
        idle.AddCurve("Face", "localScale.y", 0, 1, 0.1f, 1);
        var up = new AnimationClip("Selected");
        var s = LevelAnimations.Keys((0, 1), (0.1f, 1.14f), (0.2f, 1.08f));
        up.AddCurve("Face", "localScale.x", s);
        up.AddCurve("Face", "localScale.y", s);
        var win = new AnimationClip("Win");
        var pop = LevelAnimations.Keys((0, 1.08f), (0.12f, 1.3f), (0.35f, 0f));
        win.AddCurve("Face", "localScale.x", pop);
        win.AddCurve("Face", "localScale.y", pop);
        a.AddState("Idle", idle);
        a.AddState("Selected", up);
        a.AddState("Win", win);
        a.defaultState = "Idle";
        a.AddParameter("selected", AnimatorControllerParameterType.Bool);
        a.AddParameter("win", AnimatorControllerParameterType.Trigger);
        a.AddTransition("Idle", "Selected").WhenBool("selected", true);
        a.AddTransition("Selected", "Idle").WhenBool("selected", false);
        a.AddAnyStateTransition("Win").When("win");
    }

    /// <summary>"Shake" on the play content: a short wobble of a refused sum.</summary>
    public static void AddShake(Animator a) => LevelAnimations.AddShake(a, "anchoredPosition.x", 30);

    /// <summary>The victory: the trophy bounces in and, a moment later, the pill starts counting.</summary>
    public static AnimationClip Victory()
    {
        var clip = new AnimationClip("SU_WinAnimation");
        var s = LevelAnimations.Keys((0, 0.3f), (0.25f, 1.15f), (0.45f, 1f));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.AddEvent(PillStart, nameof(SU_AnimationFunctions.StartPercentageAnimation));
        return clip;
    }

    /// <summary>A tile's sparkle when it is taken: it grows and fades.</summary>
    public static AnimationClip Sparkle()
    {
        var clip = new AnimationClip("Sparkle");
        clip.AddCurve("", "alpha", 0, 1, 0.5f, 0);
        return clip;
    }
}
