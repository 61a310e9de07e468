namespace Sprout;

/// <summary>How each particle is drawn when no sprite is given.</summary>
public enum ParticleLook
{
    /// <summary>A round blob fading out at its edge (sparkles, smoke, glows).</summary>
    SoftCircle,
    /// <summary>A crisp filled disc.</summary>
    Circle,
    /// <summary>A five-pointed star.</summary>
    Star,
    /// <summary>A square (confetti).</summary>
    Square,
}
