/*
 * Draws one filled triangle that scales with its rect, because the corners are kept as fractions
 * and turned into world points on each draw. Setting a corner marks the graphics dirty so that the
 * change gets drawn.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>A filled triangle whose corners are given in the rect's own unit square (0,0 bottom-left, 1,1 top-right).</summary>
public sealed class ChartTriangle : Graphic
{
    private Vector2 _a = new(0.2f, 0.2f), _b = new(0f, 1f), _c = new(0.2f, 0f);

    public Vector2 cornerA { get => _a; set { _a = value; Graphics.MarkDirty(); } }
    public Vector2 cornerB { get => _b; set { _b = value; Graphics.MarkDirty(); } }
    public Vector2 cornerC { get => _c; set { _c = value; Graphics.MarkDirty(); } }

    protected override void OnDraw(IGraphicsDevice g, Color color)
    {
        var r = rectTransform.rect;
        var m = transform.WorldMatrix;
        g.DrawTriangle(Corner(r, m, _a), Corner(r, m, _b), Corner(r, m, _c), color);
    }

    /// <summary>
    /// With r.x = -100 and width 200, a unit X of 0.2 gives -60 before the matrix is applied.
    /// Values outside 0..1 are not clamped and land outside the rect.
    /// </summary>
    private static Vector2 Corner(Rect r, Matrix3x2 m, Vector2 unit) =>
        Vector2.Transform(new Vector2(r.x + r.width * unit.X, r.y + r.height * unit.Y), m);
}
