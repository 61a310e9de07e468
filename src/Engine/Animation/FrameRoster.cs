namespace Sprout;

/// <summary>
/// The components a frame system ticks: O(1) add and remove (also while ticking, when the slot is
/// emptied and the list packed afterwards), no allocation per frame.
/// </summary>
internal sealed class FrameRoster
{
    private readonly List<IFrameTicked?> _items = new();
    private readonly string _label;
    private bool _ticking, _holes;

    public FrameRoster(string label) { _label = label; }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var e in _items) if (e != null) n++;
            return n;
        }
    }

    public void Add(IFrameTicked e)
    {
        if (e.RosterIndex >= 0) return;
        e.RosterIndex = _items.Count;
        _items.Add(e);
    }

    public void Remove(IFrameTicked e)
    {
        int i = e.RosterIndex;
        if (i < 0 || i >= _items.Count || !ReferenceEquals(_items[i], e)) return;
        e.RosterIndex = -1;
        _items[i] = null;
        _holes = true;
        if (!_ticking) Compact();
    }

    /// <summary>Ticks every listed item; ones added during the pass wait for the next frame.</summary>
    public void Tick(float dt)
    {
        _ticking = true;
        try
        {
            int n = _items.Count;
            for (int i = 0; i < n; i++)
            {
                var e = _items[i];
                if (e == null) continue;
                try { e.Tick(dt); }
                catch (Exception ex) { Debug.LogException(ex, _label); }
            }
        }
        finally { _ticking = false; }
        if (_holes) Compact();
    }

    public bool IsBusy
    {
        get
        {
            foreach (var e in _items) if (e != null && e.IsMoving) return true;
            return false;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var e = _items[r];
            if (e == null) continue;
            e.RosterIndex = w;
            _items[w++] = e;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = false;
    }
}
