using System.Numerics;

namespace Sprout.UI;

/// <summary>Draws a rounded rectangle turned by any angle: upright or quarter-turned as the device's own shape, and
/// otherwise a round square as a circle and anything else as a fan of triangles around its centre.</summary>
internal static class RoundedShape
{
    /// <summary>Segments per corner arc of a turned shape; enough for a smooth edge at a tile's size.</summary>
    private const int ArcSegments = 6;

    /// <summary>
    /// A rectangle with its corner at <paramref name="corner"/> (in screen units) and its sides along the angle
    /// (degrees counter-clockwise), as <see cref="IGraphicsDevice.DrawRect"/> takes it with a zero pivot.
    /// </summary>
    public static void Draw(IGraphicsDevice g, Vector2 corner, Vector2 size, float angle, float radius, Color c)
    {
        float rad = angle * MathF.PI / 180f;
        var ux = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var uy = new Vector2(-ux.Y, ux.X);
        var centre = corner + ux * (size.X / 2) + uy * (size.Y / 2);
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        float turns = angle / 90f;
        if (MathF.Abs(turns - MathF.Round(turns)) < 1e-4f)
        {
            bool across = ((int)MathF.Round(turns) & 1) != 0;
            float bw = across ? h : w, bh = across ? w : h;
            g.DrawRoundedRect(new Rect(centre.X - bw / 2, centre.Y - bh / 2, bw, bh), radius, c);
            return;
        }
        // A round square looks the same at every angle.
        if (MathF.Abs(w - h) < 0.01f && radius >= w / 2 - 0.01f)
        {
            g.DrawCircle(centre, w / 2, c);
            return;
        }
        // The outline, corner by corner, as a fan around the centre; nothing is kept between calls.
        float hx = w / 2 - radius, hy = h / 2 - radius;
        Vector2 first = default, prev = default;
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            float sx = k == 0 || k == 3 ? 1 : -1, sy = k < 2 ? 1 : -1;
            var arcCentre = new Vector2(sx * hx, sy * hy);
            float start = k * MathF.PI / 2;
            for (int i = 0; i <= ArcSegments; i++)
            {
                float a = start + i * (MathF.PI / 2) / ArcSegments;
                var local = arcCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                var p = centre + ux * local.X + uy * local.Y;
                if (n == 0) first = p;
                else g.DrawTriangle(centre, prev, p, c);
                prev = p;
                n++;
            }
        }
        g.DrawTriangle(centre, prev, first, c);
    }
}
