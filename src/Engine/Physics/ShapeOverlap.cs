using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Sprout;

/// <summary>
/// Shape overlap and distance tests on distance proxies kept per shape. The library's own overlap test builds
/// fresh proxies (small arrays) on every call, which the trigger pass would otherwise pay per pair and step.
/// A collider replaces its shapes when it changes, so a shape's proxies never go stale.
/// </summary>
internal static class ShapeOverlap
{
    // The tolerance the library's overlap test uses: ten times the single-precision epsilon.
    private const float Touching = 10f * 1.192092896e-07f;
    private static readonly ConditionalWeakTable<Shape, DistanceProxy[]> Proxies = new();

    /// <summary>The distance proxy of one child of a collider's shape, made on first use.</summary>
    public static DistanceProxy Proxy(Shape shape, int child)
    {
        if (!Proxies.TryGetValue(shape, out var all))
        {
            all = new DistanceProxy[shape.ChildCount];
            for (int i = 0; i < all.Length; i++) all[i] = new DistanceProxy(shape, i);
            Proxies.AddOrUpdate(shape, all);
        }
        return all[child];
    }

    /// <summary>The gap between two shapes' children (radii included), 0 when they overlap.</summary>
    public static float Distance(in DistanceProxy a, in ATransform xa, in DistanceProxy b, in ATransform xb)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xa, TransformB = xb, UseRadii = true };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out var output, out _, input);
        return output.Distance;
    }

    /// <summary>Whether two shapes' children touch, as the library's overlap test decides it.</summary>
    public static bool Test(in DistanceProxy a, in ATransform xa, in DistanceProxy b, in ATransform xb) =>
        Distance(a, xa, b, xb) < Touching;

    public static bool Test(Shape a, int childA, in ATransform xa, Shape b, int childB, in ATransform xb) =>
        Test(Proxy(a, childA), xa, Proxy(b, childB), xb);
}
