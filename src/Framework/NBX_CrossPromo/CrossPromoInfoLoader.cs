using System.Collections;
using Mindsprout.Platform;
using Sprout;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>
/// The promotion catalogue: waits for remote configuration, reads and orders "CrossPromoOffer" once a run, builds one
/// record per kept app and tells the bar, the store screen and the store button when the records are there.
/// </summary>
public sealed class CrossPromoInfoLoader : Singleton<CrossPromoInfoLoader>
{
    /// <summary>The remote key of the catalogue.</summary>
    public const string RemoteKey = "CrossPromoOffer";

    /// <summary>Raised once the records are built.</summary>
    public static event Action? OnRawDataRetrieved;
    /// <summary>Raised by SetLanguage.</summary>
    public static event Action? OnLanguageChanged;

    public RetrievedCrossPromoInfo? m_retrievedCrossPromoInfo;
    public List<CrossPromoGameInfo>? m_gameInfoList;
    public bool m_isRawDataRetrieved;
    public int m_totalGamesAmount;
    public int m_barGamesAmount;
    public StoreThrough m_storeThrough = StoreThrough.StoreButton;
    public string? m_clickedBannerGame;
    /// <summary>The record the store screen features; -1 = the first featured one.</summary>
    public int m_featuredIndex = -1;
    public List<int>? m_featuredGamesIndexes;
    public LanguageCode m_language;
    public bool m_languageJustChanged;
    public ScreenOrientation m_baseOrientation;
    public bool m_orientationChanged;
    public float WAIT_SECONDS_INTERVAL = 0.5f;
    public float MAX_WAIT_SECONDS = 10f;

    public RetrievedCrossPromoInfo? RetrievedInfo => m_retrievedCrossPromoInfo;

    /// <summary>The catalogue's record at an index; null before the catalogue is read or outside it.</summary>
    public static CrossPromoGameInfo? RecordAt(int index)
    {
        var list = Instance?.m_gameInfoList;
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }
    public bool IsRawDataRetrieved => m_isRawDataRetrieved;
    public int TotalGamesAmount => m_totalGamesAmount;
    public int BarGamesAmount => m_barGamesAmount;
    public StoreThrough StoreThrough => m_storeThrough;
    public string? ClickedBannerGame => m_clickedBannerGame;
    public List<int>? FeaturedGamesIndexes => m_featuredGamesIndexes;
    public LanguageCode Language => m_language;
    public ScreenOrientation BaseOrientation => m_baseOrientation;
    public bool OrientationChanged => m_orientationChanged;

    protected override void Awake()
    {
        var existing = Instance;
        if (existing != null && !ReferenceEquals(existing, this))
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        base.Awake();
        DontDestroyOnLoad(gameObject);
        m_baseOrientation = ScreenOrientationControl.Current;
        SetLanguage(GetSystemLanguage());
        StartCoroutine(ReadRoutine());
    }

    /// <summary>Creates the loader from its template when none exists yet; the one that exists otherwise.</summary>
    public static CrossPromoInfoLoader Ensure()
    {
        var loader = Instance;
        if (loader != null) return loader;
        return CrossPromoTemplates.Loader.Instantiate().GetComponent<CrossPromoInfoLoader>()!;
    }

    public void SetLanguage(LanguageCode code)
    {
        m_language = code;
        m_languageJustChanged = true;
        OnLanguageChanged?.Invoke();
    }

    /// <summary>For a control that names the language as text.</summary>
    public void SetLanguage(string code) => SetLanguage(GetLanguageCodeFromString(code));

    /// <summary>The app's title for the language: that language, else English, else the first pair.</summary>
    public string GetGameName(int gameIndex, LanguageCode language) => Lookup(Entry(gameIndex)?.Titles, language);

    /// <summary>The featured picture for the language, chosen as the titles are; empty for an app without one.</summary>
    public string GetFeaturedURL(int gameIndex, LanguageCode language) => Lookup(Entry(gameIndex)?.Featured, language);

