/*
 * Builds the world-to-screen matrix and turns a run of points into line, triangle and circle calls
 * on the graphics device. Draw joins neighbouring points through Segment, then lays discs over the
 * joints and, for open lines, the ends. TrailRenderer sizes its scratch arrays with Ensure and
 * fills the first count entries before Draw reads them.
 */
using System.Numerics;

namespace Sprout;

/// <summary>Draws thick polylines in screen units: a quad per segment (tapering when the widths differ) and round joints.</summary>
internal static class Polyline
{
    /// <summary>The matrix from world units to screen units through an orthographic camera.</summary>
    public static Matrix3x2 WorldToScreen(Camera camera)
    {
        var c = camera.transform.position;
        float ppu = camera.PixelsPerUnit;
        // The steps apply left to right: with the camera at (2, 0), 100 pixels per unit and an 800
        // by 600 view, (3, 1) becomes (1, 1), (100, 100), then (500, 400).
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(ppu)
            * Matrix3x2.CreateTranslation(camera.pixelWidth / 2f, camera.pixelHeight / 2f);
    }

    public static void Draw(IGraphicsDevice g, Vector2[] pts, float[] widths, Color[] colors, int count, bool loop, bool roundJoints, bool roundCaps)
    {
        if (count <= 0) return;
        if (count == 1)
        {
            if (widths[0] > 0 && colors[0].a > 0) g.DrawCircle(pts[0], widths[0] / 2, colors[0]);
            return;
        }
        // A loop of two points would draw the same segment twice, so it gets one segment like an
        // open line.
        int segments = loop && count > 2 ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = i + 1 == count ? 0 : i + 1;
            Segment(g, pts[i], pts[j], widths[i], widths[j], Color.Lerp(colors[i], colors[j], 0.5f));
        }
        if (roundJoints)
        {
            int first = loop ? 0 : 1, last = loop ? count : count - 1;
            for (int i = first; i < last; i++)
                if (widths[i] > 1f && colors[i].a > 0) g.DrawCircle(pts[i], widths[i] / 2, colors[i]);
        }
        if (roundCaps && !loop)
        {
            if (widths[0] > 1f) g.DrawCircle(pts[0], widths[0] / 2, colors[0]);
            if (widths[count - 1] > 1f) g.DrawCircle(pts[count - 1], widths[count - 1] / 2, colors[count - 1]);
        }
    }

    private static void Segment(IGraphicsDevice g, Vector2 a, Vector2 b, float wa, float wb, Color color)
    {
        if (color.a <= 0 || (wa <= 0 && wb <= 0)) return;
        var d = b - a;
        float len = d.Length();
        if (len < 0.0001f) return;
        // Nearly equal widths share one line of the mean width, 4 and 4.4 giving 4.2; others need
        // the two triangles below.
        if (MathF.Abs(wa - wb) < 0.5f)
        {
            g.DrawLine(a, b, (wa + wb) / 2, color);
            return;
        }
        var n = new Vector2(-d.Y, d.X) / len;
        var a0 = a + n * (wa / 2);
        var a1 = a - n * (wa / 2);
        var b0 = b + n * (wb / 2);
        var b1 = b - n * (wb / 2);
        g.DrawTriangle(a0, a1, b1, color);
        g.DrawTriangle(a0, b1, b0, color);
    }

    /// <summary>Grows scratch arrays to hold at least n points (rare; the arrays are kept).</summary>
    public static void Ensure(ref Vector2[] pts, ref float[] widths, ref Color[] colors, int n)
    {
        // Only pts is checked, so the three arrays must share one length; growing drops their
        // contents, so fill them afterwards.
        if (pts.Length >= n) return;
        int size = Math.Max(n, pts.Length * 2);
        pts = new Vector2[size];
        widths = new float[size];
        colors = new Color[size];
    }
}
