using Sprout;
using GameMoment = Nimbari.RemoteConfigPopup.GameMoment;

namespace Nimbari;

/// <summary>
/// Opens the popups that the remote schedule ("popups") names at moments of the app's life (app start, game finished,
/// back to the menu, after and before a full-screen ad), highest priority first and one after another, when their
/// conditions on sessions, focus minutes and games played hold. The counters live in the preferences store.
/// </summary>
public sealed partial class RemoteConfigPopupsManager : Singleton<RemoteConfigPopupsManager>
{
    public delegate void OnGameMomentCallback(GameMoment moment);

    public const string PP_SESSION_COUNT = "O1y5n32xMpjtERIT";
    public const string PP_SESSION_SECONDS = "kncdrd5C9Zo3Q0ib";
    public const string PP_GAMES_PLAYED = "aUisLcI4y5XyIlO4";

    // Settings of the manager's object.
    public string remoteKey = "popups";
    public string _defaultJsonResourceName_android = "PopUp_Conditions_DEFAULT_android";
    /// <summary>Reaching this scene counts the session and raises start_app; empty: the scene of build index 0.</summary>
    public string appStartTargetScene = "";
    public string menuSceneName = "";
    /// <summary>Leaving one of these scenes raises nothing.</summary>
    public string[] ignoredSceneNames = Array.Empty<string>();
    /// <summary>False: of one moment's queue only the first popup opens.</summary>
    public bool enqueuePopups;
    public bool _autoOpenConditionMetPopups = true;
    public bool _sendEvents;
    public string _eventName = "remote_popup_shown";
    public string _popupIdParamName = "id";
    public string _popupMomentParamName = "moment";

    private PopupConfigDataContainer? popupConditionsContainer;
    private bool _infoReady;
    private Dictionary<string, RemoteConfigPopup> popupDic = new(StringComparer.Ordinal);
    private readonly OnGameMomentCallback?[] OnMoment = new OnGameMomentCallback?[(int)GameMoment.Count];
    private Action? _onPopupInfoReady;
    private int _sessionCount;
    private bool _hasAddSessionCount;
    private double _sessionTotalTime;
    private double _sessionLastStartTime;
    // Whether a focus stretch is running and not yet stored: a focus loss and then the quit store it once.
    private bool _stretchOpen;
    private int _gamesPlayedCount;

    private bool _firstActive, _initialized;
    private Action? _afterAd;
    private Action<Scene, Scene>? _sceneChanged;
    private RemoteValuesWait? _remoteWait;
    private AdsManager? _adsSubscribed;

    /// <summary>Raised once, when the schedule has been read (at once for a subscriber that comes later: test isPopUpInfoReady).</summary>
    public event Action? OnPopupInfoReady
    {
        add => _onPopupInfoReady += value;
        remove => _onPopupInfoReady -= value;
    }

    public int sessionCount => _sessionCount;
    public double sessionTotalSeconds => _sessionTotalTime + (_stretchOpen ? Now - _sessionLastStartTime : 0);
    public float sessionTotalMinutes => (float)(sessionTotalSeconds / 60.0);
    public int gamesPlayedCount => _gamesPlayedCount;
    public bool isPopUpInfoReady => _infoReady;
    public TextAsset? defaultJsonResource => Resources.Load<TextAsset>(_defaultJsonResourceName_android);
    /// <summary>The schedule read, if any.</summary>
    public PopupConfigDataContainer? Schedule => popupConditionsContainer;

