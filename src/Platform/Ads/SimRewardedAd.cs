namespace Mindsprout.Platform.Ads;

/// <summary>A simulated rewarded ad: the reward is granted when the card is closed.</summary>
public sealed class SimRewardedAd : SimFullScreenAd
{
    private SimRewardedAd(string adUnitId) : base(SimAdFormat.Rewarded, adUnitId) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimRewardedAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Rewarded, adUnitId, request, () => new SimRewardedAd(adUnitId), onLoaded);

    public void Show(Action<SimReward> onReward) => ShowInternal(onReward);
}
