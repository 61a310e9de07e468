/*
 * Starts the app without a window as a separate process and reads its boot from the log and the
 * service journal. Run supplies the common arguments, fails on a bad exit and returns the output,
 * so the tests only compare where lines appear in it. One test covers the normal way to the menu,
 * the other an ad service that doesn't start in time. Both use a temporary data folder that
 * Dispose deletes.
 */
using Mindsprout.Tests.Engine;

namespace Mindsprout.Tests.Shell;

public sealed class BootRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-boot-" + Guid.NewGuid().ToString("N"));

    public BootRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string Run(params string[] extra)
    {
        // The app ends by itself after 15 seconds; the 90 seconds below are only a limit for a
        // process that hangs.
        var args = new List<string> { "--headless", "--seconds", "15", "--prefs-dir", _dir };
        args.AddRange(extra);
        using var app = new AppProcess(args.ToArray());
        var code = app.WaitForExit(TimeSpan.FromSeconds(90));
        // A timeout gives null instead of a code, which also fails the comparison.
        Assert.True(code == 0, $"exit code {code?.ToString() ?? "none (still running)"}\n{app.Output}");
        return app.Output;
    }

    [Fact]
    public void TheAppGoesFromTheSplashThroughTheSystemsToTheMenuOnce()
    {
        var output = Run();
        int splash = output.IndexOf("[SceneManager] Loaded scene 'Splash' (0)", StringComparison.Ordinal);
        int systems = output.IndexOf("[SceneManager] Loaded scene 'Systems' (1)", StringComparison.Ordinal);
        int menu = output.IndexOf("[SceneManager] Loaded scene 'MainMenu'", StringComparison.Ordinal);
        // A missing line has index -1, so this chain proves that all three scenes were loaded as
        // well as their order.
        Assert.True(splash >= 0 && systems > splash && menu > systems, output);
        // The first and last match being the same means that the menu was loaded once.
        Assert.Equal(menu, output.LastIndexOf("[SceneManager] Loaded scene 'MainMenu'", StringComparison.Ordinal));
        Assert.Contains("[FirebaseManager.Initialize]: PASS", output);
        Assert.Contains("[AdsManager.Initialize]: PASS", output);
        // Nothing leaves the machine: what the run sent is kept in the journal of the data folder.
        var journal = File.ReadAllLines(Path.Combine(_dir, Mindsprout.Platform.ServiceJournal.FileName));
        // The journal is matched as plain text, so these checks depend on its JSON having no space
        // after the colon.
        Assert.Contains(journal, l => l.Contains("\"kind\":\"consent\"", StringComparison.Ordinal));
        Assert.Contains(journal, l => l.Contains("\"name\":\"fetch_and_activate\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AdsThatNeverStartStillLetTheMenuOpenThroughTheGatesTimeOut()
    {
        var sim = Path.Combine(_dir, "never.json");
        // The delay outlasts the 15-second run, so ads can't report PASS and the menu has to open
        // without them.
        File.WriteAllText(sim, "{\"InitDelay\": 100000}");
        var output = Run("--ads-sim", sim);
        Assert.Contains("[SceneManager] Loaded scene 'MainMenu'", output);
        Assert.DoesNotContain("[AdsManager.Initialize]: PASS", output);
        Assert.Equal(output.IndexOf("[SceneManager] Loaded scene 'MainMenu'", StringComparison.Ordinal),
            output.LastIndexOf("[SceneManager] Loaded scene 'MainMenu'", StringComparison.Ordinal));
    }
}
