using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>The answer buttons' two pictures, drawn once: a plain outlined one and a white one to be painted.</summary>
public static class WC_ButtonSprites
{
    private const int Width = 240, Height = 100, Radius = 34;

    private static readonly Color Edge = new(0.55f, 0.6f, 0.8f), Face = new(1f, 1f, 1f, 0.96f), Rim = new(0.78f, 0.78f, 0.78f);

    /// <summary>Easy levels' button: white with a soft blue edge, for a label that stands alone.</summary>
    public static Sprite Plain() => Draw("wc_button_plain", (edge, fromBottom) => edge < 5 ? Edge : Face);

    /// <summary>The painted button: white to take any colour, a little darker along its bottom like a raised key.</summary>
    public static Sprite Tintable() => Draw("wc_button_tint", (edge, fromBottom) => fromBottom < 12 ? Rim : Color.white);

    /// <summary>A rounded button, each point coloured from its distance to the edge and its height from the bottom (in pixels).</summary>
    private static Sprite Draw(string name, Func<float, float, Color> colour) => GameKit.Drawn(name, () =>
        GameKit.PaintedSprite(name, Width, Height, (u, v) =>
        {
            float x = (u + 1) / 2 * Width, y = (v + 1) / 2 * Height;
            return EdgeDistance(x, y) > 0 ? colour(EdgeDistance(x, y), y) : Color.clear;
        }));

    /// <summary>How far inside the rounded rectangle a point is (0 or less: outside).</summary>
    private static float EdgeDistance(float x, float y)
    {
        float dx = MathF.Max(Radius - x, x - (Width - Radius)), dy = MathF.Max(Radius - y, y - (Height - Radius));
        if (dx > 0 && dy > 0) return Radius - MathF.Sqrt(dx * dx + dy * dy);
        return MathF.Min(MathF.Min(x, Width - x), MathF.Min(y, Height - y));
    }
}
