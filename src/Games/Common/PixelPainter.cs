using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Paints a small picture in code, shape over shape with soft edges, for sprites drawn once while a scene is built
/// (a car seen from above, a glowing fireball). Coordinates are pixels from the bottom-left corner.
/// </summary>
public sealed class PixelPainter
{
    private readonly float[] _r, _g, _b, _a;

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        int n = width * height;
        _r = new float[n];
        _g = new float[n];
        _b = new float[n];
        _a = new float[n];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints the colour over what is there wherever the test says a point is inside (four samples a pixel).</summary>
    public PixelPainter Fill(Color colour, Func<float, float, bool> inside) => Shade((_, _) => colour, inside);

    /// <summary>Paints a colour that depends on the point over what is there wherever the test says it is inside.</summary>
    public PixelPainter Shade(Func<float, float, Color> colourAt, Func<float, float, bool> inside)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int hits = 0;
                for (int s = 0; s < 4; s++)
                    if (inside(x + 0.25f + 0.5f * (s & 1), y + 0.25f + 0.5f * (s >> 1))) hits++;
                if (hits == 0) continue;
                var c = colourAt(x + 0.5f, y + 0.5f);
                Over(y * Width + x, c, c.a * hits / 4f);
            }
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

    /// <summary>The picture as a centred sprite.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit)
    {
        var px = new Color32[Width * Height];
        for (int i = 0; i < px.Length; i++)
            px[i] = new Color32(Byte(_r[i]), Byte(_g[i]), Byte(_b[i]), Byte(_a[i]));
        return Sprite.FromPixels(Width, Height, px, name, pixelsPerUnit);
    }

    private void Over(int i, Color c, float a)
    {
        float da = _a[i] * (1 - a), oa = a + da;
        if (oa <= 0) return;
        _r[i] = (c.r * a + _r[i] * da) / oa;
        _g[i] = (c.g * a + _g[i] * da) / oa;
        _b[i] = (c.b * a + _b[i] * da) / oa;
        _a[i] = oa;
    }

    private static float Sq(float v) => v * v;

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
