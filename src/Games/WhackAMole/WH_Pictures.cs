using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.WhackAMole;

/// <summary>WhackAMole's pictures, painted in code: the mole, the tree stump, the hole and the earth in front of it.</summary>
public static class WH_Pictures
{
    private static readonly Color Fur = new(0.52f, 0.35f, 0.25f), FurDark = new(0.4f, 0.26f, 0.18f),
        Muzzle = new(0.93f, 0.78f, 0.64f), Pink = new(0.97f, 0.5f, 0.6f), Eye = new(0.12f, 0.08f, 0.08f),
        Bark = new(0.55f, 0.34f, 0.17f), BarkDark = new(0.42f, 0.25f, 0.12f), Wood = new(0.95f, 0.8f, 0.55f),
        Ring = new(0.8f, 0.6f, 0.36f), Leaf = new(0.35f, 0.75f, 0.3f), HoleDark = new(0.2f, 0.12f, 0.08f),
        HoleInner = new(0.1f, 0.06f, 0.04f), Earth = new(0.62f, 0.43f, 0.26f), EarthLight = new(0.74f, 0.55f, 0.35f);

    private static bool Ellipse(float u, float v, float cx, float cy, float rx, float ry)
    {
        float x = (u - cx) / rx, y = (v - cy) / ry;
        return x * x + y * y < 1;
    }

    /// <summary>A friendly brown mole with pink nose and paws, two teeth and shiny eyes.</summary>
    public static Sprite Mole() => GameKit.Drawn("wh_mole", () => GameKit.PaintedSprite("wh_mole", 256, 256, (u, v) =>
    {
        if (Ellipse(u, v, -0.42f, -0.52f, 0.17f, 0.12f) || Ellipse(u, v, 0.42f, -0.52f, 0.17f, 0.12f)) return Pink;
        if (Ellipse(u, v, -0.27f, 0.45f, 0.09f, 0.09f) || Ellipse(u, v, 0.21f, 0.45f, 0.09f, 0.09f))
            return Ellipse(u, v, -0.24f, 0.49f, 0.032f, 0.032f) || Ellipse(u, v, 0.24f, 0.49f, 0.032f, 0.032f) ? Color.white : Eye;
        if (Ellipse(u, v, 0, 0.17f, 0.14f, 0.1f)) return Pink;
        if (v > -0.1f && v < 0.05f && ((u > -0.075f && u < -0.008f) || (u > 0.008f && u < 0.075f))) return Color.white;
        if (Ellipse(u, v, -0.42f, 0.16f, 0.09f, 0.07f) || Ellipse(u, v, 0.42f, 0.16f, 0.09f, 0.07f)) return new Color(0.96f, 0.6f, 0.6f);
        if (Ellipse(u, v, 0, 0.04f, 0.36f, 0.3f)) return Muzzle;
        bool body = Ellipse(u, v, 0, 0.3f, 0.66f, 0.66f) || (MathF.Abs(u) < 0.66f && v < 0.3f);
        if (!body) return Color.clear;
        // Darker towards the sides, so the body looks round.
        return Color.Lerp(Fur, FurDark, MathF.Abs(u) / 0.66f - 0.3f);
    }));

    /// <summary>A cut tree stump: ringed light wood on top, striped bark, a little sprout.</summary>
    public static Sprite Stump() => GameKit.Drawn("wh_stump", () => GameKit.PaintedSprite("wh_stump", 256, 256, (u, v) =>
    {
        if (Ellipse(u, v, 0.44f, 0.62f, 0.16f, 0.075f) || (MathF.Abs(u - 0.33f - (v - 0.3f) * 0.35f) < 0.025f && v > 0.3f && v < 0.6f))
            return Leaf;
        const float top = 0.3f, rx = 0.6f, ry = 0.2f;
        if (Ellipse(u, v, 0, top, rx, ry))
        {
            float x = u / rx, y = (v - top) / ry;
            float d = MathF.Sqrt(x * x + y * y);
            if (d > 0.88f) return BarkDark;
            return (d * 4.5f) % 1f < 0.16f ? Ring : Wood;
        }
        float half = rx + 0.18f * MathF.Max(0, (-0.45f - v) / 0.55f);
        if (v > top || v < -1f || MathF.Abs(u) > half) return Color.clear;
        // Bark grooves run down the trunk.
        return MathF.Sin(u * 22f + v * 2f) > 0.75f ? BarkDark : Color.Lerp(Bark, BarkDark, MathF.Abs(u) / half - 0.4f);
    }));

    /// <summary>The dark opening of a hole, seen from the front (twice as wide as high).</summary>
    public static Sprite Hole() => GameKit.Drawn("wh_hole", () => GameKit.PaintedSprite("wh_hole", 256, 128, (u, v) =>
    {
        if (Ellipse(u, v, 0, 0.1f, 0.82f, 0.7f)) return HoleInner;
        return Ellipse(u, v, 0, 0, 0.98f, 0.96f) ? HoleDark : Color.clear;
    }));

    /// <summary>The heap of earth in front of a hole, hiding the bottom of what comes up: darker below, a few pebbles.</summary>
    public static Sprite Mound() => GameKit.Drawn("wh_mound", () => GameKit.PaintedSprite("wh_mound", 256, 128, (u, v) =>
    {
        // A wide arch of earth with the hole's lower lip cut out of its top.
        if (!Ellipse(u, v, 0, -0.6f, 1f, 1.45f) || Ellipse(u, v, 0, 0.75f, 0.84f, 0.72f)) return Color.clear;
        if (Ellipse(u, v, -0.55f, -0.35f, 0.07f, 0.09f) || Ellipse(u, v, 0.3f, -0.55f, 0.06f, 0.08f) || Ellipse(u, v, 0.68f, -0.2f, 0.05f, 0.07f))
            return EarthLight;
        return Color.Lerp(EarthLight, Earth, 0.55f + 0.45f * (0.2f - v));
    }));
}
