/*
 * Holds what the banner and full-screen code share: the ad unit ids, the stored ads, the SDK start
 * and the helpers that build requests and reports. SetIds or SetTestIds picks the id set,
 * InitializeSDK configures and starts the SDK, and the create calls then read the chosen ids. The
 * manager is looked up through AdsManager.Instance at each use and may be null, so each helper has
 * an answer for that case.
 */
using Mindsprout.Platform.Ads;
using Sprout;

namespace Nimbari;

/// <summary>
/// The adapter of the first ad network: loads, shows, hides and destroys ads of every full-screen format and the
/// banner, starts the SDK once and hands each SDK callback to the main thread before it reports to the ad manager.
/// </summary>
public sealed partial class AdmobAdsNetwork : AdsNetwork
{
    /// <summary>The banner sizes this adapter can ask for.</summary>
    public enum BannerSize { STANDARD = 0, ADAPTIVE = 1 }

    /// <summary>One ad unit id per ad phase.</summary>
    [Serializable]
    public struct PhasesAdIds
    {
        /// <summary>
        /// A struct that no constructor filled holds null in these fields, not an empty string.
        /// </summary>
        public string high, medium, normal;

        /// <summary>
        /// Gives each phase the same id, as the test ids do, so the phase makes no difference
        /// there.
        /// </summary>
        public PhasesAdIds(string all) { high = medium = normal = all; }
        public PhasesAdIds(string high, string medium, string normal) { this.high = high; this.medium = medium; this.normal = normal; }
    }

    /// <summary>The ad unit ids of one configuration.</summary>
    [Serializable]
    public sealed class AdmobIds
    {
        /// <summary>
        /// Only these two formats vary by ad phase; the ones below have one id each.
        /// </summary>
        public PhasesAdIds banner, interstitial;
        public string rewarded = "", rewardedInterstitial = "", appOpenAd = "";
    }

    private const string Platform = "Admob";

    /// <summary>The production ids (settings of the manager's object; placeholders until the app is registered).</summary>
    public AdmobIds m_ids_android = new();
    /// <summary>
    /// Refers to one of the two id sets and is not a copy, so an edit to the chosen set also
    /// changes the ids in use.
    /// </summary>
    private AdmobIds m_ids_current = new();
    public BannerSize m_bannerSize = BannerSize.ADAPTIVE;
    public SimAdPosition m_bannerPosition = SimAdPosition.Bottom;
    private readonly AdmobIds m_testAdroidIDs = new()
    {
        banner = new PhasesAdIds("ca-app-pub-3940256099942544/6300978111"),
        interstitial = new PhasesAdIds("ca-app-pub-3940256099942544/1033173712"),
        rewarded = "ca-app-pub-3940256099942544/5224354917",
        rewardedInterstitial = "ca-app-pub-3940256099942544/5354046379",
        appOpenAd = "ca-app-pub-3940256099942544/9257395921",
    };

    /// <summary>
    /// Load callbacks fill the full-screen fields on the main thread, while the banner is stored as
    /// soon as it is created. None is cleared on destroy, so a non-null field does not prove that
    /// an ad is usable.
    /// </summary>
    private SimBannerView? m_bannerAd;
    private SimInterstitialAd? m_interstitialAd;
    private SimRewardedAd? m_rewardedAd;
    private SimRewardedInterstitialAd? m_rewardedInterstitialAd;
    private SimAppOpenAd? m_appOpenAd;

    private static AdsManager? Manager => AdsManager.Instance;

    public override AdsNetworkType NetworkName => AdsNetworkType.ADMOB;
    public override bool IsSDKActive() => true;
    public override void SetIds() => m_ids_current = m_ids_android;
    public override void SetTestIds() => m_ids_current = m_testAdroidIDs;

    /// <summary>The ids in use (production or test), for tests and diagnostics.</summary>
    public AdmobIds CurrentIds => m_ids_current;

    public override void InitializeSDK()
    {
        SimMobileAds.SetiOSAppPauseOnBackground(true);
        AdsManager.Log("[ADMOB] Initializing...", AdFormat.NONE, true);
        var manager = Manager;
        // Without a manager the request counts as not child-directed.
        bool childDirected = manager != null && manager.TagForChildDirectedTreatment;
        var configuration = new SimRequestConfiguration
        {
            TagForChildDirectedTreatment = childDirected ? SimTag.True : SimTag.False,
            MaxAdContentRating = "G",
        };
        // The consent-age tag is set only for users under GDPR; otherwise it keeps the
        // configuration's default.
        if (manager != null && manager.IsUserUnderGDPR)
            configuration.TagForUnderAgeOfConsent = childDirected ? SimTag.True : SimTag.False;
        // Applied before Initialize so that the settings are in place before the SDK starts and
        // any ad is requested.
        SimMobileAds.SetRequestConfiguration(configuration);
        // Once the SDK answers, OnSDKInitializedEvent sets the initialized flag, runs the
        // subscribers and drops them. A subscriber added after that is not called for this start,
        // so check IsSDKInitialized first.
        SimMobileAds.Initialize(_ => OnMain(() =>
        {
            AdsManager.Log("[ADMOB] Initialization SUCCESS. Version " + SimMobileAds.Version, AdFormat.NONE, true);
            OnSDKInitializedEvent();
        }));
    }

