using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Balloons;

/// <summary>The balloon picture in the victory screen's colours, and the white burst a popped balloon leaves.</summary>
public static class BalloonPictures
{
    public const string BalloonPath = "Pictures/Objects/balloon";

    /// <summary>Cheerful balloon colours, one balloon picture each.</summary>
    public static readonly Color[] Colours =
    {
        new(0.98f, 0.3f, 0.35f), new(1f, 0.62f, 0.15f), new(1f, 0.86f, 0.2f), new(0.35f, 0.8f, 0.4f),
        new(0.3f, 0.62f, 1f), new(0.62f, 0.42f, 0.95f), new(1f, 0.48f, 0.78f),
    };

    /// <summary>One balloon picture per colour of <see cref="Colours"/>; empty when the picture is missing.</summary>
    // Made once a run: every victory screen reuses the same few textures.
    public static Sprite[] Balloons() => MadeOnce.Get("Balloons/coloured", MakeBalloons);

    private static Sprite[] MakeBalloons()
    {
        var tex = Resources.Load<Texture2D>(BalloonPath);
        if (tex == null) return Array.Empty<Sprite>();
        var src = tex.GetPixels32();
        var balloons = new Sprite[Colours.Length];
        for (int i = 0; i < Colours.Length; i++) balloons[i] = Make(tex.width, tex.height, Recolour(src, Colours[i]), "balloon" + i);
        return balloons;
    }

    /// <summary>A soft white star burst, tinted by each balloon with its own colour.</summary>
    public static Sprite Burst() => MadeOnce.Get("Balloons/burst", MakeBurst);

    private static Sprite MakeBurst()
    {
        const int size = 128;
        var px = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2 - 1, v = (y + 0.5f) / size * 2 - 1;
                float r = MathF.Sqrt(u * u + v * v);
                float a = MathF.Atan2(v, u);
                // Eight rays around a ring: the outline of a cartoon "pop".
                float ray = 0.55f + 0.4f * MathF.Pow(MathF.Abs(MathF.Cos(a * 4f)), 6f);
                float edge = Math.Clamp((ray - r) * size * 0.25f, 0f, 1f);
                float hole = Math.Clamp((r - 0.38f) * size * 0.25f, 0f, 1f);
                px[y * size + x] = new Color32(255, 255, 255, (byte)(255 * edge * hole));
            }
        return Make(size, size, px, "burst");
    }

    /// <summary>
    /// Swaps the red of the balloon picture for another colour: the shade follows the brightest channel and the
    /// shine (where all channels are high) stays white.
    /// </summary>
    public static Color32[] Recolour(Color32[] src, Color tint)
    {
        var px = new Color32[src.Length];
        for (int i = 0; i < src.Length; i++)
        {
            var p = src[i];
            float hi = Math.Max(p.r, Math.Max(p.g, p.b)) / 255f;
            float lo = Math.Min(p.r, Math.Min(p.g, p.b)) / 255f;
            float shade = hi * (1f - lo);
            px[i] = new Color32(Channel(tint.r, shade, lo), Channel(tint.g, shade, lo), Channel(tint.b, shade, lo), p.a);
        }
        return px;
    }

    private static byte Channel(float tint, float shade, float white) =>
        (byte)Math.Clamp((int)MathF.Round((tint * shade + white) * 255f), 0, 255);

    private static Sprite Make(int w, int h, Color32[] px, string name) => Sprite.FromPixels(w, h, px, name, w);
}
