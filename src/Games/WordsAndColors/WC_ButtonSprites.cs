using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>The answer buttons' two pictures, drawn once: a plain outlined one and a white one to be painted.</summary>
public static class WC_ButtonSprites
{
    private const int Width = 240, Height = 100, Radius = 34;

    /// <summary>Easy levels' button: white with a soft blue edge, for a label that stands alone.</summary>
    public static Sprite Plain() => Draw("wc_button_plain", (edge, fromBottom) =>
        edge < 5 ? new Color32(140, 152, 205, 255) : new Color32(255, 255, 255, 245));

    /// <summary>The painted button: white to take any colour, a little darker along its bottom like a raised key.</summary>
    public static Sprite Tintable() => Draw("wc_button_tint", (edge, fromBottom) =>
        fromBottom < 12 ? new Color32(200, 200, 200, 255) : new Color32(255, 255, 255, 255));

    /// <summary>A rounded button, each pixel coloured from its distance to the edge and its height from the bottom.</summary>
    private static Sprite Draw(string name, Func<float, int, Color32> colour) => Mindsprout.Games.Common.GameKit.Drawn(name, () => Paint(name, colour));

    private static Sprite Paint(string name, Func<float, int, Color32> colour)
    {
        var px = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float edge = EdgeDistance(x + 0.5f, y + 0.5f);
                if (edge <= 0) continue;
                var c = colour(edge, y);
                // The last pixel of the edge is softened.
                if (edge < 1) c.a = (byte)(c.a * edge);
                px[y * Width + x] = c;
            }
        return Sprite.FromPixels(Width, Height, px, name);
    }

    /// <summary>How far inside the rounded rectangle a point is (0 or less: outside).</summary>
    private static float EdgeDistance(float x, float y)
    {
        float dx = MathF.Max(Radius - x, x - (Width - Radius)), dy = MathF.Max(Radius - y, y - (Height - Radius));
        if (dx > 0 && dy > 0) return Radius - MathF.Sqrt(dx * dx + dy * dy);
        return MathF.Min(MathF.Min(x, Width - x), MathF.Min(y, Height - y));
    }
}
