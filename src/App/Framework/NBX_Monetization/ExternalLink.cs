using Sprout;

namespace Nimbari;

/// <summary>The one way the app sends the user to a web page or the store: the ad manager hears first that the app itself leaves.</summary>
public static class ExternalLink
{
    /// <summary>Tells the ad manager the app pauses itself (no app-open ad on return), then opens the address (http/https only).</summary>
    public static bool Open(string url)
    {
        PauseAdsInternally();
        return Application.OpenURL(url);
    }

    /// <summary>Tells the ad manager the coming pause is the app's own doing.</summary>
    public static void PauseAdsInternally()
    {
        var ads = AdsManager.Instance;
        if (ads != null) ads.SetAppPausedInternally();
    }
}
