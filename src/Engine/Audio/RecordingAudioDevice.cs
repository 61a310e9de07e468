namespace Sprout;

/// <summary>The headless host's audio device: plays nothing but records the sounds, so tests can check them.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>How many of the latest starts Played keeps.</summary>
    public const int MaxKept = 2000;
    private readonly Dictionary<int, RecordedSound> _live = new();
    private int _next;

    public bool IsAvailable => true;
    public bool FeedsStreams => false;

    /// <summary>The sounds started since the host began (or since Clear), in order: the latest MaxKept of them.</summary>
    public List<RecordedSound> Played { get; } = new();

    /// <summary>Sounds still playing, in the order they started (also those started before the latest MaxKept).</summary>
    public IEnumerable<RecordedSound> Playing => _live.Values.OrderBy(s => s.Voice);

    /// <summary>How many times a clip was started.</summary>
    public int Count(string clip)
    {
        int n = 0;
        foreach (var s in Played) if (s.Clip == clip) n++;
        return n;
    }

    /// <summary>The last start of a clip, or null.</summary>
    public RecordedSound? Last(string clip)
    {
        for (int i = Played.Count - 1; i >= 0; i--) if (Played[i].Clip == clip) return Played[i];
        return null;
    }

    /// <summary>Forgets what was recorded (sounds still playing keep being tracked).</summary>
    public void Clear() => Played.Clear();

    public int Start(AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        int id = ++_next;
        var s = new RecordedSound(id, clip.name, volume, pitch, loop, oneShot, Time.unscaledTimeAsDouble);
        // A headless session that runs for hours (the monkey) would otherwise keep every sound it ever started.
        if (Played.Count == MaxKept) Played.RemoveAt(0);
        Played.Add(s);
        _live[id] = s;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_live.Remove(voice, out var s)) return;
        s.StoppedAt = Time.unscaledTimeAsDouble;
    }

    public void SetPaused(int voice, bool paused) { if (_live.TryGetValue(voice, out var s)) s.Paused = paused; }
    public void SetVolume(int voice, float volume) { if (_live.TryGetValue(voice, out var s)) s.Volume = volume; }
    public void SetPitch(int voice, float pitch) { if (_live.TryGetValue(voice, out var s)) s.Pitch = pitch; }
}
