using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// DrawGame's pictures, painted in code once a run: the balls' happy face (white, tinted pink or blue by the
/// renderer), the spikes, the two frames of the electric wire, a conveyor wheel, the crate and the rock. Each is one
/// world unit across at scale 1.
/// </summary>
public static class DrawGamePictures
{
    private static readonly Color Eye = new(0.13f, 0.1f, 0.2f), Shade = new(0.86f, 0.86f, 0.9f), Cheek = new(1f, 0.78f, 0.82f),
        Steel = new(0.78f, 0.8f, 0.86f), SteelDark = new(0.5f, 0.52f, 0.6f), Spark = new(1f, 0.86f, 0.2f),
        SparkCore = new(1f, 1f, 0.85f), Rubber = new(0.25f, 0.25f, 0.3f), Hub = new(0.95f, 0.75f, 0.25f),
        CrateWood = new(0.86f, 0.62f, 0.34f), CrateDark = new(0.62f, 0.4f, 0.2f), Stone = new(0.6f, 0.58f, 0.62f),
        StoneLight = new(0.74f, 0.72f, 0.77f);

    private static bool Disc(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) < r * r;

    /// <summary>A round smiling face: white, shaded towards the lower right, so a tint gives the ball its colour.</summary>
    public static Sprite Ball() => GameKit.Drawn("dg_ball", () => GameKit.PaintedSprite("dg_ball", 192, 192, (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        if (d > 0.97f) return Color.clear;
        if (Disc(u, v, -0.3f, 0.2f, 0.13f) || Disc(u, v, 0.3f, 0.2f, 0.13f))
            return Disc(u, v, -0.26f, 0.25f, 0.045f) || Disc(u, v, 0.34f, 0.25f, 0.045f) ? Color.white : Eye;
        // The smile: a thick arc below the eyes.
        float sd = MathF.Sqrt(u * u + (v + 0.02f) * (v + 0.02f));
        if (v < -0.12f && MathF.Abs(sd - 0.36f) < 0.06f && MathF.Abs(u) < 0.32f) return Eye;
        if (Disc(u, v, -0.55f, -0.12f, 0.12f) || Disc(u, v, 0.55f, -0.12f, 0.12f)) return Cheek;
        if (Disc(u, v, -0.38f, 0.55f, 0.14f)) return Color.white;
        if (d > 0.88f) return Color.Lerp(Shade, Eye, 0.25f);
        return Color.Lerp(Color.white, Shade, Math.Clamp((u - v) * 0.6f + 0.2f, 0, 1));
    }));

    /// <summary>Four steel spikes on a bar, four times as wide as high.</summary>
    public static Sprite Spikes() => GameKit.Drawn("dg_spikes", () => GameKit.PaintedSprite("dg_spikes", 256, 64, (u, v) =>
    {
        if (v < -0.55f) return SteelDark;
        float cell = (u + 1) * 2 % 1f * 2 - 1; // -1..1 across each spike
        float height = 1 - MathF.Abs(cell);
        float top = -0.55f + 1.5f * height;
        if (v > top) return Color.clear;
        return cell < 0 ? Steel : Color.Lerp(Steel, SteelDark, 0.45f);
    }));

    /// <summary>One frame of the live wire: a zig-zag spark along a dark cable; the two frames zig-zag out of step.</summary>
    public static Sprite Wire(int frame) => GameKit.Drawn("dg_wire" + frame, () => GameKit.PaintedSprite("dg_wire" + frame, 256, 64, (u, v) =>
    {
        float phase = frame == 0 ? 0 : 0.5f;
        float t = ((u + 1) * 3 + phase) % 1f;
        float zig = (t < 0.5f ? t * 4 - 1 : 3 - t * 4) * 0.6f;
        float gap = MathF.Abs(v - zig);
        if (gap < 0.09f) return SparkCore;
        if (gap < 0.22f) return Spark;
        if (MathF.Abs(v) < 0.12f) return Rubber;
        return Color.clear;
    }));

    /// <summary>A conveyor wheel: a dark tyre, a yellow hub and spokes, so its turning shows.</summary>
    public static Sprite Wheel() => GameKit.Drawn("dg_wheel", () => GameKit.PaintedSprite("dg_wheel", 128, 128, (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        if (d > 0.97f) return Color.clear;
        if (d > 0.72f) return Rubber;
        if (d < 0.2f) return Hub;
        bool spoke = MathF.Abs(u) < 0.1f || MathF.Abs(v) < 0.1f;
        return spoke ? Hub : new Color(0.45f, 0.45f, 0.52f);
    }));

    /// <summary>A wooden crate with a frame and a cross brace.</summary>
    public static Sprite Crate() => GameKit.Drawn("dg_crate", () => GameKit.PaintedSprite("dg_crate", 128, 128, (u, v) =>
    {
        if (MathF.Abs(u) > 0.82f || MathF.Abs(v) > 0.82f || MathF.Abs(u - v) < 0.14f) return CrateDark;
        return MathF.Sin(v * 18) > 0.85f ? Color.Lerp(CrateWood, CrateDark, 0.4f) : CrateWood;
    }));

    /// <summary>A round grey rock with lighter speckles.</summary>
    public static Sprite Rock() => GameKit.Drawn("dg_rock", () => GameKit.PaintedSprite("dg_rock", 128, 128, (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        if (d > 0.97f) return Color.clear;
        if (Disc(u, v, -0.3f, 0.3f, 0.14f) || Disc(u, v, 0.35f, -0.2f, 0.1f) || Disc(u, v, -0.1f, -0.45f, 0.08f)) return StoneLight;
        return d > 0.85f ? Color.Lerp(Stone, Eye, 0.3f) : Stone;
    }));
}
