using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.Symmetry;

/// <summary>Symmetry's animations, built in code: the reset, the panel change and the penguins' win.</summary>
public static class SY_Animations
{
    public const string Reset = "SY_WinAnimationReset", ChangePanel = "SY_ChangePanel";
    /// <summary>Seconds the solved panel rests, shrinks away, and the next grows in.</summary>
    public const float Rest = 0.5f, Half = 0.3f;

    /// <summary>
    /// Adds the clips to the game layer's player; <paramref name="room"/> is the panel's room under the layer.
    /// "SY_ChangePanel" lets the solved panel be seen a moment, shrinks it, clears it, builds the next and grows it in.
    /// </summary>
    public static void Add(Animation anim, string room)
    {
        var reset = new AnimationClip(Reset);
        reset.AddCurve(room, "localScale.x", LevelAnimations.Keys((0, 1), (0.01f, 1)));
        reset.AddCurve(room, "localScale.y", LevelAnimations.Keys((0, 1), (0.01f, 1)));

        var change = new AnimationClip(ChangePanel);
        float gone = Rest + Half, up = Rest + 2 * Half;
        var scale = new AnimationCurve(CurveInterpolation.Linear, new Keyframe(0, 1), new Keyframe(Rest, 1), new Keyframe(gone, 0),
            new Keyframe(gone + 0.01f, 0), new Keyframe(up - 0.08f, 1.05f), new Keyframe(up, 1));
        change.AddCurve(room, "localScale.x", scale);
        change.AddCurve(room, "localScale.y", scale);
        change.AddEvent(gone, nameof(SY_ChangePanelAnimFunctions.ClearPanel));
        change.AddEvent(gone, nameof(SY_ChangePanelAnimFunctions.ChangePanel));
        change.AddEvent(up, nameof(SY_ChangePanelAnimFunctions.SetPlayingStatus));

        anim.AddClip(reset);
        anim.AddClip(change);
        anim.playAutomatically = false;
    }

    /// <summary>A penguin's "Win": it jumps, again and again until the end screen.</summary>
    public static void AddWin(Animator a)
    {
        var win = new AnimationClip("Win", loop: true);
        win.AddCurve("", "anchoredPosition.y", LevelAnimations.Keys((0, 0), (0.2f, 60), (0.45f, 0)));
        LevelAnimations.AddOnTrigger(a, "Win", win);
    }
}
