namespace Sprout;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Hermite splines through the keys (tangents from the neighbours unless given).</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key (steps; used for on/off curves).</summary>
    Constant,
}
