using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Sprout;

/// <summary>
/// Settings and queries of the 2D physics. Settings belong to the running host. Every query returns
/// colliders nearest first (distance from the ray's or cast's origin or the query's centre, 0 inside a shape),
/// ties broken by creation order with the oldest collider first.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer except "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << 2;

    private static readonly PolygonShape BoxProbe = new(new Vertices { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }, 0);
    private static readonly Vertices BoxScratch = new(4);

    private static PhysicsWorld2D W => PhysicsWorld2D.Require();

    /// <summary>Metres per second squared; (0, -9.81) by default.</summary>
    public static Vector2 gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <summary>Whether ray casts and overlaps report triggers (true by default).</summary>
    public static bool queriesHitTriggers
    {
        get => EngineHost.Current == null || W.QueriesHitTriggers;
        set => W.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (true by default).</summary>
    public static bool queriesStartInColliders
    {
        get => W.QueriesStartInColliders;
        set => W.QueriesStartInColliders = value;
    }

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        Check(layer1); Check(layer2);
        W.SetLayerCollision(layer1, layer2, !ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        Check(layer1); Check(layer2);
        return !W.LayersCollide(layer1, layer2);
    }

    /// <summary>The layers that colliders on this layer collide with.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        Check(layer);
        return W.CollisionMasks[layer];
    }

    public static void SetLayerCollisionMask(int layer, int mask)
    {
        Check(layer);
        for (int other = 0; other < 32; other++) W.SetLayerCollision(layer, other, (mask & (1 << other)) != 0);
    }

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31");
    }

    /// <summary>
    /// Makes room ahead for this many pairs of colliders touching (or their boxes overlapping) at once, in the
    /// physics library and in the callbacks, so a scene with many small colliders meets them without allocating.
    /// Only ever grows; the library's share is made at the next step.
    /// </summary>
    public static void ReserveContacts(int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count));
        W.ReserveContacts(count);
    }

    /// <summary>Runs one physics step now (tools and tests; the engine steps on its own).</summary>
    public static void Simulate(float dt) => W.Step(dt);

    /// <summary>Brings queries up to date with transforms moved since the last step.</summary>
    public static void SyncTransforms() => W.Sync();

    // ---- rays ----

    /// <summary>The nearest collider along the ray; a ray that starts inside a collider reports it at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = W.Queries.Raycast(origin, direction, distance, ContactFilter2D.FromMask(layerMask));
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, float distance = float.PositiveInfinity)
    {
        var hits = W.Queries.Raycast(origin, direction, distance, filter);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        W.Queries.Raycast(origin, direction, distance, ContactFilter2D.FromMask(layerMask)).ToArray();

    /// <summary>Like RaycastAll into a list the caller keeps; returns the count.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
    {
        results.Clear();
        results.AddRange(W.Queries.Raycast(origin, direction, distance, filter));
        return results.Count;
    }

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        return Raycast(start, d, d.Length(), layerMask);
    }

    /// <summary>
    /// The first collider a circle of the radius touches as it moves from the origin along the direction (a finger's
    /// swipe); one it overlaps at the origin is reported at distance 0.
    /// </summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = W.Queries.CircleCast(origin, radius, direction, distance, ContactFilter2D.FromMask(layerMask));
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>
    /// Every collider the moving circle touches into a list the caller keeps, in the order they are first touched
    /// along the way (ties: oldest collider first); returns the count. Allocates nothing once the list has room.
    /// </summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results,
        float distance = float.PositiveInfinity)
    {
        results.Clear();
        results.AddRange(W.Queries.CircleCast(origin, radius, direction, distance, filter));
        return results.Count;
    }

    // ---- overlaps ----

    /// <summary>The first collider containing the point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var found = W.Queries.OverlapPoint(point, ContactFilter2D.FromMask(layerMask));
        return found.Count > 0 ? found[0].c : null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        ToArray(W.Queries.OverlapPoint(point, ContactFilter2D.FromMask(layerMask)));

    /// <summary>The collider nearest the centre among those the circle touches.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = Circle(point, radius, ContactFilter2D.FromMask(layerMask));
        return found.Count > 0 ? found[0].c : null;
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        ToArray(Circle(point, radius, ContactFilter2D.FromMask(layerMask)));

    /// <summary>Like OverlapCircleAll into a list the caller keeps; returns the count.</summary>
    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, List<Collider2D> results)
    {
        results.Clear();
        foreach (var (c, _) in Circle(point, radius, filter)) results.Add(c);
        return results.Count;
    }

    /// <summary>The collider nearest the centre among those the box (size, angle in degrees) touches.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        var found = Box(point, size, angle, ContactFilter2D.FromMask(layerMask));
        return found.Count > 0 ? found[0].c : null;
    }

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        ToArray(Box(point, size, angle, ContactFilter2D.FromMask(layerMask)));

    private static readonly CircleShape CircleProbe = new(1, 0);

    private static List<(Collider2D c, float d)> Circle(Vector2 point, float radius, ContactFilter2D filter)
    {
        CircleProbe.Radius = MathF.Max(radius, 0.0001f);
        return W.Queries.OverlapShape(CircleProbe, point, 0, filter);
    }

    private static List<(Collider2D c, float d)> Box(Vector2 point, Vector2 size, float angle, ContactFilter2D filter)
    {
        float hx = MathF.Max(MathF.Abs(size.X) / 2, 0.0001f), hy = MathF.Max(MathF.Abs(size.Y) / 2, 0.0001f);
        BoxScratch.Clear();
        BoxScratch.Add(new(-hx, -hy)); BoxScratch.Add(new(hx, -hy)); BoxScratch.Add(new(hx, hy)); BoxScratch.Add(new(-hx, hy));
        BoxProbe.Vertices = BoxScratch;
        return W.Queries.OverlapShape(BoxProbe, point, angle, filter);
    }

    private static Collider2D[] ToArray(List<(Collider2D c, float d)> found)
    {
        var a = new Collider2D[found.Count];
        for (int i = 0; i < a.Length; i++) a[i] = found[i].c;
        return a;
    }
}
