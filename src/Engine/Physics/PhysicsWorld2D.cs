using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Sprout;

/// <summary>
/// The 2D physics of the running host. It is added to the host when the first body, collider or query
/// needs it, steps on every fixed step (so it holds while the time scale is 0), keeps transforms and
/// bodies in step, and sends the contact and trigger callbacks after each step on the main thread.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    private static PhysicsWorld2D? s_cached;
    private static EngineHost? s_cachedHost;

    internal readonly AWorld World;
    /// <summary>Static body at the origin that joints without a connected body hold on to.</summary>
    internal readonly Body Ground;
    internal readonly List<Rigidbody2D> Bodies = new();
    internal readonly List<Collider2D> Colliders = new();
    internal readonly List<Joint2D> Joints = new();
    private readonly List<Collider2D> _dirty = new();
    private readonly List<Joint2D> _dirtyJoints = new();
    private readonly List<Joint2D> _jointScratch = new();
    internal readonly ContactTracker Contacts;
    internal readonly PhysicsQueries Queries;

    internal Vector2 Gravity = new(0, -9.81f);
    /// <summary>For each layer, the mask of layers its colliders collide with.</summary>
    internal readonly int[] CollisionMasks = new int[32];
    internal bool QueriesHitTriggers = true;
    internal bool QueriesStartInColliders = true;
    private int _awakeDynamic;
    private float _lastDt = 0.02f;
    private int _contactsReserved, _libraryContactsMade;

    private PhysicsWorld2D()
    {
        Array.Fill(CollisionMasks, -1);
        World = new AWorld(new AVec(Gravity.X, Gravity.Y));
        World.ContactManager.ContactFilter = ShouldCollide;
        Ground = World.CreateBody(AVec.Zero, 0, BodyType.Static);
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The running host's physics world, made and added to the host on first use.</summary>
    public static PhysicsWorld2D Require()
    {
        var host = EngineHost.Require();
        if (ReferenceEquals(host, s_cachedHost) && s_cached != null) return s_cached;
        var w = host.GetSystem<PhysicsWorld2D>();
        if (w == null)
        {
            w = new PhysicsWorld2D();
            host.AddSystem(w);
        }
        s_cached = w;
        s_cachedHost = host;
        return w;
    }

    /// <summary>Number of bodies in the simulation (tests and benchmarks).</summary>
    public int BodyCount => Bodies.Count;

    /// <summary>Dynamic bodies that were awake after the last step.</summary>
    public int AwakeBodyCount => _awakeDynamic;

    // Bodies still moving keep the loop running; a paused game (time scale 0) does not.
    bool IFrameSystem.IsBusy => Time.timeScale > 0 && (_awakeDynamic > 0 || Contacts.HasPendingExits);

    void IFrameSystem.FixedStep(float dt) => Step(dt);

    void IFrameSystem.Update(float dt)
    {
        // Exits of colliders disabled or destroyed since the last step, without waiting for the next one.
        if (Contacts.HasPendingExits) Contacts.Dispatch(endedOnly: true);
    }

    /// <summary>Advances the simulation by dt seconds and sends the callbacks.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0) return;
        _lastDt = dt;
        Sync();
        PreStep(dt);
        World.Gravity = new AVec(Gravity.X, Gravity.Y);
        if (_libraryContactsMade < _contactsReserved) MakeLibraryContacts(_contactsReserved - _libraryContactsMade);
        World.Step(dt);
        PostStep();
        BreakJoints(dt);
        Contacts.Collect();
        Contacts.Dispatch(endedOnly: false);
    }

    // ---- room for contacts ----

    /// <summary>Number of touching pairs (and their contacts) made ahead so far.</summary>
    internal int ContactsReserved => _contactsReserved;

    /// <summary>Makes room ahead for this many pairs touching at once, so meeting them later allocates nothing.</summary>
    internal void ReserveContacts(int count)
    {
        if (count <= _contactsReserved) return;
        _contactsReserved = count;
        Contacts.Reserve(count);
        // The solver's lists of the bodies, contacts and joints it works on (it asks for room for all of them).
        World.Island.Reset(Math.Max(count, World.BodyList.Count), count, World.JointList.Count, World.ContactManager);
    }

    // The physics library keeps the contacts it ends for the next pairs that meet, but it has no way to make them
    // ahead. A body with that many small circles on another one, far from any scene, makes them in a step of no
    // time (which finds and updates contacts but moves nothing and keeps the forces of this step), and removing
    // the two bodies hands them to the library's pool. It runs just before a real step, whose first act is the
    // same contact update.
    private static readonly AVec Faraway = new(-50000, -50000);

    private void MakeLibraryContacts(int count)
    {
        var anchor = World.CreateBody(Faraway, 0, BodyType.Static);
        anchor.CreateFixture(new CircleShape(1f, 0));
        var cluster = World.CreateBody(Faraway, 0, BodyType.Dynamic);
        for (int i = 0; i < count; i++) cluster.CreateFixture(new CircleShape(0.5f, 1f));
        var still = new SolverIterations { VelocityIterations = 1, PositionIterations = 1, TOIVelocityIterations = 1, TOIPositionIterations = 1, AutoClearForces = false };
        World.Step(0f, ref still);
        World.Remove(cluster);
        World.Remove(anchor);
        _libraryContactsMade += count;
    }

    // The last query's results name colliders of the scene just destroyed, and through them the whole scene.
    void IFrameSystem.SceneCleared() => Queries.Forget();

    // ---- registration ----

    internal void AddBody(Rigidbody2D rb)
    {
        if (!Bodies.Contains(rb)) Bodies.Add(rb);
        AnyMassDirty |= rb.MassDirty;
        // Colliders below it that were static (or on a body higher up) now belong to it.
        foreach (var c in Colliders)
            if (c.Live && c.transform.IsChildOf(rb.transform)) MarkDirty(c);
        foreach (var j in Joints)
            if (j.Refers(rb)) MarkDirty(j);
    }

    internal void BodyDisabled(Rigidbody2D rb)
    {
        foreach (var c in Colliders)
        {
            if (!ReferenceEquals(c.Attached, rb)) continue;
            c.DestroyFixtures();
            c.Attached = null;
            MarkDirty(c);
        }
        _jointScratch.Clear();
        _jointScratch.AddRange(Joints);
        foreach (var j in _jointScratch)
            if (j.Refers(rb)) j.DestroyJoint();
        _jointScratch.Clear();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        BodyDisabled(rb);
        Bodies.Remove(rb);
        if (rb.Body != null)
        {
            World.Remove(rb.Body);
            // The library's solver arrays keep the bodies of the last step: a removed one must not lead back to the scene.
            rb.Body.Tag = null;
        }
    }

    internal void AddCollider(Collider2D c)
    {
        if (!Colliders.Contains(c)) Colliders.Add(c);
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        var rb = c.Attached;
        c.DestroyFixtures();
        c.DestroyOwnBody();
        c.Attached = null;
        if (rb != null) rb.SetMassDirty();
        Colliders.Remove(c);
        _dirty.Remove(c);
        Contacts.EndPairsOf(c);
    }

    internal void MarkDirty(Collider2D c)
    {
        c.ShapeDirty = true;
        if (!_dirty.Contains(c)) _dirty.Add(c);
    }

    internal void AddJoint(Joint2D j)
    {
        if (!Joints.Contains(j)) Joints.Add(j);
        MarkDirty(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        j.DestroyJoint();
        Joints.Remove(j);
        _dirtyJoints.Remove(j);
    }

    internal void MarkDirty(Joint2D j)
    {
        if (!_dirtyJoints.Contains(j)) _dirtyJoints.Add(j);
    }

    // ---- keeping bodies, shapes and transforms in step ----

    /// <summary>Builds pending shapes, masses and joints.</summary>
    internal void Flush()
    {
        if (_dirty.Count > 0)
        {
            for (int i = 0; i < _dirty.Count; i++)
            {
                var c = _dirty[i];
                if (c.Live && !c.IsDestroyed) c.Rebuild(this);
            }
            _dirty.Clear();
        }
        ApplyMasses();
        if (_dirtyJoints.Count > 0)
        {
            _jointScratch.Clear();
            _jointScratch.AddRange(_dirtyJoints);
            _dirtyJoints.Clear();
            foreach (var j in _jointScratch)
                if (j.Live && !j.IsDestroyed) j.Rebuild(this);
            _jointScratch.Clear();
        }
    }

    /// <summary>Flush, then moves bodies whose transforms were moved by script since the last step.</summary>
    internal void Sync()
    {
        Flush();
        foreach (var rb in Bodies) SyncBody(rb);
        foreach (var c in Colliders)
        {
            if (!c.Live) continue;
            if (c.NeedsRebuild()) { c.Rebuild(this); continue; }
            var ob = c.OwnBody;
            if (ob == null) continue;
            var t = c.transform;
            var p = t.position;
            float a = t.angle;
            if (p.X != c.OwnSyncedPosition.X || p.Y != c.OwnSyncedPosition.Y || a != c.OwnSyncedAngle)
            {
                ob.SetTransform(new AVec(p.X, p.Y), a * AetherConvert.Deg2Rad);
                c.OwnSyncedPosition = new Vector2(p.X, p.Y);
                c.OwnSyncedAngle = a;
            }
        }
        ApplyMasses();
    }

    /// <summary>Moves the body to its object when a script moved the object since the body was last placed.</summary>
    internal static void SyncBody(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null || !rb.Live) return;
        var t = rb.transform;
        var p = t.position;
        float a = t.angle;
        if (p.X != rb.SyncedPosition.X || p.Y != rb.SyncedPosition.Y || a != rb.SyncedAngle)
        {
            b.SetTransform(new AVec(p.X, p.Y), a * AetherConvert.Deg2Rad);
            if (rb.bodyType == RigidbodyType2D.Dynamic) b.Awake = true;
            rb.SyncedPosition = new Vector2(p.X, p.Y);
            rb.SyncedAngle = a;
            rb.FrozenPosition = rb.SyncedPosition;
        }
    }

    internal bool AnyMassDirty;

    private void ApplyMasses()
    {
        if (!AnyMassDirty) return;
        AnyMassDirty = false;
        foreach (var rb in Bodies)
            if (rb.MassDirty) rb.ApplyMass();
    }

    private void PreStep(float dt)
    {
        foreach (var rb in Bodies)
        {
            var b = rb.Body;
            if (b == null || !rb.Live || !b.Enabled) continue;
            rb.PreStepVelocity = b.LinearVelocity.ToN();
            if (rb.bodyType == RigidbodyType2D.Dynamic)
            {
                float gs = rb.gravityScale;
                if (gs != 1f && gs != 0f && b.Awake)
                    b.ApplyForce(new AVec(Gravity.X * gs * b.Mass, Gravity.Y * gs * b.Mass));
                var cons = rb.constraints;
                if ((cons & RigidbodyConstraints2D.FreezePosition) != 0)
                {
                    var v = b.LinearVelocity;
                    if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                    if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                    b.LinearVelocity = v;
                }
            }
            if (rb.PendingPosition != null || rb.PendingRotation != null)
            {
                rb.SavedVelocity = b.LinearVelocity.ToN();
                rb.SavedAngularVelocity = b.AngularVelocity;
                if (rb.PendingPosition is Vector2 target)
                    b.LinearVelocity = ((target - b.Position.ToN()) / dt).ToA();
                if (rb.PendingRotation is float deg)
                    b.AngularVelocity = (deg * AetherConvert.Deg2Rad - b.Rotation) / dt;
                b.Awake = true;
            }
        }
    }

    private void PostStep()
    {
        int awake = 0;
        foreach (var rb in Bodies)
        {
            var b = rb.Body;
            if (b == null || !rb.Live || !b.Enabled) continue;
            if (rb.PendingPosition != null || rb.PendingRotation != null)
            {
                var pos = rb.PendingPosition is Vector2 tp ? tp.ToA() : b.Position;
                float rot = rb.PendingRotation is float deg ? deg * AetherConvert.Deg2Rad : b.Rotation;
                b.SetTransform(pos, rot);
                b.LinearVelocity = rb.SavedVelocity.ToA();
                b.AngularVelocity = rb.SavedAngularVelocity;
                rb.PendingPosition = null;
                rb.PendingRotation = null;
            }
            var cons = rb.constraints;
            if ((cons & RigidbodyConstraints2D.FreezePosition) != 0 && rb.bodyType == RigidbodyType2D.Dynamic)
            {
                var p = b.Position;
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = rb.FrozenPosition.X;
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = rb.FrozenPosition.Y;
                if (p != b.Position) b.SetTransform(p, b.Rotation);
            }
            if (rb.bodyType != RigidbodyType2D.Static) WriteTransform(rb);
            if (rb.bodyType == RigidbodyType2D.Dynamic && b.Awake) awake++;
        }
        _awakeDynamic = awake;
    }

    /// <summary>Moves the body's object to where the body is, and remembers it so the move is not taken for a script's.</summary>
    internal void WriteTransform(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null) return;
        var pos = b.Position;
        float ang = b.Rotation * AetherConvert.Rad2Deg;
        var t = rb.transform;
        var cur = t.position;
        if (cur.X != pos.X || cur.Y != pos.Y) t.position = new Vector3(pos.X, pos.Y, cur.Z);
        if (t.angle != ang) t.angle = ang;
        var now = t.position;
        rb.SyncedPosition = new Vector2(now.X, now.Y);
        rb.SyncedAngle = t.angle;
    }

    private void BreakJoints(float dt)
    {
        if (Joints.Count == 0) return;
        _jointScratch.Clear();
        foreach (var j in Joints)
            if (j.ShouldBreak(1f / dt)) _jointScratch.Add(j);
        foreach (var j in _jointScratch) j.Break();
        _jointScratch.Clear();
    }

    // ---- collision filter ----

    private bool ShouldCollide(Fixture a, Fixture b)
    {
        // Triggers never make contacts: their overlaps are found by the trigger pass.
        if (a.IsSensor || b.IsSensor) return false;
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb) return true;
        return LayersCollide(ca.gameObject.layer, cb.gameObject.layer);
    }

    internal bool LayersCollide(int la, int lb) => (CollisionMasks[la] & (1 << lb)) != 0;

    internal void SetLayerCollision(int a, int b, bool collide)
    {
        if (collide) { CollisionMasks[a] |= 1 << b; CollisionMasks[b] |= 1 << a; }
        else { CollisionMasks[a] &= ~(1 << b); CollisionMasks[b] &= ~(1 << a); }
        // Existing contacts were filtered with the old matrix: rebuild the shapes of those layers.
        foreach (var c in Colliders)
        {
            int l = c.gameObject.layer;
            if (c.Live && (l == a || l == b)) MarkDirty(c);
        }
    }

    internal float LastStep => _lastDt;
}
