using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NVec = System.Numerics.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Sprout;

/// <summary>
/// Works out after each step which colliders began, kept or stopped touching, and sends the callbacks.
/// Pairs are sent in the order they first touched; within a pair the older collider's objects hear first.
/// Nothing is sent from inside the solver, so callbacks may change or destroy anything.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld2D _world;
    private readonly Dictionary<(long, long), ContactPair> _pairs = new();
    private readonly List<ContactPair> _order = new();
    private readonly List<Fixture> _candidates = new();
    // Pairs whose exit has gone out, and their callback objects, kept for the next pairs that touch: bouncing
    // bodies meet all the time.
    private readonly Stack<ContactPair> _free = new();
    private readonly Stack<Collision2D> _freeCollisions = new();
    private readonly List<Behaviour> _receivers = new();
    private readonly QueryReportFixtureDelegate _collectCandidate;
    private int _stamp;
    private int _endedCount;
    private bool _dispatching;

    public ContactTracker(PhysicsWorld2D world)
    {
        _world = world;
        _collectCandidate = f => { _candidates.Add(f); return true; };
    }

    /// <summary>Makes the pairs, their callback objects and the lookup big enough for this many pairs at once.</summary>
    public void Reserve(int count)
    {
        _pairs.EnsureCapacity(count);
        if (_order.Capacity < count) _order.Capacity = count;
        while (_free.Count + _order.Count < count) _free.Push(new ContactPair());
        // One side of most pairs listens (a ball on a wall); a pair whose two sides listen takes two.
        while (_freeCollisions.Count + _order.Count < count) _freeCollisions.Push(new Collision2D());
    }

    public bool HasPendingExits => _endedCount > 0 && !_dispatching;

    public bool IsTouching(Collider2D a, Collider2D b) =>
        _pairs.TryGetValue(Key(a, b), out var p) && !p.Ended && p.Stamp == _stamp;

    public bool IsTouching(Rigidbody2D rb, Collider2D other)
    {
        foreach (var p in _order)
        {
            if (p.Ended || p.Stamp != _stamp) continue;
            if ((ReferenceEquals(p.BodyA, rb) && ReferenceEquals(p.B, other)) || (ReferenceEquals(p.BodyB, rb) && ReferenceEquals(p.A, other))) return true;
        }
        return false;
    }

    private static (long, long) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    /// <summary>A collider left the simulation: its pairs end and their exits go out at the next dispatch.</summary>
    public void EndPairsOf(Collider2D c)
    {
        foreach (var p in _order)
        {
            if (p.Ended || (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c))) continue;
            p.Ended = true;
            _endedCount++;
            _pairs.Remove(Key(p.A, p.B), out _);
        }
    }

    // ---- collecting ----

    public void Collect()
    {
        unchecked { _stamp++; }
        var head = _world.World.ContactList;
        for (var c = head.Next; c != null && !ReferenceEquals(c, head); c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA?.Tag is not Collider2D ca || c.FixtureB?.Tag is not Collider2D cb || ReferenceEquals(ca, cb)) continue;
            var pair = Touch(ca, cb, false);
            c.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            var n = new NVec(normal.X, normal.Y);
            if (!ReferenceEquals(ca, pair.A)) n = -n; // stored as pointing from A to B
            int count = c.Manifold.PointCount;
            for (int i = 0; i < count; i++)
            {
                var pt = points[i];
                pair.Points.Add((new NVec(pt.X, pt.Y), n, 0f));
            }
        }
        CollectTriggers();
    }

    private void CollectTriggers()
    {
        foreach (var trig in _world.Colliders)
        {
            if (!trig.Live || !trig.isTrigger || trig.Fixtures.Count == 0) continue;
            foreach (var tf in trig.Fixtures)
            {
                if (tf.Body == null || !tf.Body.Enabled) continue;
                var xfA = tf.Body.GetTransform();
                for (int ci = 0; ci < tf.Shape.ChildCount; ci++)
                {
                    // From the shape where the body is now: a fixture's own box is not refreshed when a static
                    // collider is moved from script, so it would keep looking where the trigger used to be.
                    tf.Shape.ComputeAABB(out var box, ref xfA, ci);
                    _candidates.Clear();
                    _world.World.QueryAABB(_collectCandidate, ref box);
                    foreach (var of in _candidates)
                    {
                        if (of.Tag is not Collider2D other || ReferenceEquals(other, trig) || !other.Live) continue;
                        // Two triggers are looked at once, from the older one.
                        if (other.isTrigger && other.Id < trig.Id) continue;
                        if (!MayOverlap(trig, other)) continue;
                        var xfB = of.Body.GetTransform();
                        bool hit = false;
                        for (int cj = 0; cj < of.Shape.ChildCount && !hit; cj++)
                            hit = ShapeOverlap.Test(tf.Shape, ci, xfA, of.Shape, cj, xfB);
                        if (hit) Touch(trig, other, true);
                    }
                }
            }
        }
        _candidates.Clear();
    }

    /// <summary>Trigger rule: one side needs a simulated body, the two must not share it, and their layers must collide.</summary>
    private bool MayOverlap(Collider2D a, Collider2D b)
    {
        var ra = a.Attached; var rb = b.Attached;
        if (ra == null && rb == null) return false;
        if (ra != null && ReferenceEquals(ra, rb)) return false;
        return _world.LayersCollide(a.gameObject.layer, b.gameObject.layer);
    }

    private ContactPair Touch(Collider2D x, Collider2D y, bool trigger)
    {
        var key = Key(x, y);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
            pair = _free.Count > 0 ? _free.Pop() : new ContactPair();
            pair.Begin(a, b, trigger, _stamp - 1);
            var va = a.Attached?.PreStepVelocity ?? NVec.Zero;
            var vb = b.Attached?.PreStepVelocity ?? NVec.Zero;
            pair.RelativeVelocity = vb - va;
            _pairs[key] = pair;
            _order.Add(pair);
        }
        if (pair.Stamp != _stamp)
        {
            pair.Stamp = _stamp;
            pair.Points.Clear();
        }
        return pair;
    }

    // ---- sending ----

    /// <summary>Sends enter, stay and exit for every pair in order (or only the exits of ended pairs).</summary>
    public void Dispatch(bool endedOnly)
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            int n = _order.Count;
            for (int i = 0; i < n; i++)
            {
                var p = _order[i];
                int phase;
                if (p.Ended) phase = 2;
                else if (endedOnly) continue;
                else if (p.Stamp == _stamp) { phase = p.Began ? 0 : 1; p.Began = false; }
                else
                {
                    // Separated during this step.
                    p.Ended = true;
                    _endedCount++;
                    _pairs.Remove(Key(p.A, p.B), out _);
                    phase = 2;
                }
                if (phase == 2)
                {
                    p.Points.Clear();
                    p.ExitSent = true;
                    _endedCount--;
                }
                Send(p, phase);
            }
            // Drop the pairs whose exit went out; pairs ended by a callback after their turn wait for the next round.
            int w = 0;
            for (int r = 0; r < _order.Count; r++)
            {
                var p = _order[r];
                if (p.ExitSent)
                {
                    Recycle(p);
                    continue;
                }
                _order[w++] = p;
            }
            _order.RemoveRange(w, _order.Count - w);
        }
        finally { _dispatching = false; }
    }

    private void Recycle(ContactPair p)
    {
        if (p.ForA != null) { p.ForA.Forget(); _freeCollisions.Push(p.ForA); p.ForA = null; }
        if (p.ForB != null) { p.ForB.Forget(); _freeCollisions.Push(p.ForB); p.ForB = null; }
        p.Forget();
        _free.Push(p);
    }

    private Collision2D NewCollision() => _freeCollisions.Count > 0 ? _freeCollisions.Pop() : new Collision2D();

    private void Send(ContactPair p, int phase)
    {
        if (p.Trigger)
        {
            SendTrigger(p.A, p.BodyA, p.B, phase);
            SendTrigger(p.B, p.BodyB, p.A, phase);
            return;
        }
        if (HasListeners(p.A, p.BodyA, collision: true))
        {
            p.ForA ??= NewCollision();
            Fill(p.ForA, p.A, p.BodyA, p.B, p.BodyB, p, flip: true);
            SendCollision(p.A, p.BodyA, p.ForA, phase);
        }
        if (HasListeners(p.B, p.BodyB, collision: true))
        {
            p.ForB ??= NewCollision();
            Fill(p.ForB, p.B, p.BodyB, p.A, p.BodyA, p, flip: false);
            SendCollision(p.B, p.BodyB, p.ForB, phase);
        }
    }

    private static void Fill(Collision2D c, Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, ContactPair p, bool flip)
    {
        c.collider = other;
        c.otherCollider = self;
        c.rigidbody = otherBody;
        c.otherRigidbody = selfBody;
        // Normals point from the other collider towards this one; the pair stores them from A to B.
        c.relativeVelocity = flip ? p.RelativeVelocity : -p.RelativeVelocity;
        c.PointCount = 0;
        foreach (var (pt, n, sep) in p.Points)
            c.AddPoint(new ContactPoint2D(pt, flip ? -n : n, sep, other, self));
    }

    private bool HasListeners(Collider2D self, Rigidbody2D? body, bool collision)
    {
        var go = self.GameObjectInternal;
        if (go != null && !go.IsDestroyed && Listens(go, collision)) return true;
        var bgo = body?.GameObjectInternal;
        return bgo != null && !ReferenceEquals(bgo, go) && !bgo.IsDestroyed && Listens(bgo, collision);
    }

    private static bool Listens(GameObject go, bool collision)
    {
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            var h = PhysicsHooks.For(b.GetType());
            if (collision ? h.collision : h.trigger) return true;
        }
        return false;
    }

    private void GatherReceivers(Collider2D self, Rigidbody2D? body, bool collision)
    {
        _receivers.Clear();
        var go = self.GameObjectInternal;
        if (go != null && !go.IsDestroyed) Gather(go, collision);
        var bgo = body?.GameObjectInternal;
        if (bgo != null && !ReferenceEquals(bgo, go) && !bgo.IsDestroyed) Gather(bgo, collision);
    }

    private void Gather(GameObject go, bool collision)
    {
        foreach (var c in go.Components)
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            var h = PhysicsHooks.For(b.GetType());
            if (collision ? h.collision : h.trigger) _receivers.Add(b);
        }
    }

    private void SendCollision(Collider2D self, Rigidbody2D? body, Collision2D c, int phase)
    {
        GatherReceivers(self, body, collision: true);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.IsDestroyed) b.CallCollision(phase, c);
        }
        _receivers.Clear();
    }

    private void SendTrigger(Collider2D self, Rigidbody2D? body, Collider2D other, int phase)
    {
        GatherReceivers(self, body, collision: false);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.IsDestroyed) b.CallTrigger(phase, other);
        }
        _receivers.Clear();
    }
}
