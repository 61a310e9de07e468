using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.MusicTiles;

/// <summary>MusicTiles' pictures drawn in code (made once a run): the tiles' on and off looks.</summary>
public static class MT_Pictures
{
    /// <summary>A colour for each of the eight note rows, high to low: a rainbow a child reads as a scale.</summary>
    public static readonly Color[] RowColours =
    {
        new(0.93f, 0.26f, 0.33f), new(0.98f, 0.52f, 0.2f), new(0.99f, 0.78f, 0.18f), new(0.55f, 0.8f, 0.25f),
        new(0.2f, 0.72f, 0.55f), new(0.22f, 0.62f, 0.93f), new(0.45f, 0.42f, 0.9f), new(0.8f, 0.38f, 0.85f),
    };

    /// <summary>The two percussion rows: low hit, high hit.</summary>
    public static readonly Color[] DrumColours = { new(0.62f, 0.36f, 0.2f), new(0.95f, 0.62f, 0.3f) };

    /// <summary>A lit tile: a rounded square in the colour with a soft shine at the top.</summary>
    public static Sprite On(Color c) => GameKit.Drawn($"mt_on_{c.r:0.00}_{c.g:0.00}_{c.b:0.00}", () =>
        GameKit.PaintedSprite("mt_on", 96, 96, (u, v) =>
        {
            if (!Inside(u, v)) return Color.clear;
            float shine = v > 0.35f ? 0.18f * (v - 0.35f) / 0.65f : 0;
            return Color.Lerp(c, Color.white, shine);
        }));

    /// <summary>An unlit tile: a pale rounded square, darker on every other column so the beats can be counted.</summary>
    public static Sprite Off(bool dark) => GameKit.Drawn(dark ? "mt_off_dark" : "mt_off", () =>
        GameKit.PaintedSprite(dark ? "mt_off_dark" : "mt_off", 96, 96, (u, v) =>
        {
            if (!Inside(u, v)) return Color.clear;
            var c = dark ? new Color(0.84f, 0.87f, 0.95f) : new Color(0.93f, 0.95f, 1f);
            bool rim = !Inside(u * 1.08f, v * 1.08f);
            return rim ? new Color(0.74f, 0.78f, 0.9f) : c;
        }));

    // u, v from -1 to 1: a square with corners rounded by a quarter of its side.
    private static bool Inside(float u, float v)
    {
        float r = 0.45f, ax = MathF.Abs(u), ay = MathF.Abs(v);
        if (ax > 1 || ay > 1) return false;
        if (ax < 1 - r || ay < 1 - r) return true;
        float dx = ax - (1 - r), dy = ay - (1 - r);
        return dx * dx + dy * dy <= r * r;
    }
}
