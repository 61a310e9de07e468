/*
 * Runs the built app as a separate process in a real window and judges it from outside, by its
 * exit code, its output and the pictures it writes. Each test prepares a private data folder,
 * passes it on the command line with a script or options, waits for the process to end and only
 * then reads the results.
 */
using Mindsprout.Tests.Engine;
using Sprout;

namespace Mindsprout.Tests.Shell;

/// <summary>The built app in a real window: it boots to the menu by itself and the back key opens the exit panel.</summary>
[Collection("Window")]
public sealed class AppWindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no preferences
    /// carry over from one to the next.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-appwin-" + Guid.NewGuid().ToString("N"));

    public AppWindowRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed; exceptions other than
        // IOException still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheAppBootsToTheMenuShowsItAndTheBackKeyOpensTheExitPanel()
    {
        // Without a display the test returns early and is reported as passed, with only the
        // console line to tell.
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("Skipped: no display (DISPLAY is not set); run ./test.sh, which starts Xvfb.");
            return;
        }
        // The tour has been seen, so the menu itself is on screen.
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{ \"OnboardingSeen\": { \"int\": 1 } }");
        var shot = Path.Combine(_dir, "menu.png");
        var script = Path.Combine(_dir, "run.txt");
        // The picture is taken before Escape, so it shows the menu without the exit panel. The
        // final quit lets the process end within the limit below.
        File.WriteAllText(script, $"wait 12\nscreenshot {shot}\nkey Escape\nwait 1\nquit\n");
        using var app = new AppProcess(new[] { "--prefs-dir", _dir, "--script", script });
        var code = app.WaitForExit(TimeSpan.FromSeconds(90));
        var output = app.Output;
        // A process that is still running gives null, and null == 0 is false, so a hang fails here
        // and prints the output so far.
        Assert.True(code == 0, $"exit code {code?.ToString() ?? "none (still running)"}\n{output}");
        int splash = output.IndexOf("[SceneManager] Loaded scene 'Splash' (0)", StringComparison.Ordinal);
        int menu = output.IndexOf("[SceneManager] Loaded scene 'MainMenu'", StringComparison.Ordinal);
        Assert.True(splash >= 0 && menu > splash, output);
        Assert.True(File.Exists(shot), output);
        Assert.True(new FileInfo(shot).Length > 10_000, "the menu picture is nearly empty");
        // The search starts at the menu's log line, so a panel opened earlier doesn't count; a
        // missing line gives -1 and fails too.
        Assert.True(output.IndexOf("[Popup.Open] name = ExitPopup", menu, StringComparison.Ordinal) > menu, output);
    }

    [Fact]
    public void TheScreenshotOptionPicturesTheDemoSceneAtExit()
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("Skipped: no display (DISPLAY is not set); run ./test.sh, which starts Xvfb.");
            return;
        }
        var shot = Path.Combine(_dir, "demo.png");
        using var app = new AppProcess(new[] { "--prefs-dir", _dir, "--scene", "Demo", "--seconds", "2", "--screenshot", shot }, demos: true);
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code?.ToString() ?? "none (still running)"}\n{app.Output}");
        Assert.True(File.Exists(shot), app.Output);
        var head = File.ReadAllBytes(shot).AsSpan(0, 8).ToArray();
        // These eight bytes are the signature that opens a PNG file, so the check covers the
        // format and not just the file's existence.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, head);
    }
}
