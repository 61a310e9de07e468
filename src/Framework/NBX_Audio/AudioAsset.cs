using Sprout;

namespace Nimbari;

/// <summary>A named clip with its play options; a clip given by resource path is loaded the first time it is asked for.</summary>
public sealed class AudioAsset
{
    private AudioClip? _clip;
    private readonly string? _path;
    private bool _loaded;

    /// <summary>An asset around a clip already in hand (or none).</summary>
    public AudioAsset(string name, AudioClip? clip, AudioOptions? options = null)
    {
        this.name = name;
        _clip = clip;
        _loaded = true;
        this.options = options ?? new AudioOptions();
    }

    /// <summary>An asset whose clip is read from the resources when first played.</summary>
    public AudioAsset(string name, string resourcePath, AudioOptions? options = null)
    {
        this.name = name;
        _path = resourcePath;
        this.options = options ?? new AudioOptions();
    }

    /// <summary>The id callers play it by.</summary>
    public string name { get; }

    public AudioOptions options { get; }

    /// <summary>Resource path of the clip, when it is loaded by path.</summary>
    public string? path => _path;

    /// <summary>The clip, or null when there is none.</summary>
    public AudioClip? clip
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _clip = Resources.Load<AudioClip>(_path!);
            }
            return _clip == null ? null : _clip;
        }
    }
}
