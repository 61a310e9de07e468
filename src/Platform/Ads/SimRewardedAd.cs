namespace Mindsprout.Platform.Ads;

/// <summary>A simulated rewarded ad: the reward is granted when the card is closed.</summary>
public sealed class SimRewardedAd : SimFullScreenAd
{
    private SimRewardedAd(string adUnitId, SimNetwork network = SimNetwork.Primary) : base(SimAdFormat.Rewarded, adUnitId, network) { }

    public static void Load(string adUnitId, SimAdRequest request, Action<SimRewardedAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Rewarded, adUnitId, request, () => new SimRewardedAd(adUnitId), onLoaded);

    /// <summary>Loads one for the second SDK, which follows its own section of the settings.</summary>
    internal static void Load(SimNetwork network, string adUnitId, Action<SimRewardedAd?, SimAdError?> onLoaded) =>
        LoadFormat(SimAdFormat.Rewarded, adUnitId, new SimAdRequest(), () => new SimRewardedAd(adUnitId, network), onLoaded, network);

    public void Show(Action<SimReward> onReward) => ShowInternal(onReward);
}
