using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>A filled triangle whose corners are given in the rect's own unit square (0,0 bottom-left, 1,1 top-right), with an optional outline.</summary>
public sealed class ChartTriangle : Graphic
{
    private Vector2 _a = new(0.2f, 0.2f), _b = Vector2.Zero, _c = new(0.2f, 0f);
    private Color _outline = new(0, 0, 0, 0);
    private float _outlineWidth;

    public Vector2 cornerA { get => _a; set { _a = value; Graphics.MarkDirty(); } }
    /// <summary>The fixed corner; the chart's centre, where both skill axes start.</summary>
    public Vector2 cornerB { get => _b; set { _b = value; Graphics.MarkDirty(); } }
    public Vector2 cornerC { get => _c; set { _c = value; Graphics.MarkDirty(); } }

    /// <summary>Colour of the edges; fully transparent draws none.</summary>
    public Color outlineColor { get => _outline; set { _outline = value; Graphics.MarkDirty(); } }
    /// <summary>Edge thickness in canvas units.</summary>
    public float outlineWidth { get => _outlineWidth; set { _outlineWidth = value; Graphics.MarkDirty(); } }

    public ChartTriangle() { raycastTarget = false; }

    protected override void OnDraw(IGraphicsDevice g, Color color)
    {
        var r = rectTransform.rect;
        var m = transform.WorldMatrix;
        var a = Corner(r, m, _a);
        var b = Corner(r, m, _b);
        var c = Corner(r, m, _c);
        g.DrawTriangle(a, b, c, color);
        if (_outline.a <= 0f || _outlineWidth <= 0f) return;
        var o = new Color(_outline.r, _outline.g, _outline.b, _outline.a * color.a);
        float w = _outlineWidth * transform.lossyScale.X;
        g.DrawLine(a, b, w, o);
        g.DrawLine(b, c, w, o);
        g.DrawLine(c, a, w, o);
        // Round joints keep the corners from looking notched.
        g.DrawCircle(a, w / 2f, o);
        g.DrawCircle(b, w / 2f, o);
        g.DrawCircle(c, w / 2f, o);
    }

    /// <summary>A point of the rect's unit square in screen units.</summary>
    public static Vector2 Corner(Rect r, Matrix3x2 m, Vector2 unit) =>
        Vector2.Transform(new Vector2(r.x + r.width * unit.X, r.y + r.height * unit.Y), m);
}
