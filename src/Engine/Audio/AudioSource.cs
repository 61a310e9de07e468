using System.Numerics;

namespace Sprout;

/// <summary>Plays audio clips from an object: a main clip (looping or not) and overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Voice> _voices = new(2);
    private Voice? _main;
    private float _volume = 1f, _pitch = 1f;
    private bool _mute;
    private bool _destroyWhenDone;

    /// <summary>The clip Play starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness from 0 to 1; heard at once by what is already playing.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed; heard at once by what is already playing, one-shots included.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            var sys = AudioSystem.Existing;
            if (sys == null) return;
            for (int i = 0; i < _voices.Count; i++)
                if (_voices[i].DeviceId != 0) sys.Device.SetPitch(_voices[i].DeviceId, value);
        }
    }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool loop { get; set; }

    /// <summary>A muted source keeps playing without being heard.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Start the main clip whenever the source becomes enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>True while the main clip or a one-shot is playing and not paused.</summary>
    public bool isPlaying
    {
        get
        {
            for (int i = 0; i < _voices.Count; i++) if (!_voices[i].Paused) return true;
            return false;
        }
    }

    /// <summary>Position of the main clip in seconds.</summary>
    public float time
    {
        get => _main?.Time ?? 0f;
        set
        {
            if (_main == null) return;
            _main.Time = Math.Clamp(value, 0f, _main.Clip.length);
            if (_main.DeviceId != 0) AudioSystem.Get().Device.Seek(_main.DeviceId, _main.Time);
        }
    }

    /// <summary>Starts the main clip from the beginning; one-shots already playing go on. A disabled source stays silent.</summary>
    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        var sys = AudioSystem.Get();
        StopMain(sys);
        UnPause();
        _main = new Voice(this, clip, 1f, oneShot: false);
        _voices.Add(_main);
        sys.Begin(_main);
    }

    /// <summary>Plays a clip once over whatever the source is playing, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null || !isActiveAndEnabled) return;
        var v = new Voice(this, oneShotClip, MathF.Max(0f, volumeScale), oneShot: true);
        _voices.Add(v);
        AudioSystem.Get().Begin(v);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var sys = AudioSystem.Existing;
        if (sys == null) { _voices.Clear(); _main = null; return; }
        for (int i = _voices.Count - 1; i >= 0; i--) sys.End(_voices[i]);
        _voices.Clear();
        _main = null;
    }

    /// <summary>Holds everything this source plays where it has got to.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Goes on from where Pause held.</summary>
    public void UnPause() => SetPaused(false);

    /// <summary>Plays a clip once from a temporary object at a position; the object goes when the clip ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source._destroyWhenDone = true;
        source.Play();
        if (!source.isPlaying) Destroy(go);
        return source;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>The system saw a voice reach its end.</summary>
    internal void Finished(Voice v)
    {
        AudioSystem.Get().End(v);
        _voices.Remove(v);
        if (ReferenceEquals(_main, v)) _main = null;
        if (_destroyWhenDone && _voices.Count == 0 && GameObjectInternal != null) Destroy(gameObject);
    }

    private void StopMain(AudioSystem sys)
    {
        if (_main == null) return;
        sys.End(_main);
        _voices.Remove(_main);
        _main = null;
    }

    private void SetPaused(bool paused)
    {
        var sys = AudioSystem.Existing;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Paused == paused) continue;
            v.Paused = paused;
            sys?.ApplyPaused(v);
        }
    }

    private void ApplyVolume()
    {
        var sys = AudioSystem.Existing;
        if (sys == null) return;
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].DeviceId != 0) sys.Device.SetVolume(_voices[i].DeviceId, _voices[i].EffectiveVolume);
    }
}
