using System.Numerics;

namespace Sprout;

/// <summary>One point where two colliders touch; the normal points from the other collider towards this one.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, float separation, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    public Vector2 point { get; }
    public Vector2 normal { get; }
    /// <summary>Negative while the shapes overlap.</summary>
    public float separation { get; }
    /// <summary>The collider that was hit (the other one).</summary>
    public Collider2D collider { get; }
    /// <summary>The collider receiving the callback.</summary>
    public Collider2D otherCollider { get; }
}
