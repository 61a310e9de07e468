using Sprout;

namespace Nimbari;

/// <summary>The table of named audio assets the audio manager plays by id.</summary>
public sealed class AudioLibrary : Behaviour
{
    private readonly Dictionary<string, AudioAsset> _audioAssetDictionary = new(StringComparer.Ordinal);
    private bool _built;

    /// <summary>The assets in design order; read when the object first becomes active.</summary>
    public List<AudioAsset> audioAssets { get; } = new();

    protected override void Awake() => Build();

    /// <summary>The asset of that id, or null (with a warning) when the table lacks it.</summary>
    public AudioAsset? Get(string id)
    {
        if (!_built) Build();
        if (id != null && _audioAssetDictionary.TryGetValue(id, out var asset)) return asset;
        Debug.LogWarning("Audio asset \"" + id + "\" doesn't exist.");
        return null;
    }

    private void Build()
    {
        _built = true;
        _audioAssetDictionary.Clear();
        foreach (var asset in audioAssets)
        {
            // A repeated name ends the table there; say so, or the assets after it vanish without a trace.
            if (!_audioAssetDictionary.TryAdd(asset.name, asset))
            {
                Debug.LogError("Audio asset \"" + asset.name + "\" is listed twice; the assets after it are not available.");
                break;
            }
        }
    }
}
