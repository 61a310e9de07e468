/*
 * Holds outlines as points in local units and turns them into convex shapes for the physics
 * library. Edits end in SetPath or the pathCount setter, which store the points and then call
 * ShapeChanged; BuildShapes later reads the stored outlines. Arrays are copied on the way in and
 * out, so changing a returned array does nothing until it is set again.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using NVec = System.Numerics.Vector2;

namespace Sprout;

/// <summary>A closed outline collider; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<NVec[]> _paths = new() { new NVec[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) } };

    /// <summary>The first outline's points in local units.</summary>
    public NVec[] points
    {
        get => (NVec[])_paths[0].Clone();
        set => SetPath(0, value);
    }

    public int pathCount
    {
        get => _paths.Count;
        // Negative counts become 0, shrinking drops outlines from the end, and growing adds empty
        // ones that BuildShapes skips.
        set
        {
            int n = Math.Max(0, value);
            while (_paths.Count > n) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < n) _paths.Add(Array.Empty<NVec>());
            ShapeChanged();
        }
    }

    public NVec[] GetPath(int index) => (NVec[])_paths[index].Clone();

    /// <summary>Sets one outline; outlines with fewer than three points make no shape.</summary>
    public void SetPath(int index, NVec[] path)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (_paths.Count <= index) _paths.Add(Array.Empty<NVec>());
        // Null clears the outline but keeps its slot, so later indices don't shift.
        _paths[index] = path == null ? Array.Empty<NVec>() : (NVec[])path.Clone();
        ShapeChanged();
    }

    /// <summary>Sets a regular polygon (sides >= 3) of the given radius.</summary>
    public void CreatePrimitive(int sides, NVec scale, NVec center)
    {
        sides = Math.Max(3, sides);
        var p = new NVec[sides];
        for (int i = 0; i < sides; i++)
        {
            // Starts at a quarter turn, so the first point is straight above the center: 4 sides
            // give top, left, bottom, right, a diamond.
            float a = MathF.PI * 2 * i / sides + MathF.PI / 2;
            p[i] = center + new NVec(MathF.Cos(a) * scale.X, MathF.Sin(a) * scale.Y);
        }
        pathCount = 1;
        SetPath(0, p);
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var o = offset;
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var v = new Vertices(path.Length);
            foreach (var p in path) v.Add(Apply(p + o, toBody));
            // Measured after the transform, so a collider scaled almost flat is skipped too.
            if (MathF.Abs(v.GetSignedArea()) < 1e-8f) continue;
            // A mirroring transform flips the winding, so the order is settled only here, before
            // the convexity test and the split.
            if (!v.IsCounterClockWise()) v.Reverse();
            // A convex outline with too many vertices for one library polygon is split as well.
            if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
            {
                into.Add(new PolygonShape(v, density));
                continue;
            }
            // Splitting can leave slivers, which are dropped by the same area limit.
            foreach (var piece in Split(v))
                if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) > 1e-8f) into.Add(new PolygonShape(piece, density));
        }
    }

    private static List<Vertices> Split(Vertices v)
    {
        try { return Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false); }
        catch (Exception)
        {
            // Self-touching outlines can trip the splitter; ear clipping copes with more of them.
            return Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f, false);
        }
    }
}
