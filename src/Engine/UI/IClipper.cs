namespace Sprout.UI;

/// <summary>A component that limits drawing and hits of its object's children to its rectangle.</summary>
public interface IClipper
{
    /// <summary>True while it clips (enabled on an active object).</summary>
    bool ClipsNow { get; }
}
