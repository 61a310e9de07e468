using System.Numerics;

namespace Sprout;

/// <summary>
/// What a collision callback receives. <see cref="collider"/> is the other object's collider and
/// <see cref="otherCollider"/> this object's. One instance per touching pair and side is reused for
/// the stay and exit callbacks of that pair, and after its exit for a pair that touches later, so copy what you
/// need to keep.
/// </summary>
public sealed class Collision2D
{
    /// <summary>Drops what it refers to once its pair has ended.</summary>
    internal void Forget()
    {
        collider = otherCollider = null!;
        rigidbody = otherRigidbody = null;
        PointCount = 0;
        // A pooled collision's points name the colliders of its last contact: they must not keep them alive.
        Array.Clear(Points);
    }

    internal ContactPoint2D[] Points = new ContactPoint2D[2];
    internal int PointCount;

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; internal set; } = null!;
    /// <summary>This object's collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;
    /// <summary>The other collider's body, or null when it has none.</summary>
    public Rigidbody2D? rigidbody { get; internal set; }
    /// <summary>This collider's body, or null.</summary>
    public Rigidbody2D? otherRigidbody { get; internal set; }
    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.GameObjectInternal!;
    public Transform transform => gameObject.transform;
    /// <summary>Velocity of the other body minus this one's, just before they met.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public int contactCount => PointCount;

    /// <summary>The contact points of this step (empty on exit).</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var a = new ContactPoint2D[PointCount];
            Array.Copy(Points, a, PointCount);
            return a;
        }
    }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index));
        return Points[index];
    }

    /// <summary>Copies the contact points into the array; returns how many were written.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(into.Length, PointCount);
        Array.Copy(Points, into, n);
        return n;
    }

    internal void AddPoint(in ContactPoint2D p)
    {
        if (PointCount == Points.Length) Array.Resize(ref Points, Points.Length * 2);
        Points[PointCount++] = p;
    }
}
