namespace Sprout;

/// <summary>A curve driving one property of the animated object or of a child found by path.</summary>
public sealed class AnimationBinding
{
    public AnimationBinding(string path, string property, AnimationCurve curve, Type? componentType = null)
    {
        this.path = path ?? "";
        this.property = AnimatedProperties.Normalize(property);
        this.curve = curve;
        this.componentType = componentType;
    }

    /// <summary>Child path from the animated object ("Panel/Image"); empty for the object itself.</summary>
    public string path { get; }
    public string property { get; }
    public AnimationCurve curve { get; }
    /// <summary>Limits the binding to components of this type; null takes the first that has the property.</summary>
    public Type? componentType { get; }
}
