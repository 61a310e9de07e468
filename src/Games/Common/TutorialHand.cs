using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>
/// Builds a tutorial's animated hand: it glides between points, pressing (finger down) at each one; or, for a game
/// played by dragging, it drags from one point to another, or through several.
/// </summary>
public static class TutorialHand
{
    /// <summary>
    /// Adds the hand under a panel. It loops through the stops (canvas positions in the panel), resting and
    /// pressing at each; the script on it swaps the up and down pictures on the animation's events.
    /// </summary>
    public static T Add<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var script = MakeHand<T>(panel, size, stops[0]);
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
        clip.length = t;
        Play(script, clip, x, y, s);
        return script;
    }

    /// <summary>When the finger of a drag goes down, starts moving, stops, lifts, and when the loop starts again.</summary>
    public const float DragPress = 0.2f, DragMoveFrom = 0.5f, DragMoveTo = 1.7f, DragLift = 2.1f, DragLoop = 3.2f;

    /// <summary>
    /// Adds a hand that drags: it presses at <paramref name="from"/>, slides to <paramref name="to"/> with the
    /// finger down, lifts, and glides back to start again (the times are the Drag constants, for a picture that
    /// follows the finger).
    /// </summary>
    public static T AddDrag<T>(RectTransform panel, float size, Vector2 from, Vector2 to) where T : TutorialHandScript, new()
    {
        var script = MakeHand<T>(panel, size, from);
        var clip = new AnimationClip("TutorialDrag", loop: true);
        // A steady slide, so a picture under the finger can follow it exactly.
        var x = new AnimationCurve(CurveInterpolation.Linear);
        var y = new AnimationCurve(CurveInterpolation.Linear);
        var s = new AnimationCurve(CurveInterpolation.Smooth);
        foreach (var (t, p) in new[] { (0f, from), (DragMoveFrom, from), (DragMoveTo, to), (DragLift + 0.3f, to), (DragLoop, from) })
        {
            x.AddKey(t, p.X);
            y.AddKey(t, p.Y);
        }
        foreach (var (t, v) in new[] { (0f, 1f), (DragPress + 0.1f, 0.85f), (DragLift, 0.85f), (DragLift + 0.2f, 1f), (DragLoop, 1f) })
            s.AddKey(t, v);
        clip.AddEvent(DragPress, nameof(TutorialHandScript.HandFingerDown));
        clip.AddEvent(DragLift, nameof(TutorialHandScript.HandFingerUp));
        clip.length = DragLoop;
        Play(script, clip, x, y, s);
        return script;
    }

    /// <summary>A drag through several stops: pressing at the start, each leg, the rest at each stop, and the way back.</summary>
    public const float ThroughPress = 0.4f, ThroughLeg = 0.9f, ThroughRest = 0.3f, ThroughBack = 1.2f;

    /// <summary>
    /// Adds a hand that drags through several stops: it presses at the first, drags through the others (resting a
    /// moment at each), lifts at the last and glides back to the first. <see cref="ThroughAt"/> tells where it is,
    /// so what it drags can follow it.
    /// </summary>
    public static T AddDragThrough<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new() =>
        AddDragThrough<T>(panel, size, 0f, stops);

    /// <summary>
    /// The same drag through several stops, after the hand has waited <paramref name="lead"/> seconds at the first one
    /// with the finger up (while the tutorial shows something first, such as what to remember). The loop then lasts
    /// lead + <see cref="ThroughLoop"/>, and every time of the drag comes that much later.
    /// </summary>
    public static T AddDragThrough<T>(RectTransform panel, float size, float lead, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var script = MakeHand<T>(panel, size, stops[0]);
        lead = MathF.Max(0, lead);
        float loop = lead + ThroughLoop(stops.Length);
        var clip = new AnimationClip("TutorialDragThrough", loop: true);
        var x = new AnimationCurve(CurveInterpolation.Linear);
        var y = new AnimationCurve(CurveInterpolation.Linear);
        var s = new AnimationCurve(CurveInterpolation.Linear);
        int samples = (int)MathF.Ceiling(loop / TutorialMotion.Step);
        for (int i = 0; i <= samples; i++)
        {
            float t = MathF.Min(i * TutorialMotion.Step, loop);
            bool pressed = false;
            var p = t < lead ? stops[0] : ThroughAt(stops, t - lead, out pressed);
            x.AddKey(t, p.X);
            y.AddKey(t, p.Y);
            s.AddKey(t, pressed ? 0.85f : 1f);
        }
        clip.AddEvent(lead + ThroughPress / 2, nameof(TutorialHandScript.HandFingerDown));
        clip.AddEvent(lead + ThroughLift(stops.Length), nameof(TutorialHandScript.HandFingerUp));
        clip.length = loop;
        Play(script, clip, x, y, s);
        return script;
    }

    /// <summary>Seconds of one loop of a drag through that many stops.</summary>
    public static float ThroughLoop(int stops) => ThroughPress + (stops - 1) * (ThroughLeg + ThroughRest) + ThroughBack;

    /// <summary>When in its loop a drag through several stops arrives at stop i (0 is the start, pressed at once).</summary>
    public static float ThroughArrival(int i) => i <= 0 ? 0 : ThroughPress + i * ThroughLeg + (i - 1) * ThroughRest;

    /// <summary>When the finger lifts: halfway through the rest at the last stop.</summary>
    public static float ThroughLift(int stops) => ThroughArrival(stops - 1) + ThroughRest / 2;

    /// <summary>Where a drag through the stops has the hand at a time of its loop, and whether the finger is down.</summary>
    public static Vector2 ThroughAt(IReadOnlyList<Vector2> stops, float t, out bool pressed)
    {
        int n = stops.Count;
        pressed = t >= ThroughPress / 2 && t < ThroughLift(n);
        if (t < ThroughPress) return stops[0];
        for (int i = 1; i < n; i++)
        {
            float arrive = ThroughArrival(i);
            if (t < arrive) return Vector2.Lerp(stops[i - 1], stops[i], TutorialMotion.Glide(t, arrive - ThroughLeg, ThroughLeg));
            if (t < arrive + ThroughRest) return stops[i];
        }
        return Vector2.Lerp(stops[n - 1], stops[0], TutorialMotion.Glide(t, ThroughArrival(n - 1) + ThroughRest, ThroughBack));
    }

    private static T MakeHand<T>(RectTransform panel, float size, Vector2 at) where T : TutorialHandScript, new()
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
        return script;
    }

    private static void Play(TutorialHandScript script, AnimationClip clip, AnimationCurve x, AnimationCurve y, AnimationCurve scale)
    {
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", scale);
        clip.AddCurve("", "localScale.y", scale);
        var animator = script.gameObject.AddComponent<Animator>();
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
