namespace Sprout.UI;

/// <summary>Keeps rect transforms and layouts of every canvas up to date, only when something changed.</summary>
internal sealed class UISystem : IFrameSystem
{
    /// <summary>Bumped by anything that can change sizes or layouts (anchors, sizes, texts, layout settings).</summary>
    internal static int LayoutVersion;

    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new();
    private int _seenLayout = -1, _seenHierarchy = -1, _seenW, _seenH;
    private bool _refreshing;

    private UISystem(EngineHost host) { _host = host; }

    public static UISystem? Current => EngineHost.Current?.GetSystem<UISystem>();

    public static UISystem For(EngineHost host)
    {
        var s = host.GetSystem<UISystem>();
        if (s == null) { s = new UISystem(host); host.AddSystem(s); }
        return s;
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Add(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        LayoutVersion++;
    }

    public void Remove(Canvas c) => _canvases.Remove(c);

    void IFrameSystem.Update(float dt) => Refresh();

    /// <summary>Brings every canvas's rectangles and layouts up to date; does nothing when nothing changed.</summary>
    public void Refresh()
    {
        if (_refreshing) return;
        int hv = _host.World.HierarchyVersion;
        int w = Screen.width, h = Screen.height;
        if (LayoutVersion == _seenLayout && hv == _seenHierarchy && w == _seenW && h == _seenH) return;
        _refreshing = true;
        try
        {
            // Layouts that feed each other (a fitter around a group around texts) settle in a pass or two.
            for (int pass = 0; pass < 3; pass++)
            {
                int before = LayoutVersion;
                for (int i = 0; i < _canvases.Count; i++)
                {
                    var c = _canvases[i];
                    if (c.IsDestroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
                    c.ApplyRootRect();
                    FreshenTree(c.transform);
                    LayoutRebuilder.RebuildTree(c.transform);
                }
                if (LayoutVersion == before) break;
            }
        }
        finally { _refreshing = false; }
        _seenLayout = LayoutVersion;
        _seenHierarchy = _host.World.HierarchyVersion;
        _seenW = w; _seenH = h;
    }

    private static void FreshenTree(Transform t)
    {
        if (t is RectTransform rt) rt.EnsureFresh();
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) FreshenTree(children[i]);
    }
}
