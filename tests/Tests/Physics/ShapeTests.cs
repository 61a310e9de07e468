/*
 * Checks collider shapes by what they do in a headless engine. Two tests set points or a scale and
 * ask OverlapPoint at once, without a step; the other two let a ball fall onto a line or the
 * ground and judge its path. Each test has a host of its own, released when the method ends, and
 * the moving bodies come from the helpers of PhysicsKit.
 */
using System.Numerics;
using Sprout;
using static Mindsprout.Tests.Physics.PhysicsKit;

namespace Mindsprout.Tests.Physics;

public class ShapeTests
{
    [Fact]
    public void ConcavePolygonIsSplitAndKeepsItsNotch()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("U");
        var poly = go.AddComponent<PolygonCollider2D>();
        // A U shape: the notch between x = -0.5 and 0.5 above y = 0 is empty.
        poly.points = new[] { new Vector2(-1.5f, -1), new Vector2(1.5f, -1), new Vector2(1.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(-0.5f, 0), new Vector2(-0.5f, 1), new Vector2(-1.5f, 1) };
        // A U is not convex, so one convex shape can't cover it; the exact count is left open
        // because it depends on where the outline is cut.
        Assert.True(poly.shapeCount >= 2);
        Assert.True(poly.OverlapPoint(new Vector2(-1, 0.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(0, -0.5f)));
        Assert.False(poly.OverlapPoint(new Vector2(0, 0.5f)));
    }

    [Fact]
    public void BallRollsDownAnEdgeSlope()
    {
        using var host = EngineHost.CreateHeadless();
        var slope = new GameObject("Slope").AddComponent<EdgeCollider2D>();
        // The line drops half a unit per unit of x, so it is at y = 4.5 under the ball's start at
        // x = -4. The flat end at y = 0 catches the ball if it gets past x = 5.
        slope.points = new[] { new Vector2(-5, 5), new Vector2(5, 0), new Vector2(10, 0) };
        var ball = Ball("Ball", new Vector2(-4, 6), 0.25f);
        host.RunFor(3f);
        Assert.True(Pos(ball).X > 0, "the ball rolls to the right");
        Assert.True(Pos(ball).Y > 0, "and stays on the line");
    }

    [Fact]
    public void ScaledObjectScalesItsShapes()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Big");
        go.transform.localScale = new Vector3(3, 2, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        // The larger axis has to win: 0.5 * 3 gives a radius of 1.5, which covers 1.4, while the y
        // scale would give only 1.
        Assert.True(circle.OverlapPoint(new Vector2(1.4f, 0)));
        go.transform.localScale = Vector3.One;
        Assert.False(circle.OverlapPoint(new Vector2(1.4f, 0)));
    }

    [Fact]
    public void BouncyMaterialBounces()
    {
        using var host = EngineHost.CreateHeadless();
        Ground();
        var ball = Ball("Ball", new Vector2(0, 3));
        ball.GetComponent<CircleCollider2D>()!.sharedMaterial = new PhysicsMaterial2D { bounciness = 1, friction = 0 };
        float lowest = float.MaxValue, peakAfter = float.MinValue;
        bool bounced = false;
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            float y = Pos(ball).Y;
            // The first upward velocity marks the bounce. Heights count towards the peak only from
            // the next step on, so the drop from y = 3 can't pass the check by itself.
            if (!bounced) { lowest = MathF.Min(lowest, y); if (ball.velocity.Y > 0) bounced = true; }
            else peakAfter = MathF.Max(peakAfter, y);
        }
        Assert.True(bounced);
        Assert.True(peakAfter > 2.2f, $"it rises back near its start height ({peakAfter})");
    }
}
