using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>The offline-rewards button: claims through the ad manager and shows the unclaimed count (none in this app, so it stays hidden).</summary>
public sealed class PlaygapRewardsClaimer : Behaviour
{
    public Button? button;
    public Canvas? canvas;
    public Text? unclaimedRewardsText;
    public SceneEvent<List<string>> OnRewardClaimed { get; } = new();

    private bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        button?.onClick.AddListener(() => AdsManager.Instance?.ClaimOfflineRewards());
        int count = AdsManager.Instance?.GetOfflineUnclaimedRewardCount() ?? -1;
        if (unclaimedRewardsText != null) unclaimedRewardsText.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        canvas?.gameObject.SetActive(count > 0);
    }
}
