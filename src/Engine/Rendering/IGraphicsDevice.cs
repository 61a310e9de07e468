using System.Numerics;

namespace Sprout;

/// <summary>Drawing calls in screen units (origin bottom-left, y up); the backend maps them to the window.</summary>
public interface IGraphicsDevice
{
    void Clear(Color color);

    /// <summary>Draws part of a texture (src in texels, origin bottom-left) with its pivot at pos; negative size flips.</summary>
    void DrawTexture(Texture2D texture, Rect src, Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color tint);

    /// <summary>A filled rectangle with its pivot at pos, rotated by angle degrees counter-clockwise.</summary>
    void DrawRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color color);

    /// <summary>A filled rectangle with rounded corners (radius in screen units).</summary>
    void DrawRoundedRect(Rect rect, float radius, Color color);

    /// <summary>
    /// A filled rectangle with rounded corners at any angle: its pivot at pos, rotated by angle degrees
    /// counter-clockwise. Made of three bands and four quarter discs that never overlap, so a see-through colour
    /// is even all over.
    /// </summary>
    void DrawRoundedRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, float radius, Color color)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        float r = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        if (w <= 0 || h <= 0) return;
        if (r <= 0) { DrawRect(pos, size, pivot, angle, color); return; }
        float rad = angle * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var origin = pos - Rotate(new Vector2(pivot.X * w, pivot.Y * h), cos, sin);
        Vector2 At(float x, float y) => origin + Rotate(new Vector2(x, y), cos, sin);
        DrawRect(At(r, 0), new Vector2(w - 2 * r, h), Vector2.Zero, angle, color);
        if (h > 2 * r)
        {
            DrawRect(At(0, r), new Vector2(r, h - 2 * r), Vector2.Zero, angle, color);
            DrawRect(At(w - r, r), new Vector2(r, h - 2 * r), Vector2.Zero, angle, color);
        }
        DrawRing(At(r, r), 0, r, angle + 180, angle + 270, color);
        DrawRing(At(w - r, r), 0, r, angle + 270, angle + 360, color);
        DrawRing(At(w - r, h - r), 0, r, angle, angle + 90, color);
        DrawRing(At(r, h - r), 0, r, angle + 90, angle + 180, color);
    }

    private static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    void DrawRectOutline(Rect rect, float thickness, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>A ring or arc between two radii, angles in degrees counter-clockwise from +x.</summary>
    void DrawRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);

    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Text with its top-left corner at topLeft; size is the line height in screen units.</summary>
    void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, Color color);

    /// <summary>Limits drawing to a screen rectangle until the matching pop.</summary>
    void PushClip(Rect rect);

    void PopClip();
}

/// <summary>A device that draws nothing and counts calls (headless host, tests, benchmarks).</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public int DrawCalls;
    public int Clears;
    public void Clear(Color color) => Clears++;
    public void DrawTexture(Texture2D texture, Rect src, Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color tint) => DrawCalls++;
    public void DrawRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color color) => DrawCalls++;
    public void DrawRoundedRect(Rect rect, float radius, Color color) => DrawCalls++;
    public void DrawRectOutline(Rect rect, float thickness, Color color) => DrawCalls++;
    public void DrawCircle(Vector2 center, float radius, Color color) => DrawCalls++;
    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => DrawCalls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => DrawCalls++;
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => DrawCalls++;
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, Color color) => DrawCalls++;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
