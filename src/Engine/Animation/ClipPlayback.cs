namespace Sprout;

/// <summary>One clip bound to one animated object: resolved targets, sampling, cross-fade snapshot and events.</summary>
internal sealed class ClipPlayback
{
    private readonly AnimationClip _clip;
    private readonly GameObject _root;
    private readonly AnimationDefaults _defaults;
    private object?[] _targets = Array.Empty<object?>();
    private PropertyAccessor?[] _accessors = Array.Empty<PropertyAccessor?>();
    private float[] _snapshot = Array.Empty<float>();
    private int _boundVersion = int.MinValue;
    private bool _complete;

    public ClipPlayback(AnimationClip clip, GameObject root, AnimationDefaults defaults)
    {
        _clip = clip;
        _root = root;
        _defaults = defaults;
        IsStatic = clip.IsStatic;
    }

    public AnimationClip Clip => _clip;
    public bool IsStatic { get; }

    /// <summary>Resolves the targets; missing children are looked for again when the hierarchy changes.</summary>
    public void EnsureBound()
    {
        var world = _root.World;
        int version = world?.HierarchyVersion ?? 0;
        if (_complete && _boundVersion != int.MinValue) return;
        if (version == _boundVersion) return;
        _boundVersion = version;
        var bs = _clip.bindings;
        if (_targets.Length != bs.Count)
        {
            _targets = new object?[bs.Count];
            _accessors = new PropertyAccessor?[bs.Count];
            _snapshot = new float[bs.Count];
        }
        _complete = true;
        for (int i = 0; i < bs.Count; i++)
        {
            if (_targets[i] is EngineObject eo && !eo.IsDestroyed) continue;
            _targets[i] = null;
            var b = bs[i];
            var go = b.path.Length == 0 ? _root : _root.transform.Find(b.path)?.gameObject;
            if (go != null && AnimatedProperties.TryBind(go, b.property, b.componentType, out var target, out var acc))
            {
                _targets[i] = target;
                _accessors[i] = acc;
                _defaults.Remember(target, acc);
            }
            else _complete = false;
        }
    }

    /// <summary>Forgets the resolved targets (after a rebind the hierarchy may be different).</summary>
    public void Unbind()
    {
        _boundVersion = int.MinValue;
        _complete = false;
        Array.Clear(_targets);
    }

    /// <summary>Clip time to sample at for a running time (wraps when looping, holds at the end otherwise).</summary>
    public float ClipTime(float time)
    {
        float len = _clip.length;
        if (len <= 0) return 0;
        if (_clip.isLooping) return time < 0 ? 0 : time - MathF.Floor(time / len) * len;
        return time > len ? len : time < 0 ? 0 : time;
    }

    /// <summary>Writes the curves at a clip time; blend below 1 mixes from the snapshot taken at a cross-fade.</summary>
    public void Sample(float clipTime, float blend)
    {
        EnsureBound();
        var bs = _clip.bindings;
        for (int i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target == null) continue;
            if (target is EngineObject eo && eo.IsDestroyed) { _targets[i] = null; _complete = false; continue; }
            float v = bs[i].curve.Evaluate(clipTime);
            if (blend < 1f) v = _snapshot[i] + (v - _snapshot[i]) * blend;
            _accessors[i]!.Set(target, v);
        }
    }

    public void TakeSnapshot()
    {
        EnsureBound();
        for (int i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } t) _snapshot[i] = _accessors[i]!.Get(t);
    }

    /// <summary>
    /// Calls the events whose times lie in (from, to] of running time, once per loop for looping clips.
    /// Stops early (returns false) when a handler changed what is playing.
    /// </summary>
    public bool FireEvents(float from, float to, Func<int, bool> stillPlaying, int token)
    {
        var evs = _clip.events;
        if (evs.Count == 0 || to <= from) return true;
        float len = _clip.length;
        if (!_clip.isLooping || len <= 0.0001f)
        {
            if (len > 0) { if (from > len) return true; if (to > len) to = len; }
            return FireRange(evs, from, to, stillPlaying, token);
        }
        int first = (int)MathF.Floor(MathF.Max(0, from) / len);
        int last = (int)MathF.Floor(to / len);
        if (last - first > 64) first = last - 64; // a huge step (a long hitch) plays a bounded number of loops
        for (int k = first; k <= last; k++)
        {
            float baseT = k * len;
            if (!FireRange(evs, from - baseT, MathF.Min(to - baseT, len), stillPlaying, token)) return false;
        }
        return true;
    }

    private bool FireRange(IReadOnlyList<AnimationEvent> evs, float from, float to, Func<int, bool> stillPlaying, int token)
    {
        for (int i = 0; i < evs.Count; i++)
        {
            var e = evs[i];
            if (e.time <= from) continue;
            if (e.time > to) break;
            if (_root.IsDestroyed) return false;
            _root.SendMessage(e.functionName, e.Argument);
            if (!stillPlaying(token)) return false;
        }
        return true;
    }
}
