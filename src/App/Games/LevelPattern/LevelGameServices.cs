using Nimbari;

namespace Mindsprout.Games.LevelPattern;

/// <summary>The level games' requests to services outside the game scene.</summary>
public static class LevelGameServices
{
    /// <summary>Asks the ad manager for the banner; returns at once (nothing happens while no ad manager runs).</summary>
    public static void ShowBanner()
    {
        var ads = AdsManager.Instance;
        if (ads != null) ads.ShowBanner(false);
    }
}
