/*
 * Makes the bodies that physics tests simulate and records the contact callbacks they receive. The
 * builders place an object and give it a collider, Box and Ball then add a rigid body and return
 * it, while Ground has a collider only. ContactLog is attached to an object under test and read
 * after the engine has run.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsKit
{
    public static GameObject Ground(float y = 0, float width = 40)
    {
        // The given y is the top surface, not the centre: the box is 1 tall, so Ground(0) spans y
        // from -1 to 0.
        var go = new GameObject("Ground");
        go.transform.position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1);
        return go;
    }

    public static Rigidbody2D Box(string name, Vector2 at, Vector2? size = null, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = size ?? Vector2.One;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    public static Rigidbody2D Ball(string name, Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static Vector2 Pos(Component c) => new(c.transform.position.X, c.transform.position.Y);
}

/// <summary>Writes every contact callback it gets as "Enter Other" and friends.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Lines = new();
    public readonly List<Collision2D> Enters = new();
    public Vector2 FirstNormal;
    public Vector2 FirstRelativeVelocity;

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        // Only the first enter can fill these fields. If it brings no contact points they stay
        // zero, because later enters find Enters no longer empty.
        if (Enters.Count == 0 && c.contactCount > 0) { FirstNormal = c.GetContact(0).normal; FirstRelativeVelocity = c.relativeVelocity; }
        Enters.Add(c);
        Lines.Add("CollisionEnter " + c.gameObject.name);
    }

    protected override void OnCollisionExit2D(Collision2D c) => Lines.Add("CollisionExit " + c.collider.name);
    protected override void OnTriggerEnter2D(Collider2D other) => Lines.Add("TriggerEnter " + other.name);
    /// <summary>
    /// Stay repeats while the overlap lasts, so it is logged once per name. A second visit, or
    /// another object of the same name, adds no line.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other) { if (!Lines.Contains("TriggerStay " + other.name)) Lines.Add("TriggerStay " + other.name); }
    /// <summary>
    /// The other collider may already be destroyed when the exit arrives, so it is compared with
    /// null before its name is read.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other) => Lines.Add("TriggerExit " + (other == null ? "(destroyed)" : other.name));
}
