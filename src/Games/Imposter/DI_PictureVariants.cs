using Sprout;

namespace Mindsprout.Games.Imposter;

/// <summary>
/// The small changes that make a picture the odd one out: mirrored, upside down, turned or tilted, smaller, grey or
/// in other colours. They work on the picture's pixels (row 0 at the bottom) and keep its size.
/// </summary>
public static class DI_PictureVariants
{
    /// <summary>The variant names a pair list may use.</summary>
    public static readonly string[] Names = { "mirror", "flip", "turn", "tilt", "small", "grey", "hue" };

    public static bool IsKnown(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>The pixels of the picture changed by the variant (a new array).</summary>
    public static Color32[] Apply(string variant, Color32[] px, int w, int h) => variant switch
    {
        "mirror" => Map(px, w, h, (x, y) => (w - 1 - x, y)),
        "flip" => Map(px, w, h, (x, y) => (x, h - 1 - y)),
        "turn" => Transform(px, w, h, 30f, 1f),
        "tilt" => Transform(px, w, h, 14f, 1f),
        "small" => Transform(px, w, h, 0f, 0.78f),
        "grey" => Recolour(px, c =>
        {
            byte l = (byte)Math.Clamp((int)(0.3f * c.r + 0.59f * c.g + 0.11f * c.b), 0, 255);
            return new Color32(l, l, l, c.a);
        }),
        "hue" => Recolour(px, c => HueTurn(c, 120f)),
        _ => throw new ArgumentException($"unknown picture variant '{variant}'"),
    };

    private static Color32[] Map(Color32[] px, int w, int h, Func<int, int, (int x, int y)> from)
    {
        var o = new Color32[px.Length];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (sx, sy) = from(x, y);
                o[y * w + x] = px[sy * w + sx];
            }
        return o;
    }

    private static Color32[] Recolour(Color32[] px, Func<Color32, Color32> f)
    {
        var o = new Color32[px.Length];
        for (int i = 0; i < px.Length; i++) o[i] = f(px[i]);
        return o;
    }

    /// <summary>Turned by the angle (clockwise, degrees) and scaled about the centre, sampled between pixels.</summary>
    private static Color32[] Transform(Color32[] px, int w, int h, float degrees, float scale)
    {
        var o = new Color32[px.Length];
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float cx = (w - 1) / 2f, cy = (h - 1) / 2f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Where this pixel comes from: the inverse turn and scale.
                float dx = (x - cx) / scale, dy = (y - cy) / scale;
                float sx = cx + dx * cos - dy * sin, sy = cy + dx * sin + dy * cos;
                o[y * w + x] = Sample(px, w, h, sx, sy);
            }
        return o;
    }

    private static Color32 Sample(Color32[] px, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float r = 0, g = 0, b = 0, alpha = 0;
        for (int k = 0; k < 4; k++)
        {
            int ix = x0 + (k & 1), iy = y0 + (k >> 1);
            float wgt = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
            if (ix < 0 || iy < 0 || ix >= w || iy >= h || wgt <= 0) continue;
            var c = px[iy * w + ix];
            float ca = c.a * wgt;
            r += c.r * ca; g += c.g * ca; b += c.b * ca; alpha += ca;
        }
        if (alpha <= 0) return default;
        return new Color32((byte)(r / alpha), (byte)(g / alpha), (byte)(b / alpha), (byte)Math.Min(255f, alpha));
    }

    /// <summary>The colour with its hue turned by the angle; greys stay grey.</summary>
    private static Color32 HueTurn(Color32 c, float degrees)
    {
        float r = c.r / 255f, g = c.g / 255f, b = c.b / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        if (d < 1e-4f) return c;
        float hue = max == r ? (g - b) / d % 6f : max == g ? (b - r) / d + 2f : (r - g) / d + 4f;
        hue = ((hue * 60f + degrees) % 360f + 360f) % 360f / 60f;
        float x = d * (1 - MathF.Abs(hue % 2f - 1));
        (float r1, float g1, float b1) = (int)hue switch
        {
            0 => (d, x, 0f), 1 => (x, d, 0f), 2 => (0f, d, x), 3 => (0f, x, d), 4 => (x, 0f, d), _ => (d, 0f, x),
        };
        return new Color32(Byte(r1 + min), Byte(g1 + min), Byte(b1 + min), c.a);
    }

    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255), 0, 255);
}
