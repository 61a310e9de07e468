using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>
/// Puts its object under the 2D physics simulation. Colliders on the object and its children make up
/// its shape; after each step the object's transform follows the body, and moving the transform from
/// script moves the body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f, _mass = 1f, _drag, _angularDrag = 0.05f;
    private bool _useAutoMass, _simulated = true, _bullet;
    private bool _ignoreContinuous;
    private RigidbodyConstraints2D _constraints;
    private RigidbodySleepMode2D _sleepMode = RigidbodySleepMode2D.StartAwake;
    private Vector2 _velocity;
    private float _angularVelocity;
    internal Body? Body;
    internal PhysicsWorld2D? World;
    internal bool Live;
    internal bool MassDirty = true;

    internal void SetMassDirty()
    {
        MassDirty = true;
        if (World != null) World.AnyMassDirty = true;
    }

    // Pose last written to or read from the transform, to tell script moves from our own.
    internal Vector2 SyncedPosition;
    internal float SyncedAngle;
    internal Vector2 PreStepVelocity;
    internal Vector2? PendingPosition;
    internal float? PendingRotation;
    internal Vector2 SavedVelocity;
    internal float SavedAngularVelocity;
    internal Vector2 FrozenPosition;

    public RigidbodyType2D bodyType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            SetMassDirty();
            if (value == RigidbodyType2D.Dynamic) Body.Awake = true;
        }
    }

    /// <summary>Shorthand for a kinematic body; false makes it dynamic.</summary>
    public bool isKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>How strongly <see cref="Physics2D.gravity"/> pulls this body (0 floats).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (Body != null) Body.IgnoreGravity = value != 1f; }
    }

    /// <summary>When true the mass comes from the colliders' areas and densities.</summary>
    public bool useAutoMass
    {
        get => _useAutoMass;
        set { _useAutoMass = value; SetMassDirty(); World?.Flush(); }
    }

    /// <summary>Mass in kilograms; setting it turns automatic mass off.</summary>
    public float mass
    {
        get
        {
            World?.Flush();
            return _useAutoMass && Body != null && _type == RigidbodyType2D.Dynamic ? Body.Mass : _mass;
        }
        set
        {
            _mass = MathF.Max(0.0001f, value);
            _useAutoMass = false;
            SetMassDirty();
            World?.Flush();
        }
    }

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float inertia { get { World?.Flush(); return Body?.Inertia ?? 0; } }

    /// <summary>Linear damping: velocity lost per second.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    /// <summary>Metres per second.</summary>
    public Vector2 velocity
    {
        get => Body != null ? Body.LinearVelocity.ToN() : _velocity;
        set
        {
            _velocity = value;
            if (Body == null || _type == RigidbodyType2D.Static) return;
            Body.LinearVelocity = value.ToA();
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherConvert.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null || _type == RigidbodyType2D.Static) return;
            Body.AngularVelocity = value * AetherConvert.Deg2Rad;
            if (value != 0) Body.Awake = true;
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            FrozenPosition = position;
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>When false the body and its colliders leave the simulation and the queries.</summary>
    public bool simulated
    {
        get => _simulated;
        set { _simulated = value; if (Body != null) Body.Enabled = value && Live; }
    }

    public RigidbodySleepMode2D sleepMode
    {
        get => _sleepMode;
        set { _sleepMode = value; if (Body != null) Body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep; }
    }

    /// <summary>Continuous collision against other moving bodies, for fast small objects.</summary>
    public bool isBullet
    {
        get => _bullet;
        set { _bullet = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>
    /// The body takes no part in continuous collision: bodies moving against it (a static or kinematic wall) are
    /// not swept through each step, nor is it (a bullet) against others. Walls that only slow bodies meet need no
    /// sweeping, and that pass costs time and allocates inside the physics library at every touch.
    /// </summary>
    public bool ignoreContinuousCollision
    {
        get => _ignoreContinuous;
        set { _ignoreContinuous = value; if (Body != null) Body.IgnoreCCD = value; }
    }

    /// <summary>World position of the body (metres).</summary>
    public Vector2 position
    {
        get => Body != null ? Body.Position.ToN() : new Vector2(transform.position.X, transform.position.Y);
        set
        {
            if (Body != null) { Body.SetTransform(value.ToA(), Body.Rotation); Body.Awake = true; }
            World?.WriteTransform(this);
        }
    }

    /// <summary>World rotation of the body in degrees.</summary>
    public float rotation
    {
        get => Body != null ? Body.Rotation * AetherConvert.Rad2Deg : transform.angle;
        set
        {
            if (Body != null) { Body.SetTransform(Body.Position, value * AetherConvert.Deg2Rad); Body.Awake = true; }
            World?.WriteTransform(this);
        }
    }

    public Vector2 worldCenterOfMass => Body?.WorldCenter.ToN() ?? position;

    // ---- forces ----

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (MassDirty) World?.Flush();
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyForce(force.ToA());
        else Body.ApplyLinearImpulse(force.ToA());
    }

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null) return;
        AddForce(Body.GetWorldVector(force.ToA()).ToN(), mode);
    }

    /// <summary>A force at a world point: it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (MassDirty) World?.Flush();
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyForce(force.ToA(), position.ToA());
        else Body.ApplyLinearImpulse(force.ToA(), position.ToA());
    }

    /// <summary>Torque in newton metres, counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyTorque(torque);
        else Body.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to a point during the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target) { PendingPosition = target; if (Body != null) Body.Awake = true; }

    /// <summary>Turns the body to an angle (degrees) during the next step.</summary>
    public void MoveRotation(float angle) { PendingRotation = angle; if (Body != null) Body.Awake = true; }

    public Vector2 GetPointVelocity(Vector2 worldPoint) => Body?.GetLinearVelocityFromWorldPoint(worldPoint.ToA()).ToN() ?? Vector2.Zero;

    public Vector2 GetPoint(Vector2 worldPoint) => Body?.GetLocalPoint(worldPoint.ToA()).ToN() ?? worldPoint;

    public Vector2 GetRelativePoint(Vector2 localPoint) => Body?.GetWorldPoint(localPoint.ToA()).ToN() ?? localPoint;

    public void Sleep() { if (Body != null) Body.Awake = false; }

    public void WakeUp() { if (Body != null) Body.Awake = true; }

    public bool IsAwake() => Body != null && Body.Enabled && Body.Awake;

    public bool IsSleeping() => !IsAwake();

    /// <summary>True while one of this body's colliders touches the given collider.</summary>
    public bool IsTouching(Collider2D other) => World != null && World.Contacts.IsTouching(this, other);

    // ---- lifecycle ----

    internal override void InternalEnable()
    {
        if (Live) return;
        Live = true;
        World = PhysicsWorld2D.Require();
        if (Body == null) CreateBody();
        else
        {
            var p = transform.position;
            Body.SetTransform(new AVec(p.X, p.Y), transform.angle * AetherConvert.Deg2Rad);
            Body.Enabled = _simulated;
        }
        World.AddBody(this);
    }

    internal override void InternalDisable()
    {
        if (!Live) return;
        Live = false;
        if (Body != null) Body.Enabled = false;
        World?.BodyDisabled(this);
    }

    internal override void InternalDestroy()
    {
        InternalDisable();
        World?.RemoveBody(this);
        Body = null;
    }

    private void CreateBody()
    {
        var p = transform.position;
        var b = World!.World.CreateBody(new AVec(p.X, p.Y), transform.angle * AetherConvert.Deg2Rad, ToAether(_type));
        b.Tag = this;
        b.IgnoreGravity = _gravityScale != 1f;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.FixedRotation = freezeRotation;
        b.SleepingAllowed = _sleepMode != RigidbodySleepMode2D.NeverSleep;
        b.IsBullet = _bullet;
        b.IgnoreCCD = _ignoreContinuous;
        if (_type != RigidbodyType2D.Static)
        {
            b.LinearVelocity = _velocity.ToA();
            b.AngularVelocity = _angularVelocity * AetherConvert.Deg2Rad;
        }
        if (_sleepMode == RigidbodySleepMode2D.StartAsleep) b.Awake = false;
        b.Enabled = _simulated;
        Body = b;
        SyncedPosition = new Vector2(p.X, p.Y);
        SyncedAngle = transform.angle;
        FrozenPosition = SyncedPosition;
        SetMassDirty();
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Sets the mass once the colliders are in place: automatic from the shapes, or the given mass spread over them.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        var b = Body;
        if (b == null || _type != RigidbodyType2D.Dynamic) return;
        if (_useAutoMass)
        {
            foreach (var f in b.FixtureList) f.Shape.Density = (f.Tag as Collider2D)?.density ?? 1f;
            b.ResetMassData();
            return;
        }
        float area = 0;
        foreach (var f in b.FixtureList)
        {
            f.Shape.Density = 1f;
            area += f.Shape.MassData.Mass;
        }
        if (area > 1e-9f)
        {
            float d = _mass / area;
            foreach (var f in b.FixtureList) f.Shape.Density = d;
            b.ResetMassData();
        }
        else b.Mass = _mass;
    }
}
