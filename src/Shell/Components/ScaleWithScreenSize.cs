using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Components;

/// <summary>Scales its object once, bigger on wide (tablet) screens and normal on narrow phones.</summary>
public sealed class ScaleWithScreenSize : Behaviour
{
    public float maxSize = 1.33f;
    public float minSize = 1f;
    public float maxAR = 0.75f;
    public float minAR = 0.47368422f;
    /// <summary>The scale applied.</summary>
    public float currenScale = 1f;

    protected override void Awake()
    {
        currenScale = ScaleFor(Screen.width / (float)Screen.height);
        transform.localScale = new Vector3(currenScale, currenScale, currenScale);
    }

    /// <summary>The scale for a screen aspect (width over height).</summary>
    public float ScaleFor(float aspect)
    {
        float span = maxAR - minAR;
        float f = span != 0f ? Mathf.Clamp01((maxAR - aspect) / span) : 0f;
        return maxSize + (minSize - maxSize) * f;
    }
}
