using System.Numerics;

namespace Sprout.UI;

/// <summary>Draws a texture (a photo, a render texture's copy, a drawing) in its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uv = new(0, 0, 1, 1);

    public Texture2D? texture { get => _texture; set { if (!ReferenceEquals(_texture, value)) { _texture = value; Graphics.MarkDirty(); } } }

    /// <summary>The part of the texture shown, as fractions (0, 0, 1, 1 is all of it).</summary>
    public Rect uvRect { get => _uv; set { if (_uv != value) { _uv = value; Graphics.MarkDirty(); } } }

    protected override void OnDraw(IGraphicsDevice g, Color c)
    {
        var r = rectTransform.rect;
        var pos = Vector2.Transform(r.min, transform.WorldMatrix);
        var s = transform.lossyScale;
        var size = new Vector2(r.width * s.X, r.height * s.Y);
        if (_texture == null)
        {
            g.DrawRect(pos, size, Vector2.Zero, transform.angle, c);
            return;
        }
        var src = new Rect(_uv.x * _texture.width, _uv.y * _texture.height, _uv.width * _texture.width, _uv.height * _texture.height);
        g.DrawTexture(TextureFor(_texture), src, pos, size, Vector2.Zero, transform.angle, c);
    }
}
