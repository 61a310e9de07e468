using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>Simple white shapes (for tinting) drawn once: circle, square, triangle, star, heart, diamond, hexagon, moon.</summary>
public static class GameShapes
{
    public static readonly string[] Names = { "circle", "square", "triangle", "star", "heart", "diamond", "hexagon", "moon" };

    private static readonly Func<float, float, bool>[] Inside =
    {
        (u, v) => u * u + v * v < 0.72f,
        (u, v) => MathF.Abs(u) < 0.72f && MathF.Abs(v) < 0.72f,
        (u, v) => v > -0.7f && v < 0.85f && MathF.Abs(u) < (0.85f - v) * 0.6f,
        Star,
        (u, v) => { float x = u * 1.25f, y = v * 1.25f + 0.2f; float a = x * x + y * y - 1; return a * a * a - x * x * y * y * y < 0; },
        (u, v) => MathF.Abs(u) / 0.7f + MathF.Abs(v) / 0.92f < 1,
        (u, v) => MathF.Max(MathF.Abs(u) * 0.866f + MathF.Abs(v) * 0.5f, MathF.Abs(v)) < 0.8f,
        (u, v) => u * u + v * v < 0.72f && (u - 0.38f) * (u - 0.38f) + (v - 0.18f) * (v - 0.18f) > 0.45f,
    };

    public static int Count => Names.Length;

    /// <summary>The white sprite of shape i (128 px), drawn once and shared.</summary>
    public static Sprite White(int i) => GameKit.Drawn("shape_" + Names[i], () => GameKit.ShapeSprite("shape_" + Names[i], 128, Inside[i]));

    /// <summary>A new sprite of shape i in the colour (128 px), for places that show the picture untinted.</summary>
    public static Sprite Tinted(int i, Color colour) =>
        GameKit.PaintedSprite("shape_" + Names[i], 128, 128, (u, v) => Inside[i](u, v) ? colour : Color.clear);

    private static bool Star(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float a = MathF.Atan2(u, v) / (MathF.PI * 2 / 5);
        float f = MathF.Abs(a - MathF.Floor(a) - 0.5f) * 2; // 1 at the points, 0 between
        return r < 0.4f + 0.5f * f * f;
    }

    /// <summary>
    /// A glossy ball of the colour (a shine at its upper left, a darker rim), painted once a run under its name: the
    /// balls, pegs and marbles of the puzzle games.
    /// </summary>
    public static Sprite Ball(string name, Color colour) =>
        GameKit.Drawn("ball_" + name, () => GameKit.PaintedSprite("ball_" + name, 128, 128, (u, v) => Shade(colour, u, v)));

    private static Color Shade(Color c, float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 1) return c.WithAlpha(0);
        float shine = MathF.Max(0, 0.55f - MathF.Sqrt((u + 0.35f) * (u + 0.35f) + (v - 0.4f) * (v - 0.4f)));
        float body = r > 0.9f ? 0.72f : 0.8f + 0.2f * (1 - r);
        return new Color(MathF.Min(1, c.r * body + shine), MathF.Min(1, c.g * body + shine), MathF.Min(1, c.b * body + shine), 1);
    }
}
