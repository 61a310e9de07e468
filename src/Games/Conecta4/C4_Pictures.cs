using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>Connect Four's pictures, drawn once per running host: the discs, their four faces, the board's frame, the highlights.</summary>
public static class C4_Pictures
{
    public static readonly Color Rojo = new(0.93f, 0.22f, 0.24f), RojoOscuro = new(0.68f, 0.1f, 0.14f);
    public static readonly Color Amarillo = new(1f, 0.8f, 0.16f), AmarilloOscuro = new(0.86f, 0.55f, 0.05f);
    public static readonly Color Azul = new(0.16f, 0.47f, 0.9f), AzulOscuro = new(0.07f, 0.27f, 0.62f);
    /// <summary>What an empty hole shows: the sky behind the board.</summary>
    public static readonly Color Hueco = new(0.8f, 0.9f, 1f);
    private static readonly Color Tinta = new(0.22f, 0.12f, 0.12f);

    /// <summary>The disc of a player (1 red, 2 yellow): a rim, a raised ring and a shine.</summary>
    public static Sprite Ficha(int jugador) => jugador == 1
        ? GameKit.Drawn("c4_disc_red", () => PaintDisc("c4_disc_red", Rojo, RojoOscuro))
        : GameKit.Drawn("c4_disc_yellow", () => PaintDisc("c4_disc_yellow", Amarillo, AmarilloOscuro));

    private static Sprite PaintDisc(string name, Color face, Color rim) => GameKit.PaintedSprite(name, 160, 160, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.97f) return Color.clear;
        if (r > 0.84f) return rim;
        // A raised ring, lit from the top left.
        if (r > 0.62f && r < 0.7f) return Mix(face, rim, 0.35f + 0.2f * (u - v));
        float shine = MathF.Max(0, 1 - ((u + 0.35f) * (u + 0.35f) + (v - 0.4f) * (v - 0.4f)) / 0.12f);
        return Mix(face, Color.white, 0.45f * shine);
    });

    /// <summary>The four faces, drawn in dark ink on a clear ground to sit on any disc.</summary>
    public static Sprite CaraNormal() => GameKit.Drawn("c4_face_normal", () => Face("c4_face_normal", (u, v) =>
        Eyes(u, v, 0.09f) || Arc(u, v, 0, 0.1f, 0.36f, 0.44f, below: true)));

    public static Sprite CaraContenta() => GameKit.Drawn("c4_face_happy", () => Face("c4_face_happy", (u, v) =>
        Arc(u, v, -0.28f, 0.12f, 0.1f, 0.16f, below: false) || Arc(u, v, 0.28f, 0.12f, 0.1f, 0.16f, below: false) ||
        (v < -0.05f && Dist(u, v, 0, -0.05f) < 0.42f)));

    public static Sprite CaraTriste() => GameKit.Drawn("c4_face_sad", () => Face("c4_face_sad", (u, v) =>
        Eyes(u, v, 0.09f) || Arc(u, v, 0, -0.62f, 0.3f, 0.38f, below: false)));

    public static Sprite CaraAsustada() => GameKit.Drawn("c4_face_scared", () => GameKit.PaintedSprite("c4_face_scared", 128, 128, (u, v) =>
    {
        // Wide white eyes with small pupils, and a little round mouth.
        for (int e = 0; e < 2; e++)
        {
            float d = Dist(u, v, e == 0 ? -0.28f : 0.28f, 0.18f);
            if (d < 0.07f) return Tinta;
            if (d < 0.19f) return Color.white;
            if (d < 0.23f) return Tinta;
        }
        float m = Dist(u, v, 0, -0.36f);
        return m < 0.13f && m > 0.06f ? Tinta : Color.clear;
    }));

    private static Sprite Face(string name, Func<float, float, bool> ink) =>
        GameKit.PaintedSprite(name, 128, 128, (u, v) => ink(u, v) ? Tinta : Color.clear);

    private static bool Eyes(float u, float v, float r) => Dist(u, v, -0.28f, 0.18f) < r || Dist(u, v, 0.28f, 0.18f) < r;

    private static bool Arc(float u, float v, float cx, float cy, float r0, float r1, bool below)
    {
        float d = Dist(u, v, cx, cy);
        return d > r0 && d < r1 && (below ? v < cy - 0.12f : v > cy + 0.08f);
    }

    private static float Dist(float u, float v, float x, float y) => MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y));

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1);
    }

    /// <summary>
    /// The board's front: a blue frame with rounded corners and a hole for each cell (a shadowed edge inside), which
    /// the discs show through. Drawn at 0.6 of the board's units, about the size it shows in the default window.
    /// </summary>
    public static Sprite Marco(int columns, int rows, float columnStep, float rowStep, float margin, float holeRadius)
    {
        string name = $"c4_frame_{columns}x{rows}";
        return GameKit.Drawn(name, () =>
        {
            float w = columns * columnStep + 2 * margin, h = rows * rowStep + 2 * margin;
            const float corner = 44;
            return GameKit.PaintedSprite(name, (int)(w * 0.6f), (int)(h * 0.6f), (u, v) =>
            {
                float x = (u + 1) * 0.5f * w, y = (v + 1) * 0.5f * h; // from the bottom-left corner
                float cx = MathF.Min(x, w - x), cy = MathF.Min(y, h - y);
                if (cx < corner && cy < corner && Dist(cx, cy, corner, corner) > corner) return Color.clear;
                float edge = MathF.Min(cx, cy);
                int i = Math.Clamp((int)MathF.Floor((x - margin) / columnStep), 0, columns - 1);
                int j = Math.Clamp((int)MathF.Floor((y - margin) / rowStep), 0, rows - 1);
                float d = Dist(x, y, margin + (i + 0.5f) * columnStep, margin + (j + 0.5f) * rowStep);
                if (d < holeRadius) return Color.clear;
                if (d < holeRadius + 6) return AzulOscuro;
                var c = edge < 5 ? AzulOscuro : Azul;
                // A soft light from the top.
                return Mix(c, Color.white, 0.12f * (y / h));
            });
        });
    }

    /// <summary>A glowing ring for the landing cell, white to be tinted.</summary>
    public static Sprite Anillo() => GameKit.Drawn("c4_ring", () => GameKit.PaintedSprite("c4_ring", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.98f || r < 0.7f) return Color.clear;
        float a = 1 - MathF.Abs(r - 0.86f) / 0.14f;
        return new Color(1, 1, 1, Math.Clamp(a * 1.4f, 0, 1));
    }));

    /// <summary>The winner's mark: a golden ring with eight little stars on it, to spin on the rim of a winning disc.</summary>
    public static Sprite MarcaGanador() => GameKit.Drawn("c4_winner", () => GameKit.PaintedSprite("c4_winner", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        float a = MathF.Atan2(v, u) / (MathF.PI * 2 / 8);
        float f = MathF.Abs(a - MathF.Round(a)); // 0 on a star's axis
        float dr = MathF.Abs(r - 0.8f);
        if (dr + f * 0.45f < 0.17f) return new Color(1f, 0.97f, 0.7f);
        return dr < 0.08f ? new Color(1f, 0.8f, 0.15f) : Color.clear;
    }));
}
