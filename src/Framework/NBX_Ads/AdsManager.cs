using Mindsprout.Platform.Ads;
using Sprout;

namespace Nimbari;

/// <summary>
/// The app's one ad-mediation service: which network serves each format, whether an ad may be requested or
/// shown now, and the manager's state and events built from what the network adapters report.
/// Every call returns at once and never fails at its caller; a refused request is dropped with a log line.
/// </summary>
public partial class AdsManager : SingletonInitializableSystem<AdsManager>
{
    private const int FormatCount = (int)AdFormat.Count;

    public delegate void AdPhaseChanged(AdPhase adPhase);
    public delegate void LogSent(string log, AdFormat context);

    public event Action? OnConsentProcessCompleted;
    public event Action? OnConsentFormModificationEnabled;
    public event AdPhaseChanged? OnAdPhaseChanged;
    public event LogSent? OnLogSent;
    public event Action<AdRevenueData>? OnPaidEvent;
    public event Action? OnBannerLoaded, OnBannerFailedToLoad, OnBannerClicked, OnBannerImpression;
    public event Action? OnBannerShown;
    public event Action? OnInterstitialLoaded, OnInterstitialClosed, OnInterstitialClicked, OnInterstitialImpression;
    /// <summary>Raised when an interstitial that was being shown failed to show (no close follows).</summary>
    public event Action? OnInterstitialFailedToShow;
    public event Action? OnRewardEarned;
    public event Action? OnRewardedLoaded, OnRewardedClosed, OnRewardedClicked, OnRewardedImpression;
    public event Action? OnRewardedInterstitialLoaded, OnRewardedInterstitialClosed, OnRewardedInterstitialClicked, OnRewardedInterstitialImpression;
    public event Action? OnAppOpenAdLoaded, OnAppOpenAdClosed, OnAppOpenAdClicked, OnAppOpenAdImpression;
    public event Action? OnNativeAdLoaded, OnNativeAdClosed, OnNativeAdClicked, OnNativeAdImpression;
    /// <summary>Raised on every frame while the manager is switched on; the request pollers listen to it.</summary>
    public event Action? OnUpdateRequestCheck;

    protected Dictionary<AdsNetworkType, AdsNetwork> m_adsNetworks = new();
    protected List<AdsNetwork> m_adsNetworksInUse = new();
    /// <summary>The adapter classes looked for on the manager's object, in this order.</summary>
    protected List<Type> m_allSystemTypes = new()
    {
        typeof(AdmobAdsNetwork), typeof(LevelPlayAdsNetwork), typeof(PlaygapAdsNetwork), typeof(XMediatorAdsNetwork),
    };
    protected int networkSDKsInitialized;
    protected bool[] m_requestedAdFormat = new bool[FormatCount];
    protected bool[] m_showingAdFormat = new bool[FormatCount];
    protected float[] m_lastTimeAdRequested = new float[FormatCount];
    protected LocationInfo? m_locationInfo;
    protected Queue<Action> ad_request_queue = new();

    // Settings of the manager's object.
    public bool m_enableDebugger;
    public GameObject? m_debuggerObject;
    public bool m_testAds;
    public bool m_avoidNoAdsPhaseForTest;
    public Region m_debugRegion = Region.NONE;
    public bool m_manualConsentShow;
    protected bool m_allowToShowConsentForm;
    public bool m_tagForChildDirectedTreatment;
    public AdNetworksChoosen m_adNetworksChoosen = AdNetworksChoosen.ADMOB_LEVELPLAY;
    public bool[] m_adsToUse = new bool[FormatCount];
    protected AdsNetworkType[] m_networkTypes = new AdsNetworkType[FormatCount];
    public bool m_detectANR = true;

