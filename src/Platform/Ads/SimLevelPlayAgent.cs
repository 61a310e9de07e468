/*
 * Plays the second ad SDK on top of the first one's simulated ads: loads make banner, interstitial
 * and rewarded ads that follow the LevelPlay settings, and the agent passes their events on
 * through its own event objects. Full-screen ads report on worker threads, so the handlers go
 * through MainThread.Post before they set an ad field or raise an event. The latest loaded ad of
 * each kind is kept for the show calls. SDK calls are also written to the simulator's log.
 */
using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>
/// The second simulated ad SDK: one banner, one interstitial and one rewarded video at a time, following the
/// "LevelPlay" section of the settings. It draws through the same placeholders as the first SDK and, unlike it,
/// raises every event on the main thread (a frame after the simulated answer), as this SDK's plug-in does.
/// </summary>
public sealed class SimLevelPlayAgent
{
    /// <summary>The plug-in version the simulated SDK reports.</summary>
    public const string PluginVersion = "placeholder-levelplay-1.0";
    public const string BannerUnit = "banner", InterstitialUnit = "interstitial", RewardedUnit = "rewarded_video";
    public const string InterstitialPlacement = "DefaultInterstitial", RewardedPlacement = "DefaultRewardedVideo", BannerPlacement = "DefaultBanner";

    private readonly AdsSimulator _sim;
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private SimBannerView? _banner;
    /// <summary>
    /// Set only by a successful load and kept after the ad was shown, so a non-null ad may already
    /// be used up; CanShowAd tells the difference.
    /// </summary>
    private SimInterstitialAd? _interstitial;
    private SimRewardedAd? _rewarded;

    internal SimLevelPlayAgent(AdsSimulator sim) => _sim = sim;

    /// <summary>
    /// The event objects are made once with the agent, so subscriptions outlast the single ads and
    /// need no renewal on a new load.
    /// </summary>
    public SimLevelPlaySdkEvents Events { get; } = new();
    public SimLevelPlayBannerEvents BannerEvents { get; } = new();
    public SimLevelPlayInterstitialEvents InterstitialEvents { get; } = new();
    public SimLevelPlayRewardedEvents RewardedEvents { get; } = new();

    /// <summary>The engine version the SDK reports beside its own.</summary>
    public static string EngineVersion => AppIdentity.Engine.Version;

    /// <summary>The key the SDK was started with; null before init.</summary>
    public string? AppKey { get; private set; }
    public bool IsInitialized { get; private set; }
    public IReadOnlyDictionary<string, string> MetaData => _metaData;
    /// <summary>The banner view of the last load, while it lives.</summary>
    public SimBannerView? Banner => _banner is { IsDestroyed: false } b ? b : null;

    private SimLevelPlaySettings Settings => _sim.Settings.LevelPlay;

    public void setMetaData(string key, string value)
    {
        _metaData[key] = value;
        _sim.Calls.Add($"LevelPlay.SetMetaData {key}={value}");
    }

    public void validateIntegration() => _sim.Calls.Add("LevelPlay.ValidateIntegration");

    /// <summary>Starts the SDK; the completion event comes on the main thread after the set delay.</summary>
    public void init(string appKey)
    {
        // The key is readable at once, but IsInitialized turns true only when the delayed answer
        // runs, just before the completion event, so its handlers already see it set.
        AppKey = appKey;
        _sim.Calls.Add("LevelPlay.Init " + AdsSimulator.Mask(appKey));
        _sim.OnMainAfter(Settings.InitDelay, () =>
        {
            IsInitialized = true;
            Events.InitializationCompleted();
        });
    }

    // ---- banner ----

