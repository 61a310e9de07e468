using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>
/// Builds a tutorial's animated hand: it glides between points, pressing (finger down) at each one; or, for a
/// game played by dragging, presses at the first point, drags through the others and lifts at the last.
/// </summary>
public static class TutorialHand
{
    /// <summary>A drag's seconds: pressing at the start, each leg, the rest at each point, and the way back.</summary>
    public const float DragPress = 0.4f, DragLeg = 0.9f, DragRest = 0.3f, DragBack = 1.2f;

    /// <summary>
    /// Adds the hand under a panel. It loops through the stops (canvas positions in the panel), resting and
    /// pressing at each; the script on it swaps the up and down pictures on the animation's events.
    /// </summary>
    public static T Add<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var (rt, script) = MakeHand<T>(panel, size, stops[0]);
        const float move = 0.8f, rest = 1.0f;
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
            x.AddKey(t + rest, from.X); y.AddKey(t + rest, from.Y);
            t += rest + move;
            x.AddKey(t, to.X); y.AddKey(t, to.Y); s.AddKey(t, 1);
        }
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = t;
        Play(rt, clip);
        return script;
    }

    /// <summary>
    /// Adds a hand that drags: it presses at the first stop, drags through the others (resting a moment at each),
    /// lifts at the last and glides back to the first. <see cref="DragAt"/> tells where it is, so what it drags
    /// can follow it.
    /// </summary>
    public static T AddDrag<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var (rt, script) = MakeHand<T>(panel, size, stops[0]);
        float loop = DragLoop(stops.Length);
        var clip = new AnimationClip("TutorialDrag", loop: true);
        var x = new AnimationCurve(CurveInterpolation.Linear);
        var y = new AnimationCurve(CurveInterpolation.Linear);
        var s = new AnimationCurve(CurveInterpolation.Linear);
        int samples = (int)MathF.Ceiling(loop / TutorialMotion.Step);
        for (int i = 0; i <= samples; i++)
        {
            float t = MathF.Min(i * TutorialMotion.Step, loop);
            var p = DragAt(stops, t, out bool pressed);
            x.AddKey(t, p.X);
            y.AddKey(t, p.Y);
            s.AddKey(t, pressed ? 0.85f : 1f);
        }
        clip.AddEvent(DragPress / 2, nameof(TutorialHandScript.HandFingerDown));
        clip.AddEvent(LiftTime(stops.Length), nameof(TutorialHandScript.HandFingerUp));
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = loop;
        Play(rt, clip);
        return script;
    }

    /// <summary>Seconds of one loop of a drag through that many stops.</summary>
    public static float DragLoop(int stops) => DragPress + (stops - 1) * (DragLeg + DragRest) + DragBack;

    /// <summary>When in its loop a drag through that many stops arrives at stop i (0 is the start, pressed at once).</summary>
    public static float ArrivalTime(int i) => i <= 0 ? 0 : DragPress + i * DragLeg + (i - 1) * DragRest;

    /// <summary>When the finger lifts: halfway through the rest at the last stop.</summary>
    public static float LiftTime(int stops) => ArrivalTime(stops - 1) + DragRest / 2;

    /// <summary>Where a drag through the stops has the hand at a time of its loop, and whether the finger is down.</summary>
    public static Vector2 DragAt(IReadOnlyList<Vector2> stops, float t, out bool pressed)
    {
        int n = stops.Count;
        pressed = t >= DragPress / 2 && t < LiftTime(n);
        if (t < DragPress) return stops[0];
        for (int i = 1; i < n; i++)
        {
            float arrive = ArrivalTime(i);
            if (t < arrive) return Vector2.Lerp(stops[i - 1], stops[i], TutorialMotion.Glide(t, arrive - DragLeg, DragLeg));
            if (t < arrive + DragRest) return stops[i];
        }
        return Vector2.Lerp(stops[n - 1], stops[0], TutorialMotion.Glide(t, ArrivalTime(n - 1) + DragRest, DragBack));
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

    private static void Play(RectTransform rt, AnimationClip clip)
    {
        var animator = rt.gameObject.AddComponent<Animator>();
        // Help holds game time; the hand goes on showing what to do.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("Loop", clip);
        animator.defaultState = "Loop";
    }
}
