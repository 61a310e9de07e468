namespace Sprout;

/// <summary>Advances every enabled animator and animation player once a frame, after Update and routines.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<IAnimationPlayer?> _players = new();
    private bool _ticking, _holes;

    /// <summary>The running host's animation system, added on first use.</summary>
    internal static AnimationSystem Ensure()
    {
        var host = EngineHost.Require();
        var s = host.GetSystem<AnimationSystem>();
        if (s == null) { s = new AnimationSystem(); host.AddSystem(s); }
        return s;
    }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var p in _players) if (p != null) n++;
            return n;
        }
    }

    internal void Add(IAnimationPlayer p)
    {
        if (p.RosterIndex >= 0) return;
        p.RosterIndex = _players.Count;
        _players.Add(p);
    }

    internal void Remove(IAnimationPlayer p)
    {
        int i = p.RosterIndex;
        if (i < 0 || i >= _players.Count || !ReferenceEquals(_players[i], p)) return;
        p.RosterIndex = -1;
        _players[i] = null;
        _holes = true;
        if (!_ticking) Compact();
    }

    public void Update(float dt)
    {
        _ticking = true;
        try
        {
            int n = _players.Count;
            for (int i = 0; i < n; i++)
            {
                var p = _players[i];
                if (p == null) continue;
                try { p.Tick(dt); }
                catch (Exception e) { Debug.LogException(e, "Animation"); }
            }
        }
        finally { _ticking = false; }
        if (_holes) Compact();
    }

    public bool IsBusy
    {
        get
        {
            foreach (var p in _players) if (p != null && p.IsMoving) return true;
            return false;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _players.Count; r++)
        {
            var p = _players[r];
            if (p == null) continue;
            p.RosterIndex = w;
            _players[w++] = p;
        }
        _players.RemoveRange(w, _players.Count - w);
        _holes = false;
    }
}
