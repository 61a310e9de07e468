using Sprout;

namespace Nimbari;

/// <summary>Voice clips in the current language, one folder per language; reloaded on every language change.</summary>
public sealed class LocalizedAudios : Singleton<LocalizedAudios>
{
    private readonly Dictionary<string, AudioClip?> _localizedAudiosDictionary = new(StringComparer.Ordinal);
    private Localization? _subscribed;
    private Localization.ChangeLanguage? _reload;

    /// <summary>Folder below the resources that holds one subfolder per language.</summary>
    public string localizedAudiosDirectoryName { get; set; } = "LocalizedAudios";

    /// <summary>Language whose folder is used when the current language lacks a clip.</summary>
    public SystemLanguage defaultLanguage { get; set; } = SystemLanguage.English;

    /// <summary>Clip keys; the path at the same index in <see cref="pathsList"/> is the clip below the language folder.</summary>
    public List<string> keysList { get; } = new();
    public List<string> pathsList { get; } = new();

    /// <summary>The app's spoken clips, each found by its file name in every language folder; each says the text shown
    /// with it (the victory card's two titles, the defeat card's, the tour's last button and its greeting).</summary>
    public static readonly string[] DefaultClips = { GreatJob, WellDone, TryAgain, LetsPlay, Welcome };

    public const string GreatJob = "great_job", WellDone = "well_done", TryAgain = "try_again", LetsPlay = "lets_play", Welcome = "welcome";

    /// <summary>Builds the app's object with every clip of <see cref="DefaultClips"/>.</summary>
    public static LocalizedAudios Create(string name = "LocalizedAudios")
    {
        var go = new GameObject(name);
        var audios = go.AddComponent<LocalizedAudios>();
        foreach (var clip in DefaultClips) audios.Add(clip, clip);
        return audios;
    }

    /// <summary>Adds one clip key and its path below the language folder.</summary>
    public void Add(string key, string path)
    {
        keysList.Add(key);
        pathsList.Add(path);
    }

    protected override void Start()
    {
        LoadAll();
        _reload ??= LoadAll;
        _subscribed = Localization.Instance;
        if (_subscribed != null) _subscribed.OnChangeLanguage += _reload;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null && _reload != null) _subscribed.OnChangeLanguage -= _reload;
        _subscribed = null;
    }

    /// <summary>The clip of a key in the current language, or null (with a warning for an unknown key).</summary>
    public AudioClip? Get(string key)
    {
        if (key != null && _localizedAudiosDictionary.TryGetValue(key, out var clip)) return clip == null ? null : clip;
        Debug.LogWarning("Localized Audio with key \"" + key + "\" not found.");
        return null;
    }

    /// <summary>Speaks the clip of a key in the current language as a sound effect; nothing for a key without a clip.</summary>
    public void Play(string key)
    {
        var clip = Get(key);
        if (clip != null) AudioManager.Instance?.PlaySound(clip, 1f);
    }

    private SystemLanguage Current => Localization.Instance != null ? Localization.Instance.language : defaultLanguage;

    private void LoadAll()
    {
        int n = Math.Min(keysList.Count, pathsList.Count);
        for (int i = 0; i < n; i++) Load(keysList[i], pathsList[i]);
    }

    private void Load(string key, string path)
    {
        var language = Current;
        var store = EngineHost.Current?.ResourceStore;
        AudioClip? clip = TryLoad(store, language, path);
        if (clip == null)
        {
            Debug.LogWarning(string.Format("AudioClip with key \"{0}\" and path \"{1}\" does not exist in {2}. Getting AudioClip in {3}.",
                key, path, language, defaultLanguage));
            clip = TryLoad(store, defaultLanguage, path);
            if (clip == null)
                Debug.LogError("AudioClip with key \"" + key + "\" was deleted. Please use 'Load Audio Paths' Editor Button.");
        }
        _localizedAudiosDictionary[key] = clip;
    }

    // Checks for the file first so a clip missing in one language does not also log the loader's own warning.
    private AudioClip? TryLoad(ResourceStore? store, SystemLanguage language, string path)
    {
        var resource = string.Format("{0}/{1}/{2}", localizedAudiosDirectoryName, language, path);
        if (store == null || store.FindFile(resource, typeof(AudioClip)) == null) return null;
        return store.Load<AudioClip>(resource);
    }
}
