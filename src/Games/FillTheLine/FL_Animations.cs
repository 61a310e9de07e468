using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.FillTheLine;

/// <summary>FillTheLine's animations on its game layer, built in code: the reset, the board's shake and the panel change.</summary>
public static class FL_Animations
{
    public const string Reset = "FL_WinAnimationReset", ShakePanel = "FL_ShakePanel", ChangePanel = "FL_ChangePanel";

    /// <summary>
    /// Adds the three clips to the game layer's player; <paramref name="board"/> is the board's path under the layer.
    /// "FL_ChangePanel" shrinks the old panel away, builds the next one and grows it in, then lets play go on.
    /// </summary>
    public static void Add(Animation anim, string board)
    {
        var reset = new AnimationClip(Reset);
        reset.AddCurve(board, "localScale.x", LevelAnimations.Keys((0, 1), (0.01f, 1)));
        reset.AddCurve(board, "localScale.y", LevelAnimations.Keys((0, 1), (0.01f, 1)));
        reset.AddCurve(board, "anchoredPosition.x", LevelAnimations.Keys((0, 0), (0.01f, 0)));

        var shake = new AnimationClip(ShakePanel);
        shake.AddCurve(board, "anchoredPosition.x", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(0.05f, 30), new Keyframe(0.1f, -30), new Keyframe(0.15f, 20),
            new Keyframe(0.2f, -20), new Keyframe(0.25f, 8), new Keyframe(0.3f, 0)));

        float h = FL_GameManager.ChangeHalf;
        var change = new AnimationClip(ChangePanel);
        var scale = new AnimationCurve(CurveInterpolation.Linear, new Keyframe(0, 1), new Keyframe(h, 0), new Keyframe(h + 0.01f, 0),
            new Keyframe(2 * h - 0.08f, 1.06f), new Keyframe(2 * h, 1));
        change.AddCurve(board, "localScale.x", scale);
        change.AddCurve(board, "localScale.y", scale);
        change.AddEvent(h, nameof(FL_AnimationFunctions.GenerateNewPanel));
        change.AddEvent(2 * h, nameof(FL_AnimationFunctions.SetPlayingStatus));

        anim.AddClip(reset);
        anim.AddClip(shake);
        anim.AddClip(change);
        anim.playAutomatically = false;
    }

    /// <summary>The friend's "point": a hop toward the toys each time a copy lands.</summary>
    public static void AddPoint(Animator a)
    {
        var point = new AnimationClip("Point");
        point.AddCurve("", "localAngle", LevelAnimations.Keys((0, 0), (0.1f, -12), (0.3f, 0)));
        var hop = LevelAnimations.Keys((0, 1), (0.1f, 1.12f), (0.3f, 1));
        point.AddCurve("", "localScale.x", hop);
        point.AddCurve("", "localScale.y", hop);
        LevelAnimations.AddOnTrigger(a, "point", point);
    }
}
