using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>FuegoPeligroso's pictures drawn in code: a cheeky fireball's face and its flame tail, and the numbers' colours.</summary>
public static class FR_Art
{
    /// <summary>The numbers' ring colours, one after the other.</summary>
    public static readonly Color[] NumberColours =
    {
        new(0.95f, 0.3f, 0.35f), new(1f, 0.6f, 0.1f), new(0.2f, 0.7f, 0.35f), new(0.25f, 0.5f, 0.95f),
        new(0.65f, 0.35f, 0.85f), new(0.1f, 0.7f, 0.75f), new(0.95f, 0.4f, 0.7f),
    };

    /// <summary>Pixels across the fireball pictures, which are one unit wide.</summary>
    public const int Pixels = 64;

    /// <summary>The fireball's round glowing face with two mischievous eyes, drawn once.</summary>
    public static Sprite Face => GameKit.Drawn("FR_fireball_face", () =>
    {
        var p = new PixelPainter(Pixels, Pixels);
        p.GlowDisc(32, 32, 30, new Color(1f, 0.55f, 0.1f, 0.55f), new Color(1f, 0.3f, 0.05f, 0f));
        p.GlowDisc(32, 32, 22, new Color(1f, 0.97f, 0.6f), new Color(1f, 0.45f, 0.08f));
        var ink = new Color(0.35f, 0.1f, 0.05f);
        p.Ellipse(24, 34, 3.5f, 4.5f, ink);
        p.Ellipse(40, 34, 3.5f, 4.5f, ink);
        // Brows tilted in: more cheeky than scary.
        p.Fill(ink, (x, y) => x > 18 && x < 29 && MathF.Abs(y - (44 - (x - 18) * 0.3f)) < 1.4f);
        p.Fill(ink, (x, y) => x > 35 && x < 46 && MathF.Abs(y - (44 - (46 - x) * 0.3f)) < 1.4f);
        p.Ellipse(32, 24, 5, 2.5f, ink);
        return p.ToSprite("FR_fireball_face");
    });

    /// <summary>The flame streaming behind a fireball (one unit long: the ball at the middle, the flame below it), drawn once.</summary>
    public static Sprite Tail => GameKit.Drawn("FR_fireball_tail", () =>
    {
        var p = new PixelPainter(Pixels, Pixels * 2);
        // The ball sits at the picture's middle; the flame streams down from it.
        p.Ellipse(32, 40, 20, 40, new Color(1f, 0.35f, 0.05f, 0.55f));
        p.Ellipse(32, 48, 14, 30, new Color(1f, 0.6f, 0.1f, 0.75f));
        p.Ellipse(32, 56, 8, 18, new Color(1f, 0.9f, 0.4f, 0.85f));
        return p.ToSprite("FR_fireball_tail");
    });
}
