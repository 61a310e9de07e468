using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sprout;

/// <summary>A circle collider; a scaled object keeps it round, using its larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { float v = MathF.Max(0, value); if (_radius != v) { _radius = v; ShapeChanged(); } }
    }

    internal override void BuildShapes(in Matrix3x2 toBody, float density, List<Shape> into)
    {
        float r = MathF.Max(_radius * ScaleOf(toBody), 0.001f);
        into.Add(new CircleShape(r, density) { Position = Apply(offset, toBody) });
    }
}
