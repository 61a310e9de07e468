namespace Mindsprout.Platform.Ads;

/// <summary>A simulated rewarded interstitial ad: the reward is granted when the card is closed.</summary>
public sealed class SimRewardedInterstitialAd : SimFullScreenAd
{
    private SimRewardedInterstitialAd(string adUnitId) : base(SimAdFormat.RewardedInterstitial, adUnitId) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimRewardedInterstitialAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.RewardedInterstitial, adUnitId, request, () => new SimRewardedInterstitialAd(adUnitId), onLoaded);

    public void Show(Action<SimReward> onReward) => ShowInternal(onReward);
}
