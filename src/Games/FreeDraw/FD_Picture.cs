using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FreeDraw;

/// <summary>The pictures of FreeDraw drawn in code: the colouring page (a house, a tree and the sun) and the keep icon.</summary>
public static class FD_Picture
{
    private static readonly Color Line = new(0.18f, 0.18f, 0.22f);
    private static readonly Color Paper = Color.white;
    private const float Pen = 0.012f;

    /// <summary>The colouring page, <paramref name="width"/> x <paramref name="height"/> pixels, drawn once per window.</summary>
    public static Sprite Sprite(int width, int height, float pixelsPerUnit)
    {
        var drawn = GameKit.Drawn("FreeDrawPage", () => Sprout.Sprite.FromPixels(width, height, PagePixels(width, height), "FreeDrawPage", Math.Max(width, height)));
        // The same pixels at the picture's own scale, so the page fills the painting area.
        return Sprout.Sprite.Create(drawn.texture, pixelsPerUnit);
    }

    /// <summary>
    /// The page's pixels, bottom row first. Each pixel looks at the outlines once and takes the pen's colour as far as
    /// the pen covers it, which softens the edges as well as several looks a pixel would, for a quarter of the work
    /// (the page is large, and it is drawn as FreeDraw opens). The rows are shared out among the processor's cores.
    /// </summary>
    public static Color32[] PagePixels(int width, int height)
    {
        var px = new Color32[width * height];
        Color32 line = Line, paper = Paper;
        // One pixel in the outlines' units (v spans the height from -1 to 1; x is u scaled to the page's shape).
        float pixel = 2f / height;
        Parallel.For(0, height, y =>
        {
            float v = (y + 0.5f) / height * 2 - 1;
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width * 2 - 1;
                float cover = Math.Clamp((Pen - Distance(u, v)) / pixel + 0.5f, 0f, 1f);
                px[row + x] = cover <= 0 ? paper : cover >= 1 ? line : Color.Lerp(Paper, Line, cover);
            }
        });
        return px;
    }

    /// <summary>The page's colour at (u, v), both -1 to 1, u across and v up.</summary>
    public static Color Page(float u, float v) => Distance(u, v) < Pen ? Line : Paper;

    // Distance from (u, v) to the nearest pen line of the drawing.
    private static float Distance(float u, float v)
    {
        // Pen lines scaled to the page's shape so they look equally thick across and up.
        const float aspect = 5.2f / 6.4f;
        float x = u * aspect, y = v;
        float d = float.MaxValue;
        d = MathF.Min(d, Box(x, y, 0.02f, -0.35f, 0.42f, 0.3f));          // house
        d = MathF.Min(d, Roof(x, y));
        d = MathF.Min(d, Box(x, y, -0.12f, -0.5f, 0.1f, 0.15f));          // door
        d = MathF.Min(d, Box(x, y, 0.2f, -0.28f, 0.1f, 0.09f));           // window
        d = MathF.Min(d, MathF.Abs(MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.72f) * (y - 0.72f)) - 0.15f)); // sun
        d = MathF.Min(d, Box(x, y, -0.6f, -0.45f, 0.04f, 0.2f));          // tree trunk
        d = MathF.Min(d, MathF.Abs(MathF.Sqrt((x + 0.6f) * (x + 0.6f) + (y + 0.05f) * (y + 0.05f)) - 0.2f)); // tree top
        d = MathF.Min(d, MathF.Abs(y + 0.65f));                           // ground
        return d;
    }

    // Distance to the outline of a box with centre (cx, cy) and half sizes (hx, hy).
    private static float Box(float x, float y, float cx, float cy, float hx, float hy)
    {
        float dx = MathF.Abs(x - cx) - hx, dy = MathF.Abs(y - cy) - hy;
        float outside = MathF.Sqrt(MathF.Max(dx, 0) * MathF.Max(dx, 0) + MathF.Max(dy, 0) * MathF.Max(dy, 0));
        return MathF.Abs(outside + MathF.Min(MathF.Max(dx, dy), 0));
    }

    // The roof: two slopes from the house's top corners to the ridge.
    private static float Roof(float x, float y)
    {
        var top = new System.Numerics.Vector2(0.02f, 0.25f);
        return MathF.Min(Segment(x, y, new(-0.45f, -0.05f), top), Segment(x, y, new(0.49f, -0.05f), top));
    }

    private static float Segment(float x, float y, System.Numerics.Vector2 a, System.Numerics.Vector2 b)
    {
        var p = new System.Numerics.Vector2(x, y);
        var ab = b - a;
        float t = Math.Clamp(System.Numerics.Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return System.Numerics.Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The keep-the-painting icon: a framed little picture with a hill and the sun.</summary>
    public static Sprite KeepIcon() => GameKit.Drawn("FreeDrawKeep", () => GameKit.PaintedSprite("FreeDrawKeep", 96, 96, (u, v) =>
    {
        float au = MathF.Abs(u), av = MathF.Abs(v);
        if (au > 0.9f || av > 0.8f) return Color.clear;
        if (au > 0.74f || av > 0.64f) return new Color(0.55f, 0.35f, 0.2f);
        if ((u - 0.3f) * (u - 0.3f) + (v - 0.3f) * (v - 0.3f) < 0.04f) return new Color(1f, 0.85f, 0.1f);
        if (v < -0.25f + 0.35f * MathF.Cos(u * 2f)) return new Color(0.3f, 0.75f, 0.25f);
        return new Color(0.6f, 0.85f, 1f);
    }));
}
