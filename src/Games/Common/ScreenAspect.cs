namespace Mindsprout.Games.Common;

/// <summary>How far a screen is from a narrow phone (0) towards a wide tablet (1), for sizing layouts.</summary>
public static class ScreenAspect
{
    /// <summary>0 below an aspect of 0.46, 1 from 0.75 on, linear between.</summary>
    public static float Factor(float aspect) => aspect < 0.46f ? 0f : (MathF.Min(aspect, 0.75f) - 0.46f) / 0.29f;

    /// <summary>The phone value moved towards the tablet value by the factor.</summary>
    public static float Interpolate(float phone, float tablet, float t) => phone + t * (tablet - phone);

    /// <summary>The same, truncated to a whole size in screen units.</summary>
    public static int InterpolatePixels(float phone, float tablet, float t) => (int)Interpolate(phone, tablet, t);

    /// <summary>The factor of the main camera's screen.</summary>
    public static float Current => Factor(Sprout.Camera.main?.aspect ?? Sprout.Screen.aspect);
}
