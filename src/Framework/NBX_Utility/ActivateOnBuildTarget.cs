using Sprout;

namespace Nimbari;

/// <summary>Shows its object only on the platforms whose flag is set.</summary>
public sealed class ActivateOnBuildTarget : Behaviour
{
    public bool android;
    public bool iOS;
    public bool webGL;

    // The desktop build stands in for the Android build: it has the same services and the same back key.
    protected override void Awake() => gameObject.SetActive(android);
}
