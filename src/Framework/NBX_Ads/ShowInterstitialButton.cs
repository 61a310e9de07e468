using Sprout;
using Sprout.UI;

namespace Nimbari.DEBUG;

/// <summary>A test button that asks the ad manager for an interstitial.</summary>
public sealed class ShowInterstitialButton : Behaviour
{
    public Button? button;

    protected override void Start() => button?.onClick.AddListener(() => AdsManager.Instance?.ShowInterstitialAd());
}
