/*
 * Holds what canvas graphics share: colour, tint, grey look, canvas lookup and pointer hits.
 * Canvas calls DrawGraphic, which mixes the final colour and passes it to the subclass's OnDraw; a
 * subclass that draws a texture gets the grey version through TextureFor. Setters that change only
 * the look mark the graphics dirty, while SetLayoutDirty also raises the shared layout version.
 * The graphic is registered for pointer events while it is enabled and a raycast target, and
 * Raycast does the finer checks.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprout.UI;

/// <summary>Base of everything a canvas draws: a colour, a pointer target, an optional grey look.</summary>
public abstract class Graphic : Behaviour, IPointerTarget
{
    private Color _color = Color.white;
    private bool _raycastTarget = true;
    private bool _grayscale;
    private Color _tint = Color.white;
    /// <summary>
    /// Mirrors whether the host's events hold this graphic, so that registering and unregistering
    /// stay paired.
    /// </summary>
    private bool _registered;
    private Canvas? _canvas;
    private int _canvasVersion = -1;
    /// <summary>
    /// Stops drawing only; Raycast does not look at it.
    /// </summary>
    internal bool HiddenByMask;
    /// <summary>
    /// Shared by all graphics, so a texture is converted once however many use it. The keys are
    /// weak, so an entry does not keep its source texture alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture2D, Texture2D> GreyCache = new();

    /// <summary>The colour (and alpha) the graphic is drawn with.</summary>
    public Color color
    {
        get => _color;
        set { if (_color != value) { _color = value; Graphics.MarkDirty(); } }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set { if (_raycastTarget != value) { _raycastTarget = value; UpdateRegistration(); } }
    }

    /// <summary>Draws in shades of grey (locked items, finished levels).</summary>
    public bool grayscale
    {
        get => _grayscale;
        set { if (_grayscale != value) { _grayscale = value; Graphics.MarkDirty(); } }
    }

    /// <summary>The colour a control's transition multiplies in (pressed, disabled).</summary>
    public Color tintColor
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; Graphics.MarkDirty(); } }
    }

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{gameObject.name}' is not a UI object: create it with new GameObject(name, parent, ui: true)");

    /// <summary>The canvas this graphic belongs to.</summary>
    public Canvas? canvas
    {
        get
        {
            int v = EngineHost.Current?.World.HierarchyVersion ?? 0;
            // A null canvas is cached too, and holds until the hierarchy version moves.
            if (v != _canvasVersion) { _canvasVersion = v; _canvas = GetComponentInParent<Canvas>(); }
            return _canvas;
        }
    }

    /// <summary>Tells layouts that this graphic's preferred size changed.</summary>
    public void SetLayoutDirty()
    {
        // Needed whenever a size may change; a mere repaint can call Graphics.MarkDirty alone and
        // spare the layout work.
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
    }

    public void SetAllDirty() => SetLayoutDirty();

    /// <summary>Draws with the final colour (tint, group alpha and grey look applied).</summary>
    protected abstract void OnDraw(IGraphicsDevice g, Color color);

    internal void DrawGraphic(IGraphicsDevice g, float alpha)
    {
        if (HiddenByMask) return;
        var c = _color * _tint;
        // A colour alpha of 0.8, a tint alpha of 0.5 and a group alpha of 0.5 end up as 0.2; at
        // 0.001 or less OnDraw is not called.
        c.a *= alpha;
        if (c.a <= 0.001f) return;
        if (_grayscale) c = Grey(c);
        OnDraw(g, c);
    }

    /// <summary>The texture to draw: a grey copy when the grey look is on.</summary>
    protected Texture2D TextureFor(Texture2D tex)
    {
        if (!_grayscale) return tex;
        // The grey copy is taken from the pixels as they are at the first request, and later calls
        // return that same copy.
        if (GreyCache.TryGetValue(tex, out var grey)) return grey;
        var px = tex.GetPixels32();
        for (int i = 0; i < px.Length; i++)
        {
            var p = px[i];
            // Weighted brightness, cut to a whole number: pure red (255, 0, 0) becomes 76. Alpha
            // is carried over, so the shape's edges stay as they were.
            byte l = (byte)Math.Clamp((int)(p.r * 0.299f + p.g * 0.587f + p.b * 0.114f), 0, 255);
            px[i] = new Color32(l, l, l, p.a);
        }
        grey = new Texture2D(tex.width, tex.height) { name = tex.name + " (grey)", filterMode = tex.filterMode };
        grey.SetPixels32(px);
        grey.Apply();
        GreyCache.AddOrUpdate(tex, grey);
        return grey;
    }

    private static Color Grey(Color c)
    {
        float l = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
        return new Color(l, l, l, c.a);
    }

    // ---- pointer ----

    public long RaycastPriority => (1L << 40) + ((long)(canvas?.EffectiveSortingOrder ?? 0) << 16);

    public bool IsWorldTarget => false;

    public bool Raycast(Vector2 screenPoint)
    {
        if (!_raycastTarget || !isActiveAndEnabled) return false;
        var cv = canvas;
        if (cv == null || !cv.isActiveAndEnabled) return false;
        // The same refresh that DrawOverlay does before drawing, made before the rectangle is read
        // so that hits go by the refreshed layout.
        UISystem.Current?.Refresh();
        if (!rectTransform.ContainsScreenPoint(screenPoint)) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is CanvasGroup cg && cg.isActiveAndEnabled && !cg.blocksRaycasts) return false;
                // A clipper on the graphic's own object is exempt, matching DrawTree, where clips
                // reach only the children. A point outside any clipper further up misses.
                if (c is IClipper clip && clip.ClipsNow && !ReferenceEquals(t, transform) && t is RectTransform crt && !crt.ContainsScreenPoint(screenPoint)) return false;
            }
        }
        return true;
    }

    internal override void InternalEnable()
    {
        UpdateRegistration();
        SetLayoutDirty();
    }

    internal override void InternalDisable()
    {
        // Goes by the flag instead of UpdateRegistration, so it does not depend on what
        // isActiveAndEnabled reads while disabling.
        if (_registered) EngineHost.Current?.Events.Unregister(this);
        _registered = false;
        SetLayoutDirty();
    }

    private void UpdateRegistration()
    {
        bool want = _raycastTarget && isActiveAndEnabled;
        if (want == _registered) return;
        var host = EngineHost.Current;
        // Without a host the flag stays unchanged, so a later call tries again.
        if (host == null) return;
        if (want) host.Events.Register(this); else host.Events.Unregister(this);
        _registered = want;
    }
}
