using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.MazePaint;

/// <summary>MazePaint's colours and its pictures drawn in code: the tiles, the painted tiles and the jelly ball's body and face.</summary>
public static class PM_Pictures
{
    public static readonly Color Board = new(0.36f, 0.32f, 0.55f);
    public static readonly Color Tile = new(0.93f, 0.94f, 0.98f);
    public static readonly Color Sky1 = new(0.86f, 0.82f, 1f), Sky2 = new(0.76f, 0.9f, 1f);
    public static readonly Color Ink = new(0.28f, 0.22f, 0.45f);

    /// <summary>The paints, one per level in turn: bright and easy to tell from the tiles and the board.</summary>
    public static readonly Color[] Paints =
    {
        new(1f, 0.42f, 0.62f), new(1f, 0.6f, 0.18f), new(0.32f, 0.78f, 0.4f), new(0.28f, 0.6f, 1f),
        new(0.66f, 0.44f, 0.96f), new(0.16f, 0.76f, 0.74f), new(0.96f, 0.34f, 0.34f), new(0.98f, 0.78f, 0.16f),
    };

    /// <summary>The paint of a level.</summary>
    public static Color PaintOf(int level) => Paints[((level % Paints.Length) + Paints.Length) % Paints.Length];

    /// <summary>A floor tile: a rounded square, a little inside its cell.</summary>
    public static Sprite FloorTile() => GameKit.Drawn("pm_tile", () => GameKit.PaintedSprite("pm_tile", 96, 96, (u, v) =>
        RoundedSquare(u, v, 0.9f, 0.25f) ? Tile : Color.clear));

    /// <summary>A painted tile, white for the paint's tint: a rounded square with a soft shine at the top.</summary>
    public static Sprite PaintedTile() => GameKit.Drawn("pm_painted", () => GameKit.PaintedSprite("pm_painted", 96, 96, (u, v) =>
    {
        if (!RoundedSquare(u, v, 0.9f, 0.25f)) return Color.clear;
        float shine = v > 0.35f && u < 0.3f && u > -0.7f ? 0.12f : 0f;
        return Color.Lerp(new Color(0.86f, 0.86f, 0.86f), Color.white, 0.75f + shine);
    }));

    /// <summary>The jelly's body, white for the paint's tint, with a shine.</summary>
    public static Sprite JellyBody() => GameKit.Drawn("pm_jelly", () => GameKit.PaintedSprite("pm_jelly", 128, 128, (u, v) =>
    {
        float r = u * u + v * v;
        if (r > 0.9f) return Color.clear;
        float sx = u + 0.35f, sy = v - 0.4f;
        if (sx * sx + sy * sy < 0.04f) return Color.white;
        return Color.Lerp(Color.white, new Color(0.72f, 0.72f, 0.72f), MathF.Min(1, r));
    }));

    /// <summary>The jelly's face: two eyes and a smile, drawn over the body.</summary>
    public static Sprite JellyFace() => GameKit.Drawn("pm_face", () => GameKit.PaintedSprite("pm_face", 128, 128, (u, v) =>
    {
        var ink = new Color(0.18f, 0.14f, 0.25f);
        foreach (float ex in new[] { -0.3f, 0.3f })
        {
            float dx = u - ex, dy = v - 0.08f;
            if (dx * dx + dy * dy < 0.018f) return (dx + 0.05f) * (dx + 0.05f) + (dy - 0.06f) * (dy - 0.06f) < 0.003f ? Color.white : ink;
        }
        float d = MathF.Sqrt(u * u + (v + 0.05f) * (v + 0.05f));
        if (v < -0.12f && MathF.Abs(d - 0.3f) < 0.045f && MathF.Abs(u) < 0.25f) return ink;
        return Color.clear;
    }));

    private static bool RoundedSquare(float u, float v, float half, float radius)
    {
        float x = MathF.Abs(u) - (half - radius), y = MathF.Abs(v) - (half - radius);
        if (x <= 0 || y <= 0) return MathF.Abs(u) <= half && MathF.Abs(v) <= half;
        return x * x + y * y <= radius * radius;
    }
}
