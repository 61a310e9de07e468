using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.EndScreens;

/// <summary>Soft rays from the rect's centre, the cartoon glow behind a trophy; turn it with a rotation component.</summary>
public sealed class SunburstGraphic : Graphic
{
    private int _rays = 12;

    /// <summary>Number of rays; the gaps between them are as wide as the rays.</summary>
    public int rays { get => _rays; set { value = Math.Clamp(value, 3, 64); if (_rays != value) { _rays = value; Graphics.MarkDirty(); } } }

    public SunburstGraphic() { raycastTarget = false; }

    protected override void OnDraw(IGraphicsDevice g, Color color)
    {
        var r = rectTransform.rect;
        var m = transform.WorldMatrix;
        var centre = Vector2.Transform(r.center, m);
        float radius = MathF.Min(r.width, r.height) / 2f;
        float half = MathF.PI / (2f * _rays);
        for (int i = 0; i < _rays; i++)
        {
            float a = i * 2f * MathF.PI / _rays;
            var p = Vector2.Transform(r.center + radius * new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)), m);
            var q = Vector2.Transform(r.center + radius * new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)), m);
            g.DrawTriangle(centre, p, q, color);
        }
    }
}
