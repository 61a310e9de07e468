/*
 * Compares ShapeOverlap.Test with the physics library's own overlap test on random pairs of
 * shapes, then checks that answers are not mixed up between shapes or between the children of one
 * shape. Shapes supplies one of each kind used, and the same instances are tested again and again
 * so that anything kept per shape is reused.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Sprout;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Mindsprout.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// The rectangle sizes are half extents, so the first box is 1.2 by 0.6. The chain must stay at
    /// index 4, where the second test casts it; its three vertices make two children.
    /// </summary>
    private static Shape[] Shapes() => new Shape[]
    {
        new CircleShape(0.5f, 1) { Position = new AVec(0.2f, -0.1f) },
        new PolygonShape(PolygonTools.CreateRectangle(0.6f, 0.3f), 1),
        new PolygonShape(PolygonTools.CreateRectangle(0.4f, 0.4f), 1) { Radius = 0.1f }, // a box with round edges
        new EdgeShape(new AVec(-1, 0), new AVec(1, 0.5f)),
        new ChainShape(new Vertices { new(-1, -1), new(0, 1), new(1, -1) }, false),
    };

    [Fact]
    public void TheKeptProxiesDecideOverlapsExactlyAsTheLibraryDoes()
    {
        var shapes = Shapes();
        // A fixed seed repeats the same pairs on every run, so a mismatch can be reproduced.
        var rand = new Random(7);
        int overlaps = 0, tried = 0;
        for (int n = 0; n < 3000; n++)
        {
            var a = shapes[rand.Next(shapes.Length)];
            var b = shapes[rand.Next(shapes.Length)];
            // Centres fall within 1.5 of the origin on each axis and the angle covers a full turn,
            // which gives a mix of overlaps and misses.
            var xa = new ATransform(new AVec(rand.NextSingle() * 3 - 1.5f, rand.NextSingle() * 3 - 1.5f), rand.NextSingle() * 6.3f);
            var xb = new ATransform(new AVec(rand.NextSingle() * 3 - 1.5f, rand.NextSingle() * 3 - 1.5f), rand.NextSingle() * 6.3f);
            for (int ca = 0; ca < a.ChildCount; ca++)
                for (int cb = 0; cb < b.ChildCount; cb++)
                {
                    bool expected = Collision.TestOverlap(a, ca, b, cb, ref xa, ref xb);
                    // The argument order differs from the library's: here each transform follows
                    // its own shape and child.
                    Assert.Equal(expected, ShapeOverlap.Test(a, ca, xa, b, cb, xb));
                    tried++;
                    if (expected) overlaps++;
                }
        }
        // Both answers came up often enough for the comparison to mean something.
        Assert.InRange(overlaps, tried / 10, tried - tried / 10);
    }

    [Fact]
    public void EachShapeAndChildKeepsItsOwnProxy()
    {
        var chain = (ChainShape)Shapes()[4];
        var far = new ATransform(new AVec(0, 0), 0);
        var probe = new CircleShape(0.05f, 1);
        // The probe sits on the chain's first segment only.
        var onFirst = new ATransform(new AVec(-0.5f, 0), 0);
        Assert.True(ShapeOverlap.Test(chain, 0, far, probe, 0, onFirst));
        Assert.False(ShapeOverlap.Test(chain, 1, far, probe, 0, onFirst));
        // Same kind and radius as the probe, but centred at (5, 5). A proxy shared between the two
        // circles would wrongly report an overlap.
        var other = new CircleShape(0.05f, 1) { Position = new AVec(5, 5) };
        Assert.False(ShapeOverlap.Test(other, 0, far, probe, 0, onFirst));
        // Swapping the two sides must not change the answer.
        Assert.True(ShapeOverlap.Test(probe, 0, onFirst, chain, 0, far));
    }
}
