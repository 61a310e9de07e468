using System.Numerics;
using Sprout.UI;

namespace Sprout;

/// <summary>The transform of a UI object: a rectangle placed by anchors in its parent's rectangle.</summary>
/// <remarks>
/// The local position is worked out from the anchors, so world positions of UI objects are canvas units
/// (screen units when the canvas is not scaled). Setting localPosition directly moves the anchored position.
/// </remarks>
public sealed class RectTransform : Transform
{
    /// <summary>An edge of the parent rectangle, for <see cref="SetInsetAndSizeFromParentEdge"/>.</summary>
    public enum Edge { Left, Right, Top, Bottom }

    /// <summary>An axis, for <see cref="SetSizeWithCurrentAnchors"/>.</summary>
    public enum Axis { Horizontal, Vertical }

    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private Rect _rect = new(-50, -50, 100, 100);
    private Transform? _appliedParent;
    private bool _fresh, _applying;

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; LayoutChanged(); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; LayoutChanged(); } } }
    /// <summary>The point the rectangle turns and scales about, as a fraction of its size.</summary>
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; LayoutChanged(); } } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; Apply(); } }
    }

    /// <summary>Size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; LayoutChanged(); } } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            LayoutChanged();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            LayoutChanged();
        }
    }

    /// <summary>The rectangle in local units, around the pivot.</summary>
    public Rect rect { get { EnsureFresh(); return _rect; } }

    /// <summary>Sets the anchors to stretch over the whole parent with no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero;
        LayoutChanged();
    }

    /// <summary>Makes the size along an axis the given value, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentRect().size;
        var sd = _sizeDelta;
        float span = (i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (i == 0 ? parentSize.X : parentSize.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Anchors to one parent edge and places the rectangle at an inset from it with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        bool horizontal = edge is Edge.Left or Edge.Right;
        bool far = edge is Edge.Right or Edge.Top;
        float a = far ? 1 : 0;
        if (horizontal) { _anchorMin.X = a; _anchorMax.X = a; _sizeDelta.X = size; _anchoredPosition.X = far ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X; }
        else { _anchorMin.Y = a; _anchorMax.Y = a; _sizeDelta.Y = size; _anchoredPosition.Y = far ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y; }
        LayoutChanged();
    }

    /// <summary>The four corners in world units: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = rect;
        var m = WorldMatrix;
        float z = position.Z;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMin), m), z);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMax), m), z);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMax), m), z);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMin), m), z);
    }

    /// <summary>The axis-aligned box around the rectangle in screen units.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = rect;
            var m = WorldMatrix;
            var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
            var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            if (m.M12 == 0 && m.M21 == 0) return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
            var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
            return Rect.MinMaxRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }
    }

    /// <summary>Screen point of the rectangle's centre.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var r = rect;
            return Vector2.Transform(r.center, WorldMatrix);
        }
    }

    /// <summary>True when a screen point falls inside the (possibly turned) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 p)
    {
        var r = rect;
        var m = WorldMatrix;
        if (m.M12 == 0 && m.M21 == 0)
        {
            if (m.M11 == 0 || m.M22 == 0) return false;
            float lx = (p.X - m.M31) / m.M11, ly = (p.Y - m.M32) / m.M22;
            return lx >= r.xMin && lx <= r.xMax && ly >= r.yMin && ly <= r.yMax;
        }
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var l = Vector2.Transform(p, inv);
        return l.X >= r.xMin && l.X <= r.xMax && l.Y >= r.yMin && l.Y <= r.yMax;
    }

    // ---- placement ----

    /// <summary>The parent's rectangle in the parent's local units; the screen for a root.</summary>
    internal Rect ParentRect()
    {
        if (ParentInternal is RectTransform prt) return prt.rect;
        return new Rect(0, 0, Screen.width, Screen.height);
    }

    internal void EnsureFresh()
    {
        if (!_fresh || !ReferenceEquals(ParentInternal, _appliedParent)) Apply();
    }

    private void LayoutChanged()
    {
        UISystem.LayoutVersion++;
        Apply();
    }

    /// <summary>Works out the local rectangle and position from the anchors; children follow when the rectangle moved.</summary>
    internal void Apply()
    {
        _fresh = true;
        _appliedParent = ParentInternal;
        var pr = ParentRect();
        var amin = new Vector2(pr.x + _anchorMin.X * pr.width, pr.y + _anchorMin.Y * pr.height);
        var amax = new Vector2(pr.x + _anchorMax.X * pr.width, pr.y + _anchorMax.Y * pr.height);
        var size = amax - amin + _sizeDelta;
        var reference = amin + (amax - amin) * _pivot;
        var r = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        bool rectChanged = r != _rect;
        _rect = r;
        _applying = true;
        try { localPosition = new Vector3(reference + _anchoredPosition, localPosition.Z); }
        finally { _applying = false; }
        if (!rectChanged) return;
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
        for (int i = 0; i < Children.Count; i++)
            if (Children[i] is RectTransform c) c.Apply();
    }

    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        var amin = new Vector2(pr.x + _anchorMin.X * pr.width, pr.y + _anchorMin.Y * pr.height);
        var amax = new Vector2(pr.x + _anchorMax.X * pr.width, pr.y + _anchorMax.Y * pr.height);
        return amin + (amax - amin) * _pivot;
    }

    protected internal override void Changed()
    {
        base.Changed();
        if (_applying || !_fresh) return;
        if (!ReferenceEquals(ParentInternal, _appliedParent)) return; // handled in ParentSet
        // Someone moved the object through localPosition or position: keep that place.
        var lp = localPosition;
        var want = AnchorReference() + _anchoredPosition;
        if (lp.X != want.X || lp.Y != want.Y) _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
    }

    protected internal override void ParentSet(bool worldPositionStays)
    {
        _appliedParent = ParentInternal;
        if (worldPositionStays)
        {
            var lp = localPosition;
            _anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
        }
        UISystem.LayoutVersion++;
        Apply();
    }
}
