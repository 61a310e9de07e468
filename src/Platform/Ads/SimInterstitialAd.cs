namespace Mindsprout.Platform.Ads;

/// <summary>A simulated interstitial ad.</summary>
public sealed class SimInterstitialAd : SimFullScreenAd
{
    private SimInterstitialAd(string adUnitId, SimNetwork network = SimNetwork.Primary) : base(SimAdFormat.Interstitial, adUnitId, network) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimInterstitialAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Interstitial, adUnitId, request, () => new SimInterstitialAd(adUnitId), onLoaded);

    /// <summary>Loads one for the second SDK, which follows its own section of the settings.</summary>
    internal static void Load(SimNetwork network, string adUnitId, Action<SimInterstitialAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Interstitial, adUnitId, new SimAdRequest(), () => new SimInterstitialAd(adUnitId, network), onLoaded, network);

    public void Show() => ShowInternal(null);
}
