namespace Mindsprout.Platform.Ads;

/// <summary>A simulated interstitial ad.</summary>
public sealed class SimInterstitialAd : SimFullScreenAd
{
    private SimInterstitialAd(string adUnitId) : base(SimAdFormat.Interstitial, adUnitId) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimInterstitialAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Interstitial, adUnitId, request, () => new SimInterstitialAd(adUnitId), onLoaded);

    public void Show() => ShowInternal(null);
}
