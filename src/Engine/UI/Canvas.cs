/*
 * Draws a tree of UI objects as one overlay and keeps the clip stack that masks it. Enabling adds
 * the canvas to the host's UI system and overlays; DrawOverlay then refreshes the UI system, takes
 * the group alpha from above the canvas and walks the objects depth first through DrawTree. Root
 * status, sorting order and overlay visibility rest on the cached parent canvas. A nested canvas
 * is drawn inside its parent's walk unless it overrides sorting, when that walk skips it and it
 * draws as an overlay of its own.
 */
using System.Numerics;

namespace Sprout.UI;

/// <summary>A screen-space UI root drawn over the world; nested canvases with override sorting draw on their own.</summary>
public sealed class Canvas : Behaviour, IOverlayRenderer
{
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;
    private Canvas? _parentCanvas;
    /// <summary>
    /// Hierarchy version the cached parent was looked up at; it starts at -1 so that the first read
    /// does a lookup even without a host, where the version counts as 0.
    /// </summary>
    private int _parentVersion = -1;
    private readonly Stack<Rect> _clips = new();

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases draw (and take input) in rising sorting order.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; Graphics.MarkDirty(); } }
    }

    /// <summary>A nested canvas with this set has its own sorting order and draws apart from its parent.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set { if (_overrideSorting != value) { _overrideSorting = value; Graphics.MarkDirty(); } }
    }

    /// <summary>Screen units per canvas unit (set by the canvas scaler).</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        // Zero or negative becomes 1, since ApplyRootRect divides by this value.
        set { value = value <= 0 ? 1 : value; if (_scaleFactor != value) { _scaleFactor = value; UISystem.LayoutVersion++; Graphics.MarkDirty(); } }
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            var host = EngineHost.Current;
            int v = host?.World.HierarchyVersion ?? 0;
            // The test is on the version, not on the field, so a null parent is cached as well.
            if (v != _parentVersion)
            {
                _parentVersion = v;
                // The search starts at the parent object, so the canvas cannot find itself.
                _parentCanvas = transform.parent?.gameObject.GetComponentInParent<Canvas>();
            }
            return _parentCanvas;
        }
    }

    public bool isRootCanvas => parentCanvas == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.parentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>The sorting order this canvas draws and takes input with (a parent's unless overridden).</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            // Climbs to the first canvas that overrides sorting, or to the root: a plain canvas
            // under a root of order 5 gives 5, whatever its own order is.
            var c = this;
            while (!c._overrideSorting && c.parentCanvas is { } p) c = p;
            return c._sortingOrder;
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    int IOverlayRenderer.OverlayOrder => EffectiveSortingOrder;

    /// <summary>
    /// A nested canvas without its own sorting stays out, because its parent's walk already draws
    /// it and it would otherwise appear twice.
    /// </summary>
    bool IOverlayRenderer.OverlayVisible => isActiveAndEnabled && (isRootCanvas || _overrideSorting);

    internal override void InternalEnable()
    {
        if (transform is not RectTransform)
            Debug.LogError($"[Canvas] '{gameObject.name}' needs a UI object: create it with new GameObject(name, parent, ui: true)");
        var host = EngineHost.Require();
        UISystem.For(host).Add(this);
        host.AddOverlay(this);
        if (isRootCanvas) ApplyRootRect();
        Graphics.MarkDirty();
    }

    internal override void InternalDisable()
    {
        var host = EngineHost.Current;
        if (host == null) return;
        host.GetSystem<UISystem>()?.Remove(this);
        host.RemoveOverlay(this);
        Graphics.MarkDirty();
    }

    /// <summary>A root canvas covers the screen, scaled by its scale factor.</summary>
    internal void ApplyRootRect()
    {
        if (transform is not RectTransform rt) return;
        float s = _scaleFactor;
        var screen = new Vector2(Screen.width, Screen.height);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        // On a 1080x1920 screen at scale 2 the size is 540x960 canvas units, and the local scale
        // of 2 stretches that back over the whole screen.
        rt.sizeDelta = screen / s;
        rt.anchoredPosition = screen / 2;
        var sc = new Vector3(s, s, 1);
        if (rt.localScale != sc) rt.localScale = sc;
    }

    void IOverlayRenderer.DrawOverlay(IGraphicsDevice g)
    {
        var host = EngineHost.Current;
        if (host != null) UISystem.For(host).Refresh();
        // Starts at the parent because DrawTree multiplies in the groups on this object itself;
        // starting here would count them twice.
        float alpha = CanvasGroup.InheritedAlpha(transform.parent);
        _clips.Clear();
        DrawTree(g, transform, alpha, true);
        while (_clips.Count > 0) { _clips.Pop(); g.PopClip(); }
    }

    private void DrawTree(IGraphicsDevice g, Transform t, float alpha, bool self)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go.Components;
        int clips = 0;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // The self flag exempts the canvas being drawn, which would otherwise stop at its own
            // override. Returning here is balanced, as no clip has been pushed yet.
            if (!self && c is Canvas nested && nested.enabled && nested._overrideSorting) return;
            // Inherited 0.5 with an own alpha of 0.8 gives 0.4, or 0.8 when parent groups are
            // ignored.
            if (c is CanvasGroup cg && cg.enabled) alpha = cg.ignoreParentGroups ? cg.alpha : alpha * cg.alpha;
        }
        if (alpha <= 0.001f) return;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic gr && gr.enabled && !gr.IsDestroyed)
            {
                if (_clips.Count > 0 && !_clips.Peek().Overlaps(gr.rectTransform.ScreenRect)) continue;
                // A graphic that throws is logged and passed over, so its siblings still draw and
                // the clips are still popped.
                try { gr.DrawGraphic(g, alpha); }
                catch (Exception e) { Debug.LogException(e, $"Drawing {gr.GetType().Name} on '{go.name}'"); }
            }
        }
        // Clips are pushed after this object's own graphics, so they limit its children and not
        // itself.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IClipper clip && clip.ClipsNow && t is RectTransform rt)
            {
                var r = rt.ScreenRect;
                // Each pushed clip is narrowed by the one around it, so the top of the stack alone
                // describes the visible area.
                if (_clips.Count > 0) r = Intersect(r, _clips.Peek());
                _clips.Push(r);
                g.PushClip(r);
                clips++;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(g, children[i], alpha, false);
        for (int i = 0; i < clips; i++) { _clips.Pop(); g.PopClip(); }
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        // Rectangles that do not meet give an empty one instead of a negative size: 0..10 and
        // 20..30 become 20..20.
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
