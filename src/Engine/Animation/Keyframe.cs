namespace Sprout;

/// <summary>One key of an animation curve: a value at a time, with tangents for smooth curves.</summary>
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;
    /// <summary>When set, the tangents are worked out from the neighbouring keys.</summary>
    public bool autoTangents;

    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
        inTangent = outTangent = 0;
        autoTangents = true;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
        autoTangents = false;
    }
}
