using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>Builds a tutorial's animated hand: it glides between points, pressing (finger down) at each one.</summary>
public static class TutorialHand
{
    /// <summary>
    /// Adds the hand under a panel. It loops through the stops (canvas positions in the panel), resting and
    /// pressing at each; the script on it swaps the up and down pictures on the animation's events.
    /// </summary>
    public static T Add<T>(RectTransform panel, float size, params Vector2[] stops) where T : TutorialHandScript, new()
    {
        var rt = UiBuilder.Rect(panel, "Hand", stops[0], new Vector2(size, size));
        rt.pivot = new Vector2(0.35f, 0.9f); // the fingertip
        var up = GameKit.Picture("Ui/hand_point_down");
        var img = UiBuilder.Picture(rt, up);
        img.raycastTarget = false;
        var script = rt.gameObject.AddComponent<T>();
        script.Hand = img;
        script.HandUpSprite = up;
        script.HandDownSprite = GameKit.Picture("Ui/hand_point") ?? up;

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
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = t;
        var animator = rt.gameObject.AddComponent<Animator>();
        // Help holds game time; the hand goes on showing what to do.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("Loop", clip);
        animator.defaultState = "Loop";
        return script;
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
