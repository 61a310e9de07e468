/*
 * Records filled shapes as point tests instead of drawing them, so that gaps and double cover
 * between pieces can be counted. DrawRect and DrawRing each add a closure to one list, and CoverAt
 * counts the closures that accept a point. Colour is ignored, so a transparent shape counts too.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.UI;

/// <summary>
/// A drawing device that keeps the filled rectangles and pie slices it is given as shapes, so a test can ask how many
/// of them cover a point: 0 outside, 1 inside, more where pieces overlap.
/// </summary>
internal sealed class CoverageDevice : IGraphicsDevice
{
    private readonly List<Func<Vector2, bool>> _shapes = new();
    /// <summary>
    /// Counts DrawRect calls, whatever the proportions of the rectangle.
    /// </summary>
    public int Squares;

    public int CoverAt(Vector2 p) => _shapes.Count(s => s(p));

    public void DrawRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color color)
    {
        Squares++;
        float rad = angle * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        _shapes.Add(p =>
        {
            var d = p - pos;
            // Turns the point back by the angle and shifts it by the pivot, into a frame where the
            // rectangle runs from 0 to w and 0 to h. Near edges count and far edges do not, so two
            // rectangles sharing an edge cover it once. With size 4 and a centred pivot at x = 10,
            // 8 is inside and 12 is outside.
            float x = d.X * cos + d.Y * sin + pivot.X * w, y = -d.X * sin + d.Y * cos + pivot.Y * h;
            return x >= 0 && x < w && y >= 0 && y < h;
        });
    }

    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        _shapes.Add(p =>
        {
            var d = p - center;
            float len = d.Length();
            if (len < innerRadius || len >= outerRadius) return false;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float from = ((startAngle % 360) + 360) % 360, sweep = endAngle - startAngle;
            // Degrees past the start, brought into 0 to 360 so that slices may cross zero. From
            // -90 to 90 the start becomes 270 and the sweep 180: a point at 0 degrees gives 90 and
            // is inside, one at 180 gives 270 and is outside.
            float rel = ((a - from) % 360 + 360) % 360;
            return rel < sweep;
        });

    public void DrawRoundedRect(Rect rect, float radius, Color color) =>
        ((IGraphicsDevice)this).DrawRoundedRect(rect.position, rect.size, Vector2.Zero, 0, radius, color);

    /// <summary>
    /// Recorded shapes outlive a Clear, so cover adds up over frames; use a new device for a
    /// separate count.
    /// </summary>
    public void Clear(Color color) { }
    public void DrawTexture(Texture2D texture, Rect src, Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color tint) { }
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, Color color) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
