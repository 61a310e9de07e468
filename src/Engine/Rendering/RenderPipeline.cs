/*
 * Draws a frame from what has registered with it: each enabled on-screen camera in rising depth,
 * then the visible overlays on top. Renderers add and remove themselves as they are enabled and
 * disabled. Draw hands each camera to DrawCamera, which filters, sorts and draws the renderers; a
 * camera with a target texture is skipped by Draw and needs its own DrawCamera call.
 */
namespace Sprout;

/// <summary>Something drawn over the world after every camera: screen-space UI canvases.</summary>
public interface IOverlayRenderer
{
    /// <summary>Overlays draw in rising order.</summary>
    int OverlayOrder { get; }
    bool OverlayVisible { get; }
    void DrawOverlay(IGraphicsDevice g);
}

/// <summary>Collects cameras, renderers and overlays and draws a frame in order.</summary>
internal sealed class RenderPipeline
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    /// <summary>
    /// Scratch list that DrawCamera refills on each call, so a renderer's Draw must not call
    /// DrawCamera on this pipeline: it would change the list being walked.
    /// </summary>
    private readonly List<Renderer> _visible = new();
    private readonly List<IOverlayRenderer> _overlays = new();
    private long _sequence;
    private static readonly Comparison<Renderer> ByOrder = CompareRenderers;
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.depth.CompareTo(b.depth);
    private static readonly Comparison<IOverlayRenderer> ByOverlay = (a, b) => a.OverlayOrder.CompareTo(b.OverlayOrder);

    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.15f, 1f);
    public int RendererCount => _renderers.Count;

    /// <summary>
    /// Falls back to the first enabled camera in list order when none has the tag, and to null when
    /// none is enabled; Draw re-sorts that list by depth.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
                if (c.gameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    public void RemoveCamera(Camera c) => _cameras.Remove(c);

    public void AddRenderer(Renderer r)
    {
        r.Sequence = _sequence++;
        _renderers.Add(r);
    }

    public void RemoveRenderer(Renderer r) => _renderers.Remove(r);

    public void AddOverlay(IOverlayRenderer o) { if (!_overlays.Contains(o)) _overlays.Add(o); }
    public void RemoveOverlay(IOverlayRenderer o) => _overlays.Remove(o);

    public void Draw(IGraphicsDevice g)
    {
        bool cleared = false;
        if (_cameras.Count > 1) _cameras.Sort(ByDepth);
        foreach (var cam in _cameras)
        {
            if (cam.IsDestroyed || !cam.isActiveAndEnabled || cam.targetTexture != null) continue;
            // The first camera drawn clears even when clearScreen is false, so the last frame
            // cannot show through; a later one with clearScreen set wipes what earlier cameras
            // drew.
            if (cam.clearScreen || !cleared) { g.Clear(cam.backgroundColor); cleared = true; }
            DrawCamera(g, cam);
        }
        if (!cleared) g.Clear(ClearColor);
        if (_overlays.Count > 1) _overlays.Sort(ByOverlay);
        foreach (var o in _overlays)
            if (o.OverlayVisible) o.DrawOverlay(g);
    }

    /// <summary>Draws what one camera sees (also used for render textures).</summary>
    public void DrawCamera(IGraphicsDevice g, Camera cam)
    {
        _visible.Clear();
        int mask = cam.cullingMask;
        foreach (var r in _renderers)
        {
            if (r.IsDestroyed || !r.isActiveAndEnabled) continue;
            // A renderer on layer 3 needs the bit worth 8 set in the mask.
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            _visible.Add(r);
        }
        _visible.Sort(ByOrder);
        foreach (var r in _visible)
        {
            // One failing renderer is logged and the rest still draw.
            try { r.Draw(g, cam); }
            catch (Exception e) { Debug.LogException(e, $"Drawing {r.GetType().Name} on '{r.gameObject.name}'"); }
        }
        _visible.Clear();
    }

    public IEnumerable<Camera> Cameras => _cameras;

    /// <summary>
    /// List.Sort is not stable, so the registration number settles full ties and keeps equal
    /// renderers from swapping between frames. For z 10 against z 2, 2.CompareTo(10) is negative,
    /// so z 10 draws first.
    /// </summary>
    private static int CompareRenderers(Renderer a, Renderer b)
    {
        int c = a.LayerValue.CompareTo(b.LayerValue);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0) return c;
        // Further away (larger z) first, as an orthographic camera looking down +z sees it.
        c = b.transform.position.Z.CompareTo(a.transform.position.Z);
        if (c != 0) return c;
        return a.Sequence.CompareTo(b.Sequence);
    }

    public void Clear()
    {
        _cameras.Clear();
        _renderers.Clear();
        _overlays.Clear();
    }
}
