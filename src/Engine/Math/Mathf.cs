/*
 * Provides stateless float maths for clamping, blending, wrapping and easing. Repeat underlies
 * both PingPong and the angle helpers, and the angle version of SmoothDamp only moves its target
 * before calling the plain one. Smooth damping keeps its state in the caller's velocity variable,
 * which must be passed back unchanged on each step of the same motion.
 */
namespace Sprout;

/// <summary>Float helpers game code expects (clamps, lerps, approximate compare).</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;
    public const float Infinity = float.PositiveInfinity;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0, 1);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal bounds return 0 to avoid dividing by zero. Descending bounds work: a = 10, b = 0, v =
    /// 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    public static float MoveTowards(float cur, float target, float maxDelta) =>
        MathF.Abs(target - cur) <= maxDelta ? target : cur + MathF.Sign(target - cur) * maxDelta;
    /// <summary>
    /// The tolerance scales with the larger magnitude, about 0.001 at 1000, so near zero the test
    /// is almost exact: 0 and 1E-07 don't match.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>
    /// Floor makes negatives wrap upwards, so -30 over 360 gives 330; the clamp trims rounding
    /// error. The length must be positive.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0, length);
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Folds the second half back: t = 5 with length 3 stays 5 in the 0..6 cycle, then gives 3
        // - 2 = 1.
        return length - MathF.Abs(t - length);
    }

    /// <summary>Hermite ease between from and to.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>
    /// How much of a critically damped spring's offset is left after deltaTime (a cheap fit of e^-x), and the
    /// spring's angular frequency; shared by every smooth-damp so floats and vectors ease alike.
    /// </summary>
    internal static float SpringDecay(float smoothTime, float deltaTime, out float omega)
    {
        omega = 2f / smoothTime;
        float x = omega * deltaTime;
        return 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
    }

    /// <summary>Critically damped spring towards a target (the usual game approximation).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Keeps SpringDecay from dividing by zero, and keeps an infinite maxSpeed from turning
        // maxChange into NaN.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float exp = SpringDecay(smoothTime, deltaTime, out float omega);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        // Limits speed by pulling the working target closer; originalTo keeps the real one for the
        // overshoot test.
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step passed the target from either side: going 0 to 10, an output of 10.2
        // snaps to 10 and velocity ends at 0.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            velocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, Time.deltaTime);

    public static float DeltaAngle(float current, float target)
    {
        // Takes the shorter way round, above -180 and up to 180: 350 to 10 gives 20, and 10 to 350
        // gives -20.
        float d = Repeat(target - current, 360f);
        if (d > 180f) d -= 360f;
        return d;
    }

    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Places the target within half a turn of current, so 350 to 10 eases towards 370; results
        // aren't wrapped back into 0..360.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
    }
}
