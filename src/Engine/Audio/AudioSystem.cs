namespace Sprout;

/// <summary>Moves every playing voice along on the clock, ends finished ones and lets the device feed its streams.</summary>
internal sealed class AudioSystem : IFrameSystem
{
    private static AudioSystem? _current;
    private readonly EngineHost _host;
    private readonly List<Voice> _voices = new();
    private int _streams;
    private bool _held;

    private AudioSystem(EngineHost host)
    {
        _host = host;
        _held = host.IsMinimized;
    }

    /// <summary>The running host's audio system, added the first time something plays.</summary>
    public static AudioSystem Get()
    {
        var host = EngineHost.Require();
        if (_current == null || !ReferenceEquals(_current._host, host))
        {
            _current = new AudioSystem(host);
            host.AddSystem(_current);
        }
        return _current;
    }

    /// <summary>The system of the running host if it has one, without creating it.</summary>
    public static AudioSystem? Existing =>
        _current != null && ReferenceEquals(_current._host, EngineHost.Current) ? _current : null;

    public IAudioDevice Device => _host.Backend.Audio;

    public int PlayingCount => _voices.Count;

    // A real device keeps streams fed only while frames come quickly; one that only records them needs no feeding.
    public bool IsBusy => !_held && _streams > 0 && Device.IsAvailable && Device.FeedsStreams;

    /// <summary>Whether every sound is held where it was (the window is minimised).</summary>
    public bool IsHeld => _held;

    /// <summary>Holds every sound where it has got to, or lets them go on; a source's own pause is kept either way.</summary>
    public void SetHeld(bool held)
    {
        if (_held == held) return;
        _held = held;
        for (int i = 0; i < _voices.Count; i++) ApplyPaused(_voices[i]);
    }

    /// <summary>Tells the device whether a voice is heard: not while its source paused it, nor while sound is held.</summary>
    public void ApplyPaused(Voice v)
    {
        if (v.DeviceId != 0) Device.SetPaused(v.DeviceId, v.Paused || _held);
    }

    public void Begin(Voice v)
    {
        var source = v.Source;
        v.DeviceId = Device.Start(v.Clip, v.EffectiveVolume, source.pitch, v.Loop, v.OneShot);
        // A sound started while sound is held waits with the others.
        if (_held) ApplyPaused(v);
        v.Slot = _voices.Count;
        _voices.Add(v);
        if (v.Clip.IsStreamed) _streams++;
    }

    public void End(Voice v)
    {
        if (v.Slot < 0) return;
        int last = _voices.Count - 1;
        var moved = _voices[last];
        _voices[v.Slot] = moved;
        moved.Slot = v.Slot;
        _voices.RemoveAt(last);
        v.Slot = -1;
        if (v.Clip.IsStreamed) _streams--;
        if (v.DeviceId != 0) Device.Stop(v.DeviceId);
        v.DeviceId = 0;
    }

    public void Update(float dt)
    {
        // Sound goes on in real time, whatever the game's time scale; held sounds stay where they were.
        float step = _held ? 0f : Time.unscaledDeltaTime;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count) continue;
            var v = _voices[i];
            if (v.Paused) continue;
            v.Time += step * MathF.Abs(v.Source.pitch);
            float len = v.Clip.length;
            if (v.Time < len) continue;
            if (v.Loop && len > 0) { v.Time %= len; continue; }
            v.Source.Finished(v);
        }
        Device.Update();
    }
}
