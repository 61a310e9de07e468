using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>
/// Ties this object's <see cref="Rigidbody2D"/> to another body, or to a fixed point in the world when
/// no body is connected. Anchors are in each object's local units. When either body is removed the
/// joint lets go for good (until a new connected body is set).
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? _connected;
    private bool _connectedSet;
    private Vector2 _anchor, _connectedAnchor;
    private bool _autoConfigure = true, _enableCollision;
    private float _breakForce = float.PositiveInfinity, _breakTorque = float.PositiveInfinity;
    internal Joint? AJoint;
    internal PhysicsWorld2D? World;
    internal bool Live;
    private Rigidbody2D? _ownBody;
    private Rigidbody2D? _builtConnected;

    /// <summary>The body held; null holds on to the world at <see cref="connectedAnchor"/>.</summary>
    public Rigidbody2D? connectedBody
    {
        get => _connected;
        set { _connected = value; _connectedSet = value is not null; Changed(); }
    }

    /// <summary>Where the joint holds this body, in its local units.</summary>
    public Vector2 anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(); }
    }

    /// <summary>Where it holds the connected body (its local units), or the world point when none.</summary>
    public Vector2 connectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; Changed(); }
    }

    /// <summary>When true the connected anchor is placed where the anchor is when the joint is made.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => _autoConfigure;
        set { _autoConfigure = value; Changed(); }
    }

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; if (AJoint != null) AJoint.CollideConnected = value; }
    }

    /// <summary>Force (newtons) above which the joint breaks and is destroyed.</summary>
    public float breakForce { get => _breakForce; set => _breakForce = value; }

    public float breakTorque { get => _breakTorque; set => _breakTorque = value; }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Force the joint applied in the last step.</summary>
    public Vector2 reactionForce => AJoint != null && World != null ? AJoint.GetReactionForce(1f / World.LastStep).ToN() : Vector2.Zero;

    public float reactionTorque => AJoint != null && World != null ? AJoint.GetReactionTorque(1f / World.LastStep) : 0;

    /// <summary>Call when a setting the joint is built from changes.</summary>
    protected void Changed() { if (Live) World?.MarkDirty(this); }

    internal override void InternalEnable()
    {
        if (Live) return;
        Live = true;
        World = PhysicsWorld2D.Require();
        World.AddJoint(this);
    }

    internal override void InternalDisable()
    {
        if (!Live) return;
        Live = false;
        World?.RemoveJoint(this);
    }

    internal override void InternalDestroy() => InternalDisable();

    internal bool Refers(Rigidbody2D rb) =>
        ReferenceEquals(_ownBody, rb) || ReferenceEquals(_builtConnected, rb) || ReferenceEquals(_connected, rb) || ReferenceEquals(GetComponent<Rigidbody2D>(), rb);

    internal void DestroyJoint()
    {
        if (AJoint != null)
        {
            if (AJoint.World != null) AJoint.World.Remove(AJoint);
            // Kept in the library's solver arrays after its removal: it must not lead back to the scene.
            AJoint.Tag = null;
        }
        AJoint = null;
        _ownBody = null;
        _builtConnected = null;
    }

    internal void Rebuild(PhysicsWorld2D world)
    {
        DestroyJoint();
        world.Flush();
        var own = GetComponent<Rigidbody2D>();
        if (own == null || !own.Live || own.Body == null)
        {
            if (own == null) Debug.LogWarning($"[{GetType().Name}] '{name}' has no Rigidbody2D to join");
            return;
        }
        Body other;
        if (_connectedSet)
        {
            // A connected body that was removed leaves the joint free rather than pinned to the world.
            if (_connected == null || !_connected.Live || _connected.Body == null) return;
            other = _connected.Body;
        }
        else other = world.Ground;
        if (ReferenceEquals(other, own.Body)) return;
        // Objects placed by script since their bodies were made (a rope's links laid out one by one) are joined
        // where they are now, not where their bodies were last.
        PhysicsWorld2D.SyncBody(own);
        if (_connectedSet) PhysicsWorld2D.SyncBody(_connected!);
        var worldAnchor = transform.TransformPoint(new Vector3(_anchor, 0));
        var anchorA = own.Body.GetLocalPoint(new AVec(worldAnchor.X, worldAnchor.Y));
        AVec anchorB;
        if (_autoConfigure)
        {
            anchorB = other.GetLocalPoint(new AVec(worldAnchor.X, worldAnchor.Y));
            _connectedAnchor = _connectedSet ? ToLocal(_connected!, new Vector2(worldAnchor.X, worldAnchor.Y)) : new Vector2(worldAnchor.X, worldAnchor.Y);
        }
        else if (_connectedSet)
        {
            var w = _connected!.transform.TransformPoint(new Vector3(_connectedAnchor, 0));
            anchorB = other.GetLocalPoint(new AVec(w.X, w.Y));
        }
        else anchorB = _connectedAnchor.ToA();
        var j = Create(own.Body, other, anchorA, anchorB);
        if (j == null) return;
        j.CollideConnected = _enableCollision;
        j.Tag = this;
        world.World.Add(j);
        AJoint = j;
        _ownBody = own;
        _builtConnected = _connectedSet ? _connected : null;
        own.Body.Awake = true;
        other.Awake = true;
    }

    private static Vector2 ToLocal(Rigidbody2D rb, Vector2 world)
    {
        var l = rb.transform.InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(l.X, l.Y);
    }

    /// <summary>Makes the physics joint between the two bodies, anchors in their body frames.</summary>
    internal abstract Joint? Create(Body a, Body b, AVec anchorA, AVec anchorB);

    internal bool ShouldBreak(float invDt)
    {
        if (AJoint == null) return false;
        if (!float.IsPositiveInfinity(_breakForce) && AJoint.GetReactionForce(invDt).Length() > _breakForce) return true;
        return !float.IsPositiveInfinity(_breakTorque) && MathF.Abs(AJoint.GetReactionTorque(invDt)) > _breakTorque;
    }

    /// <summary>The joint gave way: it tells its object's behaviours, then is destroyed.</summary>
    internal void Break()
    {
        DestroyJoint();
        var go = GameObjectInternal;
        if (go != null) go.SendMessage("OnJointBreak2D", this);
        DestroyImmediate(this);
    }
}
