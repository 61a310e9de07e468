using System.Numerics;

namespace Sprout;

/// <summary>Smooth-damp for vectors: each axis follows its own critically damped spring, with one speed limit.</summary>
public static class Vector3Ext
{
    /// <summary>Moves current towards target, easing in and out, without overshooting; velocity carries over between calls.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0) return current;
        float exp = Mathf.SpringDecay(smoothTime, deltaTime, out float omega);
        var change = current - target;
        var originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        float len = change.Length();
        if (len > maxChange && len > 0) change *= maxChange / len;
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Past the target: stop on it.
        if (Vector3.Dot(originalTo - current, output - originalTo) > 0)
        {
            output = originalTo;
            velocity = Vector3.Zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, Time.deltaTime);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len == 0 ? target : current + d / len * maxDistance;
    }

    /// <summary>Interpolates with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));
}
