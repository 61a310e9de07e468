using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.StarLine;

/// <summary>StarLine's pictures, drawn in code once a run: the star shapes of the themes, the marker's ring, the arrow and the sky's twinkles.</summary>
public static class SL_Pictures
{
    /// <summary>The world size of a star (its halo included) and of the marker at scale 1.</summary>
    public const float StarSize = 0.56f, RingSize = 0.6f;

    /// <summary>A five-pointed star with a soft halo, white for tinting.</summary>
    public static Sprite Star() => World("SL/star", StarSize, () => Painted("SL/star", (u, v) => InStar(u, v, 5, 0.86f, 0.4f)));

    /// <summary>A four-pointed sparkle with a soft halo.</summary>
    public static Sprite Sparkle() => World("SL/sparkle", StarSize, () => Painted("SL/sparkle", (u, v) => InStar(u, v, 4, 0.9f, 0.3f)));

    /// <summary>A round star with a soft halo.</summary>
    public static Sprite Round() => World("SL/round", StarSize, () => Painted("SL/round", (u, v) => u * u + v * v <= 0.55f * 0.55f));

    /// <summary>A heart with a soft halo.</summary>
    public static Sprite Heart() => World("SL/heart", StarSize, () => Painted("SL/heart", InHeart));

    /// <summary>The marker: a white ring.</summary>
    public static Sprite Ring() => World("SL/ring", RingSize, () => GameKit.PaintedSprite("SL/ring", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r <= 0.95f && r >= 0.72f) return Color.white;
        // A soft glow inside the band, so the ring reads on the dark sky even as it fades.
        return Color.white.WithAlpha(r < 0.72f ? 0.3f * r / 0.72f : 0);
    }));

    /// <summary>The arrow of a one-way segment, pointing along +x: red with a white edge.</summary>
    public static Sprite Arrow() => World("SL/arrow", 0.34f, () => GameKit.PaintedSprite("SL/arrow", 96, 96, (u, v) =>
    {
        if (InArrow(u, v, 0)) return new Color(0.95f, 0.18f, 0.22f);
        return InArrow(u, v, 0.16f) ? Color.white : Color.white.WithAlpha(0);
    }));

    /// <summary>A faint twinkle of the sky.</summary>
    public static Sprite Twinkle() => World("SL/twinkle", 0.16f, () => GameKit.PaintedSprite("SL/twinkle", 32, 32, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        return Color.white.WithAlpha(MathF.Max(0, 1 - r) * MathF.Max(0, 1 - r));
    }));

    private static Sprite World(string name, float worldSize, Func<Sprite> draw) =>
        GameKit.Drawn(name + "/world", () => GameKit.WorldSprite(draw(), worldSize)!);

    /// <summary>The shape in white and a soft halo of the same white around it.</summary>
    private static Sprite Painted(string name, Func<float, float, bool> inside) => GameKit.PaintedSprite(name, 128, 128, (u, v) =>
    {
        if (inside(u, v)) return Color.white;
        float r = MathF.Sqrt(u * u + v * v);
        float halo = MathF.Max(0, 1 - r);
        return Color.white.WithAlpha(0.35f * halo * halo);
    });

    /// <summary>Inside a star of the given points, outer and inner radius, one point straight up.</summary>
    private static bool InStar(float u, float v, int points, float outer, float inner)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > outer) return false;
        if (r < inner * 0.9f) return true;
        float sector = MathF.PI / points;
        float a = MathF.Atan2(u, v);
        a = MathF.Abs(((a % (2 * sector)) + 2 * sector) % (2 * sector) - sector);
        // The edge from a point (angle 0, outer) to a notch (angle sector, inner), in polar form.
        float px = 0, py = outer;
        float qx = inner * MathF.Sin(sector), qy = inner * MathF.Cos(sector);
        float x = r * MathF.Sin(a), y = r * MathF.Cos(a);
        // Inside when on the centre's side of the edge line.
        float cross = (qx - px) * (y - py) - (qy - py) * (x - px);
        float centre = (qx - px) * (0 - py) - (qy - py) * (0 - px);
        return MathF.Sign(cross) == MathF.Sign(centre);
    }

    private static bool InHeart(float u, float v)
    {
        float x = u * 1.25f, y = v * 1.25f + 0.2f;
        float k = x * x + y * y - 0.55f;
        return k * k * k - x * x * y * y * y <= 0;
    }

    /// <summary>A triangle with its tip at the right, grown by a margin for the edge.</summary>
    private static bool InArrow(float u, float v, float margin)
    {
        float tip = 0.7f + margin, back = -0.6f - margin, half = 0.62f + margin;
        if (u < back || u > tip) return false;
        return MathF.Abs(v) <= half * (tip - u) / (tip - back);
    }
}
