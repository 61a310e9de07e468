using Sprout;

namespace Nimbari;

/// <summary>The one way the app sends the user to a web page or the store: whoever cares hears first that the app itself leaves.</summary>
public static class ExternalLink
{
    /// <summary>Raised just before the app itself sends the user away (a link, the store, the review flow).</summary>
    public static event Action? Leaving;

    /// <summary>Announces the leaving, then opens the address (http/https only).</summary>
    public static bool Open(string url)
    {
        AnnounceLeaving();
        return Application.OpenURL(url);
    }

    /// <summary>Says that the coming pause is the app's own doing.</summary>
    public static void AnnounceLeaving() => Leaving?.Invoke();
}
