namespace Sprout;

/// <summary>Plays named clips directly on its object, one at a time (no states or transitions).</summary>
public sealed class Animation : Behaviour, IFrameTicked
{
    private readonly List<AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, ClipPlayback> _playbacks = new();
    private readonly AnimationDefaults _defaults = new();
    private readonly Func<int, bool> _stillPlaying;
    private AnimationClip? _playing;
    private float _time, _eventTime;
    private bool _fresh, _autoPlayed;
    private int _token;

    public Animation() { _stillPlaying = t => t == _token && isActiveAndEnabled; }

    int IFrameTicked.RosterIndex { get; set; } = -1;

    /// <summary>The default clip, played by Play() and, when playAutomatically is set, on enable.</summary>
    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; } = true;
    /// <summary>Uses real time instead of game time.</summary>
    public bool useUnscaledTime { get; set; }
    public float speed { get; set; } = 1f;
    public IReadOnlyList<AnimationClip> clips => _clips;

    /// <summary>True while a clip plays (a looping clip plays until stopped).</summary>
    public bool isPlaying => _playing != null;

    public bool IsPlaying(string clipName) => _playing != null && _playing.name == clipName;

    /// <summary>Seconds into the clip that plays.</summary>
    public float time => _time;

    public void AddClip(AnimationClip c, string? clipName = null)
    {
        if (clipName != null) c.name = clipName;
        _clips.RemoveAll(x => x.name == c.name);
        _clips.Add(c);
        clip ??= c;
    }

    public void RemoveClip(string clipName) => _clips.RemoveAll(x => x.name == clipName);

    public AnimationClip? GetClip(string clipName)
    {
        foreach (var c in _clips) if (c.name == clipName) return c;
        return clip != null && clip.name == clipName ? clip : null;
    }

    public int GetClipCount() => _clips.Count;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => clip != null && Start(clip);

    /// <summary>Plays a clip by name from its start; false (and a warning) when there is none.</summary>
    public bool Play(string clipName)
    {
        var c = GetClip(clipName);
        if (c == null) { Debug.LogWarning($"[Animation] The animation state {clipName} could not be played because it couldn't be found! ('{name}')"); return false; }
        return Start(c);
    }

    public void Stop()
    {
        _playing = null;
        _token++;
    }

    public void Stop(string clipName)
    {
        if (IsPlaying(clipName)) Stop();
    }

    /// <summary>Restores the values the clips' properties had before they were first played.</summary>
    public void Rewind()
    {
        _defaults.Restore();
        if (_playing != null) { _time = 0; _eventTime = -1; _fresh = true; }
    }

    /// <summary>Writes the playing clip at its current time without advancing it.</summary>
    public void Sample()
    {
        if (_playing != null) { var pb = PlaybackFor(_playing); pb.Sample(pb.ClipTime(_time), 1); }
    }

    private bool Start(AnimationClip c)
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"[Animation] Cannot play '{c.name}' on the inactive object '{name}'");
            return false;
        }
        _autoPlayed = true;
        _playing = c;
        _time = 0;
        _eventTime = -1;
        _fresh = true;
        _token++;
        Graphics.KeepAwake();
        return true;
    }

    private ClipPlayback PlaybackFor(AnimationClip c)
    {
        if (!_playbacks.TryGetValue(c, out var pb)) _playbacks[c] = pb = new ClipPlayback(c, gameObject, _defaults);
        return pb;
    }

    void IFrameTicked.Tick(float gameDt)
    {
        if (_playing == null && !_autoPlayed && playAutomatically && clip != null) Start(clip);
        var c = _playing;
        if (c == null) return;
        if (!_fresh) _time += (useUnscaledTime ? Time.unscaledDeltaTime : gameDt) * speed;
        _fresh = false;
        var pb = PlaybackFor(c);
        pb.Sample(pb.ClipTime(_time), 1);
        int token = _token;
        float from = _eventTime;
        _eventTime = _time;
        if (!pb.FireEvents(from, _time, _stillPlaying, token)) return;
        if (!c.isLooping && _time >= c.length && ReferenceEquals(_playing, c)) _playing = null;
    }

    bool IFrameTicked.IsMoving =>
        _playing != null && speed != 0 && (useUnscaledTime || Time.timeScale != 0) && (!_playing.isLooping || !_playing.IsStatic || _playing.events.Count > 0);

    internal override void InternalEnable()
    {
        AnimationSystem.Ensure().Add(this);
        if (playAutomatically && clip != null && !_autoPlayed) { _autoPlayed = true; Start(clip); }
    }

    internal override void InternalDisable()
    {
        AnimationSystem.Current?.Remove(this);
        _playing = null;
        _autoPlayed = false;
        _token++;
    }
}
