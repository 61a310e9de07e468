using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sprout;

/// <summary>
/// A shape for the 2D physics. It joins the nearest <see cref="Rigidbody2D"/> on its object or a parent;
/// without one it is static. Colliders also take taps: OnMouseDown and friends reach their object.
/// </summary>
public abstract class Collider2D : Behaviour, IPointerTarget
{
    private static long s_next;
    /// <summary>Creation order, the tie-break of every query result.</summary>
    internal readonly long Id = Interlocked.Increment(ref s_next);
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;
    private float _density = 1f;
    internal PhysicsWorld2D? World;
    internal bool Live;
    internal Rigidbody2D? Attached;
    /// <summary>The static body of a collider that has no rigid body.</summary>
    internal Body? OwnBody;
    internal readonly List<Fixture> Fixtures = new();
    internal bool ShapeDirty = true;
    private Matrix3x2 _builtMatrix;
    private int _builtLayer = -1, _builtMaterialVersion;
    internal Vector2 OwnSyncedPosition;
    internal float OwnSyncedAngle;
    private static readonly List<Shape> ShapeScratch = new();

    /// <summary>A trigger reports overlaps (OnTrigger...) and does not block.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => _material;
        set { _material = value; ShapeChanged(); }
    }

    /// <summary>Used for the body's mass when it has automatic mass.</summary>
    public float density
    {
        get => _density;
        set { _density = MathF.Max(0, value); if (Attached != null) Attached.SetMassDirty(); }
    }

    public float friction => _material?.friction ?? 0.4f;
    public float bounciness => _material?.bounciness ?? 0f;

    /// <summary>The body this collider is part of, or null when it is static.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get { World?.Flush(); return Attached; }
    }

    /// <summary>Number of physics shapes this collider was split into.</summary>
    public int shapeCount { get { World?.Flush(); return Fixtures.Count; } }

    /// <summary>World-space box around the shape.</summary>
    public Rect bounds
    {
        get
        {
            World?.Sync();
            if (Fixtures.Count == 0) { var p = transform.position; return new Rect(p.X, p.Y, 0, 0); }
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var f in Fixtures)
            {
                var xf = f.Body.GetTransform();
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out var bb, ref xf, i);
                    minX = MathF.Min(minX, bb.LowerBound.X); minY = MathF.Min(minY, bb.LowerBound.Y);
                    maxX = MathF.Max(maxX, bb.UpperBound.X); maxY = MathF.Max(maxY, bb.UpperBound.Y);
                }
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.Sync();
        var p = point.ToA();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>True while this collider touches the other one (contacts or trigger overlap of the last step).</summary>
    public bool IsTouching(Collider2D other) => World != null && World.Contacts.IsTouching(this, other);

    /// <summary>Call after changing a property the shape is built from.</summary>
    protected void ShapeChanged()
    {
        ShapeDirty = true;
        World?.MarkDirty(this);
    }

    /// <summary>Adds the shapes in the body's frame: local points go through <paramref name="toBody"/>.</summary>
    internal abstract void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into);

    internal static float ScaleOf(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    internal static AVec Apply(Vector2 local, in Matrix3x2 m) => Vector2.Transform(local, m).ToA();

    // ---- building ----

    internal override void InternalEnable()
    {
        if (Live) return;
        Live = true;
        World = PhysicsWorld2D.Require();
        ShapeDirty = true;
        World.AddCollider(this);
        EngineHost.Require().Events.Register(this);
    }

    internal override void InternalDisable()
    {
        if (!Live) return;
        Live = false;
        EngineHost.Current?.Events.Unregister(this);
        World?.RemoveCollider(this);
    }

    internal override void InternalDestroy() => InternalDisable();

    /// <summary>The live body nearest up the hierarchy, or null.</summary>
    internal Rigidbody2D? FindBody()
    {
        for (var t = transform; t != null; t = t.ParentInternal)
        {
            foreach (var c in t.GameObjectInternal!.Components)
                if (c is Rigidbody2D rb && rb.Live && !rb.IsDestroyed) return rb;
        }
        return null;
    }

    internal Transform FrameTransform => Attached != null ? Attached.transform : transform;

    internal Body? TargetBody => Attached != null ? Attached.Body : OwnBody;

    /// <summary>This collider's matrix in its body's frame (rotation and translation of the body's object).</summary>
    internal Matrix3x2 MatrixInBody()
    {
        var frame = FrameTransform;
        var fp = frame.position;
        var inv = Matrix3x2.CreateTranslation(-fp.X, -fp.Y) * Matrix3x2.CreateRotation(-frame.angle * AetherConvert.Deg2Rad);
        return transform.WorldMatrix * inv;
    }

    /// <summary>True when the layer, the material or the placement in the body changed since the shapes were made.</summary>
    internal bool NeedsRebuild()
    {
        if (ShapeDirty) return true;
        if (gameObject.layer != _builtLayer) return true;
        if (_material != null && _material.Version != _builtMaterialVersion) return true;
        var m = MatrixInBody();
        return !Near(m, _builtMatrix);
    }

    private static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    internal void DestroyFixtures()
    {
        foreach (var f in Fixtures)
        {
            if (f.Body != null) f.Body.Remove(f);
            // The library's freed tree nodes and solver arrays keep the fixture: it must not lead back to the scene.
            f.Tag = null;
        }
        Fixtures.Clear();
    }

    internal void DestroyOwnBody()
    {
        if (OwnBody == null) return;
        OwnBody.World?.Remove(OwnBody);
        OwnBody = null;
    }

    /// <summary>Makes the physics shapes again on the right body.</summary>
    internal void Rebuild(PhysicsWorld2D world)
    {
        ShapeDirty = false;
        DestroyFixtures();
        var rb = FindBody();
        if (!ReferenceEquals(rb, Attached))
        {
            if (Attached != null) Attached.SetMassDirty();
            Attached = rb;
        }
        Body body;
        if (rb?.Body != null)
        {
            DestroyOwnBody();
            body = rb.Body;
        }
        else
        {
            Attached = null;
            var p = transform.position;
            float a = transform.angle;
            if (OwnBody == null)
            {
                OwnBody = world.World.CreateBody(new AVec(p.X, p.Y), a * AetherConvert.Deg2Rad, BodyType.Static);
            }
            else OwnBody.SetTransform(new AVec(p.X, p.Y), a * AetherConvert.Deg2Rad);
            OwnSyncedPosition = new Vector2(p.X, p.Y);
            OwnSyncedAngle = a;
            body = OwnBody;
        }
        var m = MatrixInBody();
        _builtMatrix = m;
        _builtLayer = gameObject.layer;
        _builtMaterialVersion = _material?.Version ?? 0;
        float d = Attached != null && Attached.useAutoMass ? _density : 1f;
        ShapeScratch.Clear();
        try { BuildShapes(m, d, ShapeScratch); }
        catch (Exception e) { Debug.LogException(e, $"{GetType().Name} on '{name}'"); }
        foreach (var s in ShapeScratch)
        {
            var f = body.CreateFixture(s);
            f.Tag = this;
            f.IsSensor = _isTrigger;
            f.Friction = friction;
            f.Restitution = bounciness;
            // The overlap test's proxies are made with the shape, not on the first frame it comes near a trigger.
            if (f.Shape.ChildCount > 0) ShapeOverlap.Proxy(f.Shape, 0);
            Fixtures.Add(f);
        }
        ShapeScratch.Clear();
        if (Attached != null) Attached.SetMassDirty();
    }

    // ---- pointer ----

    bool IPointerTarget.Raycast(Vector2 screenPoint)
    {
        if (!isActiveAndEnabled || (_isTrigger && !Physics2D.queriesHitTriggers)) return false;
        var cam = Camera.main;
        if (cam == null) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        return OverlapPoint(new Vector2(w.X, w.Y));
    }

    /// <summary>From the sorting layer and order of the object's sprite, so what is drawn on top is tapped first.</summary>
    long IPointerTarget.RaycastPriority
    {
        get
        {
            var sr = GetComponent<SpriteRenderer>();
            if (sr == null) return 0;
            return (long)(sr.LayerValue - SortingLayers.ValueOf("Default")) * 1_000_000L + sr.sortingOrder;
        }
    }

    bool IPointerTarget.IsWorldTarget => true;
}
