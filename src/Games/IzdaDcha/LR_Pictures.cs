using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>IzdaDcha's drawn pictures: the gift (box, ribbon, bow, the badge its sign sits on) and the arrows.</summary>
public static class LR_Pictures
{
    /// <summary>The ink of the drawn arrows.</summary>
    public static readonly Color Ink = new(0.16f, 0.16f, 0.36f);

    private const int Size = 128;

    /// <summary>The gift's box: a rounded square, white for tinting with its side's colour.</summary>
    public static Sprite Box() => Shape("lr_box", (u, v) => Rounded(u, v, 0.92f, 0.25f));

    /// <summary>The ribbon across the box, both ways.</summary>
    public static Sprite Ribbon() => Shape("lr_ribbon",
        (u, v) => Rounded(u, v, 0.92f, 0.25f) && (MathF.Abs(u) < 0.14f || MathF.Abs(v) < 0.14f));

    /// <summary>The bow on the box's top edge: two loops and a knot.</summary>
    public static Sprite Bow() => Shape("lr_bow", (u, v) =>
    {
        float lx = u + 0.42f, rx = u - 0.42f, y = v * 1.6f;
        return lx * lx + y * y < 0.16f || rx * rx + y * y < 0.16f || u * u + v * v < 0.04f;
    });

    /// <summary>The round badge a sign sits on.</summary>
    public static Sprite Badge() => Shape("lr_badge", (u, v) => u * u + v * v < 0.95f);

    /// <summary>The sign of an order's picture; none for a plain gift.</summary>
    public static Sprite? Symbol(LR_Picture picture) => picture switch
    {
        LR_Picture.ArrowLeft => Drawn("lr_arrow_left", (u, v) => Arrow(u, v)),
        LR_Picture.ArrowRight => Drawn("lr_arrow_right", (u, v) => Arrow(-u, v)),
        LR_Picture.TwiceLeft => Drawn("lr_twice_left", (u, v) => Head(u, v, -0.85f, -0.1f, 0.55f) || Head(u, v, -0.05f, 0.7f, 0.55f)),
        LR_Picture.TwiceRight => Drawn("lr_twice_right", (u, v) => Head(-u, v, -0.85f, -0.1f, 0.55f) || Head(-u, v, -0.05f, 0.7f, 0.55f)),
        LR_Picture.BothWays => Drawn("lr_both", (u, v) =>
            Head(u, v, -0.9f, -0.3f, 0.5f) || Head(-u, v, -0.9f, -0.3f, 0.5f) || (MathF.Abs(u) < 0.4f && MathF.Abs(v) < 0.17f)),
        LR_Picture.Tap => GameKit.WorldSprite(GameKit.Picture("Ui/hand_point"), 1f),
        LR_Picture.DoNotTouch => GameKit.WorldSprite(GameKit.Picture("Ui/prohibited"), 1f),
        _ => null,
    };

    private static Sprite Shape(string name, Func<float, float, bool> inside) =>
        GameKit.Drawn(name, () => GameKit.ShapeSprite(name, Size, inside));

    private static Sprite Drawn(string name, Func<float, float, bool> inside) =>
        GameKit.Drawn(name, () => GameKit.ShapeSprite(name, Size, inside, Ink));

    /// <summary>An arrow pointing left: its head and its shaft.</summary>
    private static bool Arrow(float u, float v) =>
        Head(u, v, -0.82f, -0.12f, 0.6f) || (u > -0.2f && u < 0.8f && MathF.Abs(v) < 0.2f);

    /// <summary>A triangle pointing left, its tip at <paramref name="tip"/>, its back at <paramref name="back"/>.</summary>
    private static bool Head(float u, float v, float tip, float back, float half) =>
        u >= tip && u <= back && MathF.Abs(v) <= (u - tip) / (back - tip) * half;

    private static bool Rounded(float u, float v, float half, float radius)
    {
        float dx = MathF.Max(MathF.Abs(u) - (half - radius), 0), dy = MathF.Max(MathF.Abs(v) - (half - radius), 0);
        return MathF.Abs(u) < half && MathF.Abs(v) < half && dx * dx + dy * dy < radius * radius;
    }
}
