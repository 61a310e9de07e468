using System.Security.Cryptography;
using System.Text;
using Sprout;

namespace Mindsprout.Platform.Images;

/// <summary>
/// Stand-in for the image downloader with a cache: pictures by http or https address, kept in a file cache named by
/// a hash of the address (never by its text) and in memory, or from the app's own resources as "res://Folder/name".
/// Any other address fails at once. Results reach the main thread on a later frame.
/// </summary>
public sealed class ImageDownloader
{
    /// <summary>The scheme of the app's own pictures: "res://Pictures/CrossPromo/NBX_DefaultIcon".</summary>
    public const string ResourceScheme = "res://";
    private const int MemoryCacheLimit = 256;

    private static ImageDownloader? _current;
    private static EngineHost? _host;
    private static readonly HttpClient Http = MakeClient();

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Sprite> _placeholderSprites = new();
    private readonly Dictionary<string, List<ImageRequest>> _inFlight = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _cancel = new();

    private ImageDownloader(EngineHost? host)
    {
        CacheFolder = DefaultCacheFolder(host);
    }

    /// <summary>The downloader of the running host, made on first use; a new host drops the old one's work.</summary>
    public static ImageDownloader Current
    {
        get
        {
            var host = EngineHost.Current;
            if (_current == null || !ReferenceEquals(_host, host))
            {
                _current?._cancel.Cancel();
                _host = host;
                _current = new ImageDownloader(host);
            }
            return _current;
        }
    }

    /// <summary>Where downloaded pictures are kept; null keeps them for this run only (in a private temporary folder).</summary>
    public string? CacheFolder { get; set; }

    public ImageLimits Limits { get; set; } = new();

    /// <summary>Downloads actually sent over the network (tests read it).</summary>
    public int NetworkFetches { get; private set; }

    /// <summary>A new request for the picture at the address.</summary>
    public ImageRequest Load(string url) => new(this, url);

    /// <summary>The cache file of an address: its SHA-256 in hex, so nothing of the address reaches the file system.</summary>
    public static string CacheFileName(string url) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + ".png";

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The resource path of a "res://" address, or null when the address is not one or names anything odd.</summary>
    public static string? ResourcePathOf(string? url)
    {
        if (url == null || !url.StartsWith(ResourceScheme, StringComparison.Ordinal)) return null;
        var path = url[ResourceScheme.Length..];
        if (path.Length == 0 || path.Length > 200 || path[0] == '/' || path.Contains("..", StringComparison.Ordinal)) return null;
        foreach (char c in path)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '/')) return null;
        return path;
    }

    internal Sprite SpriteOf(Texture2D texture)
    {
        if (!_placeholderSprites.TryGetValue(texture, out var sprite) || sprite == null)
            _placeholderSprites[texture] = sprite = Sprite.Create(texture);
        return sprite;
    }

    internal void Start(ImageRequest request)
    {
        var url = request.Url;
        if (_sprites.TryGetValue(url, out var known) && known != null) { Post(() => request.Deliver(known)); return; }
        var resource = ResourcePathOf(url);
        if (resource != null) { StartResource(request, resource); return; }
        if (!IsWebAddress(url)) { Post(() => request.Fail("only http, https and the app's own pictures can be shown")); return; }

        string file = Path.Combine(CacheFolderOrTemp(), CacheFileName(url));
        if (PngHeader.ReadFile(file) is { } size && Fits(size))
        {
            Post(() => Accept(url, file, size.width, size.height, new List<ImageRequest> { request }, fromCache: true));
            return;
        }
        if (_inFlight.TryGetValue(url, out var waiting)) { waiting.Add(request); return; }
        var waiters = new List<ImageRequest> { request };
        _inFlight[url] = waiters;
        NetworkFetches++;
        var limits = Limits;
        var token = _cancel.Token;
        _ = Task.Run(async () =>
        {
            var outcome = await ImageFetch.ToFileAsync(Http, new Uri(url), file, limits, token).ConfigureAwait(false);
            MainThread.Post(() =>
            {
                if (token.IsCancellationRequested) return;
                _inFlight.Remove(url);
                if (outcome.Ok) Accept(url, file, outcome.Width, outcome.Height, waiters, fromCache: false);
                else FailAll(waiters, outcome.Error!);
            });
        }, CancellationToken.None);
    }

    private void StartResource(ImageRequest request, string path)
    {
        var texture = Resources.Load<Texture2D>(path);
        if (texture == null) { Post(() => request.Fail("the app has no picture " + path)); return; }
        var sprite = Sprite.Create(texture);
        Remember(request.Url, sprite);
        Post(() => request.Deliver(sprite));
    }

    // The file is decoded once before it counts: a PNG that starts well but does not decode is thrown away.
    private void Accept(string url, string file, int width, int height, List<ImageRequest> waiters, bool fromCache)
    {
        var pixels = EngineHost.Current?.Backend.DecodeImage(file);
        if (pixels == null || pixels.Length != width * height)
        {
            TryDelete(file);
            // A kept copy spoilt on disk is fetched again; a fresh download that does not decode is a failure.
            if (fromCache) foreach (var r in waiters) Start(r);
            else FailAll(waiters, "the picture could not be decoded");
            return;
        }
        var sprite = Sprite.Create(new Texture2D("download-" + Path.GetFileNameWithoutExtension(file)[..12], file, width, height));
        Remember(url, sprite);
        foreach (var r in waiters) r.Deliver(sprite);
    }

    private bool Fits((int width, int height) size) => size.width <= Limits.MaxSide && size.height <= Limits.MaxSide;

    private static void FailAll(List<ImageRequest> waiters, string error)
    {
        foreach (var r in waiters) r.Fail(error);
    }

    private void Remember(string url, Sprite sprite)
    {
        if (_sprites.Count >= MemoryCacheLimit) _sprites.Clear();
        _sprites[url] = sprite;
    }

    private void Post(Action deliver)
    {
        var token = _cancel.Token;
        MainThread.Post(() => { if (!token.IsCancellationRequested) deliver(); });
    }

    private string CacheFolderOrTemp() =>
        CacheFolder ?? (_tempFolder ??= Path.Combine(Path.GetTempPath(), "mindsprout-images-" + Environment.ProcessId));

    private string? _tempFolder;

    // The XDG cache folder of the app; a run without a data folder (tests, a throwaway run) keeps nothing.
    private static string? DefaultCacheFolder(EngineHost? host)
    {
        if (host?.DataDir == null) return null;
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(xdg, host.Options.App.Id, "images");
    }

    private static HttpClient MakeClient()
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3, UseCookies = false };
        // Each request carries its own time-out; the client's would also cut the body short at a fixed 100 s.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
