using System.Numerics;

namespace Sprout;

/// <summary>Two colliders that touch (or overlap, for triggers), with the points of the last step.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!, B = null!;
    public Rigidbody2D? BodyA, BodyB;
    public bool Trigger;
    public int Stamp;
    public bool Began = true;
    public bool Ended;
    public bool ExitSent;
    public Collision2D? ForA, ForB;
    /// <summary>Velocity of B minus A just before they met.</summary>
    public Vector2 RelativeVelocity;
    public readonly List<(Vector2 point, Vector2 normal, float separation)> Points = new(2);

    /// <summary>Makes the pair (a new one, or one whose exit went out) the pair of two colliders that began to touch.</summary>
    public void Begin(Collider2D a, Collider2D b, bool trigger, int stamp)
    {
        A = a;
        B = b;
        BodyA = a.Attached;
        BodyB = b.Attached;
        Trigger = trigger;
        Stamp = stamp;
        Began = true;
        Ended = ExitSent = false;
        RelativeVelocity = Vector2.Zero;
        Points.Clear();
    }

    /// <summary>Lets go of the colliders once the exit has gone out.</summary>
    public void Forget()
    {
        A = B = null!;
        BodyA = BodyB = null;
    }
}
