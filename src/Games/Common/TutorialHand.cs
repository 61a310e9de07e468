using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Builds a tutorial's animated hand: it glides between points pressing (finger down) at each one, or drags.</summary>
public static class TutorialHand
{
    /// <summary>
    /// The times (seconds into each loop) of a dragging hand: the finger goes down, the move starts and ends with the
    /// finger held, the finger lifts, and the loop ends after the hand has glided back. A game times what the hand
    /// carries by these.
    /// </summary>
    public static class Drag
    {
        public const float Press = 0.35f, MoveStart = 0.55f, MoveEnd = 1.55f, Lift = 1.75f, Loop = 3.2f;
    }

    /// <summary>
    /// Adds the hand under a panel. It loops through the stops (canvas positions in the panel), resting and
    /// pressing at each; the script on it swaps the up and down pictures on the animation's events.
    /// </summary>
    public static T Add<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var (rt, script) = MakeHand<T>(panel, size, stops[0]);
        var clip = new AnimationClip("TutorialHand", loop: true);
        var x = new AnimationCurve(CurveInterpolation.Smooth);
        var y = new AnimationCurve(CurveInterpolation.Smooth);
        var s = new AnimationCurve(CurveInterpolation.Smooth);
        float t = 0;
        for (int i = 0; i < stops.Length; i++)
        {
            var from = stops[i];
            var to = stops[(i + 1) % stops.Length];
            x.AddKey(t, from.X); y.AddKey(t, from.Y); s.AddKey(t, 1);
            clip.AddEvent(t + 0.2f, nameof(TutorialHandScript.HandFingerDown));
            s.AddKey(t + 0.3f, 0.85f);
            clip.AddEvent(t + 0.6f, nameof(TutorialHandScript.HandFingerUp));
            s.AddKey(t + 0.6f, 1);
            x.AddKey(t + Rest, from.X); y.AddKey(t + Rest, from.Y);
            t += Rest + Move;
            x.AddKey(t, to.X); y.AddKey(t, to.Y); s.AddKey(t, 1);
        }
        Play(rt, clip, x, y, s, t);
        return script;
    }

    /// <summary>
    /// Adds a hand that drags under a panel: it presses at <paramref name="from"/>, moves to <paramref name="to"/> with
    /// the finger held down, lifts it there and glides back, on the times of <see cref="Drag"/>.
    /// </summary>
    public static T AddDrag<T>(RectTransform panel, float size, Vector2 from, Vector2 to) where T : TutorialHandScript, new()
    {
        var (rt, script) = MakeHand<T>(panel, size, from);
        var clip = new AnimationClip("TutorialHandDrag", loop: true);
        // Flat keys: the hand rests still, then eases in and out of each move, never swinging back.
        var x = new AnimationCurve(CurveInterpolation.Smooth);
        var y = new AnimationCurve(CurveInterpolation.Smooth);
        var s = new AnimationCurve(CurveInterpolation.Smooth);
        void At(float t, Vector2 p)
        {
            x.AddKey(new Keyframe(t, p.X, 0, 0));
            y.AddKey(new Keyframe(t, p.Y, 0, 0));
        }
        void Press(float t, float scale) => s.AddKey(new Keyframe(t, scale, 0, 0));
        At(0, from);
        Press(0, 1);
        clip.AddEvent(Drag.Press, nameof(TutorialHandScript.HandFingerDown));
        Press(Drag.Press, 0.85f);
        At(Drag.MoveStart, from);
        At(Drag.MoveEnd, to);
        Press(Drag.MoveEnd, 0.85f);
        clip.AddEvent(Drag.Lift, nameof(TutorialHandScript.HandFingerUp));
        Press(Drag.Lift, 1);
        At(Drag.Lift + 0.3f, to);
        At(Drag.Loop, from);
        Press(Drag.Loop, 1);
        Play(rt, clip, x, y, s, Drag.Loop);
        return script;
    }

    private static (RectTransform rt, T script) MakeHand<T>(RectTransform panel, float size, Vector2 at) where T : TutorialHandScript, new()
    {
        var rt = UiBuilder.Rect(panel, "Hand", at, new Vector2(size, size));
        rt.pivot = new Vector2(0.35f, 0.9f); // the fingertip
        var up = GameKit.Picture("Ui/hand_point_down");
        var img = UiBuilder.Picture(rt, up);
        img.raycastTarget = false;
        var script = rt.gameObject.AddComponent<T>();
        script.Hand = img;
        script.HandUpSprite = up;
        script.HandDownSprite = GameKit.Picture("Ui/hand_point") ?? up;
        return (rt, script);
    }

    private static void Play(RectTransform rt, AnimationClip clip, AnimationCurve x, AnimationCurve y, AnimationCurve s, float length)
    {
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = length;
        var animator = rt.gameObject.AddComponent<Animator>();
        // Help holds game time; the hand goes on showing what to do.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("Loop", clip);
        animator.defaultState = "Loop";
    }

    private const float Move = 0.8f, Rest = 1.0f;

    /// <summary>Seconds of one stop of the hand: its rest (with the press) and its move to the next stop.</summary>
    public const float StopSeconds = Rest + Move;

    /// <summary>
    /// Makes a picture beat in time with the hand's press at its first stop: it swells just after the press and
    /// settles, once a loop of <paramref name="loopSeconds"/>, on unscaled time (help holds game time; the
    /// demonstration goes on).
    /// </summary>
    public static void BeatWithPress(RectTransform target, float loopSeconds, float peak)
    {
        var anim = target.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pulse", loop: true);
        var s = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.2f, 1), new Keyframe(0.4f, peak), new Keyframe(0.8f, 1), new Keyframe(loopSeconds, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = true;
    }
}