    private static double Now => Time.realtimeSinceStartupAsDouble;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        popupDic = new Dictionary<string, RemoteConfigPopup>(StringComparer.Ordinal);
        popupsConditionMet = new SortedSet<RemoteConfigPopup>(new PopupPriorityComparer());
        popupsReadyToShow.Clear();
        popupsReadyToShowMoments.Clear();
        _gamesPlayedCount = PlayerPrefs.GetInt(PP_GAMES_PLAYED, 0);
        _sessionCount = PlayerPrefs.GetInt(PP_SESSION_COUNT, 0);
        _sessionLastStartTime = Now;
        _stretchOpen = true;
        _sessionTotalTime = PlayerPrefs.GetFloat(PP_SESSION_SECONDS, 0f);
        if (!(_sessionTotalTime >= 0) || double.IsInfinity(_sessionTotalTime)) _sessionTotalTime = 0; // a damaged value counts as none
        if (string.IsNullOrEmpty(appStartTargetScene)) appStartTargetScene = SceneManager.GetSceneNameByBuildIndex(0) ?? "";
    }

    protected override void OnEnable()
    {
        if (!ReferenceEquals(Instance, this) || _firstActive) return;
        _firstActive = true;
        (_remoteWait ??= new RemoteValuesWait(GetDataFromRemoteConfig)).Begin();
    }

    protected override void OnDisable()
    {
        _remoteWait?.Cancel();
        if (_adsSubscribed != null && _afterAd != null) _adsSubscribed.OnInterstitialClosed -= _afterAd;
        _adsSubscribed = null;
        if (_sceneChanged != null) SceneManager.activeSceneChanged -= _sceneChanged;
    }

    // ---- the schedule ----

    /// <summary>Reads the schedule once (the default resource when the remote one is empty or unreadable), then starts following the moments.</summary>
    public void GetDataFromRemoteConfig()
    {
        _remoteWait?.Cancel();
        if (_infoReady) return;
        string json = "";
        try { json = FirebaseManager.Instance?.GetValue(remoteKey).StringValue ?? ""; }
        catch (Exception e) { Debug.LogException(e, "Reading the remote popup schedule"); json = ""; }
        PopupConfigDataContainer? read = null;
        if (!string.IsNullOrWhiteSpace(json))
        {
            read = PopupConfigDataContainer.FromJson(json);
            // A broken remote schedule falls back to the shipped one rather than to none.
            if (read == null) Debug.LogError("[RemoteConfigPopUpsManager] ERROR: JSON can't be read.");
        }
        if (read == null)
        {
            Debug.Log("[RemoteConfigPopUpsManager] " + remoteKey + " couldn't be loaded. Loading DEFAULT json.");
            read = ReadDefault();
        }
        popupConditionsContainer = read;
        _infoReady = true;
        var ready = _onPopupInfoReady;
        _onPopupInfoReady = null;
        Raise(ready, "OnPopupInfoReady");
        Initialize();
    }

    private PopupConfigDataContainer? ReadDefault()
    {
        var asset = defaultJsonResource;
        if (asset == null)
        {
            Debug.LogError("[RemoteConfigPopUpsManager] ERROR: " + _defaultJsonResourceName_android + " not found.");
            return null;
        }
        if (string.IsNullOrWhiteSpace(asset.text)) return null;
        var read = PopupConfigDataContainer.FromJson(asset.text);
        if (read == null) Debug.LogError("[RemoteConfigPopUpsManager] ERROR: JSON can't be read.");
        return read;
    }

    private void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        Debug.Log("[RemoteConfigPopupsManager.Initialize]");
        if (SceneManager.GetActiveScene().name == appStartTargetScene) AddSessionCount();
        var ads = AdsManager.Instance;
        if (ads != null)
        {
            _afterAd ??= OnInterstitialClosed;
            ads.OnInterstitialClosed += _afterAd;
            _adsSubscribed = ads;
        }
        _sceneChanged ??= OnSceneChanged;
        SceneManager.activeSceneChanged += _sceneChanged;
    }

    public bool IsPopupRegistered(string popupName) => popupName != null && popupDic.ContainsKey(popupName);

    public bool IsPopupInJson(string popupName) => Find(popupName) != null;

    private PopupConfigData? Find(string name)
    {
        if (popupConditionsContainer == null || name == null) return null;
        foreach (var p in popupConditionsContainer.popups)
            if (p != null && p.name == name) return p;
        return null;
    }

    /// <summary>Registers a popup under its name and returns its condition sets from the schedule, or null.</summary>
    public List<RemoteConfigPopup.Conditions>? ValidatePopup(RemoteConfigPopup popup)
    {
        string name = popup.popupName ?? "";
        if (popupDic.ContainsKey(name))
        {
            Debug.Log("[RemoteConfigPopUpsManager] Trying to add duplicate popups. Name: " + name);
            return null;
        }
        popupDic[name] = popup;
        var entry = Find(name);
        if (entry == null)
        {
            Debug.Log("[RemoteConfigPopUpsManager] PopUp with name " + name + " not found in JSON");
            return null;
        }
        return entry.anyConditions;
    }

    public bool IsAdded(RemoteConfigPopup popup) =>
        popupDic.TryGetValue(popup.popupName ?? "", out var held) && ReferenceEquals(held, popup);

    public void Remove(RemoteConfigPopup popup)
    {
        if (IsAdded(popup)) popupDic.Remove(popup.popupName ?? "");
    }

    /// <summary>Opens a registered popup at once, outside the queue and without the analytics event.</summary>
    public void ForceOpenPopupWithId(string popupName)
    {
        if (popupName == null || !popupDic.TryGetValue(popupName, out var p) || p == null || p.popup == null)
        {
            Debug.LogError("[RemoteConfigPopupsManager.ForceOpenPOpupWithId] Popup with id '" + popupName + "' not found.");
            return;
        }
        if (p.popup.isOpen)
        {
            Debug.LogError("[RemoteConfigPopupsManager.ForceOpenPOpupWithId] Popup with id '" + popupName + "' is already open.");
            return;
        }
        p.popup.Open();
    }

    // ---- counters ----

    private void AddSessionCount()
    {
        _sessionCount = PlayerPrefs.GetInt(PP_SESSION_COUNT, 0) + 1;
        InvokeGameMoment(GameMoment.start_app);
        _hasAddSessionCount = true;
    }

    /// <summary>Adds finished games to the count and raises game_finish.</summary>
    public void GameFinished(int addCount)
    {
        _gamesPlayedCount += addCount;
        InvokeGameMoment(GameMoment.game_finish);
    }

    public void BackToMenu() => InvokeGameMoment(GameMoment.back_to_menu);

    private void OnSceneChanged(Scene prev, Scene current)
    {
        Debug.Log("[RemoteConfigPopupsManager.OnSceneChanged] prev = " + prev.name + "; current = " + current.name);
        if (!_hasAddSessionCount && current.name == appStartTargetScene)
        {
            AddSessionCount();
            return;
        }
        if (Array.IndexOf(ignoredSceneNames, prev.name) >= 0) return;
        if (current.name == menuSceneName) InvokeGameMoment(GameMoment.back_to_menu);
    }

    private void OnInterstitialClosed() => InvokeGameMoment(GameMoment.after_ad);

    /// <summary>Stores the focus time (the running stretch once), the session and the games count.</summary>
    public void SaveData()
    {
        if (_stretchOpen)
        {
            _sessionTotalTime += Now - _sessionLastStartTime;
            _stretchOpen = false;
        }
        PlayerPrefs.SetFloat(PP_SESSION_SECONDS, (float)_sessionTotalTime);
        PlayerPrefs.SetInt(PP_SESSION_COUNT, _sessionCount);
        PlayerPrefs.SetInt(PP_GAMES_PLAYED, _gamesPlayedCount);
        PlayerPrefs.Save();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!ReferenceEquals(Instance, this)) return;
        if (!focused) { SaveData(); return; }
        if (_stretchOpen) return;
        _sessionLastStartTime = Now;
        _stretchOpen = true;
    }

    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(Instance, this)) SaveData();
    }

    private static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Debug.LogException(e, "RemoteConfigPopupsManager." + what); }
        }
    }
}
