using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class CircleCastTests
{
    private static BoxCollider2D StaticBox(string name, Vector2 at, Vector2 size, float angle = 0, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.transform.angle = angle;
        var b = go.AddComponent<BoxCollider2D>();
        b.size = size;
        b.isTrigger = trigger;
        return b;
    }

    [Theory]
    // a thin post (0.1 wide, 2 tall) at x = 3; the cast from (0, y) to the right, its radius and length;
    // the distance at which it first touches, or -1 for no hit. A box has a skin of 0.01 around it, as in collisions.
    [InlineData(0f, 0.2f, 10f, 2.74f)]      // straight at it: the circle's edge meets the post's face
    [InlineData(1.15f, 0.2f, 10f, 2.803f)]  // past the post's top by less than the radius: it meets the corner first
    [InlineData(1.25f, 0.2f, 10f, -1f)]     // past it by more than the radius
    [InlineData(0f, 0.2f, 2.7f, -1f)]       // stops short
    [InlineData(0f, 0.2f, 2.74f, 2.74f)]    // stops exactly as it touches
    [InlineData(0f, 3f, 10f, 0f)]         // overlaps it where it starts
    public void ACastReportsWhereTheCircleFirstTouches(float y, float radius, float length, float expected)
    {
        using var host = EngineHost.CreateHeadless();
        var post = StaticBox("Post", new Vector2(3, 0), new Vector2(0.1f, 2));
        var hit = Physics2D.CircleCast(new Vector2(0, y), radius, Vector2.UnitX, length);
        if (expected < 0)
        {
            Assert.False(hit);
            return;
        }
        Assert.Same(post, hit.collider);
        Assert.Equal(expected, hit.distance, 3);
        Assert.Equal(expected / length, hit.fraction, 3);
        if (expected > 0) Assert.Equal(radius + 0.01f, Vector2.Distance(hit.point, new Vector2(expected, y)), 3);
        else Assert.Equal(-Vector2.UnitX, hit.normal);
    }

    [Fact]
    public void ASwipeFindsEveryColliderOnItsWayInTheOrderItMeetsThem()
    {
        using var host = EngineHost.CreateHeadless();
        // Made far first, so creation order alone would give the wrong answer; a tilted rope link among them.
        var far = StaticBox("Far", new Vector2(6, 0), new Vector2(0.1f, 1));
        var link = StaticBox("Link", new Vector2(4, 0.3f), new Vector2(0.08f, 0.4f), angle: 30);
        var near = StaticBox("Near", new Vector2(2, -0.1f), new Vector2(0.1f, 1));
        StaticBox("Beside", new Vector2(4, 2), new Vector2(1, 1));
        var trigger = StaticBox("Trigger", new Vector2(5, 0), new Vector2(0.3f, 0.3f), trigger: true);
        var hits = new List<RaycastHit2D>();
        int n = Physics2D.CircleCast(Vector2.Zero, 0.2f, new Vector2(8, 0), ContactFilter2D.NoFilter(), hits, 8);
        Assert.Equal(new[] { near, link, trigger, far }, hits.Select(h => (BoxCollider2D)h.collider!));
        Assert.Equal(4, n);
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.distance <= p.Second.distance));
        var noTriggers = new ContactFilter2D { useTriggers = false, layerMask = -1 };
        Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.UnitX, noTriggers, hits, 8);
        Assert.DoesNotContain(hits, h => h.collider == trigger);
        far.gameObject.layer = 9;
        Assert.Equal(2, Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.UnitX, noTriggers.SetLayerMask(1), hits, 8));
    }

    [Fact]
    public void ACastOfNoLengthIsAnOverlapAndABodysShapesCountOnce()
    {
        using var host = EngineHost.CreateHeadless();
        // An outline split into several pieces on one body is one collider, reported once at its nearest touch.
        var go = new GameObject("Zigzag");
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = new[] { new Vector2(1, -1), new Vector2(1.5f, 1), new Vector2(2, -1), new Vector2(2.5f, 1) };
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var hits = new List<RaycastHit2D>();
        Assert.Equal(1, Physics2D.CircleCast(new Vector2(0, 0), 0.1f, Vector2.UnitX, ContactFilter2D.NoFilter(), hits, 5));
        Assert.InRange(hits[0].distance, 1.0f, 1.25f);
        Assert.Equal(0, Physics2D.CircleCast(new Vector2(0, 0), 0.1f, Vector2.Zero, ContactFilter2D.NoFilter(), hits, 5));
        Assert.Equal(1, Physics2D.CircleCast(new Vector2(1.5f, 1), 0.1f, Vector2.Zero, ContactFilter2D.NoFilter(), hits, 5));
        Assert.Equal(0f, hits[0].distance);
        Assert.False(Physics2D.CircleCast(new Vector2(float.NaN, 0), 0.1f, Vector2.UnitX, 5));
    }

    [Fact]
    public void ACastSeesBodiesWhereTheyAreThisFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var ball = Ball("Ball", new Vector2(0, 5), 0.25f);
        host.RunFor(0.5f);
        var hit = Physics2D.CircleCast(new Vector2(-3, Pos(ball).Y), 0.1f, Vector2.UnitX, 6);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.collider);
        Assert.Equal(3f - 0.35f, hit.distance, 2);
    }
}
