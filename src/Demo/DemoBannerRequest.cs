using Nimbari;
using Sprout;

namespace Mindsprout.Demo;

/// <summary>Asks the ad manager for the banner on the scene's first frame, as the games do.</summary>
public sealed class DemoBannerRequest : Behaviour
{
    protected override void Start()
    {
        if (AdsManager.Instance != null) AdsManager.Instance.ShowBanner(false);
    }
}
