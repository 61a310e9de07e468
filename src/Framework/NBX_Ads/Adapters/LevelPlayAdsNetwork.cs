using Mindsprout.Platform.Ads;
using Sprout;

namespace Nimbari;

/// <summary>
/// The adapter of the second ad network, which serves banners, interstitials and rewarded videos when the ad
/// manager routes every format to it (after an ANR, or in a region the first network does not serve). Its SDK
/// raises its events on the main thread, so they reach the manager directly.
/// </summary>
public sealed partial class LevelPlayAdsNetwork : AdsNetwork
{
    private const string Tag = "LEVELPLAY";

    /// <summary>The application key (a setting of the manager's object; a placeholder until the app is registered).</summary>
    public string m_appKey_android = "";
    private string m_appKey = "";
    public SimAdPosition m_bannerPosition = SimAdPosition.Bottom;
    /// <summary>The banner size; SMART (or none) takes its height from the screen.</summary>
    public SimLevelPlayBannerSize? m_bannerSize = SimLevelPlayBannerSize.SMART;
    private bool m_isBannerLoaded;

    private static SimLevelPlayAgent Agent => SimLevelPlay.Agent;
    private static AdsManager? Manager => AdsManager.Instance;

    public override AdsNetworkType NetworkName => AdsNetworkType.LEVELPLAY;
    public override bool IsSDKActive() => true;
    public override void SetIds() => m_appKey = m_appKey_android;
    /// <summary>This network has no test key: test mode runs on the production key.</summary>
    public override void SetTestIds() => SetIds();

    /// <summary>The key in use, for tests and diagnostics.</summary>
    public string CurrentAppKey => m_appKey;

    public override void InitializeSDK()
    {
        // The key is a secret of the app's account: the log shows it masked.
        AdsManager.Log($"[{Tag}] Initializing... [AppKey: {AdsSimulator.Mask(m_appKey)}]", AdFormat.NONE, true);
        var manager = Manager;
        Agent.setMetaData("is_child_directed", manager != null && manager.TagForChildDirectedTreatment ? "true" : "false");
        ConnectSdkHandlers();
        Agent.validateIntegration();
        Agent.init(m_appKey);
    }

    protected override void OnSDKInitializedEvent()
    {
        AdsManager.Log($"[{Tag}] Initialization SUCCESS. Plugin version {SimLevelPlayAgent.PluginVersion}, engine version {SimLevelPlayAgent.EngineVersion}",
            AdFormat.NONE, true);
        base.OnSDKInitializedEvent();
    }

    protected override void DestroyAllAdFormats()
    {
        SystemDestroyBanner();
        SystemDestroyInterstitial();
        SystemDestroyRewarded();
    }

    protected override void UnsubscribeAllEvents()
    {
        base.UnsubscribeAllEvents();
        DisconnectSdkHandlers();
    }

    public override bool HasBannerAd() => true;
    public override bool HasInterstitialAd() => true;
    public override bool HasRewardedAd() => true;

    public override bool IsBannerAdLoaded() => m_isBannerLoaded;
    public override bool IsInterstitialAdLoaded() => Agent.isInterstitialReady();
    public override bool IsRewardedAdLoaded() => Agent.isRewardedVideoAvailable();

    protected override int GetDP() => DpFor(m_bannerSize, Screen.dpi, Screen.height);

    /// <summary>Banner height in dp: fixed for the fixed sizes; the smart banner is 90 when 720 dp fit the screen height, else 50.</summary>
    public static int DpFor(SimLevelPlayBannerSize? size, float dpi, int screenHeight)
    {
        if (size == SimLevelPlayBannerSize.BANNER) return 50;
        if (size == SimLevelPlayBannerSize.LARGE) return 90;
        if (size == SimLevelPlayBannerSize.RECTANGLE) return 250;
        int r = (int)MathF.Round(dpi / 160f, MidpointRounding.ToEven);
        return r * 720 < screenHeight ? 90 : 50;
    }

    // ---- banner ----

    public override void SystemShowBanner() => Agent.displayBanner();
    public override void SystemHideBanner() => Agent.hideBanner();

    public override void SystemDestroyBanner()
    {
        DisconnectBanner();
        m_isBannerLoaded = false;
        Agent.destroyBanner();
    }

    public override void SystemCreateBanner()
    {
        ConnectBanner();
        var size = m_bannerSize ?? SimLevelPlayBannerSize.SMART;
        AdsManager.Log($"[{Tag}] Requesting banner ({size}, {m_bannerPosition})", AdFormat.BANNER, true);
        Agent.loadBanner(size, m_bannerPosition);
    }

    // ---- interstitial ----

    public override void SystemShowInterstitial() => Agent.showInterstitial();
    public override void SystemDestroyInterstitial() => DisconnectInterstitial();

    public override void SystemCreateInterstitial()
    {
        ConnectInterstitial();
        Agent.loadInterstitial();
    }

    // ---- rewarded ----

    public override void SystemShowRewarded() => Agent.showRewardedVideo();
    public override void SystemDestroyRewarded() => DisconnectRewarded();

    public override void SystemCreateRewarded()
    {
        ConnectRewarded();
        Agent.loadRewardedVideo();
    }

    // ---- revenue ----

    /// <summary>The impression data of any format as the manager's revenue record (revenue 0 when the SDK gave none).</summary>
    public static AdRevenueData Revenue(SimImpressionData data) => new()
    {
        platform = "IronSource",
        currency = "USD",
        revenue = data.revenue ?? 0,
        networkName = data.adNetwork,
        unitId = data.instanceId,
        unitName = data.instanceName,
        impressionId = data.auctionId,
        placementName = data.placement,
        type = data.adUnit,
    };
}
