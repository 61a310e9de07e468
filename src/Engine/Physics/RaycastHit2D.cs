using System.Numerics;

namespace Sprout;

/// <summary>Where a ray met a collider; converts to false when it met nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider { get; internal set; }
    public Vector2 point { get; internal set; }
    /// <summary>Surface normal at the point; for a ray that starts inside, the reverse of the ray.</summary>
    public Vector2 normal { get; internal set; }
    /// <summary>Distance from the ray's origin, 0 for a ray that starts inside.</summary>
    public float distance { get; internal set; }
    /// <summary>Distance as a fraction of the ray's length.</summary>
    public float fraction { get; internal set; }
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider == null ? null : collider.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
