namespace Sprout;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the emitter's position, along the direction (within the spread angle).</summary>
    Point,
    /// <summary>From a random point in a circle, flying outwards from its centre.</summary>
    Circle,
    /// <summary>From the emitter (or a circle of the radius), along the direction within the cone's angle.</summary>
    Cone,
}
