/*
 * Turns a list of local points into a chain of edge shapes, one per pair of neighbours. Setters
 * store a value and mark the shape dirty; Rebuild in the base class later calls BuildShapes and
 * makes fixtures from the result.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sprout;

/// <summary>An open line of segments through points (ground, walls); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };
    private float _edgeRadius;

    /// <summary>The line's points in local units; at least two.</summary>
    public Vector2[] points
    {
        // A copy, so editing an element has no effect until the array is assigned back.
        get => (Vector2[])_points.Clone();
        set
        {
            if (value == null || value.Length < 2) { Debug.LogWarning("[EdgeCollider2D] An edge needs at least two points"); return; }
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    public int pointCount => _points.Length;

    public int edgeCount => _points.Length - 1;

    /// <summary>Thickens the line by this radius on both sides.</summary>
    public float edgeRadius
    {
        get => _edgeRadius;
        set { float v = MathF.Max(0, value); if (_edgeRadius != v) { _edgeRadius = v; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        var o = offset;
        // The larger axis scale wins: radius 0.1 under scale (2, 3) becomes 0.3.
        float radius = _edgeRadius * ScaleOf(toBody);
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = Apply(_points[i] + o, toBody);
            var b = Apply(_points[i + 1] + o, toBody);
            // Skips segments shorter than 1e-5 in the body's frame, which have no usable
            // direction.
            if ((a - b).LengthSquared() < 1e-10f) continue;
            var e = new EdgeShape(a, b);
            if (radius > 0) e.Radius = radius;
            // Neighbouring points keep bodies from catching on the joints; of three points,
            // segment 0 gets only Vertex3 and segment 1 only Vertex0.
            if (i > 0) { e.HasVertex0 = true; e.Vertex0 = Apply(_points[i - 1] + o, toBody); }
            if (i + 2 < _points.Length) { e.HasVertex3 = true; e.Vertex3 = Apply(_points[i + 2] + o, toBody); }
            into.Add(e);
        }
    }
}
