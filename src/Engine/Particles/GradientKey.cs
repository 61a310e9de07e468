namespace Sprout;

/// <summary>A colour at a point (0..1) of a gradient.</summary>
public readonly record struct GradientKey(float time, Color color);
