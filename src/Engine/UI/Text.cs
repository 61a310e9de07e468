using System.Numerics;

namespace Sprout.UI;

/// <summary>Draws text in its rectangle: alignment, wrapping, best fit and colour spans like &lt;color=#ff0000ff&gt;..&lt;/color&gt;.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = "";
    private Font? _font;
    private int _fontSize = 40;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _hWrap = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vWrap = VerticalWrapMode.Overflow;
    private bool _bestFit, _rich = true;
    private int _minSize = 10, _maxSize = 40;
    private float _lineSpacing = 1f;
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    // What the cached layout was made for.
    private string? _laidText;
    private Font? _laidFont;
    private float _laidWidth = -1, _laidHeight = -1, _laidSpacing;
    private int _laidSize, _laidKey;
    private float _usedSize;

    public string text { get => _text; set { value ??= ""; if (_text != value) { _text = value; SetLayoutDirty(); } } }

    /// <summary>The font; the body font when not set.</summary>
    public Font? font { get => _font ?? Font.Default; set { if (!ReferenceEquals(_font, value)) { _font = value; SetLayoutDirty(); } } }

    /// <summary>Line height in canvas units.</summary>
    public int fontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(1, value); SetLayoutDirty(); } } }

    public TextAnchor alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Graphics.MarkDirty(); } } }
    public HorizontalWrapMode horizontalOverflow { get => _hWrap; set { if (_hWrap != value) { _hWrap = value; SetLayoutDirty(); } } }
    public VerticalWrapMode verticalOverflow { get => _vWrap; set { if (_vWrap != value) { _vWrap = value; Graphics.MarkDirty(); } } }
    public bool supportRichText { get => _rich; set { if (_rich != value) { _rich = value; SetLayoutDirty(); } } }

    /// <summary>Picks the largest size between the minimum and maximum at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit { get => _bestFit; set { if (_bestFit != value) { _bestFit = value; SetLayoutDirty(); } } }
    public int resizeTextMinSize { get => _minSize; set { if (_minSize != value) { _minSize = Math.Max(1, value); SetLayoutDirty(); } } }
    public int resizeTextMaxSize { get => _maxSize; set { if (_maxSize != value) { _maxSize = Math.Max(1, value); SetLayoutDirty(); } } }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; SetLayoutDirty(); } } }

    /// <summary>The text without its tags.</summary>
    public string plainText { get { Prepare(); return _layout.Plain; } }

    /// <summary>The size the text is drawn at (the best-fit result when best fit is on).</summary>
    public float renderedFontSize { get { Prepare(); return _usedSize; } }

    /// <summary>
    /// Whether the text as drawn now fits its rectangle: no word is broken across lines and the lines stay within its
    /// width and height (a check for translated texts, which run longer in some languages).
    /// </summary>
    public bool fitsRect
    {
        get
        {
            Prepare();
            var r = rectTransform.rect;
            if (_layout.Lines.Count * _usedSize * _lineSpacing > r.height + 0.01f) return false;
            return !_layout.BrokeWord && _layout.MaxWidth <= r.width + 0.01f;
        }
    }

    /// <summary>
    /// The box the drawn lines take, in screen units: as wide as the widest line and as tall as the lines, placed by
    /// the alignment (a check that a text stays clear of the pictures and texts beside it).
    /// </summary>
    public Rect drawnScreenRect
    {
        get
        {
            Prepare();
            var r = rectTransform.rect;
            var lines = _layout.Lines;
            float lineH = _usedSize * _lineSpacing;
            int shown = lines.Count;
            if (_vWrap == VerticalWrapMode.Truncate && shown > 0) shown = Math.Clamp((int)((r.height + 0.01f) / lineH), 1, lines.Count);
            float w = 0;
            for (int i = 0; i < shown; i++) w = MathF.Max(w, lines[i].Width);
            float total = shown * lineH;
            int col = (int)_alignment % 3, row = (int)_alignment / 3;
            float top = row switch { 0 => r.yMax, 1 => r.center.Y + total / 2, _ => r.yMin + total };
            float left = col switch { 0 => r.xMin, 1 => r.center.X - w / 2, _ => r.xMax - w };
            var m = transform.WorldMatrix;
            var a = Vector2.Transform(new Vector2(left, top - total), m);
            var b = Vector2.Transform(new Vector2(left + w, top), m);
            return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>Lines as drawn now.</summary>
    public int lineCount { get { Prepare(); return _layout.Lines.Count; } }

    /// <summary>The text of a drawn line (tests and tools).</summary>
    public string GetLine(int i) { Prepare(); var l = _layout.Lines[i]; return _layout.Plain.Substring(l.Start, l.Length); }

    // ---- layout ----

    public float minWidth => 0;
    public float minHeight => 0;

    /// <summary>Width of the widest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var f = font;
            if (f == null) return 0;
            _measure.Parse(_text, _rich);
            _measure.Wrap(f, _fontSize, 0, false);
            return _measure.MaxWidth;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's current width.</summary>
    public float preferredHeight
    {
        get
        {
            var f = font;
            if (f == null) return 0;
            _measure.Parse(_text, _rich);
            _measure.Wrap(f, _fontSize, rectTransform.rect.width, _hWrap == HorizontalWrapMode.Wrap);
            return _measure.Lines.Count * _fontSize * _lineSpacing;
        }
    }

    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    // ---- drawing ----

    private void Prepare()
    {
        var f = font;
        if (f == null) return;
        var r = rectTransform.rect;
        int key = (_bestFit ? 1 : 0) | (_rich ? 2 : 0) | (_hWrap == HorizontalWrapMode.Wrap ? 4 : 0) | (_minSize << 3) ^ (_maxSize << 13);
        if (ReferenceEquals(_laidText, _text) && ReferenceEquals(_laidFont, f) && _laidWidth == r.width && _laidHeight == r.height
            && _laidSize == _fontSize && _laidSpacing == _lineSpacing && _laidKey == key) return;
        _laidText = _text; _laidFont = f; _laidWidth = r.width; _laidHeight = r.height;
        _laidSize = _fontSize; _laidSpacing = _lineSpacing; _laidKey = key;
        _layout.Parse(_text, _rich);
        bool wrap = _hWrap == HorizontalWrapMode.Wrap;
        if (!_bestFit)
        {
            _usedSize = _fontSize;
            _layout.Wrap(f, _usedSize, r.width, wrap);
            return;
        }
        int lo = Math.Min(_minSize, _maxSize), hi = Math.Max(_minSize, _maxSize), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(f, mid, r, wrap)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        _usedSize = best;
        _layout.Wrap(f, best, r.width, wrap);
    }

    private bool Fits(Font f, float size, Rect r, bool wrap)
    {
        _layout.Wrap(f, size, r.width, wrap);
        if (_layout.Lines.Count * size * _lineSpacing > r.height + 0.01f) return false;
        if (wrap) return !_layout.BrokeWord;
        return _layout.MaxWidth <= r.width + 0.01f;
    }

    protected override void OnDraw(IGraphicsDevice g, Color c)
    {
        var f = font;
        if (f == null || _text.Length == 0) return;
        Prepare();
        var lines = _layout.Lines;
        if (lines.Count == 0) return;
        var r = rectTransform.rect;
        var m = transform.WorldMatrix;
        var scale = transform.lossyScale;
        float size = _usedSize * scale.Y;
        float lineH = _usedSize * _lineSpacing;
        int shown = lines.Count;
        if (_vWrap == VerticalWrapMode.Truncate)
            shown = Math.Clamp((int)((r.height + 0.01f) / lineH), 1, lines.Count);
        float total = shown * lineH;
        int col = (int)_alignment % 3, row = (int)_alignment / 3;
        float top = row switch { 0 => r.yMax, 1 => r.center.Y + total / 2, _ => r.yMin + total };
        // Tall glyphs sit inside the line: draw each line centred in its line height.
        float pad = (lineH - _usedSize) / 2;
        for (int li = 0; li < shown; li++)
        {
            var line = lines[li];
            float x = col switch { 0 => r.xMin, 1 => r.center.X - line.Width / 2, _ => r.xMax - line.Width };
            float y = top - li * lineH - pad;
            var origin = Vector2.Transform(new Vector2(x, y), m);
            DrawLine(g, f, line, origin, size, scale.X, c);
        }
    }

    private void DrawLine(IGraphicsDevice g, Font f, TextLayout.Line line, Vector2 origin, float size, float sx, Color c)
    {
        var plain = _layout.Plain;
        var runs = _layout.Runs;
        if (runs.Count == 0 || (runs.Count == 1 && !runs[0].HasColor))
        {
            g.DrawText(f, plain.AsSpan(line.Start, line.Length), origin, size, 0, c);
            return;
        }
        int end = line.Start + line.Length;
        float x = origin.X;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            int s = Math.Max(run.Start, line.Start), e = Math.Min(run.End, end);
            if (e <= s) continue;
            var span = plain.AsSpan(s, e - s);
            var rc = c;
            if (run.HasColor) rc = new Color(run.Color.r, run.Color.g, run.Color.b, run.Color.a * c.a);
            g.DrawText(f, span, new Vector2(x, origin.Y), size, 0, rc);
            x += f.Measure(span, size, 0);
        }
        _ = sx;
    }
}
