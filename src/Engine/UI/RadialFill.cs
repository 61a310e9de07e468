using System.Numerics;

namespace Sprout.UI;

/// <summary>Draws the part of an image swept by a radial fill: triangles for a colour, texture strips for a sprite.</summary>
internal static class RadialFill
{
    private const int Strips = 48;

    /// <summary>Angle in degrees of the fill's starting ray for an origin (0 bottom, 1 right, 2 top, 3 left).</summary>
    public static float StartAngle(int origin) => (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };

    /// <summary>How far (degrees, 0..360) a direction lies along the sweep from its start.</summary>
    public static float Along(float angleDeg, float start, bool clockwise)
    {
        float d = clockwise ? start - angleDeg : angleDeg - start;
        d %= 360f;
        if (d < 0) d += 360f;
        return d;
    }

    /// <summary>True when a local point lies in the swept part of the rectangle.</summary>
    public static bool Covers(Rect r, Vector2 p, float amount, int origin, bool clockwise)
    {
        if (amount >= 1) return true;
        if (amount <= 0) return false;
        var d = p - r.center;
        if (d == Vector2.Zero) return true;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return Along(a, StartAngle(origin), clockwise) <= amount * 360f;
    }

    public static void Draw(IGraphicsDevice g, Image img, Rect r, Color c)
    {
        if (img.sprite == null) DrawFan(g, img, r, c);
        else DrawStrips(g, img, r, c);
    }

    private static void DrawFan(IGraphicsDevice g, Image img, Rect r, Color c)
    {
        float start = StartAngle(img.fillOrigin), sweep = img.fillAmount * 360f;
        bool cw = img.fillClockwise;
        var center = r.center;
        float hw = r.width / 2, hh = r.height / 2;
        // The sweep's edge runs straight between the rectangle's corners, so each stretch between
        // successive corners (and the two end rays) is one exact triangle.
        Span<float> stops = stackalloc float[6];
        int n = 0;
        stops[n++] = 0;
        Span<float> corners = stackalloc float[4];
        corners[0] = Along(Deg(hw, hh), start, cw);
        corners[1] = Along(Deg(-hw, hh), start, cw);
        corners[2] = Along(Deg(-hw, -hh), start, cw);
        corners[3] = Along(Deg(hw, -hh), start, cw);
        corners.Sort();
        for (int i = 0; i < 4; i++) if (corners[i] > 0 && corners[i] < sweep) stops[n++] = corners[i];
        stops[n++] = sweep;
        var m = img.transform.WorldMatrix;
        var wc = Vector2.Transform(center, m);
        var prev = Vector2.Transform(Edge(center, hw, hh, Dir(start, stops[0], cw)), m);
        for (int i = 1; i < n; i++)
        {
            var next = Vector2.Transform(Edge(center, hw, hh, Dir(start, stops[i], cw)), m);
            g.DrawTriangle(wc, prev, next, c);
            prev = next;
        }
    }

    private static void DrawStrips(IGraphicsDevice g, Image img, Rect r, Color c)
    {
        var src = img.sprite!.rect;
        float amount = img.fillAmount;
        int origin = img.fillOrigin;
        bool cw = img.fillClockwise;
        float cellW = r.width / Strips, cellH = r.height / Strips;
        for (int x = 0; x < Strips; x++)
        {
            float cx = r.x + (x + 0.5f) * cellW;
            int runStart = -1;
            for (int y = 0; y <= Strips; y++)
            {
                bool inside = y < Strips && Covers(r, new Vector2(cx, r.y + (y + 0.5f) * cellH), amount, origin, cw);
                if (inside && runStart < 0) runStart = y;
                else if (!inside && runStart >= 0)
                {
                    var local = new Rect(r.x + x * cellW, r.y + runStart * cellH, cellW, (y - runStart) * cellH);
                    var part = new Rect(src.x + src.width * x / Strips, src.y + src.height * runStart / Strips,
                        src.width / Strips, src.height * (y - runStart) / Strips);
                    img.DrawPart(g, local, part, c);
                    runStart = -1;
                }
            }
        }
    }

    private static float Deg(float x, float y) => MathF.Atan2(y, x) * 180f / MathF.PI;

    private static float Dir(float start, float along, bool cw) => cw ? start - along : start + along;

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 center, float hw, float hh, float deg)
    {
        float rad = deg * MathF.PI / 180f;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return center + new Vector2(dx * t, dy * t);
    }
}
