namespace Nimbari;

/// <summary>
/// The adapter of a mediation SDK this app does not carry: inactive, so the ad manager never takes it into its
/// network table; a start only logs what is missing.
/// </summary>
public sealed class XMediatorAdsNetwork : AdsNetwork
{
    /// <summary>The ids of one configuration of this SDK.</summary>
    [Serializable]
    public sealed class XMediatorAdIds
    {
        public string appKey = "", banner = "", interstitial = "", rewarded = "";
    }

    /// <summary>The production ids (settings of the manager's object).</summary>
    public XMediatorAdIds adIds = new();
    private XMediatorAdIds current_adIds = new();
    private readonly XMediatorAdIds test_adIds = TestIds("3ogo");

    private static XMediatorAdIds TestIds(string key) => new()
    {
        appKey = key, banner = key + "/28", interstitial = key + "/26", rewarded = key + "/27",
    };

    public override AdsNetworkType NetworkName => AdsNetworkType.X3M;
    public override bool IsSDKActive() => false;
    public override void SetIds() => current_adIds = adIds;
    public override void SetTestIds() => current_adIds = test_adIds;

    /// <summary>The ids in use, for tests.</summary>
    public XMediatorAdIds CurrentIds => current_adIds;

    public override void InitializeSDK() =>
        AdsManager.Log(string.Format("Can't initialize {0} SDK, add ADS_XMEDIATOR scipting symbol in ProjectSettings.", NetworkName), AdFormat.NONE, true);

    // The base operations: one error line each, as nothing of this SDK is present.
    protected override void DestroyAllAdFormats()
    {
        SystemDestroyBanner();
        SystemDestroyInterstitial();
        SystemDestroyRewarded();
    }
}
