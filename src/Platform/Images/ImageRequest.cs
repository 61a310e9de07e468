using Sprout;
using Sprout.UI;

namespace Mindsprout.Platform.Images;

/// <summary>
/// One picture asked of the downloader: where it goes, what shows when it cannot be had, and who hears of the end.
/// Built with the With... calls, then Start(); every callback arrives on the main thread, on a later frame.
/// </summary>
public sealed class ImageRequest
{
    private readonly ImageDownloader _downloader;
    private bool _started;

    internal ImageRequest(ImageDownloader downloader, string url)
    {
        _downloader = downloader;
        Url = url ?? "";
    }

    public string Url { get; }
    public Image? Target { get; private set; }
    public Texture2D? ErrorPlaceholder { get; private set; }
    internal Action<string>? ErrorCallback { get; private set; }
    internal Action? LoadedCallback { get; private set; }

    /// <summary>The image widget that shows the picture.</summary>
    public ImageRequest Into(Image target) { Target = target; return this; }

    /// <summary>The picture shown instead when the download fails.</summary>
    public ImageRequest WithErrorPlaceholder(Texture2D? placeholder) { ErrorPlaceholder = placeholder; return this; }

    /// <summary>Called with the reason when the picture cannot be had (before the placeholder goes in).</summary>
    public ImageRequest WithErrorCallback(Action<string> onError) { ErrorCallback = onError; return this; }

    /// <summary>Called once the picture, or the placeholder after a failure, is in place.</summary>
    public ImageRequest WithLoadedCallback(Action onLoaded) { LoadedCallback = onLoaded; return this; }

    /// <summary>Starts the request; a second call does nothing.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        _downloader.Start(this);
    }

    internal void Deliver(Sprite sprite)
    {
        if (Target != null) Target.sprite = sprite;
        LoadedCallback?.Invoke();
    }

    internal void Fail(string error)
    {
        ErrorCallback?.Invoke(error);
        if (Target != null && ErrorPlaceholder != null) Target.sprite = _downloader.SpriteOf(ErrorPlaceholder);
        LoadedCallback?.Invoke();
    }
}