    public void loadBanner(SimLevelPlayBannerSize size, SimAdPosition position)
    {
        _sim.Calls.Add($"LevelPlay.LoadBanner {size} {position}");
        // The old view is destroyed first: one banner lives at a time, and events of the old view
        // still waiting in the queue are then dropped by Main.
        _banner?.Destroy();
        var view = new SimBannerView(BannerUnit, new SimAdSize(size.Width, size.Height), position, SimNetwork.LevelPlay);
        // Stored before the handlers are wired and the load starts, because Main raises an event
        // only for the view held in this field.
        _banner = view;
        view.OnBannerAdLoaded += () => Main(view, () => BannerEvents.Loaded(Info(BannerUnit, view.GetResponseInfo())));
        view.OnBannerAdLoadFailed += e => Main(view, () => BannerEvents.LoadFailed(new SimLevelPlayError(e.Code, e.Message)));
        view.OnAdClicked += () => Main(view, () => BannerEvents.Clicked(Info(BannerUnit, view.GetResponseInfo())));
        view.OnAdFullScreenContentOpened += () => Main(view, () => BannerEvents.ScreenPresented(Info(BannerUnit, view.GetResponseInfo())));
        view.OnAdFullScreenContentClosed += () => Main(view, () => BannerEvents.ScreenDismissed(Info(BannerUnit, view.GetResponseInfo())));
        WireImpressions(Settings.Banner, BannerUnit, BannerPlacement, () => view.GetResponseInfo(),
            h => view.OnAdImpressionRecorded += h, h => view.OnAdPaid += h, () => !view.IsDestroyed);
        // Loading comes last, so that no answer can arrive before its handlers are attached.
        view.LoadAd(new SimAdRequest());
    }

    public void displayBanner()
    {
        _sim.Calls.Add("LevelPlay.DisplayBanner");
        // Without a banner only the call is logged.
        _banner?.Show();
    }

    public void hideBanner()
    {
        _sim.Calls.Add("LevelPlay.HideBanner");
        _banner?.Hide();
    }

    public void destroyBanner()
    {
        _sim.Calls.Add("LevelPlay.DestroyBanner");
        _banner?.Destroy();
        _banner = null;
    }

    // ---- interstitial ----

    public void loadInterstitial()
    {
        _sim.Calls.Add("LevelPlay.LoadInterstitial");
        // The load answers on a worker thread; the field is set inside the post, so it changes on
        // the main thread only.
        SimInterstitialAd.Load(SimNetwork.LevelPlay, InterstitialUnit, (ad, error) => MainThread.Post(() =>
        {
            // A failed load leaves the previous interstitial in place, so one that was not shown
            // yet stays ready.
            if (ad == null) { InterstitialEvents.LoadFailed(Error(error)); return; }
            _interstitial = ad;
            var e = InterstitialEvents;
            // Wired before Ready is raised, so a handler that shows the ad right away still gets
            // its events.
            WireFullScreen(ad, InterstitialUnit, InterstitialPlacement, Settings.Interstitial,
                e.Opened, e.ShowSucceeded, e.ShowFailed, e.Closed, e.Clicked);
            e.Ready(Info(InterstitialUnit, ad.GetResponseInfo()));
        }));
    }

    public bool isInterstitialReady() => _interstitial != null && _interstitial.CanShowAd();

    public void showInterstitial()
    {
        _sim.Calls.Add("LevelPlay.ShowInterstitial");
        // Null means that no load has succeeded yet. A used ad goes on to Show, which reports the
        // failure through the ad's own event and so reaches ShowFailed too.
        if (_interstitial == null) { NothingToShow(InterstitialEvents.ShowFailed, InterstitialUnit); return; }
        _interstitial.Show();
    }

    // ---- rewarded video ----

    public void loadRewardedVideo()
    {
        _sim.Calls.Add("LevelPlay.LoadRewardedVideo");
        SimRewardedAd.Load(SimNetwork.LevelPlay, RewardedUnit, (ad, _) => MainThread.Post(() =>
        {
            // The load error is dropped here, since the unavailable event carries no argument.
            if (ad == null) { RewardedEvents.Unavailable(); return; }
            _rewarded = ad;
            var e = RewardedEvents;
            // The null stands for show-succeeded, an event that rewarded video does not have; the
            // click gets its placement added by the lambda.
            WireFullScreen(ad, RewardedUnit, RewardedPlacement, Settings.Rewarded,
                e.Opened, null, e.ShowFailed, e.Closed, info => e.Clicked(RewardedPlacement, info));
            e.Available(Info(RewardedUnit, ad.GetResponseInfo()));
        }));
    }

    public bool isRewardedVideoAvailable() => _rewarded != null && _rewarded.CanShowAd();