    /// <summary>Opens the store screen featuring the record (-1: the first featured), reached from the bar when a game is given.</summary>
    public void GoToStoreScene(int featuredIndex, string? clickedBannerGame)
    {
        if (m_baseOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
        {
            m_orientationChanged = true;
            ScreenOrientationControl.Current = ScreenOrientation.Portrait;
        }
        m_featuredIndex = featuredIndex;
        m_storeThrough = clickedBannerGame != null ? StoreThrough.BannerGame : StoreThrough.StoreButton;
        m_clickedBannerGame = clickedBannerGame;
        SceneManager.LoadScene(_DefaultCrossPromoStoreSceneName);
    }

    /// <summary>Reads and orders a catalogue text; true when the records were built and announced.</summary>
    public bool LoadCatalogue(string? text)
    {
        var info = CrossPromoCatalogueReader.Read(text, out var outcome);
        if (outcome == CrossPromoCatalogueReader.Outcome.NotJson)
        {
            // A catalogue that cannot be read would leave every promotion waiting all run: the app's own one stands in.
            var shipped = RemoteConfigClient.DefaultInstance.GetDefaultValue(RemoteKey);
            if (!string.IsNullOrWhiteSpace(text)) Debug.LogWarning("[NBX - CrossPromo] Using the app's own catalogue instead");
            if (!string.Equals(shipped, text, StringComparison.Ordinal))
                info = CrossPromoCatalogueReader.Read(shipped, out outcome);
        }
        m_retrievedCrossPromoInfo = info;
        if (info == null)
        {
            if (outcome != CrossPromoCatalogueReader.Outcome.NotCatalogue) Debug.LogWarning("[NBX - CrossPromo] Retrieved Info is NULL");
            return false;
        }
        Order(info);
        m_isRawDataRetrieved = true;
        OnRawDataRetrieved?.Invoke();
        return true;
    }

    private IEnumerator ReadRoutine()
    {
        float t0 = Time.realtimeSinceStartup;
        var firebase = FirebaseManager.Instance;
        // A scene opened on its own has no remote service to wait for; the client then holds only the app's defaults.
        if (firebase != null) yield return firebase.WaitToInitializeOrTimeOut(t0, MAX_WAIT_SECONDS, WAIT_SECONDS_INTERVAL);
        LoadCatalogue(RemoteConfigClient.DefaultInstance.GetValue(RemoteKey).StringValue);
    }

    private void Order(RetrievedCrossPromoInfo info)
    {
        var entries = info.GameInfoList;
        var bar = new List<int>();
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].CrossPromoBannerPosition >= 1) bar.Add(i);
        m_barGamesAmount = bar.Count;
        bar.Sort((a, b) => entries[a].CrossPromoBannerPosition.CompareTo(entries[b].CrossPromoBannerPosition));

        var ordered = new List<RetrievedGameInfo>(entries.Count);
        m_featuredGamesIndexes = null;
        foreach (int i in bar) Append(entries[i]);
        foreach (var e in entries)
            if (e.CrossPromoBannerPosition == 0) Append(e);
        info.GameInfoList = ordered;
        m_totalGamesAmount = ordered.Count;

        var records = new List<CrossPromoGameInfo>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++) records.Add(ordered[i].GetGameInfo_DV(i));
        m_gameInfoList = records;

        void Append(RetrievedGameInfo e)
        {
            if (e.Featured != null) (m_featuredGamesIndexes ??= new List<int>()).Add(ordered.Count);
            ordered.Add(e);
        }
    }

    private RetrievedGameInfo? Entry(int index)
    {
        var list = m_retrievedCrossPromoInfo?.GameInfoList;
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The asked language's text, else the last English one, else the first pair's; empty without pairs.</summary>
    public static string Lookup(List<string[]>? pairs, LanguageCode language)
    {
        if (pairs == null || pairs.Count == 0) return "";
        string result = pairs[0][1];
        foreach (var p in pairs)
        {
            if (!TryParseLanguage(p[0], out var code)) continue;
            if (code == language) return p[1];
            if (code == LanguageCode.EN) result = p[1];
        }
        return result;
    }
}
