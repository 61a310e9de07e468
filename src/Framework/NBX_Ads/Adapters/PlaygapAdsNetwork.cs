namespace Nimbari;

/// <summary>
/// The adapter of an offline-rewards ad SDK this app does not carry: it reports itself inactive, so the ad manager
/// never takes it into its network table; if it were used anyway, its calls only log what is missing.
/// </summary>
public sealed class PlaygapAdsNetwork : AdsNetwork
{
    /// <summary>The production app key (a setting of the manager's object).</summary>
    public string m_appKey = "";
    private string m_currentAppKey = "";
    private readonly string m_testAppKey = "PGtestKey0000001";
    private readonly Dictionary<AdFormat, List<string>> m_cachedAdUnitIds = new();

    public override AdsNetworkType NetworkName => AdsNetworkType.PLAYGAP;
    public override bool IsSDKActive() => false;
    public override void SetIds() => m_currentAppKey = m_appKey;
    public override void SetTestIds() => m_currentAppKey = m_testAppKey;

    /// <summary>The key in use, for tests.</summary>
    public string CurrentAppKey => m_currentAppKey;

    private void Missing(string what) =>
        AdsManager.Log(string.Format(what, NetworkName), AdFormat.NONE, true);

    public override void InitializeSDK() => Missing("Can't initialize {0} SDK, add ADS_PLAYGAP scipting symbol in ProjectSettings.");
    protected override void DestroyAllAdFormats() => m_cachedAdUnitIds.Clear();

    public override bool HasInterstitialAd() => true;
    public override bool IsInterstitialAdLoaded() => true;
    public override void SystemShowInterstitial() => Missing("Can't call [{0}.SystemShowInterstitial], add ADS_PLAYGAP scipting symbol in ProjectSettings.");

    public override bool HasRewardedAd() => true;
    public override bool IsRewardedAdLoaded() => true;
    public override void SystemShowRewarded() => Missing("Can't call [{0}.SystemShowRewarded], add ADS_PLAYGAP scipting symbol in ProjectSettings.");

    public void ClaimRewards() => Missing("Can't call [{0}.ClaimRewards], add ADS_PLAYGAP scipting symbol in ProjectSettings.");
}
