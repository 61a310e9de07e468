using Nimbari.Texts;
using Sprout;

namespace Nimbari;

/// <summary>The app's translated texts and its current language, remembered across runs and announced on every change.</summary>
public sealed class Localization : Singleton<Localization>
{
    public const string PP_Language = "Language";

    /// <summary>Handler of a language change.</summary>
    public delegate void ChangeLanguage();

    private TextsContainer _texts = new();
    private List<SystemLanguage> _languages = new() { SystemLanguage.English };

    /// <summary>Raised on every language change, after the language is set and before it is stored.</summary>
    public event ChangeLanguage? OnChangeLanguage;

    /// <summary>The current language.</summary>
    public SystemLanguage language { get; private set; } = SystemLanguage.English;

    /// <summary>The selectable languages in cycling order; set before the object comes alive to choose them.</summary>
    public List<SystemLanguage> languages => _languages;

    /// <summary>Replace the language list by the languages found in the texts at start-up.</summary>
    public bool reloadLanguageListOnStart { get; set; } = true;

    /// <summary>Names of the text-table resources, in priority order.</summary>
    public List<string> textsResources { get; } = new() { "Texts" };

    /// <summary>All loaded texts.</summary>
    public TextsContainer texts => _texts;

    /// <summary>Builds the app's localization object with its six languages and the "Texts" table.</summary>
    public static Localization Create(string name = "Localization")
    {
        var prefab = new Prefab(name, parent =>
        {
            var go = new GameObject(name, parent);
            var l = go.AddComponent<Localization>();
            l._languages = new List<SystemLanguage>
            {
                SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.French,
                SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Portuguese,
            };
            return go;
        });
        return prefab.Instantiate().GetComponent<Localization>()!;
    }

    protected override void Awake()
    {
        base.Awake();
        var chosen = PlayerPrefs.HasKey(PP_Language) ? (SystemLanguage)PlayerPrefs.GetInt(PP_Language) : GetSystemLanguage();
        if (!_languages.Contains(chosen)) chosen = _languages.Count > 0 ? _languages[0] : SystemLanguage.English;
        language = chosen;

        _texts = new TextsContainer();
        foreach (var resource in textsResources)
        {
            // One broken table costs only its own texts.
            try
            {
                var table = Resources.Load<TextAsset>(resource);
                if (table != null) _texts.Merge(table);
                else Debug.LogError($"[Localization] The text table {resource} is missing.");
            }
            catch (Exception e) { Debug.LogException(e, $"Reading the text table {resource}"); }
        }
        // A language column renamed or gone would otherwise show every label as missing without a word.
        var found = _texts.GetLanguages();
        foreach (var wanted in _languages)
            if (!found.Contains(wanted))
                Debug.LogError($"[Localization] No text table has a column for {wanted}; its texts show as missing.");
        if (reloadLanguageListOnStart) _languages = found;
    }

    /// <summary>The text of a code in the current language.</summary>
    public string GetText(string textCode) => GetText(language, textCode);

    /// <summary>The text of a code in a language, or the code and " Key Not Found".</summary>
    public string GetText(SystemLanguage languageCode, string textCode) => _texts.GetText(languageCode, textCode);

    /// <summary>Switches to a language, announces it and stores it.</summary>
    public void SetLanguage(SystemLanguage languageCode)
    {
        language = languageCode;
        Changed();
    }

    public void NextLanguage() => OffsetLanguage(1);

    public void PrevLanguage() => OffsetLanguage(-1);

    /// <summary>Index of a language in the selectable list, or -1.</summary>
    public int GetLanguageIdx(SystemLanguage languageCode) => _languages.IndexOf(languageCode);

    /// <summary>The device's language when it is selectable, else English.</summary>
    public SystemLanguage GetSystemLanguage()
    {
        var device = SystemLanguages.Device;
        return _languages.Contains(device) ? device : SystemLanguage.English;
    }

    private void OffsetLanguage(int offset)
    {
        int n = _languages.Count;
        if (n == 0) return;
        int i = ((GetLanguageIdx(language) + offset) % n + n) % n;
        language = _languages[i];
        Changed();
    }

    private void Changed()
    {
        OnChangeLanguage?.Invoke();
        PlayerPrefs.SetInt(PP_Language, (int)language);
    }
}
