using System.Numerics;

namespace Sprout.UI;

/// <summary>Draws a sprite or a plain colour in its rectangle, whole or partly filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private float _cornerRadius;

    public Sprite? sprite
    {
        get => _sprite;
        set { if (!ReferenceEquals(_sprite, value)) { _sprite = value; SetLayoutDirty(); } }
    }

    /// <summary>Same as sprite (kept for code written against override sprites).</summary>
    public Sprite? overrideSprite { get => _sprite; set => sprite = value; }

    public ImageType type { get => _type; set { if (_type != value) { _type = value; Graphics.MarkDirty(); } } }
    public FillMethod fillMethod { get => _fillMethod; set { if (_fillMethod != value) { _fillMethod = value; Graphics.MarkDirty(); } } }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set { value = Math.Clamp(value, 0, 1); if (_fillAmount != value) { _fillAmount = value; Graphics.MarkDirty(); } }
    }

    /// <summary>Where filling starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get => _fillOrigin; set { if (_fillOrigin != value) { _fillOrigin = value; Graphics.MarkDirty(); } } }

    public bool fillClockwise { get => _fillClockwise; set { if (_fillClockwise != value) { _fillClockwise = value; Graphics.MarkDirty(); } } }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect { get => _preserveAspect; set { if (_preserveAspect != value) { _preserveAspect = value; Graphics.MarkDirty(); } } }

    /// <summary>Rounds the corners of a plain-colour image (canvas units).</summary>
    public float cornerRadius { get => _cornerRadius; set { if (_cornerRadius != value) { _cornerRadius = value; Graphics.MarkDirty(); } } }

    // ---- layout ----

    public float minWidth => 0;
    public float minHeight => 0;
    public float preferredWidth => _sprite?.rect.width ?? 0;
    public float preferredHeight => _sprite?.rect.height ?? 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = new Vector2(_sprite.rect.width, _sprite.rect.height);
    }

    // ---- drawing ----

    /// <summary>The local rectangle actually covered, after keeping the aspect.</summary>
    internal Rect DrawRect()
    {
        var r = rectTransform.rect;
        if (!_preserveAspect || _sprite == null || _sprite.rect.height <= 0 || r.height <= 0) return r;
        float sa = _sprite.rect.width / _sprite.rect.height, ra = r.width / r.height;
        var pv = rectTransform.pivot;
        if (sa > ra)
        {
            float h = r.width / sa;
            return new Rect(r.x, r.y + (r.height - h) * pv.Y, r.width, h);
        }
        float w = r.height * sa;
        return new Rect(r.x + (r.width - w) * pv.X, r.y, w, r.height);
    }

    protected override void OnDraw(IGraphicsDevice g, Color c)
    {
        var local = DrawRect();
        var src = _sprite?.rect ?? default;
        if (_type == ImageType.Filled)
        {
            if (_fillAmount <= 0) return;
            if (_fillMethod == FillMethod.Radial360)
            {
                if (_fillAmount < 1) { RadialFill.Draw(g, this, local, c); return; }
            }
            else Cut(ref local, ref src);
        }
        DrawPart(g, local, src, c);
    }

    /// <summary>Cuts the local rectangle (and the sprite's texels with it) to the fill amount.</summary>
    private void Cut(ref Rect local, ref Rect src)
    {
        float f = _fillAmount;
        if (_fillMethod == FillMethod.Horizontal)
        {
            float w = local.width * f, sw = src.width * f;
            if (_fillOrigin == 1) { local.x += local.width - w; src.x += src.width - sw; }
            local.width = w; src.width = sw;
        }
        else
        {
            float h = local.height * f, sh = src.height * f;
            if (_fillOrigin == 1) { local.y += local.height - h; src.y += src.height - sh; }
            local.height = h; src.height = sh;
        }
    }

    /// <summary>Draws a local rectangle of the image with a texel region of its sprite.</summary>
    internal void DrawPart(IGraphicsDevice g, Rect local, Rect src, Color c)
    {
        var m = transform.WorldMatrix;
        var pos = Vector2.Transform(local.min, m);
        var scale = transform.lossyScale;
        var size = new Vector2(local.width * scale.X, local.height * scale.Y);
        float angle = transform.angle;
        if (_sprite != null)
        {
            g.DrawTexture(TextureFor(_sprite.texture), src, pos, size, Vector2.Zero, angle, c);
            return;
        }
        if (_cornerRadius > 0 && size.X != 0 && size.Y != 0)
        {
            float radius = _cornerRadius * MathF.Abs(scale.Y);
            float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
            float turns = angle / 90f;
            if (MathF.Abs(turns - MathF.Round(turns)) < 1e-4f)
            {
                // Upright or quarter-turned (a domino on its side): the same box, its sides swapped on odd turns.
                var centre = Vector2.Transform(local.center, m);
                bool across = ((int)MathF.Round(turns) & 1) != 0;
                float bw = across ? h : w, bh = across ? w : h;
                g.DrawRoundedRect(new Rect(centre.X - bw / 2, centre.Y - bh / 2, bw, bh), radius, c);
            }
            // A round dot looks the same at every angle.
            else if (MathF.Abs(w - h) < 0.01f && radius >= w / 2 - 0.01f) g.DrawCircle(Vector2.Transform(local.center, m), w / 2, c);
            else g.DrawRoundedRect(pos, size, Vector2.Zero, angle, radius, c);
            return;
        }
        g.DrawRect(pos, size, Vector2.Zero, angle, c);
    }
}
