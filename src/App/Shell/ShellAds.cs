namespace Mindsprout.Shell;

/// <summary>The shell's few requests to the ad manager, in one place; each does nothing while no ad manager runs.</summary>
public static class ShellAds
{
    /// <summary>Asks for a full-screen ad; returns at once.</summary>
    public static void ShowInterstitial()
    {
    }

    /// <summary>Whether the ad manager exists and has passed its start-up.</summary>
    public static bool IsAdsManagerInitialized() => false;

    /// <summary>Removes the banner, for screens that show none.</summary>
    public static void DestroyBanner()
    {
    }
}
