using System.Numerics;

namespace Sprout;

/// <summary>A tappable box or circle in world units around its object, for objects without physics.</summary>
public sealed class HitArea2D : Behaviour, IPointerTarget
{
    /// <summary>Box size in local units; a circle when radius is above 0.</summary>
    public Vector2 size { get; set; } = Vector2.One;
    public float radius { get; set; }
    /// <summary>Offset of the area's centre in local units.</summary>
    public Vector2 offset { get; set; }
    /// <summary>Among world targets, higher wins; overlays always sit above.</summary>
    public int priority { get; set; }

    public long RaycastPriority => priority;
    public bool IsWorldTarget => true;

    public bool Raycast(Vector2 screenPoint)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var local = transform.InverseTransformPoint(new Vector3(w.X, w.Y, 0));
        var p = new Vector2(local.X, local.Y) - offset;
        if (radius > 0) return p.LengthSquared() <= radius * radius;
        return MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;
    }

    internal override void InternalEnable() => EngineHost.Require().Events.Register(this);
    internal override void InternalDisable() => EngineHost.Current?.Events.Unregister(this);
}
