using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Paints a small picture in code, shape over shape (a car seen from above, a glowing fireball), into one of the
/// kit's painted sprites. Coordinates are pixels from the bottom-left corner; the picture is as many units wide
/// as its longer side has pixels, over the density the kit's painted sprites have.
/// </summary>
public sealed class PixelPainter
{
    private readonly List<(Func<float, float, Color> colourAt, Func<float, float, bool> inside)> _layers = new();

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints the colour over what is there wherever the test says a point is inside.</summary>
    public PixelPainter Fill(Color colour, Func<float, float, bool> inside) => Shade((_, _) => colour, inside);

    /// <summary>Paints a colour that depends on the point over what is there wherever the test says it is inside.</summary>
    public PixelPainter Shade(Func<float, float, Color> colourAt, Func<float, float, bool> inside)
    {
        _layers.Add((colourAt, inside));
        return this;
    }

    public PixelPainter Circle(float cx, float cy, float radius, Color colour) => Ellipse(cx, cy, radius, radius, colour);

    public PixelPainter Ellipse(float cx, float cy, float rx, float ry, Color colour) =>
        Fill(colour, (x, y) => Sq((x - cx) / rx) + Sq((y - cy) / ry) < 1);

    /// <summary>A rectangle centred on (cx, cy) with corners rounded by the radius.</summary>
    public PixelPainter RoundedRect(float cx, float cy, float width, float height, float radius, Color colour) =>
        Fill(colour, (x, y) => InRoundedRect(x - cx, y - cy, width / 2, height / 2, radius));

    /// <summary>A disc whose colour runs from the inner colour at its centre to the outer one at its edge.</summary>
    public PixelPainter GlowDisc(float cx, float cy, float radius, Color inner, Color outer) =>
        Shade((x, y) => Color.Lerp(inner, outer, MathF.Min(1, MathF.Sqrt(Sq(x - cx) + Sq(y - cy)) / radius)),
            (x, y) => Sq(x - cx) + Sq(y - cy) < radius * radius);

    /// <summary>Whether a point, relative to a rounded rectangle's centre, lies inside it.</summary>
    public static bool InRoundedRect(float dx, float dy, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(dx) - (halfWidth - radius), qy = MathF.Abs(dy) - (halfHeight - radius);
        if (qx <= 0 || qy <= 0) return MathF.Abs(dx) <= halfWidth && MathF.Abs(dy) <= halfHeight;
        return qx * qx + qy * qy <= radius * radius;
    }

    /// <summary>The colour the shapes make at a point (pixels), each laid over the ones before it.</summary>
    public Color ColourAt(float x, float y)
    {
        float r = 0, g = 0, b = 0, a = 0;
        foreach (var (colourAt, inside) in _layers)
        {
            if (!inside(x, y)) continue;
            var c = colourAt(x, y);
            float under = a * (1 - c.a), total = c.a + under;
            if (total <= 0) continue;
            r = (c.r * c.a + r * under) / total;
            g = (c.g * c.a + g * under) / total;
            b = (c.b * c.a + b * under) / total;
            a = total;
        }
        return new Color(r, g, b, a);
    }

    /// <summary>The picture as a centred sprite.</summary>
    public Sprite ToSprite(string name) =>
        GameKit.PaintedSprite(name, Width, Height, (u, v) => ColourAt((u + 1) / 2 * Width, (v + 1) / 2 * Height));

    private static float Sq(float v) => v * v;
}