    public const string PLAYED_TIME_PPKEY = "zQn4Y4)@GWMduiUco5+k74%";
    public const int PHASES_ELAPSED_SECONDS = 10;
    protected internal AdPhase m_currentAdPhase = AdPhase.NORMAL_CPM;
    protected float m_lastTimeFullScreenAdShown;
    protected internal AdsConfiguration m_adsConfig = new();
    protected int m_lastStoredTime;
    protected float m_timeBetweenAdRequests = 5f;
    protected bool m_hasToShowBanner;
    protected BannerType m_currentBanner = BannerType.NONE;
    protected Action? m_rewardedCallback;
    protected int m_appOpenAdFrequency = 2;
    protected int m_appClosedTimes;
    protected bool m_appJustLaunchedPause = true;
    protected bool m_appPausedInternally;
    protected DateTime m_appOpenAdLoadTime;
    public const float APP_OPEN_ADD_MAX_HOURS_LOADED = 4f;
    protected NativeAdResources? m_nativeAdResources;
    protected SimConsentForm? m_consentForm;
    protected bool m_userUnderGDPR;
    protected bool m_isConsentFormModificationEnabled;
    protected bool m_isConsentProcessCompleted;

    private Coroutine? m_phasesRoutine, m_bannerResetRoutine;
    private bool m_switchedOn;
    private EngineHost? m_host;
    private Action<bool>? m_pauseHandler;

    // ---- queries and properties ----

    public AdPhase CurrentAdPhase => m_currentAdPhase;
    public float TimeBetweenFullScreenAdShow => m_adsConfig.TimeBetweenFullScreenAds;
    public float TimeBetweenAdRequests => m_timeBetweenAdRequests;
    public BannerType currentBanner => m_currentBanner;
    public bool TestAds => m_testAds;
    public bool TagForChildDirectedTreatment => m_tagForChildDirectedTreatment;
    public bool IsUserUnderGDPR => m_userUnderGDPR;
    public bool IsConsentProcessCompleted => m_isConsentProcessCompleted;
    public bool isDebuggerActive => m_debuggerObject != null && m_debuggerObject.activeInHierarchy;
    internal AdsConfiguration AdsConfig => m_adsConfig;

    public void SetAdsConfiguration(AdsConfiguration config) => m_adsConfig = config;

    public bool IsBannerShowing() => m_showingAdFormat[(int)AdFormat.BANNER];
    /// <summary>Whether an interstitial is being shown (from the accepted show call to its close or failure).</summary>
    public bool IsInterstitialShowing() => m_showingAdFormat[(int)AdFormat.INTERSTITIAL];
    public bool ShouldShowBanner() => IsUsingAdFormat(AdFormat.BANNER) && m_hasToShowBanner;
    public bool IsUsingAdFormat(AdFormat format) => GetAdsNetworkType(format) != AdsNetworkType.NONE;

    public AdsNetworkType GetAdsNetworkType(AdFormat format) =>
        format >= 0 && format < AdFormat.Count ? m_networkTypes[(int)format] : AdsNetworkType.NONE;

    public int GetAppOpenAdFrequency() => m_appOpenAdFrequency;

    /// <summary>The banner's share of the screen height, or 0 before the pass and without banners.</summary>
    public float GetBannerHeight() =>
        IsInitialized() && IsUsingAdFormat(AdFormat.BANNER) ? Network(AdFormat.BANNER).GetBannerHeight() : 0f;

    public bool IsInterstitialAdLoaded() => Loaded(AdFormat.INTERSTITIAL);
    public bool IsRewardedAdLoaded() => Loaded(AdFormat.REWARDED);
    public bool IsRewardedInterstitialAdLoaded() => Loaded(AdFormat.REWARDED_INTERSTITIAL);
    public bool IsAppOpenAdLoaded() => Loaded(AdFormat.APP_OPEN_AD);
    public bool IsNativeAdLoaded() => Loaded(AdFormat.NATIVE_AD);

    private bool Loaded(AdFormat f) => IsInitialized() && IsUsingAdFormat(f) && AdapterLoaded(f);

