using System.Numerics;

namespace Sprout;

/// <summary>A component drawn by cameras in sorting-layer, then sorting-order, then depth order.</summary>
public abstract class Renderer : Behaviour
{
    private string _layerName = "Default";
    private int _order;
    internal int LayerValue;
    internal long Sequence;

    public string sortingLayerName
    {
        get => _layerName;
        set { _layerName = value ?? "Default"; LayerValue = SortingLayers.ValueOf(_layerName); Graphics.MarkDirty(); }
    }

    public int sortingOrder
    {
        get => _order;
        set { if (_order != value) { _order = value; Graphics.MarkDirty(); } }
    }

    /// <summary>Draws this renderer through the camera onto the device.</summary>
    protected internal abstract void Draw(IGraphicsDevice g, Camera camera);

    internal override void InternalEnable()
    {
        LayerValue = SortingLayers.ValueOf(_layerName);
        EngineHost.Require().Pipeline.AddRenderer(this);
    }

    internal override void InternalDisable() => EngineHost.Current?.Pipeline.RemoveRenderer(this);

    /// <summary>Screen position and uniform screen scale of this object through a camera.</summary>
    protected static (Vector2 pos, Vector2 scale, float angle) Place(Transform t, Camera cam)
    {
        var p = t.position;
        var s = t.lossyScale;
        float ppu = cam.PixelsPerUnit;
        return (cam.WorldToScreen(new Vector2(p.X, p.Y)), new Vector2(s.X * ppu, s.Y * ppu), t.angle);
    }
}

/// <summary>Draws a sprite in the world, tinted, optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private Color _color = Color.white;
    private bool _flipX, _flipY;

    public Sprite? sprite { get => _sprite; set { if (!ReferenceEquals(_sprite, value)) { _sprite = value; Graphics.MarkDirty(); } } }
    public Color color { get => _color; set { if (_color != value) { _color = value; Graphics.MarkDirty(); } } }
    public bool flipX { get => _flipX; set { _flipX = value; Graphics.MarkDirty(); } }
    public bool flipY { get => _flipY; set { _flipY = value; Graphics.MarkDirty(); } }

    /// <summary>World-space box around the sprite (ignores rotation).</summary>
    public Rect bounds
    {
        get
        {
            if (_sprite == null) return new Rect(transform.position.X, transform.position.Y, 0, 0);
            var s = transform.lossyScale;
            var size = _sprite.size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            var p = transform.position;
            return new Rect(p.X - size.X * _sprite.pivot.X, p.Y - size.Y * _sprite.pivot.Y, size.X, size.Y);
        }
    }

    protected internal override void Draw(IGraphicsDevice g, Camera camera)
    {
        if (_sprite == null || _color.a <= 0) return;
        var (pos, scale, angle) = Place(transform, camera);
        var size = _sprite.size * scale;
        if (_flipX) size.X = -size.X;
        if (_flipY) size.Y = -size.Y;
        g.DrawTexture(_sprite.texture, _sprite.rect, pos, size, _sprite.pivot, angle, _color);
    }
}

/// <summary>Simple shapes a renderer can draw.</summary>
public enum ShapeKind { Rectangle, RoundedRectangle, Circle, Ring, Line, Triangle }

/// <summary>Draws a filled shape in world units: boxes, circles, rings, lines and triangles.</summary>
public sealed class ShapeRenderer : Renderer
{
    private Color _color = Color.white;

    public ShapeKind shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Width and height (or diameter) in local units.</summary>
    public Vector2 size { get; set; } = Vector2.One;
    public Color color { get => _color; set { if (_color != value) { _color = value; Graphics.MarkDirty(); } } }
    /// <summary>Line and ring thickness in local units.</summary>
    public float thickness { get; set; } = 0.1f;
    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float cornerRadius { get; set; } = 0.2f;
    /// <summary>End points of a line, or the three corners of a triangle, in local units.</summary>
    public Vector2[] points { get; set; } = { new(-0.5f, 0), new(0.5f, 0), new(0, 0.5f) };

    protected internal override void Draw(IGraphicsDevice g, Camera camera)
    {
        if (_color.a <= 0) return;
        var (pos, scale, angle) = Place(transform, camera);
        var sz = size * scale;
        switch (shape)
        {
            case ShapeKind.Rectangle:
                g.DrawRect(pos, sz, new Vector2(0.5f, 0.5f), angle, _color);
                break;
            case ShapeKind.RoundedRectangle:
                if (angle == 0) g.DrawRoundedRect(new Rect(pos.X - sz.X / 2, pos.Y - sz.Y / 2, sz.X, sz.Y), cornerRadius * scale.Y, _color);
                else g.DrawRoundedRect(pos, sz, new Vector2(0.5f, 0.5f), angle, cornerRadius * scale.Y, _color);
                break;
            case ShapeKind.Circle:
                g.DrawCircle(pos, sz.X / 2, _color);
                break;
            case ShapeKind.Ring:
                g.DrawRing(pos, sz.X / 2 - thickness * scale.X, sz.X / 2, 0, 360, _color);
                break;
            case ShapeKind.Line when points.Length >= 2:
                g.DrawLine(ToScreen(points[0], camera), ToScreen(points[1], camera), thickness * scale.Y, _color);
                break;
            case ShapeKind.Triangle when points.Length >= 3:
                g.DrawTriangle(ToScreen(points[0], camera), ToScreen(points[1], camera), ToScreen(points[2], camera), _color);
                break;
        }
    }

    private Vector2 ToScreen(Vector2 local, Camera cam)
    {
        var w = transform.TransformPoint(new Vector3(local, 0));
        return cam.WorldToScreen(new Vector2(w.X, w.Y));
    }
}

/// <summary>Horizontal alignment of text.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Draws a line or lines of text in the world; size is the line height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    private string _text = "";
    private Color _color = Color.white;

    public string text { get => _text; set { if (_text != value) { _text = value ?? ""; Graphics.MarkDirty(); } } }
    public Color color { get => _color; set { if (_color != value) { _color = value; Graphics.MarkDirty(); } } }
    public Font? font { get; set; }
    public float size { get; set; } = 0.5f;
    public TextAlign alignment { get; set; } = TextAlign.Center;

    protected internal override void Draw(IGraphicsDevice g, Camera camera)
    {
        if (_text.Length == 0 || _color.a <= 0) return;
        var f = font ?? Font.Default;
        if (f == null) return;
        var (pos, scale, _) = Place(transform, camera);
        float px = size * scale.Y;
        // Lines are walked as spans: this runs for every text every drawn frame.
        ReadOnlySpan<char> rest = _text;
        int lineCount = rest.Count('\n') + 1;
        float top = pos.Y + lineCount * px / 2;
        while (true)
        {
            int nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            float w = f.Measure(line, px, 0);
            float x = alignment switch { TextAlign.Left => pos.X, TextAlign.Right => pos.X - w, _ => pos.X - w / 2 };
            g.DrawText(f, line, new Vector2(x, top), px, 0, _color);
            top -= px;
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
        }
    }
}
