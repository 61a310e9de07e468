using System.Collections;
using Mindsprout.Platform.Images;
using Sprout;
using Sprout.UI;

namespace Nimbari.CrossPromo;

/// <summary>How the bar and the store ask for their pictures, and the icon animation both use.</summary>
public static class CrossPromoImages
{
    public const float IconFrameSeconds = 0.5f;

    /// <summary>Requests a picture into the image, with the placeholder on failure; the warning names the address.</summary>
    public static void Request(string url, Image target, Texture2D? placeholder, Action onError, Action? onLoaded)
    {
        var request = ImageDownloader.Current.Load(url).Into(target).WithErrorPlaceholder(placeholder)
            .WithErrorCallback(_ => onError());
        if (onLoaded != null) request.WithLoadedCallback(onLoaded);
        request.Start();
    }

    /// <summary>The warning of an icon that could not be had.</summary>
    public static void WarnIcon(string url) => Debug.LogWarning("[NBX-CrossPromo] Game icon not retrieved: " + url + " - FAIL");

    /// <summary>The warning of a featured picture that could not be had.</summary>
    public static void WarnFeatured(string url) => Debug.LogWarning("[NBX-CrossPromo] Game featured not retrieved: " + url + " - FAIL");

    /// <summary>
    /// Shows the icon frames in turn, one every half second of real time (so also while the game is paused), forever:
    /// frame 0 is asked again at 0.5 s, frame 1 at 1.0 s and so on. The frames come from the downloader's cache.
    /// </summary>
    public static IEnumerator IconAnimation(List<string> frames, Image target, Behaviour owner)
    {
        var wait = new WaitForSecondsRealtime(IconFrameSeconds);
        var placeholder = Utilities.GetDefaultIconTexture();
        int c = 0;
        while (owner != null)
        {
            yield return wait;
            if (owner == null || target == null || frames.Count == 0) yield break;
            var url = frames[c];
            Request(url, target, placeholder, () => WarnIcon(url), null);
            c = c + 1 >= frames.Count ? 0 : c + 1;
        }
    }
}
