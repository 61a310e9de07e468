/*
 * Tests the picture downloader against a real HTTP server on the loopback address, covering the
 * download, the file cache, the limits and the failures. A Stage holds the headless host, the
 * server, a cache folder of its own and a target image. Fetch starts a request and steps the host
 * until the loaded callback fires, because the server works in real time on other threads. The
 * tests then compare the sprite shown, the files in the cache and two counters: requests seen by
 * the server and fetches made by the downloader.
 */
using System.Diagnostics;
using Mindsprout.Platform.Images;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.CrossPromo;

public class ImageDownloaderTests
{
    private sealed class Stage : IDisposable
    {
        public readonly EngineHost Host = EngineHost.CreateHeadless();
        public readonly LoopbackImageServer Server;
        /// <summary>
        /// A fresh name for each stage keeps one test's cached pictures from answering another's
        /// requests. The folder is not created here.
        /// </summary>
        public readonly string Cache = Path.Combine(Path.GetTempPath(), "mindsprout-test-images-" + Guid.NewGuid().ToString("N"));
        public readonly ImageDownloader Downloader;
        public readonly Texture2D Placeholder = new(4, 4) { name = "placeholder" };
        public readonly Image Target;

        public Stage()
        {
            var png = Host.ResourceStore.FindFile("Pictures/CrossPromo/NBX_DefaultIcon", typeof(Texture2D))!;
            Server = new LoopbackImageServer(File.ReadAllBytes(png));
            // Current is read after the host has been created; the test with a second host reads
            // it again for the same reason, as its fetch count has to start at zero.
            Downloader = ImageDownloader.Current;
            Downloader.CacheFolder = Cache;
            // These limits are paired with the server's answers: 0.5 seconds against its 4-second
            // delay, and 100,000 bytes against its 200,000-byte body. Change one side and the
            // other must follow, or the failure cases stop failing.
            Downloader.Limits = new ImageLimits(TimeoutSeconds: 0.5f, MaxBytes: 100_000, MaxSide: 1024);
            Target = new GameObject("Target", null, ui: true).AddComponent<Image>();
        }

        /// <summary>Asks for a picture and runs frames until the downloader answers (real time: the server is real).</summary>
        public (string? error, bool loaded) Fetch(string url)
        {
            string? error = null;
            bool loaded = false;
            // The loaded callback fires after a failure as well, once the placeholder is in place,
            // so the loop below can wait for it alone and error tells the outcomes apart.
            Downloader.Load(url).Into(Target).WithErrorPlaceholder(Placeholder).WithErrorCallback(e => error = e).WithLoadedCallback(() => loaded = true).Start();
            var sw = Stopwatch.StartNew();
            // Callbacks arrive while the host steps, so sleeping alone would never finish. The
            // short pause leaves the server's threads time to work, and ten seconds bounds a
            // request that gets no answer.
            while (!loaded && sw.Elapsed < TimeSpan.FromSeconds(10)) { Host.Step(); Thread.Sleep(2); }
            Assert.True(loaded, "no answer for " + url);
            return (error, loaded);
        }

        /// <summary>
        /// A folder that was never created counts as empty, which is the normal state after a
        /// request that failed.
        /// </summary>
        public string[] CacheFiles() => Directory.Exists(Cache) ? Directory.GetFiles(Cache) : Array.Empty<string>();

