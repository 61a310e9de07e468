/*
 * Runs rigid bodies in a headless engine and checks how they fall, rest, change type, take mass
 * and follow their transforms. Each test creates its own host first, builds bodies with the
 * PhysicsKit helpers, advances simulated time and reads position or velocity back. Results that
 * depend on stepping are checked against a range or rounded, while a body that must not move at
 * all is compared exactly.
 */
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void BoxFallsOnStaticGroundAndComesToRest()
    {
        using var host = EngineHost.CreateHeadless();
        Ground();
        var rb = Box("Crate", new Vector2(0.3f, 5));
        Assert.True(host.IsBusy || rb.IsAwake());
        host.RunFor(1f);
        Assert.True(Pos(rb).Y < 4.5f, "the crate falls");
        Assert.True(host.RunUntil(() => !rb.IsAwake(), 10f), "the crate falls asleep on the ground");
        // The crate's centre should settle about 0.5 above y = 0. The 0.05 either way allows for
        // the solver's small overlap or gap.
        Assert.InRange(Pos(rb).Y, 0.45f, 0.55f);
        Assert.InRange(rb.velocity.Length(), 0, 0.05f);
        Assert.Equal(0, PhysicsWorld2D.Require().AwakeBodyCount);
    }

    [Fact]
    public void SteppingHoldsAtTimeScaleZero()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Ball("Ball", new Vector2(0, 10));
        host.RunFor(0.2f);
        var before = Pos(rb);
        Time.timeScale = 0;
        host.RunFor(1f);
        // Exact equality on purpose: a single physics step at time scale 0 would already shift the
        // falling ball.
        Assert.Equal(before, Pos(rb));
        // The ball hangs in mid-air and is not at rest, yet a stopped clock must leave the host
        // with nothing to do.
        Assert.False(host.IsBusy);
        Time.timeScale = 1;
        host.RunFor(0.2f);
        Assert.True(Pos(rb).Y < before.Y);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void OnlyDynamicBodiesFall(RigidbodyType2D type, bool falls)
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Ball("Ball", new Vector2(0, 10));
        rb.bodyType = type;
        host.RunFor(0.5f);
        // Half a second of free fall covers about 1.2 units (0.5 * 9.81 * 0.25), so a falling ball
        // is well below 9.9 and a held one is still at 10.
        Assert.Equal(falls, Pos(rb).Y < 9.9f);
    }

    [Fact]
    public void SwitchingTypeAtRunTimeHoldsAndReleases()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Ball("Ball", new Vector2(0, 10));
        rb.bodyType = RigidbodyType2D.Kinematic;
        host.RunFor(0.5f);
        Assert.Equal(10f, Pos(rb).Y, 3);
        rb.bodyType = RigidbodyType2D.Dynamic;
        host.RunFor(0.5f);
        Assert.True(Pos(rb).Y < 9f);
        rb.bodyType = RigidbodyType2D.Static;
        // Taken after the switch to Static, while the ball was still moving fast. Position must
        // freeze here and the velocity left from the fall must be cleared.
        var held = Pos(rb);
        host.RunFor(0.5f);
        Assert.Equal(held, Pos(rb));
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void GravityScaleZeroFloatsAndForcesPush()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Ball("Ball", Vector2.Zero);
        rb.gravityScale = 0;
        rb.mass = 2;
        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse changes velocity at once, before any step: 4 / mass 2 = 2 units per second.
        Assert.Equal(2f, rb.velocity.X, 3);
        host.RunFor(1f);
        Assert.Equal(0f, Pos(rb).Y, 3);
        // At 2 units per second for one second the ball should be near x = 2. The range leaves
        // room for how steps line up with frames.
        Assert.InRange(Pos(rb).X, 1.8f, 2.1f);
    }

    [Fact]
    public void MassIsSetOrComesFromTheShapes()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Box("Crate", Vector2.Zero, new Vector2(2, 3));
        Assert.Equal(1f, rb.mass, 3);
        rb.useAutoMass = true;
        // Auto mass comes from area: 2 * 3 at density 1 gives 6. Before this the mass was 1
        // whatever the size.
        Assert.Equal(6f, rb.mass, 2);
        rb.mass = 4;
        // Setting a mass by hand turns auto mass off, otherwise the shapes would overrule the 4.
        Assert.False(rb.useAutoMass);
        Assert.Equal(4f, rb.Body!.Mass, 3);
    }

    [Fact]
    public void MovingTheTransformMovesTheBody()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Box("Crate", Vector2.Zero, type: RigidbodyType2D.Kinematic);
        // One step first, so that the move below is applied to a body already in the simulation
        // rather than to its starting place.
        host.Step();
        rb.transform.position = new Vector3(3, 4, 0);
        host.RunFor(0.05f);
        Assert.Equal(new Vector2(3, 4), rb.position);
        // The query looks at the shapes, so it shows that the collider has followed and not just
        // the reported position.
        Assert.True(Physics2D.OverlapPoint(new Vector2(3, 4)) != null);
    }

    [Fact]
    public void MovePositionReachesTheTargetInOneStep()
    {
        using var host = EngineHost.CreateHeadless();
        var rb = Box("Paddle", Vector2.Zero, type: RigidbodyType2D.Kinematic);
        rb.MovePosition(new Vector2(1, 2));
        host.RunFor(0.05f);
        Assert.Equal(1f, rb.position.X, 3);
        Assert.Equal(2f, rb.position.Y, 3);
        // The move must not leave a speed behind, or the paddle would drift on past its target.
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    [Fact]
    public void ChildCollidersJoinTheParentsBody()
    {
        using var host = EngineHost.CreateHeadless();
        var line = new GameObject("Line");
        for (int i = 0; i < 3; i++)
        {
            var seg = new GameObject("Collider", line.transform);
            seg.transform.localPosition = new Vector3(i, 0, 0);
            seg.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.1f);
        }
        var col = line.GetComponentInChildren<BoxCollider2D>()!;
        Assert.Null(col.attachedRigidbody);
        // The body is added after its child colliders exist, so it has to take over shapes that
        // had no rigidbody until now.
        var rb = line.AddComponent<Rigidbody2D>();
        rb.useAutoMass = true;
        Assert.Same(rb, col.attachedRigidbody);
        // Three segments of 1 * 0.1 add up to 0.3, which shows that all of them joined the body.
        Assert.Equal(0.3f, rb.mass, 3);
        host.RunFor(0.5f);
        Assert.True(line.transform.position.Y < -0.5f, "the drawn line falls as one body");
    }
}