    /// <summary>The adapter of a format that is in use.</summary>
    protected AdsNetwork Network(AdFormat format) => m_adsNetworks[m_networkTypes[(int)format]];

    private bool AdapterLoaded(AdFormat f)
    {
        var n = Network(f);
        return f switch
        {
            AdFormat.BANNER => n.IsBannerAdLoaded(),
            AdFormat.INTERSTITIAL => n.IsInterstitialAdLoaded(),
            AdFormat.REWARDED => n.IsRewardedAdLoaded(),
            AdFormat.REWARDED_INTERSTITIAL => n.IsRewardedInterstitialAdLoaded(),
            AdFormat.APP_OPEN_AD => n.IsAppOpenAdLoaded(),
            _ => n.IsNativeAdLoaded(),
        };
    }

    /// <summary>A device counts as a tablet above 6.5 inches of diagonal with sides in a ratio below 2.</summary>
    public static bool IsTablet()
    {
        float w = Screen.width, h = Screen.height, dpi = Screen.dpi;
        float diagonal = MathF.Sqrt(w / dpi * (w / dpi) + h / dpi * (h / dpi));
        float ratio = Math.Max(w, h) / Math.Min(w, h);
        return diagonal > 6.5f && ratio < 2.0f;
    }

    /// <summary>The manager's log: the platform log (when flag is set) and OnLogSent with the format concerned.</summary>
    public static void Log(string text, AdFormat context, bool flag = true)
    {
        if (flag) Debug.Log(text);
        Instance?.OnLogSent?.Invoke(text, context);
    }

    // ---- life cycle ----

    // The links and the review flow only say that the app sends the user away; the manager hears it here, so
    // no app-open ad greets the return.
    static AdsManager() => ExternalLink.Leaving += () =>
    {
        var ads = Instance;
        if (ads != null) ads.SetAppPausedInternally();
    };

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < FormatCount; i++)
        {
            m_requestedAdFormat[i] = false;
            m_showingAdFormat[i] = false;
            m_lastTimeAdRequested[i] = -m_timeBetweenAdRequests;
        }
        ad_request_queue = new Queue<Action>();
        CachePollers();
        if (m_detectANR && GetComponent<SystemControlNBX>() == null) gameObject.AddComponent<SystemControlNBX>();
        // The desktop sends no pause notice at launch, so the manager's creation stands in for it.
        m_host = EngineHost.Current;
        m_pauseHandler = OnAppPauseNotice;
        if (m_host != null) m_host.PauseChanged += m_pauseHandler;
        OnAppPauseNotice(false);
    }

    /// <summary>Replaces the first-frame start: only the start-up order component starts the manager.</summary>
    protected override void Start()
    {
        if (m_enableDebugger) ShowDebugger();
        if (!m_switchedOn) enabled = false;
    }

    protected override void Update() => OnUpdateRequestCheck?.Invoke();

    protected override void OnDestroy()
    {
        if (m_host != null && m_pauseHandler != null) m_host.PauseChanged -= m_pauseHandler;
    }

    private void SwitchOn()
    {
        m_switchedOn = true;
        enabled = true;
    }

    // ---- debug overlay ----

    public void ShowDebugger()
    {
        if (m_debuggerObject != null) { m_debuggerObject.SetActive(true); return; }
        var template = Resources.Load<Prefab>("AdsManagerDebugger");
        if (template != null) m_debuggerObject = Instantiate(template);
    }

    public void HideDebugger()
    {
        if (m_debuggerObject != null) m_debuggerObject.SetActive(false);
    }

    // ---- offline rewards (no such network in this app) ----

    public List<string>? GetOfflineUnclaimedRewards() => null;
    public List<string>? GetOfflineClaimedRewards() => null;
    public int GetOfflineUnclaimedRewardCount() => -1;
    public int GetOfflineClaimedRewardCount() => -1;
    public void ClaimOfflineRewards() => Debug.LogError("[AdsManager.ClaimOfflineRewards] ADS_PLAYGAP not defined.");
}
