using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>The app's one audio service: alternating music sources, sound-effect sources, manual sources and the three sound switches.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string PP_Audio = "Audio";
    public const string PP_Sfx = "Sfx";
    public const string PP_Music = "Music";

    private bool _audioEnabled = true;
    private bool _sfxEnabled = true;
    private bool _musicEnabled = true;

    private AudioLibrary? _audioLibrary;
    private AudioSource[] _musicJukes = Array.Empty<AudioSource>();
    private readonly Queue<AudioSource> _musicJukesPriority = new();
    private AudioSource? _activeMusicJuke;
    private AudioSource? _sfxJuke;
    private AudioSource[] _sfxPitchedJukes = Array.Empty<AudioSource>();
    private readonly Queue<AudioSource> _sfxPitchedJukesPriority = new();
    private bool _awake;

    /// <summary>Raised with the new value whenever the master switch is set (changed or not).</summary>
    public event Action<bool>? OnSetAudio;
    /// <summary>Raised with the new value when the music switch changes.</summary>
    public event Action<bool>? OnSetMusic;
    /// <summary>Raised with the new value when the sound-effect switch changes.</summary>
    public event Action<bool>? OnSetSFX;

    public bool audioEnabled => _audioEnabled;
    public bool sfxEnabled => _sfxEnabled;
    public bool musicEnabled => _musicEnabled;

    /// <summary>The asset table in use.</summary>
    public AudioLibrary? library => _audioLibrary;

    /// <summary>The music source now holding the music, or null.</summary>
    public AudioSource? activeMusicJuke => _activeMusicJuke;

    /// <summary>Wires the design-time parts: the library, at least two music sources, the plain source and at least one pitched source.</summary>
    public void SetUp(AudioLibrary? library, AudioSource[] musicJukes, AudioSource sfxJuke, AudioSource[] pitchedJukes)
    {
        _audioLibrary = library;
        _musicJukes = musicJukes;
        _sfxJuke = sfxJuke;
        _sfxPitchedJukes = pitchedJukes;
        if (_awake) PrepareSources();
    }

    /// <summary>Builds the app's audio object: two looping music sources, the plain and three pitched effect sources, and the asset table.</summary>
    public static AudioManager Create(string name = "AudioManager")
    {
        var prefab = new Prefab(name, parent =>
        {
            var go = new GameObject(name, parent);
            var library = go.AddComponent<AudioLibrary>();
            library.audioAssets.AddRange(AudioTable.CreateAssets());
            var music = new AudioSource[2];
            for (int i = 0; i < music.Length; i++)
            {
                music[i] = new GameObject("Music " + (i + 1), go.transform).AddComponent<AudioSource>();
                music[i].loop = true;
            }
            var sfx = new GameObject("Sfx", go.transform).AddComponent<AudioSource>();
            var pitched = new AudioSource[3];
            for (int i = 0; i < pitched.Length; i++)
                pitched[i] = new GameObject("Sfx Pitched " + (i + 1), go.transform).AddComponent<AudioSource>();
            go.AddComponent<AudioManager>().SetUp(library, music, sfx, pitched);
            return go;
        });
        return prefab.Instantiate().GetComponent<AudioManager>()!;
    }

    protected override void Awake()
    {
        base.Awake();
        _awake = true;
        _audioEnabled = IsAudioEnabled();
        _sfxEnabled = IsSfxEnabled();
        _musicEnabled = IsMusicEnabled();
        PrepareSources();
    }

    private void PrepareSources()
    {
        _musicJukesPriority.Clear();
        foreach (var s in _musicJukes) if (s != null) _musicJukesPriority.Enqueue(s);
        _activeMusicJuke = null;
        _sfxPitchedJukesPriority.Clear();
        foreach (var s in _sfxPitchedJukes) if (s != null) _sfxPitchedJukesPriority.Enqueue(s);
        EnableSfxSources(_sfxEnabled);
        foreach (var s in _musicJukes) if (s != null) s.enabled = _musicEnabled;
    }

    // ---- music ----

    /// <summary>Switches the music at once to the clip on the next idle music source; heard only while music is on.</summary>
    public void PlayMusic(AudioClip? clip, float playVolume)
    {
        if (_musicJukesPriority.Count == 0) return;
        var next = _musicJukesPriority.Dequeue();
        next.clip = clip;
        var previous = _activeMusicJuke;
        if (previous != null)
        {
            previous.Stop();
            previous.enabled = false;
        }
        next.volume = playVolume;
        next.enabled = _musicEnabled;
        next.Play();
        if (previous != null) _musicJukesPriority.Enqueue(previous);
        _activeMusicJuke = next;
    }

    /// <summary>Plays a music asset by id at its volume times the scale.</summary>
    public void PlayMusic(string audioAssetID, float volumeScale)
    {
        var asset = Lookup(audioAssetID);
        if (asset == null) return;
        PlayMusic(asset.clip, asset.options.volume * volumeScale);
    }

    /// <summary>Plays a clip once outside the music sources (jingles); nothing while music is off, and nothing later cuts it.</summary>
    public void PlayMusicOneShot(AudioClip? clip, float playVolume)
    {
        if (!_musicEnabled || clip == null) return;
        AudioSource.PlayClipAtPoint(clip, Vector3.Zero, playVolume);
    }

    /// <summary>Stops and forgets the current music; nothing without one.</summary>
    public void StopMusic()
    {
        var active = _activeMusicJuke;
        if (active == null) return;
        active.Stop();
        active.enabled = false;
        _musicJukesPriority.Enqueue(active);
        _activeMusicJuke = null;
    }

    // ---- sound effects ----

    /// <summary>Plays a clip once at pitch 1 on the next pitched source.</summary>
    public void PlaySound(AudioClip? clip, float volume) => PlaySound(clip, 1f, volume);

    /// <summary>Plays a clip once at a pitch on the next pitched source.</summary>
    public void PlaySound(AudioClip? clip, float pitch, float volume)
    {
        var source = NextPitchedJuke();
        if (source == null) return;
        source.pitch = pitch;
        source.PlayOneShot(clip, volume);
    }

    /// <summary>Plays an asset by id: on a pitched source at a random pitch when its range has two ends, else on the plain source.</summary>
    public void PlaySound(string id, float volumeScale)
    {
        var asset = Lookup(id);
        if (asset == null) return;
        AudioSource? source;
        if (asset.options.HasPitchRange)
        {
            source = NextPitchedJuke();
            if (source == null) return;
            source.pitch = asset.options.randomPitch;
        }
        else source = _sfxJuke;
        if (source == null) return;
        source.PlayOneShot(asset.clip, asset.options.volume * volumeScale);
    }

    /// <summary>Plays an asset by id at a given pitch on the next pitched source.</summary>
    public void PlaySound(string audioAssetID, float pitch, float volumeScale)
    {
        var asset = Lookup(audioAssetID);
        if (asset == null) return;
        var source = NextPitchedJuke();
        if (source == null) return;
        source.pitch = pitch;
        source.PlayOneShot(asset.clip, asset.options.volume * volumeScale);
    }

    /// <summary>Plays an asset at a random pitch from its range times the scale.</summary>
    public void PlayPitchedSound(string audioAssetID, float pitchScale)
    {
        var asset = Lookup(audioAssetID);
        if (asset == null) return;
        PlaySound(asset.clip, asset.options.randomPitch * pitchScale, asset.options.volume);
    }

    /// <summary>Stops every pitched source; the plain source, the music, jingles and manual sources go on.</summary>
    public void StopAllSounds()
    {
        foreach (var s in _sfxPitchedJukes) if (s != null) s.Stop();
    }

    // ---- manual sources ----

    /// <summary>A new source on this object with the clip and loop flag set, not yet playing; the caller starts it and owns it.</summary>
    public AudioSource PlayManualSound(AudioClip? clip, bool loop)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    /// <summary>Destroys a source made by PlayManualSound.</summary>
    public void DeleteManualAudioSource(AudioSource? audioSource)
    {
        if (audioSource == null) return;
        audioSource.Stop();
        Destroy(audioSource);
    }

    // ---- switches ----

    /// <summary>Sets the master switch (always stored and announced), and the effect and music switches with it.</summary>
    public void SetAudio(bool v)
    {
        _audioEnabled = v;
        PlayerPrefs.SetInt(PP_Audio, v ? 1 : 0);
        SetSFX(v);
        SetMusic(v);
        OnSetAudio?.Invoke(v);
    }

    /// <summary>Turns sound effects on or off; nothing when unchanged.</summary>
    public void SetSFX(bool v)
    {
        if (v == _sfxEnabled) return;
        _sfxEnabled = v;
        EnableSfxSources(v);
        PlayerPrefs.SetInt(PP_Sfx, v ? 1 : 0);
        OnSetSFX?.Invoke(v);
    }

    /// <summary>Mutes or unmutes the music sources; nothing when unchanged.</summary>
    public void SetMusic(bool v)
    {
        if (v == _musicEnabled) return;
        _musicEnabled = v;
        foreach (var s in _musicJukes) if (s != null) s.mute = !v;
        PlayerPrefs.SetInt(PP_Music, v ? 1 : 0);
        OnSetMusic?.Invoke(v);
    }

    public bool ToggleAudio() { SetAudio(!_audioEnabled); return _audioEnabled; }
    public bool ToggleSFX() { SetSFX(!_sfxEnabled); return _sfxEnabled; }
    public bool ToggleMusic() { SetMusic(!_musicEnabled); return _musicEnabled; }

    /// <summary>Whether the stored master switch is on; works before any manager exists.</summary>
    public static bool IsAudioEnabled() => PlayerPrefs.GetInt(PP_Audio, 1) == 1;
    public static bool IsSfxEnabled() => PlayerPrefs.GetInt(PP_Sfx, 1) == 1;
    public static bool IsMusicEnabled() => PlayerPrefs.GetInt(PP_Music, 1) == 1;

    // ---- helpers ----

    private AudioSource? NextPitchedJuke()
    {
        if (_sfxPitchedJukesPriority.Count == 0) return null;
        var s = _sfxPitchedJukesPriority.Dequeue();
        _sfxPitchedJukesPriority.Enqueue(s);
        return s == null ? null : s;
    }

    private void EnableSfxSources(bool on)
    {
        if (_sfxJuke != null) _sfxJuke.enabled = on;
        foreach (var s in _sfxPitchedJukes) if (s != null) s.enabled = on;
    }

    /// <summary>The asset with a clip, or null after the matching warning.</summary>
    private AudioAsset? Lookup(string id)
    {
        AudioAsset? asset = _audioLibrary != null ? _audioLibrary.Get(id) : null;
        if (asset == null)
        {
            if (_audioLibrary == null) Debug.LogWarning("Audio asset \"" + id + "\" doesn't exist.");
            return null;
        }
        if (asset.clip == null)
        {
            Debug.LogWarning("Audio asset \"" + id + "\" clip is null.");
            return null;
        }
        return asset;
    }
}
