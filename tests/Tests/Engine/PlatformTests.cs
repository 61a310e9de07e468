/*
 * Tests the desktop platform layer: which addresses it agrees to open, what it reports about the
 * machine, and how it starts the opener program. The address cases run with launching turned off,
 * so only the decision, the record and the log line are checked. The last test launches a small
 * script in place of the opener and reads back the arguments it received.
 */
using Sprout;

namespace Mindsprout.Tests.Engine;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/parents", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/page", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("http:no-host", false)]
    [InlineData("", false)]
    [InlineData("javascript://example.org/%0Aalert(1)", false)]
    [InlineData("https://example.org/a b; rm -rf ~", true)] // one argument to the opener, never a shell line
    public void OnlyWebAddressesAreOpenedAndEveryAddressIsLogged(string url, bool opened)
    {
        using var host = EngineHost.CreateHeadless();
        using var capture = Debug.Capture();
        var p = new DesktopPlatform(launchUrls: false);
        Assert.Equal(opened, p.OpenUrl(url));
        // Refused addresses are recorded too, so OpenedUrls lists what was asked for; the return
        // value tells whether it was accepted.
        Assert.Equal(new[] { url }, p.OpenedUrls);
        if (opened) Assert.True(capture.Has(LogLevel.Info, $"[Application.OpenURL] {url}"));
        else Assert.True(capture.Has(LogLevel.Warning, $"[Application.OpenURL] Refused to open a non-web address: {url}"));
    }

    [Fact]
    public void PlatformFactsHaveSaneValues()
    {
        // A dpi of 0 stands for an unknown one and comes back as 160, so code that divides by Dpi
        // never gets zero here.
        var p = new DesktopPlatform(dpi: 0);
        Assert.Equal(160f, p.Dpi);
        Assert.True(p.MemoryMB > 0);
        Assert.False(string.IsNullOrWhiteSpace(p.ModelName));
        Assert.False(string.IsNullOrWhiteSpace(p.SystemLanguage));
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        if (OperatingSystem.IsWindows()) return; // the opener here is a shell script
        var dir = Path.Combine(Path.GetTempPath(), "mindsprout-opener-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var marker = Path.Combine(dir, "pwned");
            var output = Path.Combine(dir, "args");
            var opener = Path.Combine(dir, "opener");
            // The script writes its argument count and first argument to a .part file and then
            // renames it, so the output file is complete as soon as it exists.
            File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.part' && mv '{output}.part' '{output}'\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // A space, a semicolon and a $(...) would each be acted on by a shell: the address
            // would split, or touch would create the marker file.
            var url = $"https://example.org/?q=a b;touch {marker}&x=$(touch {marker})";
            var p = new DesktopPlatform(launchUrls: true) { Opener = opener };
            Assert.True(p.OpenUrl(url));
            // OpenUrl can return before the script has finished, so the test polls for the output
            // for up to ten seconds.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(output), TimeSpan.FromSeconds(10)), "the opener did not run");
            var lines = File.ReadAllLines(output);
            // A count of 1 proves the space did not split the address, and the second line that it
            // arrived unchanged.
            Assert.Equal(new[] { "1", url }, lines);
            Assert.False(File.Exists(marker));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
