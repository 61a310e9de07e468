using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>
/// The skills chart's backdrop in the rect's unit square: the whole wedge between the diagonal axis and the bottom
/// axis, rungs where each quarter of progress lies, and the two axes from the centre at the bottom-left corner.
/// </summary>
public sealed class SkillsChartGrid : Graphic
{
    /// <summary>Where an axis starts: no progress still shows a small triangle.</summary>
    public const float AxisStart = 0.2f;
    private static readonly Vector2 Diagonal = new(0.70710677f, 0.70710677f);

    public Color fillColor = new(1f, 1f, 1f, 1f);
    public Color lineColor = new(0.6f, 0.66f, 0.86f, 1f);
    public float lineWidth = 3f;

    public SkillsChartGrid() { raycastTarget = false; }

    protected override void OnDraw(IGraphicsDevice g, Color color)
    {
        var r = rectTransform.rect;
        var m = transform.WorldMatrix;
        var centre = ChartTriangle.Corner(r, m, Vector2.Zero);
        var top = ChartTriangle.Corner(r, m, Diagonal);
        var right = ChartTriangle.Corner(r, m, Vector2.UnitX);
        var fill = Tinted(fillColor, color);
        var line = Tinted(lineColor, color);
        float w = lineWidth * transform.lossyScale.X;
        g.DrawTriangle(centre, top, right, fill);
        for (int i = 1; i <= 4; i++)
        {
            float k = AxisStart + (1f - AxisStart) * i / 4f;
            var p = ChartTriangle.Corner(r, m, Diagonal * k);
            var q = ChartTriangle.Corner(r, m, Vector2.UnitX * k);
            g.DrawLine(p, q, i == 4 ? w * 1.4f : w * 0.7f, line);
        }
        g.DrawLine(centre, top, w, line);
        g.DrawLine(centre, right, w, line);
        g.DrawCircle(centre, w, line);
        g.DrawCircle(top, w * 0.7f, line);
        g.DrawCircle(right, w * 0.7f, line);
    }

    private static Color Tinted(Color c, Color by) => new(c.r * by.r, c.g * by.g, c.b * by.b, c.a * by.a);
}
