using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// CutTheRope's pictures, painted in code once a run: the beach ball, a rope link, the hook, the pin (waiting and
/// reached), a coin and a spike. Each is one world unit on its longer side; the level builder scales them.
/// </summary>
public static class CR_Pictures
{
    public static readonly Color Outline = new(0.2f, 0.2f, 0.3f), Pink = new(0.96f, 0.4f, 0.6f),
        Cream = new(1f, 0.97f, 0.9f), Sun = new(1f, 0.83f, 0.25f), Rope = new(0.62f, 0.43f, 0.3f),
        RopeDark = new(0.45f, 0.3f, 0.2f), Steel = new(0.66f, 0.7f, 0.76f), SteelDark = new(0.42f, 0.45f, 0.52f),
        PinYellow = new(1f, 0.8f, 0.2f), PinGreen = new(0.4f, 0.85f, 0.35f), Gold = new(1f, 0.78f, 0.15f),
        GoldDark = new(0.85f, 0.58f, 0.05f), Alarm = new(0.9f, 0.25f, 0.3f), Wood = new(0.78f, 0.55f, 0.32f), WoodDark = new(0.58f, 0.38f, 0.2f);

    private static bool Disc(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) < r * r;

    /// <summary>A beach ball of pink, cream and yellow slices with a dark rim: its slices show it roll.</summary>
    public static Sprite Ball() => GameKit.Drawn("cr_ball", () => GameKit.PaintedSprite("cr_ball", 256, 256, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.98f) return Color.clear;
        if (r > 0.9f) return Outline;
        if (r < 0.16f) return Cream;
        float a = MathF.Atan2(v, u) / (2 * MathF.PI) + 0.5f;
        int slice = (int)(a * 6) % 3;
        var c = slice == 0 ? Pink : slice == 1 ? Cream : Sun;
        // A soft shine on one side makes it round.
        float shade = 1 - 0.18f * MathF.Max(0, (u + v) / 1.3f);
        return new Color(c.r * shade, c.g * shade, c.b * shade);
    }));

    /// <summary>One rope link: a rounded bar of twisted rope, light and dark strands.</summary>
    public static Sprite Link() => GameKit.Drawn("cr_link", () => GameKit.PaintedSprite("cr_link", 64, 160, (u, v) =>
    {
        // The bar is 0.4 as wide as long: u spans it, v its length; rounded ends.
        float x = u, y = v * 2.5f;
        float ey = MathF.Max(0, MathF.Abs(y) - 1.5f);
        if (x * x + ey * ey > 1) return Color.clear;
        if (x * x + ey * ey > 0.6f) return RopeDark;
        return MathF.Sin((y + x * 0.8f) * 4.5f) > 0.3f ? RopeDark : Rope;
    }));

    /// <summary>The hook: a steel peg with a dark rim and a shiny middle.</summary>
    public static Sprite Hook() => GameKit.Drawn("cr_hook", () => GameKit.PaintedSprite("cr_hook", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.96f) return Color.clear;
        if (r > 0.8f) return Outline;
        if (Disc(u, v, -0.22f, 0.22f, 0.2f)) return Color.white;
        return r < 0.45f ? Steel : SteelDark;
    }));

    /// <summary>A pin: a round knob on a short neck over a wide plate, yellow while waiting and green once reached.</summary>
    public static Sprite Pin(bool reached) => GameKit.Drawn(reached ? "cr_pin_on" : "cr_pin", () =>
        GameKit.PaintedSprite(reached ? "cr_pin_on" : "cr_pin", 192, 192, (u, v) =>
        {
            var body = reached ? PinGreen : PinYellow;
            bool knob = Disc(u, v, 0, 0.25f, 0.42f), knobRim = Disc(u, v, 0, 0.25f, 0.52f);
            bool neck = MathF.Abs(u) < 0.2f && v > -0.45f && v < 0.1f, neckRim = MathF.Abs(u) < 0.3f && v > -0.5f && v < 0.1f;
            bool plate = MathF.Abs(u) < 0.78f && v > -0.82f && v < -0.5f, plateRim = MathF.Abs(u) < 0.9f && v > -0.94f && v < -0.4f;
            if (knob && Disc(u, v, -0.14f, 0.4f, 0.11f)) return Color.white;
            if (knob || neck || plate) return body;
            return knobRim || neckRim || plateRim ? Outline : Color.clear;
        }));

    /// <summary>A gold coin with a star pressed into it.</summary>
    public static Sprite Coin() => GameKit.Drawn("cr_coin", () => GameKit.PaintedSprite("cr_coin", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.96f) return Color.clear;
        if (r > 0.84f) return GoldDark;
        return InStar(u, v, 0.55f) ? GoldDark : Gold;
    }));

    /// <summary>One spike: a steel cone with a dark edge, its point up.</summary>
    public static Sprite Spike() => GameKit.Drawn("cr_spike", () => GameKit.PaintedSprite("cr_spike", 64, 64, (u, v) =>
    {
        // A triangle from the bottom corners to the top middle.
        float half = (1 - (v + 1) / 2) * 0.95f;
        if (v < -1 || MathF.Abs(u) > half) return Color.clear;
        if (MathF.Abs(u) > half - 0.16f || v < -0.86f) return Outline;
        return u < 0 ? Color.Lerp(Steel, Color.white, 0.3f) : SteelDark;
    }));

    private static bool InStar(float u, float v, float size)
    {
        // Five points: the radius swings between the inner and the outer one with the angle.
        float r = MathF.Sqrt(u * u + v * v) / size;
        float a = MathF.Atan2(u, v);
        float k = MathF.Abs((a / (2 * MathF.PI) * 5 % 1 + 1) % 1 - 0.5f) * 2;
        return r < 0.45f + 0.55f * k;
    }
}
