/*
 * Captures drawing for UI tests: a test hands it to a graphic's draw method, the calls append
 * their geometry to public lists, and the test reads those lists. Nothing here empties the lists
 * or the counter, so results add up over several draws unless the test clears them.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.UI;

/// <summary>A drawing device that keeps what it was asked to draw.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    public readonly List<(string text, Vector2 at, float size, Color color)> Texts = new();
    public readonly List<(Rect src, Vector2 pos, Vector2 size)> Textures = new();
    public readonly List<(Vector2 pos, Vector2 size, Color color)> Rects = new();
    public readonly List<(Vector2 a, Vector2 b, Vector2 c)> Triangles = new();
    public readonly List<Rect> Clips = new();
    public readonly List<(Vector2 center, float radius)> Circles = new();
    /// <summary>
    /// Goes up for outlines, rings and lines too, which no list keeps, but not for clearing or
    /// clipping. A value of 1 therefore proves that a graphic was drawn in a single piece.
    /// </summary>
    public int Calls;

    public void Clear(Color color) { }
    public void DrawTexture(Texture2D texture, Rect src, Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color tint) { Calls++; Textures.Add((src, pos, size)); }
    public void DrawRect(Vector2 pos, Vector2 size, Vector2 pivot, float angle, Color color) { Calls++; Rects.Add((pos, size, color)); }
    /// <summary>
    /// Lands in the same list as plain rectangles, without its radius.
    /// </summary>
    public void DrawRoundedRect(Rect rect, float radius, Color color) { Calls++; Rects.Add((rect.position, rect.size, color)); }
    public void DrawRectOutline(Rect rect, float thickness, Color color) => Calls++;
    public void DrawCircle(Vector2 center, float radius, Color color) { Calls++; Circles.Add((center, radius)); }
    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Calls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { Calls++; Triangles.Add((a, b, c)); }
    /// <summary>
    /// A span cannot be stored in a list, so its characters are copied into a string.
    /// </summary>
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, Color color) { Calls++; Texts.Add((text.ToString(), topLeft, size, color)); }
    public void PushClip(Rect rect) => Clips.Add(rect);
    public void PopClip() { }
}
