using System.Numerics;

namespace Sprout;

/// <summary>The built-in particle images (soft circle, star), made once per host in code.</summary>
internal static class ParticleTextures
{
    private const int Size = 64;
    public static Texture2D? For(ParticleLook look) => look switch
    {
        ParticleLook.SoftCircle => MadeOnce.Get("particle-soft", static () => Make("particle-soft", SoftAlpha)),
        ParticleLook.Star => MadeOnce.Get("particle-star", static () => Make("particle-star", StarAlpha)),
        ParticleLook.Circle => MadeOnce.Get("particle-disc", static () => Make("particle-disc", DiscAlpha)),
        _ => null,
    };

    private static Texture2D Make(string name, Func<float, float, float> alpha)
    {
        var tex = new Texture2D(Size, Size) { name = name };
        var px = new Color32[Size * Size];
        const int ss = 4; // supersampling for smooth edges
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float a = 0;
            for (int sy = 0; sy < ss; sy++)
            for (int sx = 0; sx < ss; sx++)
            {
                float u = (x + (sx + 0.5f) / ss) / Size * 2 - 1;
                float v = (y + (sy + 0.5f) / ss) / Size * 2 - 1;
                a += alpha(u, v);
            }
            a /= ss * ss;
            px[y * Size + x] = new Color32(255, 255, 255, (byte)Math.Clamp((int)MathF.Round(a * 255), 0, 255));
        }
        tex.SetPixels32(px);
        tex.Apply();
        return tex;
    }

    private static float SoftAlpha(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r >= 1) return 0;
        float k = 1 - r;
        return k * k * (3 - 2 * k);
    }

    private static float DiscAlpha(float u, float v) => u * u + v * v <= 1 ? 1 : 0;

    // Inside test of a five-pointed star with its top point up, outer radius 1, inner 0.45.
    private static float StarAlpha(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 1) return 0;
        float a = MathF.Atan2(v, u) - MathF.PI / 2;
        const float sector = MathF.PI * 2 / 5;
        a = ((a % sector) + sector) % sector;
        float half = sector / 2;
        float t = MathF.Abs(a - half) / half; // 0 at the inner notch, 1 at a point
        var outer = new Vector2(0, 1);
        var inner = new Vector2(0.45f * MathF.Sin(half), 0.45f * MathF.Cos(half));
        // Distance to the edge along this angle: intersect the ray with the point-to-notch segment.
        float ang = half * (1 - t);
        var dir = new Vector2(MathF.Sin(ang), MathF.Cos(ang));
        var e = inner - outer;
        float den = dir.X * e.Y - dir.Y * e.X;
        if (MathF.Abs(den) < 1e-6f) return r <= 1 ? 1 : 0;
        float s = (outer.X * e.Y - outer.Y * e.X) / den;
        return r <= s ? 1 : 0;
    }
}