        public void Dispose()
        {
            Server.Dispose();
            Host.Dispose();
            // Deleting a folder that does not exist throws DirectoryNotFoundException, a kind of
            // IOException, so tests that cached nothing also end quietly.
            try { Directory.Delete(Cache, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void APictureIsDownloadedOnceKeptUnderTheHashOfItsAddressAndServedFromTheCacheAfterwards()
    {
        using var s = new Stage();
        var url = s.Server.Url("/ok.png");
        var (error, _) = s.Fetch(url);
        Assert.Null(error);
        Assert.NotNull(s.Target.sprite);
        // The width tells the real picture, 256 pixels wide, from the 4-pixel placeholder.
        Assert.Equal(256, s.Target.sprite!.texture.width);
        var file = Assert.Single(s.CacheFiles());
        Assert.Equal(ImageDownloader.CacheFileName(url), Path.GetFileName(file));
        Assert.Matches("^[0-9a-f]{64}\\.png$", Path.GetFileName(file));

        // Clearing the sprite makes the next check meaningful: without it, the sprite from the
        // first fetch would still be there.
        s.Target.sprite = null;
        Assert.Null(s.Fetch(url).error);
        Assert.NotNull(s.Target.sprite);
        Assert.Equal(1, s.Server.HitsOf("/ok.png"));
    }

    [Fact]
    public void ANewRunFindsThePictureInTheFileCacheWithoutAskingTheServer()
    {
        using var s = new Stage();
        var url = s.Server.Url("/other.png");
        Assert.Null(s.Fetch(url).error);
        var cache = s.Cache;
        // Ends the first run before the second host starts. The stage disposes the same host again
        // at the end, so the host must accept a second Dispose.
        s.Host.Dispose();
        using var again = EngineHost.CreateHeadless();
        var d = ImageDownloader.Current;
        d.CacheFolder = cache;
        var target = new GameObject("T", null, ui: true).AddComponent<Image>();
        bool loaded = false;
        d.Load(url).Into(target).WithLoadedCallback(() => loaded = true).Start();
        again.RunUntil(() => loaded, 2f);
        Assert.True(loaded);
        Assert.NotNull(target.sprite);
        // Both counters are needed: the new downloader made no fetch, and the server's single hit
        // is the one from the first run.
        Assert.Equal(0, d.NetworkFetches);
        Assert.Equal(1, s.Server.HitsOf("/other.png"));
    }

    /// <summary>
    /// Each path breaks the download at a different point. The huge picture has no announced length
    /// and must be stopped while its bytes are counted, whereas the announced one can be refused
    /// from its header. For the broken one the empty reason matches any message, so that case asks
    /// just for some error.
    /// </summary>
    [Theory]
    [InlineData("/slow.png", "no answer within")]
    [InlineData("/broken.png", "")]
    [InlineData("/huge.png", "more than 100000 bytes")]
    [InlineData("/announced-huge.png", "50000000 bytes")]
    [InlineData("/page.png", "not a PNG")]
    [InlineData("/missing.png", "404")]
    public void ABadAnswerShowsThePlaceholderCallsBothCallbacksAndLeavesNothingInTheCache(string path, string reason)
    {
        using var s = new Stage();
        var (error, loaded) = s.Fetch(s.Server.Url(path));
        Assert.NotNull(error);
        Assert.Contains(reason, error);
        Assert.True(loaded);
        Assert.Same(s.Placeholder, s.Target.sprite!.texture);
        Assert.Empty(s.CacheFiles());
    }

    /// <summary>
    /// Covers foreign schemes, app addresses that climb out of or misname the resource folder, a
    /// picture that does not exist, and text that is no address. The zero fetch count shows that
    /// each is refused before a request goes out.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("res://../../etc/passwd")]
    [InlineData("res:///Pictures/CrossPromo/NBX_DefaultIcon")]
    [InlineData("res://Pictures/CrossPromo/NoSuchPicture")]
    [InlineData("")]
    [InlineData("not an address")]
    public void AnAddressThatIsNeitherWebNorTheAppsOwnPictureFailsWithoutTouchingAnything(string url)
    {
        using var s = new Stage();
        var (error, _) = s.Fetch(url);
        Assert.NotNull(error);
        Assert.Same(s.Placeholder, s.Target.sprite!.texture);
        Assert.Equal(0, s.Downloader.NetworkFetches);
        Assert.Empty(s.CacheFiles());
    }

    [Fact]
    public void AKeptCopySpoiltOnDiskIsFetchedAgain()
    {
        using var s = new Stage();
        var url = s.Server.Url("/ok.png");
        Directory.CreateDirectory(s.Cache);
        var png = File.ReadAllBytes(s.Host.ResourceStore.FindFile("Pictures/CrossPromo/NBX_DefaultIcon", typeof(Texture2D))!);
        // The header reads well, the picture data behind it is noise.
        var spoilt = png.Take(PngHeader.Length + 9).Concat(Enumerable.Repeat((byte)0x5A, 400)).ToArray();
        // Planted under the very name the downloader looks up for this address, so it finds the
        // file and has to notice the damage when it decodes it.
        File.WriteAllBytes(Path.Combine(s.Cache, ImageDownloader.CacheFileName(url)), spoilt);
        Assert.Null(s.Fetch(url).error);
        Assert.Equal(1, s.Server.HitsOf("/ok.png"));
        // The single file with the served bytes shows that the fresh download replaced the spoilt
        // copy and did not land beside it.
        Assert.Equal(png, File.ReadAllBytes(Assert.Single(s.CacheFiles())));
    }

    [Fact]
    public void TheAppsOwnPicturesLoadFromResources()
    {
        using var s = new Stage();
        Assert.Null(s.Fetch("res://Pictures/CrossPromo/letters").error);
        Assert.Equal("letters", s.Target.sprite!.texture.name);
        Assert.Equal(0, s.Downloader.NetworkFetches);
    }

    [Fact]
    public void TwoRequestsForOnePictureShareOneDownload()
    {
        using var s = new Stage();
        var url = s.Server.Url("/ok.png");
        var second = new GameObject("Second", null, ui: true).AddComponent<Image>();
        bool secondLoaded = false;
        // No frame is run between this Start and the one inside Fetch, so both requests are
        // pending at the same time. That overlap is what the test is about.
        s.Downloader.Load(url).Into(second).WithLoadedCallback(() => secondLoaded = true).Start();
        s.Fetch(url);
        var sw = Stopwatch.StartNew();
        // Fetch returns once its own request is answered; the other callback may need a few more
        // frames.
        while (!secondLoaded && sw.Elapsed < TimeSpan.FromSeconds(5)) { s.Host.Step(); Thread.Sleep(2); }
        Assert.True(secondLoaded);
        // Same demands one shared sprite object, not two sprites made from equal bytes.
        Assert.Same(s.Target.sprite, second.sprite);
        Assert.Equal(1, s.Server.HitsOf("/ok.png"));
    }
}
