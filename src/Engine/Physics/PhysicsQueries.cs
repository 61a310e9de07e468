using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using NVec = System.Numerics.Vector2;

namespace Sprout;

/// <summary>
/// Ray casts and overlap tests. Results come nearest first (distance from the ray's origin or the
/// query's centre to the shape, 0 inside it), ties broken by creation order, oldest collider first;
/// each collider appears once.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld2D _world;
    private readonly List<Fixture> _fixtures = new();
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<(Collider2D c, float d)> _found = new();
    private readonly QueryReportFixtureDelegate _collect;
    private readonly RayCastReportFixtureDelegate _rayReport;
    // A tiny circle at the query's centre: the distance to it orders the results.
    private readonly DistanceProxy _probeProxy = new(new CircleShape(0.0001f, 0), 0);
    // The circle probe is centred on its own origin (Physics2D's CircleProbe), so its radius alone says what it is.
    private DistanceProxy _circleProxy;
    private float _circleProxyRadius = -1;
    private ContactFilter2D _filter;
    private NVec _rayOrigin;
    private float _rayLength;
    // Sorting through an IComparer makes a delegate of its Compare on every call; a kept delegate does not.
    private static readonly Comparison<RaycastHit2D> HitComparer = new HitOrder().Compare;
    private static readonly Comparison<(Collider2D c, float d)> FoundComparer = new FoundOrder().Compare;

    /// <summary>Drops the last results (their lists keep their room).</summary>
    public void Forget()
    {
        _fixtures.Clear();
        _hits.Clear();
        _found.Clear();
    }

    public PhysicsQueries(PhysicsWorld2D world)
    {
        _world = world;
        _collect = f => { _fixtures.Add(f); return true; };
        _rayReport = OnRayHit;
    }

    // ---- rays ----

    /// <summary>Fills the shared hit list; returns how many hits it holds.</summary>
    public List<RaycastHit2D> Raycast(NVec origin, NVec direction, float distance, ContactFilter2D filter)
    {
        _world.Sync();
        _hits.Clear();
        float len = direction.Length();
        if (float.IsNaN(len)) return _hits;
        distance = float.IsPositiveInfinity(distance) || distance > 100000f ? 100000f : MathF.Max(0, distance);
        _filter = filter;
        NVec dir = len > 1e-12f ? direction / len : NVec.Zero;
        if (_world.QueriesStartInColliders)
        {
            // A ray that starts inside a shape hits it right away, at its origin.
            foreach (var (c, _) in PointOverlaps(origin))
                _hits.Add(new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0, fraction = 0 });
        }
        if (len > 1e-12f && distance > 0)
        {
            _rayOrigin = origin;
            _rayLength = distance;
            var end = origin + dir * distance;
            _world.World.RayCast(_rayReport, origin.ToA(), end.ToA());
        }
        Dedupe(_hits);
        _hits.Sort(HitComparer);
        return _hits;
    }

    private float OnRayHit(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (f.Tag is not Collider2D c || !c.Live || !_filter.Accepts(c)) return -1;
        var p = point.ToN();
        _hits.Add(new RaycastHit2D { collider = c, point = p, normal = normal.ToN(), distance = fraction * _rayLength, fraction = fraction });
        return 1;
    }

    private static void Dedupe(List<RaycastHit2D> hits)
    {
        for (int i = 0; i < hits.Count; i++)
            for (int j = hits.Count - 1; j > i; j--)
            {
                if (!ReferenceEquals(hits[i].collider, hits[j].collider)) continue;
                if (hits[j].distance < hits[i].distance) hits[i] = hits[j];
                hits.RemoveAt(j);
            }
    }

    // ---- circle casts (a finger's swipe, a rolling ball's path) ----

    private CircleShape? _castShape;
    private DistanceProxy _castProxy;
    // Steps of the searches along the cast: enough for a thousandth of a millimetre over a 100 km cast.
    private const int SearchSteps = 48;

    /// <summary>
    /// Fills the shared hit list with every collider a circle of the radius touches as it moves from the origin
    /// along the direction, ordered by where along the way it is first touched (ties: oldest collider first).
    /// A collider the circle already overlaps at the origin is reported at distance 0.
    /// </summary>
    public List<RaycastHit2D> CircleCast(NVec origin, float radius, NVec direction, float distance, ContactFilter2D filter)
    {
        _world.Sync();
        _hits.Clear();
        float len = direction.Length();
        if (float.IsNaN(len) || float.IsNaN(radius) || float.IsNaN(origin.X) || float.IsNaN(origin.Y)) return _hits;
        radius = Math.Clamp(radius, 0.0001f, 100000f);
        distance = float.IsPositiveInfinity(distance) || distance > 100000f ? 100000f : MathF.Max(0, distance);
        NVec dir = len > 1e-12f ? direction / len : NVec.Zero;
        if (dir == NVec.Zero) distance = 0;
        var end = origin + dir * distance;
        // The proxy is made again only when the radius changes: a finger's swipe casts the same circle every frame.
        if (_castShape == null || _castShape.Radius != radius)
        {
            _castShape = new CircleShape(radius, 0);
            _castProxy = new DistanceProxy(_castShape, 0);
        }
        var box = new AABB(new AVec(MathF.Min(origin.X, end.X) - radius, MathF.Min(origin.Y, end.Y) - radius),
            new AVec(MathF.Max(origin.X, end.X) + radius, MathF.Max(origin.Y, end.Y) + radius));
        _fixtures.Clear();
        _world.World.QueryAABB(_collect, ref box);
        foreach (var f in _fixtures)
        {
            if (f.Tag is not Collider2D c || !c.Live || !filter.Accepts(c)) continue;
            var bx = f.Body.GetTransform();
            for (int ci = 0; ci < f.Shape.ChildCount; ci++)
            {
                var proxy = ShapeOverlap.Proxy(f.Shape, ci);
                if (!FirstTouch(proxy, bx, origin, dir, distance, out float t)) continue;
                int at = -1;
                for (int i = 0; i < _hits.Count; i++)
                    if (ReferenceEquals(_hits[i].collider, c)) { at = i; break; }
                if (at >= 0 && _hits[at].distance <= t) continue;
                var hit = CastHit(c, proxy, bx, origin, dir, t, distance);
                if (at >= 0) _hits[at] = hit; else _hits.Add(hit);
            }
        }
        _fixtures.Clear();
        _hits.Sort(HitComparer);
        return _hits;
    }

    /// <summary>The gap between the cast circle at <paramref name="t"/> along the way and the shape (0 when they touch).</summary>
    private float GapAt(in DistanceProxy shape, in ATransform shapeXf, NVec origin, NVec dir, float t)
    {
        var at = new ATransform((origin + dir * t).ToA(), 0);
        return ShapeOverlap.Distance(_castProxy, at, shape, shapeXf);
    }

    /// <summary>
    /// How far along the way the circle first touches a convex shape. The gap to a convex shape is convex along a
    /// straight path, so its lowest point is found by a golden-section search and the first touch before it by
    /// halving; both searches have a fixed number of steps.
    /// </summary>
    private bool FirstTouch(in DistanceProxy shape, in ATransform shapeXf, NVec origin, NVec dir, float distance, out float t)
    {
        const float touching = 10f * 1.192092896e-07f;
        t = 0;
        if (GapAt(shape, shapeXf, origin, dir, 0) < touching) return true;
        if (distance <= 0) return false;
        const float g = 0.618034f;
        float lo = 0, hi = distance;
        float a = hi - g * (hi - lo), b = lo + g * (hi - lo);
        float ga = GapAt(shape, shapeXf, origin, dir, a), gb = GapAt(shape, shapeXf, origin, dir, b);
        for (int i = 0; i < SearchSteps && ga >= touching && gb >= touching; i++)
        {
            if (ga <= gb) { hi = b; b = a; gb = ga; a = hi - g * (hi - lo); ga = GapAt(shape, shapeXf, origin, dir, a); }
            else { lo = a; a = b; ga = gb; b = lo + g * (hi - lo); gb = GapAt(shape, shapeXf, origin, dir, b); }
        }
        float touch;
        if (ga < touching) touch = a;
        else if (gb < touching) touch = b;
        else if (GapAt(shape, shapeXf, origin, dir, distance) < touching) touch = distance;
        else return false;
        // Between the start (apart) and a touching point: halve towards the first touch.
        float apart = 0;
        for (int i = 0; i < SearchSteps; i++)
        {
            float mid = (apart + touch) / 2;
            if (GapAt(shape, shapeXf, origin, dir, mid) < touching) touch = mid; else apart = mid;
        }
        t = touch;
        return true;
    }

    private RaycastHit2D CastHit(Collider2D c, in DistanceProxy shape, in ATransform shapeXf, NVec origin, NVec dir, float t, float distance)
    {
        var centre = origin + dir * t;
        // The nearest point of the shape to the circle's centre at the touch, and the normal from it to the centre.
        var input = new DistanceInput
        {
            ProxyA = _probeProxy, ProxyB = shape, TransformA = new ATransform(centre.ToA(), 0), TransformB = shapeXf, UseRadii = false,
        };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        var point = output.PointB.ToN();
        var away = centre - point;
        float d = away.Length();
        var normal = t > 0 && d > 1e-6f ? away / d : -dir;
        if (t == 0 && d <= 1e-6f) point = centre;
        return new RaycastHit2D { collider = c, point = point, normal = normal, distance = t, fraction = distance > 0 ? t / distance : 0 };
    }

    // ---- overlaps ----

    public List<(Collider2D c, float d)> OverlapPoint(NVec point, ContactFilter2D filter)
    {
        _world.Sync();
        _filter = filter;
        return PointOverlaps(point);
    }

    private List<(Collider2D c, float d)> PointOverlaps(NVec point)
    {
        _found.Clear();
        var p = point.ToA();
        var box = new AABB(new AVec(p.X - 0.0001f, p.Y - 0.0001f), new AVec(p.X + 0.0001f, p.Y + 0.0001f));
        _fixtures.Clear();
        _world.World.QueryAABB(_collect, ref box);
        foreach (var f in _fixtures)
        {
            if (f.Tag is not Collider2D c || !c.Live || !_filter.Accepts(c) || Contains(c)) continue;
            if (f.TestPoint(ref p)) _found.Add((c, 0));
        }
        _fixtures.Clear();
        _found.Sort(FoundComparer);
        return _found;
    }

    /// <summary>
    /// The proxy of a query shape. The shapes are reused probes changed per call, so a box's proxy is made afresh (a
    /// few small arrays); a circle asked again with the same radius, as a finger's touch is frame after frame, keeps
    /// its proxy. The colliders' proxies are kept by <see cref="ShapeOverlap"/>.
    /// </summary>
    private DistanceProxy QueryProxy(Shape query)
    {
        if (query is not CircleShape circle) return new DistanceProxy(query, 0);
        if (circle.Radius != _circleProxyRadius)
        {
            _circleProxy = new DistanceProxy(query, 0);
            _circleProxyRadius = circle.Radius;
        }
        return _circleProxy;
    }

    public List<(Collider2D c, float d)> OverlapShape(Shape query, NVec center, float angleDeg, ContactFilter2D filter)
    {
        _world.Sync();
        _filter = filter;
        _found.Clear();
        var xf = new ATransform(center.ToA(), angleDeg * AetherConvert.Deg2Rad);
        query.ComputeAABB(out var box, ref xf, 0);
        _fixtures.Clear();
        _world.World.QueryAABB(_collect, ref box);
        var probeXf = new ATransform(center.ToA(), 0);
        var queryProxy = QueryProxy(query);
        foreach (var f in _fixtures)
        {
            if (f.Tag is not Collider2D c || !c.Live || !_filter.Accepts(c)) continue;
            var bx = f.Body.GetTransform();
            for (int ci = 0; ci < f.Shape.ChildCount; ci++)
            {
                var proxy = ShapeOverlap.Proxy(f.Shape, ci);
                if (!ShapeOverlap.Test(queryProxy, xf, proxy, bx)) continue;
                float d = MathF.Max(0, ShapeOverlap.Distance(_probeProxy, probeXf, proxy, bx));
                int at = IndexOf(c);
                if (at < 0) _found.Add((c, d));
                else if (d < _found[at].d) _found[at] = (c, d);
            }
        }
        _fixtures.Clear();
        _found.Sort(FoundComparer);
        return _found;
    }

    private bool Contains(Collider2D c) => IndexOf(c) >= 0;

    private int IndexOf(Collider2D c)
    {
        for (int i = 0; i < _found.Count; i++)
            if (ReferenceEquals(_found[i].c, c)) return i;
        return -1;
    }

    private sealed class HitOrder : IComparer<RaycastHit2D>
    {
        public int Compare(RaycastHit2D a, RaycastHit2D b)
        {
            int d = a.distance.CompareTo(b.distance);
            return d != 0 ? d : a.collider!.Id.CompareTo(b.collider!.Id);
        }
    }

    private sealed class FoundOrder : IComparer<(Collider2D c, float d)>
    {
        public int Compare((Collider2D c, float d) a, (Collider2D c, float d) b)
        {
            int d = a.d.CompareTo(b.d);
            return d != 0 ? d : a.c.Id.CompareTo(b.c.Id);
        }
    }
}