    public void showRewardedVideo()
    {
        _sim.Calls.Add("LevelPlay.ShowRewardedVideo");
        var ad = _rewarded;
        if (ad == null) { NothingToShow(RewardedEvents.ShowFailed, RewardedUnit); return; }
        ad.Show(_ => MainThread.Post(() => RewardedEvents.Rewarded(RewardedPlacement, Info(RewardedUnit, ad.GetResponseInfo()))));
    }

    // ---- shared ----

    private SimLevelPlayAdInfo Info(string unit, SimResponseInfo? response) =>
        new(unit, "lp-" + unit, _sim.Settings.MediationAdapterClassName);

    /// <summary>
    /// A missing error becomes code 0 with the text "Unknown error", so handlers get an error
    /// object in either case.
    /// </summary>
    private static SimLevelPlayError Error(SimAdError? e) => new(e?.Code ?? 0, e?.Message ?? "Unknown error");

    /// <summary>
    /// Covers a show with no loaded ad, which has no object to raise the failure. Info needs no
    /// response for this: it builds the unit "interstitial" with instance id "lp-interstitial" and
    /// the adapter name from the settings.
    /// </summary>
    private void NothingToShow(Action<SimLevelPlayError, SimLevelPlayAdInfo> failed, string unit) =>
        MainThread.Post(() => failed(new SimLevelPlayError(509, "No ads to show"), Info(unit, null)));

    /// <summary>Runs an event of a banner view on the main thread, unless that view was replaced or destroyed meanwhile.</summary>
    private void Main(SimBannerView view, Action raise) => MainThread.Post(() =>
    {
        // Checked when the posted action runs, not when it is posted, because the banner may be
        // replaced or destroyed in between.
        if (ReferenceEquals(view, _banner) && !view.IsDestroyed) raise();
    });

    private void WireFullScreen(SimFullScreenAd ad, string unit, string placement, SimFormatSettings settings,
        Action<SimLevelPlayAdInfo> opened, Action<SimLevelPlayAdInfo>? showSucceeded,
        Action<SimLevelPlayError, SimLevelPlayAdInfo> showFailed, Action<SimLevelPlayAdInfo> closed,
        Action<SimLevelPlayAdInfo> clicked)
    {
        SimLevelPlayAdInfo I() => Info(unit, ad.GetResponseInfo());
        ad.OnAdFullScreenContentOpened += () => MainThread.Post(() => opened(I()));
        // Show-succeeded follows the recorded impression, which the ad reports right after its
        // opened event; a refused show has neither.
        if (showSucceeded != null) ad.OnAdImpressionRecorded += () => MainThread.Post(() => showSucceeded(I()));
        ad.OnAdFullScreenContentFailed += e => MainThread.Post(() => showFailed(Error(e), I()));
        ad.OnAdFullScreenContentClosed += () => MainThread.Post(() => closed(I()));
        ad.OnAdClicked += () => MainThread.Post(() => clicked(I()));
        // The alive check is constantly true: a full-screen ad reports its impressions even if a
        // newer load has replaced it in the field.
        WireImpressions(settings, unit, placement, ad.GetResponseInfo, h => ad.OnAdImpressionRecorded += h, h => ad.OnAdPaid += h, () => true);
    }

    /// <summary>
    /// Every impression gives one impression-data event: with the paid value when the format pays, else without a
    /// revenue (the SDK reports impressions whether or not the network told it a value).
    /// </summary>
    private void WireImpressions(SimFormatSettings settings, string unit, string placement, Func<SimResponseInfo?> response,
        Action<Action> onImpression, Action<Action<SimAdValue>> onPaid, Func<bool> alive)
    {
        // The response is read when the event is raised; without one the auction id is empty.
        SimImpressionData Data(double? revenue) => new(response()?.GetResponseId() ?? "", unit, _sim.Settings.MediationAdapterClassName,
            "placeholder", "lp-" + unit, placement, revenue);
        onImpression(() =>
        {
            // When the format pays, the paid handler below sends the event, so this one stays
            // silent to keep it to one event per impression.
            if (!settings.PaidOnImpression) MainThread.Post(() => { if (alive()) Events.ImpressionDataReady(Data(null)); });
        });
        // Millionths become whole currency units: 1500 gives 0.0015. The double divisor keeps the
        // fraction.
        onPaid(v => MainThread.Post(() => { if (alive()) Events.ImpressionDataReady(Data(v.Value / 1_000_000.0)); }));
    }
}
