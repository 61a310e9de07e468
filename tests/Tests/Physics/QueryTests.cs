/*
 * Checks ray and overlap queries against static boxes whose distances can be worked out by hand.
 * StaticBox makes a collider without a rigid body, and the tests look at which colliders a query
 * returns, in what order, and how layers, triggers and moved objects change the answer. Where
 * distances tie, the order in which a test creates its boxes is part of what it checks.
 */
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class QueryTests
{
    private static BoxCollider2D StaticBox(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var b = go.AddComponent<BoxCollider2D>();
        b.size = size;
        b.isTrigger = trigger;
        return b;
    }

    [Fact]
    public void RayStartingInsideABoxReportsItAtDistanceZero()
    {
        using var host = EngineHost.CreateHeadless();
        var box = StaticBox("Box", Vector2.Zero, new Vector2(2, 2));
        // The ray would leave the box at x = 1, but that face is not what gets reported. The hit
        // lies at the ray's own start, and with no face entered the normal points back against the
        // ray.
        var hit = Physics2D.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 5);
        Assert.True(hit);
        Assert.Same(box, hit.collider);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(0f, hit.fraction);
        Assert.Equal(new Vector2(0.5f, 0), hit.point);
        Assert.Equal(-Vector2.UnitX, hit.normal);
    }

    [Fact]
    public void RaycastReportsTheNearestAndAllInDistanceOrder()
    {
        using var host = EngineHost.CreateHeadless();
        var far = StaticBox("Far", new Vector2(8, 0), Vector2.One);
        var near = StaticBox("Near", new Vector2(3, 0), Vector2.One);
        var off = StaticBox("Off", new Vector2(5, 3), Vector2.One);
        // The direction has length 2 on purpose: distance must still be in world units. Near's
        // left face is at 3 - 0.5 = 2.5, and the fraction is that over the ray's length, 2.5 / 20
        // = 0.125.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0), 20);
        Assert.Same(near, hit.collider);
        Assert.Equal(2.5f, hit.distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        Assert.Equal(2.5f / 20f, hit.fraction, 4);
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 20);
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.collider!.name));
        // A ray of length 2 ends before Near's face at 2.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f));
    }

    [Fact]
    public void RaycastHonoursLayerMasksAndTriggers()
    {
        using var host = EngineHost.CreateHeadless();
        var ignored = StaticBox("Ignored", new Vector2(2, 0), Vector2.One);
        ignored.gameObject.layer = 2;
        var trigger = StaticBox("Trigger", new Vector2(4, 0), Vector2.One, trigger: true);
        var wall = StaticBox("Wall", new Vector2(6, 0), Vector2.One);
        // The box on layer 2 is nearest, yet a ray without a mask passes it and meets the trigger.
        Assert.Same(trigger, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        Physics2D.queriesHitTriggers = false;
        Assert.Same(wall, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        // An explicit mask replaces the default one, so the box on layer 2 is found. Triggers are
        // still switched off for the calls that follow, which is why the last ray reaches the
        // wall.
        Assert.Same(ignored, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, Physics2D.AllLayers).collider);
        Assert.Same(wall, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, 1 << 0).collider);
    }

    [Fact]
    public void OverlapsComeNearestFirstThenOldestFirst()
    {
        using var host = EngineHost.CreateHeadless();
        var a = StaticBox("A", new Vector2(1.2f, 0), Vector2.One);
        var b = StaticBox("B", new Vector2(0, 0.9f), Vector2.One);
        var c = StaticBox("C", new Vector2(-0.9f, 0), Vector2.One);
        var inside = StaticBox("Inside", new Vector2(0, 0), new Vector2(0.2f, 0.2f));
        var names = Physics2D.OverlapCircleAll(Vector2.Zero, 1f).Select(x => x.name);
        // Distance is measured to the nearest point of a box, not to its centre. Inside contains
        // the query's centre and has 0, B and C both have 0.9 - 0.5 = 0.4, and A has 1.2 - 0.5 =
        // 0.7. B precedes C because it was made first.
        Assert.Equal(new[] { "Inside", "B", "C", "A" }, names);
        Assert.Same(inside, Physics2D.OverlapCircle(Vector2.Zero, 1f));
        // Equal distances: creation order decides.
        var twins = Physics2D.OverlapCircleAll(new Vector2(0, 0.45f), 0.01f).Select(x => x.name);
        Assert.Equal(new[] { "B" }, twins);
        // This point lies within both B and C, so both are at distance 0 and age decides again.
        Assert.Equal(new[] { "B", "C" }, Physics2D.OverlapCircleAll(new Vector2(-0.45f, 0.45f), 0.05f).Select(x => x.name));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5, 5), 0.5f));
    }

    [Fact]
    public void OverlapPointAndBox()
    {
        using var host = EngineHost.CreateHeadless();
        var big = StaticBox("Big", Vector2.Zero, new Vector2(4, 4));
        var small = StaticBox("Small", new Vector2(1, 1), new Vector2(1, 1));
        // Both boxes contain the point, so the older one comes first although the smaller is
        // centred right on it.
        Assert.Equal(new[] { "Big", "Small" }, Physics2D.OverlapPointAll(new Vector2(1, 1)).Select(x => x.name));
        Assert.Same(big, Physics2D.OverlapPoint(new Vector2(-1, -1)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
        Assert.True(big.OverlapPoint(Vector2.Zero));
        // The query spans x from 1.3 to 2.3, which reaches into Small, ending at 1.5, and Big,
        // ending at 2.
        Assert.Equal(new[] { "Big", "Small" }, Physics2D.OverlapBoxAll(new Vector2(1.8f, 1), new Vector2(1, 0.5f), 0).Select(x => x.name));
        // Turned by 45 degrees the box's corner reaches past x = 2 into Big; square on it stops short.
        Assert.Same(big, Physics2D.OverlapBox(new Vector2(2.6f, 0), Vector2.One, 45));
        // Half the diagonal is about 0.707, so the turned box reaches 2.6 - 0.707 = 1.893, while
        // the square one stops at 2.1.
        Assert.Null(Physics2D.OverlapBox(new Vector2(2.6f, 0), Vector2.One, 0));
        Assert.Null(Physics2D.OverlapBox(new Vector2(3, 3), new Vector2(0.5f, 0.5f), 45));
        var bounds = small.bounds;
        Assert.Equal(0.5f, bounds.x, 1);
        Assert.Equal(1f, bounds.width, 1);
    }

    [Fact]
    public void QueriesSeeObjectsMovedThisFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var box = StaticBox("Box", Vector2.Zero, Vector2.One);
        host.Step();
        // No step runs between the move and the queries, so they must pick up the new transform
        // themselves. Disabling the collider has to take effect just as promptly.
        box.transform.position = new Vector3(10, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10, 0)));
        box.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
    }
}