    /// <summary>
    /// ShutDown calls this only once the SDK has started. Formats that were never loaded are
    /// skipped by the null checks in their destroy methods.
    /// </summary>
    protected override void DestroyAllAdFormats()
    {
        SystemDestroyBanner();
        SystemDestroyInterstitial();
        SystemDestroyRewarded();
        SystemDestroyRewardedInterstitial();
        SystemDestroyAppOpenAd();
        SystemDestroyNativeAd();
    }

    /// <summary>Every SDK callback is run on the main thread at the next frame; nothing is touched on the SDK's thread.</summary>
    private static void OnMain(Action action) => MainThread.Post(action);

    private SimAdRequest RequestBuilder(bool collapsibleBanner)
    {
        var request = new SimAdRequest();
        // This extra asks the ad service for non-personalised ads.
        if (Manager != null && Manager.TagForChildDirectedTreatment) request.Extras["npa"] = "1";
        if (collapsibleBanner)
        {
            // The value names the screen edge the banner sits on. For any other position no extra
            // is added, and the request is for an ordinary banner.
            if (m_bannerPosition == SimAdPosition.Bottom) request.Extras["collapsible"] = "bottom";
            else if (m_bannerPosition == SimAdPosition.Top) request.Extras["collapsible"] = "top";
        }
        return request;
    }

    /// <summary>
    /// The phase is read at each request, so a change affects the next load and not an ad already
    /// loaded. A missing manager and NO_ADS both end up with the normal id.
    /// </summary>
    private string IdByPhase(PhasesAdIds ids) => (Manager?.CurrentAdPhase ?? AdPhase.NORMAL_CPM) switch
    {
        AdPhase.HIGH_CPM => ids.high,
        AdPhase.MEDIUM_CPM => ids.medium,
        _ => ids.normal,
    };

    private static AdCallbackInfo Info(string? adUnitId = null, string? error = null) =>
        new() { type = AdsNetworkType.ADMOB, adUnitId = adUnitId, error = error };

    /// <summary>
    /// The SDK gives the amount in millionths of a currency unit: 2500 becomes 0.0025. The float
    /// arithmetic keeps about seven significant digits, although the field is a double. Format,
    /// unit, impression and placement fields stay null.
    /// </summary>
    private static AdRevenueData Revenue(SimAdValue value, SimResponseInfo? response) => new()
    {
        platform = Platform,
        currency = value.CurrencyCode,
        revenue = (float)value.Value / 1000000f,
        networkName = response?.GetMediationAdapterClassName(),
    };

    // ---- formats served ----

    public override bool HasBannerAd() => true;
    /// <summary>
    /// The Has methods say which formats the adapter offers, whereas the Is...Loaded methods say
    /// whether an ad can be shown now.
    /// </summary>
    public override bool HasInterstitialAd() => true;
    public override bool HasRewardedAd() => true;
    public override bool HasRewardedInterstitialAd() => true;
    public override bool HasAppOpenAd() => true;
    public override bool HasNativeAd() => true;

    /// <summary>A banner view counts as loaded from its creation until it is destroyed.</summary>
    public override bool IsBannerAdLoaded() => m_bannerAd != null && !m_bannerAd.IsDestroyed;
    /// <summary>
    /// A stored ad may already have been used or destroyed, so the ad itself is asked too. The
    /// other full-screen formats follow the same rule.
    /// </summary>
    public override bool IsInterstitialAdLoaded() => m_interstitialAd != null && m_interstitialAd.CanShowAd();
    public override bool IsRewardedAdLoaded() => m_rewardedAd != null && m_rewardedAd.CanShowAd();
    public override bool IsRewardedInterstitialAdLoaded() => m_rewardedInterstitialAd != null && m_rewardedInterstitialAd.CanShowAd();
    public override bool IsAppOpenAdLoaded() => m_appOpenAd != null && m_appOpenAd.CanShowAd();

    /// <summary>
    /// GetBannerHeight turns this into a share of the screen: 90 at 320 dpi is 180 pixels, or
    /// 0.1125 of a 1600 pixel height.
    /// </summary>
    protected override int GetDP() => m_bannerSize == BannerSize.ADAPTIVE ? 90 : AdsManager.IsTablet() ? 90 : 50;

    // ---- native ads are not built ----

    public override bool IsNativeAdLoaded()
    {
        Debug.LogError("[AdmobAdsSystem.IsNativeAdLoaded] => NBX_NATIVE_ADS not defined.");
        return false;
    }

    public override void SystemCreateNativeAd() => Debug.LogError("[AdmobAdsSystem.SystemCreateNativeAd] => NBX_NATIVE_ADS not defined.");

    public override void SystemDestroyNativeAd()
    {
        // The base method logs an error of its own, so each call, including the one made during
        // ShutDown, writes two.
        base.SystemDestroyNativeAd();
        Debug.LogError("[AdmobAdsSystem.SystemDestroyNativeAd] => NBX_NATIVE_ADS not defined.");
    }

    public override NativeAdResources? RetrieveNativeAdResources()
    {
        Debug.LogError("[AdmobAdsSystem.RetrieveNativeAdResources] => NBX_NATIVE_ADS not defined.");
        // Callers must be ready for null, as this adapter has no native ad resources to hand out.
        return null;
    }

    public override void RegisterNativeAdResources(NativeAdDisplayObjects objects) =>
        Debug.LogError("[AdmobAdsSystem.GetNativeAdResources] => NBX_NATIVE_ADS not defined.");
}
