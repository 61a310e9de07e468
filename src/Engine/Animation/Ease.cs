/*
 * Turns linear progress into eased movement with a stateless formula per shape, each running from
 * 0 to 1; tween routines call it every frame with elapsed time over duration.
 */
namespace Sprout;

/// <summary>Easing shapes for tweens: how progress 0..1 maps to movement 0..1.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, SmoothStep, OutBack, OutBounce }

/// <summary>Evaluates easing shapes.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // A frame can step past the end, so progress of 1.2 is cut to 1; unclamped, InQuad would
        // give 1.44.
        t = Mathf.Clamp01(t);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1 - t; return 1 - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - 4 * (1 - t) * (1 - t) * (1 - t);
            case Ease.SmoothStep: return t * t * (3 - 2 * t);
            // Overshoots on purpose: the result peaks near 1.1 at about t = 0.58, then settles
            // back to 1, so callers must accept values above 1.
            case Ease.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1;
                float u = t - 1;
                return 1 + c3 * u * u * u + c1 * u * u;
            }
            case Ease.OutBounce:
            {
                // n equals d squared, so the first arc reaches exactly 1 at t = 1/d. Later arcs
                // recentre t on their low point and add its height: t = 0.5 becomes about -0.045,
                // giving 0.766.
                const float n = 7.5625f, d = 2.75f;
                if (t < 1 / d) return n * t * t;
                if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
                if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
                t -= 2.625f / d;
                return n * t * t + 0.984375f;
            }
            default: return t;
        }
    }
}
