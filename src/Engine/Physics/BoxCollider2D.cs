using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVec = System.Numerics.Vector2;

namespace Sprout;

/// <summary>A rectangle collider, optionally with rounded corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private NVec _size = NVec.One;
    private float _edgeRadius;

    /// <summary>Width and height in the object's local units.</summary>
    public NVec size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    /// <summary>Rounds the corners; the box grows by this much on every side.</summary>
    public float edgeRadius
    {
        get => _edgeRadius;
        set { float v = MathF.Max(0, value); if (_edgeRadius != v) { _edgeRadius = v; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        // Very thin boxes (a drawn stroke's first segment) still need an area to collide with.
        float hx = MathF.Max(MathF.Abs(_size.X) / 2, 0.0025f), hy = MathF.Max(MathF.Abs(_size.Y) / 2, 0.0025f);
        var o = offset;
        var v = new Vertices(4)
        {
            Apply(new NVec(o.X - hx, o.Y - hy), toBody),
            Apply(new NVec(o.X + hx, o.Y - hy), toBody),
            Apply(new NVec(o.X + hx, o.Y + hy), toBody),
            Apply(new NVec(o.X - hx, o.Y + hy), toBody),
        };
        if (!v.IsCounterClockWise()) v.Reverse();
        var shape = new PolygonShape(v, density);
        if (_edgeRadius > 0) shape.Radius = _edgeRadius * ScaleOf(toBody);
        into.Add(shape);
    }
}
