using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Moves a picture on a tutorial card along a path written as a function of the loop's time (sampled into a looping
/// clip), so a demonstration can follow the tutorial hand's presses. It runs on unscaled time: help holds game time.
/// </summary>
public static class TutorialMotion
{
    /// <summary>Seconds between the samples of a path.</summary>
    public const float Step = 0.05f;

    /// <summary>Plays the position (canvas units in the parent) and the scale over and over, the loop lasting the given seconds.</summary>
    public static void Loop(RectTransform rt, float length, Func<float, Vector2> position, Func<float, float>? scale = null)
    {
        var x = new AnimationCurve(CurveInterpolation.Linear);
        var y = new AnimationCurve(CurveInterpolation.Linear);
        var s = new AnimationCurve(CurveInterpolation.Linear);
        int samples = (int)MathF.Ceiling(length / Step);
        for (int i = 0; i <= samples; i++)
        {
            float t = MathF.Min(i * Step, length);
            var p = position(t);
            x.AddKey(t, p.X);
            y.AddKey(t, p.Y);
            s.AddKey(t, scale?.Invoke(t) ?? 1f);
        }
        var clip = new AnimationClip(rt.name + "Loop", loop: true);
        clip.AddCurve("", "anchoredPosition.x", x);
        clip.AddCurve("", "anchoredPosition.y", y);
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        clip.length = length;
        var anim = rt.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = true;
    }

    /// <summary>A smooth 0-to-1 step over the given seconds from a start time (for a glide between two places).</summary>
    public static float Glide(float t, float start, float seconds)
    {
        float u = Math.Clamp((t - start) / seconds, 0, 1);
        return u * u * (3 - 2 * u);
    }
}
