using System.Numerics;

namespace Sprout;

/// <summary>One live particle (kept in the emitter's preallocated array).</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float angularVelocity;
    public Color color;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => lifetime <= 0 ? 1 : age / lifetime;
}
