using System.Collections;
using System.Numerics;

namespace Sprout;

/// <summary>
/// Small tweens that run as routines on the engine clock (game time, or real time when asked): move, scale,
/// rotate and fade an object. Each returns the routine; stopping the owner's routines stops the tween.
/// </summary>
public static class Tween
{
    /// <summary>Moves a transform's local position to a target.</summary>
    public static Coroutine MoveTo(Behaviour owner, Transform t, Vector3 target, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false) =>
        owner.StartCoroutine(MoveRoutine(t, target, duration, ease, unscaled));

    public static Coroutine ScaleTo(Behaviour owner, Transform t, Vector3 target, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false) =>
        owner.StartCoroutine(ScaleRoutine(t, target, duration, ease, unscaled));

    public static Coroutine RotateTo(Behaviour owner, Transform t, float targetAngle, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false) =>
        owner.StartCoroutine(RotateRoutine(t, targetAngle, duration, ease, unscaled));

    /// <summary>Fades an object's alpha (a canvas group's alpha, else its colour's alpha) to a target.</summary>
    public static Coroutine FadeTo(Behaviour owner, GameObject go, float targetAlpha, float duration, Ease ease = Ease.Linear, bool unscaled = false) =>
        owner.StartCoroutine(FadeRoutine(go, targetAlpha, duration, ease, unscaled));

    /// <summary>Calls a setter with values from one number to another.</summary>
    public static Coroutine Value(Behaviour owner, float from, float to, float duration, Action<float> set, Ease ease = Ease.Linear, bool unscaled = false) =>
        owner.StartCoroutine(ValueRoutine(from, to, duration, set, ease, unscaled));

    public static IEnumerator MoveRoutine(Transform t, Vector3 target, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false)
    {
        var from = t.localPosition;
        return Run(duration, ease, unscaled, k => { if (t != null) t.localPosition = Vector3.Lerp(from, target, k); });
    }

    public static IEnumerator ScaleRoutine(Transform t, Vector3 target, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false)
    {
        var from = t.localScale;
        return Run(duration, ease, unscaled, k => { if (t != null) t.localScale = Vector3.Lerp(from, target, k); });
    }

    public static IEnumerator RotateRoutine(Transform t, float targetAngle, float duration, Ease ease = Ease.InOutQuad, bool unscaled = false)
    {
        float from = t.localAngle;
        return Run(duration, ease, unscaled, k => { if (t != null) t.localAngle = from + (targetAngle - from) * k; });
    }

    public static IEnumerator FadeRoutine(GameObject go, float targetAlpha, float duration, Ease ease = Ease.Linear, bool unscaled = false)
    {
        if (!AnimatedProperties.TryBind(go, "alpha", null, out var target, out var acc))
        {
            Debug.LogWarning($"[Tween] '{go.name}' has nothing with an alpha to fade");
            return Empty();
        }
        float from = acc.Get(target);
        return Run(duration, ease, unscaled, k => { if (go != null) acc.Set(target, from + (targetAlpha - from) * k); });
    }

    public static IEnumerator ValueRoutine(float from, float to, float duration, Action<float> set, Ease ease = Ease.Linear, bool unscaled = false) =>
        Run(duration, ease, unscaled, k => set(from + (to - from) * k));

    private static IEnumerator Empty() { yield break; }

    // Applies progress 0..1 once a frame; the last frame always lands exactly on 1.
    private static IEnumerator Run(float duration, Ease ease, bool unscaled, Action<float> apply)
    {
        float elapsed = 0;
        if (duration > 0)
        {
            apply(0);
            while (elapsed < duration)
            {
                yield return null;
                elapsed += unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
                apply(Easing.Evaluate(ease, elapsed / duration));
                Graphics.KeepAwake();
            }
        }
        apply(1);
    }
}
