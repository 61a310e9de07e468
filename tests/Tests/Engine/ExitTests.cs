/*
 * Checks how the app and its loop end: which exit code comes back, what is printed and what
 * reaches the disk. Some tests start the app as a child through AppProcess and read its output;
 * others run an EngineHost inside the test process, where its state can be looked at directly.
 * Both kinds keep their files in _dir, which the constructor creates and Dispose removes. The
 * signal tests call the libc kill declared at the bottom, and only once the loop is running,
 * because the handler has to be in place before the signal comes.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Sprout;

namespace Mindsprout.Tests.Engine;

public sealed class ExitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and no prefs.json carries over from another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mindsprout-exit-" + Guid.NewGuid().ToString("N"));

    public ExitTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Only an IOException is swallowed, so a file still in use does not turn a passed test
        // into a failed one; other exceptions still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheAppRunsHeadlessForItsSecondsAndExitsWithZero()
    {
        using var app = new AppProcess(new[] { "--headless", "--seconds", "5", "--prefs-dir", _dir });
        // The app ends itself after 5 seconds; 60 is only a ceiling that leaves room for a slow
        // start.
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        // The code is null when the process has not ended in time, and null == 0 is false, so a
        // hang fails here with its output so far.
        Assert.True(code == 0, $"exit code {code?.ToString() ?? "none (still running)"}\n{app.Output}");
        Assert.Contains("[SceneManager] Loaded scene 'Splash' (0)", app.Output);
    }

    [Fact]
    public void SigtermEndsTheAppCleanlyWithZero()
    {
        using var app = new AppProcess(new[] { "--headless", "--seconds", "60", "--prefs-dir", _dir });
        // Only once the loop says it runs is the signal handler in place; earlier the runtime's default ends with 143.
        Assert.True(app.WaitForOutput(EngineHost.RunningMessage, TimeSpan.FromSeconds(60)), app.Output);
        // kill returns 0 when the signal could be sent, which tells a failed send from an app that
        // does not react.
        Assert.Equal(0, kill(app.Id, SIGTERM));
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code?.ToString() ?? "none (still running)"}\n{app.Output}");
    }

    [Fact]
    public void WithoutADisplayTheAppSaysWhatToDoAndExitsWithTwo()
    {
        // Without --headless the app has to look for a display, and with both variables null it
        // finds neither X11 nor Wayland, even when the tests run on a desktop.
        using var app = new AppProcess(new[] { "--prefs-dir", _dir },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        var code = app.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.Equal(2, code);
        Assert.Contains(RaylibBackend.NoDisplayMessage, app.Output);
    }

    // A help or version answer goes to standard output with 0; every complaint to standard error with 2.
    [Theory]
    [InlineData("--help", 0, "--prefs-dir DIR")]
    [InlineData("-h", 0, "Usage: mindsprout [options]")]
    [InlineData("--version", 0, "Mindsprout 1.0.0")]
    [InlineData("--remote-confg x", 2, "mindsprout: Unknown option --remote-confg (did you mean --remote-config?)")]
    [InlineData("--headless --ads-sim", 2, "mindsprout: --ads-sim needs a value")]
    [InlineData("--headless --seconds soon", 2, "--seconds needs a number, not 'soon'")]
    [InlineData("--headless --scene=Nowhere", 2, "There is no scene 'Nowhere'")]
    [InlineData("--headless --scene Demo", 2, "There is no scene 'Demo'")] // the demos are not shipped
    [InlineData("--headless --script /no/such/script.txt", 2, "Cannot read the script /no/such/script.txt")]
    [InlineData("--headless --resources /no/such/folder", 2, "The resources folder /no/such/folder (--resources) does not exist.")]
    public void TheCommandLineAnswersWithoutOpeningAWindow(string args, int exitCode, string text)
    {
        // Splitting on spaces means that no single argument in the rows can hold a space. The
        // prefs folder comes last, so in the --ads-sim row the next argument is --prefs-dir, which
        // must not be taken for the missing value.
        using var app = new AppProcess(args.Split(' ').Append("--prefs-dir").Append(_dir));
        var code = app.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code == exitCode, $"exit code {code}\n{app.Output}");
        Assert.Contains(text, exitCode == 0 ? app.StandardOutput : app.StandardError);
        // A refused command line must stop before the loop starts, not run and then end with 2.
        if (exitCode != 0) Assert.DoesNotContain("Loop running", app.Output);
    }

    /// <summary>Sets a value without saving, then sends SIGTERM to this very process while the loop runs.</summary>
    private sealed class SelfTerminator : Behaviour
    {
        protected override void Start()
        {
            PlayerPrefs.SetString("Unsaved) key", "kept");
            StartCoroutine(Later());
        }

        private IEnumerator Later()
        {
            // Real time does not depend on the time scale, and 0.3 s puts the signal well inside
            // the running loop.
            yield return new WaitForSecondsRealtime(0.3f);
            // The target is the test process itself: without a handler in place, the default
            // action of SIGTERM would end the whole test run.
            kill(Environment.ProcessId, SIGTERM);
        }
    }

    [Fact]
    public void SigtermDuringTheLoopStillSavesUnsavedValues()
    {
        // The 15 seconds are a fallback that ends the loop if the signal does nothing. The check
        // for less than 10 s below tells the two endings apart, as both could give 0.
        var options = new EngineOptions { Headless = true, PrefsDir = _dir, Seconds = 15 };
        int exit;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The block ends before the file is read, because the value is expected on disk only once
        // the host is disposed.
        using (var host = EngineHost.Create(options, new HeadlessBackend(), new SystemClock()))
        {
            new GameObject("Terminator").AddComponent<SelfTerminator>();
            exit = host.Run();
            Assert.False(File.Exists(Path.Combine(_dir, "prefs.json")), "nothing is written before the host closes");
        }
        Assert.Equal(0, exit);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"the loop ran on for {watch.Elapsed}: the signal did not stop it");
        // A new store has to read the file, so the value can't come from the memory of the closed
        // host.
        Assert.Equal("kept", new PrefsStore(Path.Combine(_dir, "prefs.json")).GetString("Unsaved) key"));
    }

    [Fact]
    public void SigtermEndsAnAppWhoseFrameNeverReturnsAndSavesWhatWasUnsaved()
    {
        var log = Path.Combine(_dir, "run.log");
        using var app = new AppProcess(new[] { "--headless", "--scene", "StuckFrameDemo", "--prefs-dir", _dir, "--log-file", log }, demos: true);
        // After this line the frame is stuck, so the loop can no longer notice the signal between
        // two frames.
        Assert.True(app.WaitForOutput("[StuckFrameDemo] The frame stops returning now", TimeSpan.FromSeconds(60)), app.Output);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(0, kill(app.Id, SIGTERM));
        var code = app.WaitForExit(TimeSpan.FromSeconds(30));
        // 143 is 128 + 15, the usual code for an end by SIGTERM. A 0 here would mean that the loop
        // had stopped in the normal way.
        Assert.True(code == 143, $"exit code {code?.ToString() ?? "none (still running)"} after {watch.Elapsed}\n{app.Output}");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"took {watch.Elapsed}");
        Assert.Equal("set before the frame stuck", new PrefsStore(Path.Combine(_dir, "prefs.json")).GetString("StuckFrame"));
        Assert.Contains("did not stop within 3 s of the termination request", File.ReadAllText(log));
    }

    // A data folder that is a file: the app says so once and plays on with progress in memory.
    [Fact]
    public void ADataFolderThatCannotBeWrittenIsReportedOnceAndTheAppPlaysOn()
    {
        const string below = "";
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "not a folder");
        var log = Path.Combine(_dir, "run.log");
        // The run has to last until MainMenu is loaded, which the check below takes as proof that
        // the app played on.
        using var app = new AppProcess(new[] { "--headless", "--seconds", "12", "--prefs-dir", file + below, "--log-file", log });
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code}\n{app.Output}");
        const string said = "cannot be written";
        // Assert.Single fails on two matches as well as on none, so the message must come exactly
        // once here and once in the log.
        Assert.Single(app.StandardError.Split('\n'), l => l.Contains(said));
        Assert.Single(File.ReadAllLines(log), l => l.Contains(said) && l.Contains("progress is kept in memory only"));
        Assert.Contains("[SceneManager] Loaded scene 'MainMenu'", app.Output);
        Assert.DoesNotContain("[PlayerPrefs.Save]", app.Output);
        Assert.DoesNotContain("[ServiceJournal]", app.Output);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/inside")]
    [InlineData("/proc/self/not-here")]
    public void AHostWhoseDataFolderCannotBeWrittenKeepsProgressInMemory(string where)
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "x");
        // An absolute row is used as it stands, the others go below _dir. They cover a path that
        // is a file, one below a file, and one in /proc, where no folder can be made.
        var dir = where.StartsWith('/') ? where : Path.Combine(_dir, where);
        using var capture = Debug.Capture();
        using (var host = EngineHost.Create(new EngineOptions { Headless = true, PrefsDir = dir }, new HeadlessBackend(), new ManualClock()))
        {
            Assert.False(host.DataDirWritable);
            Assert.False(host.Prefs.Persists);
            PlayerPrefs.SetInt("level", 3);
            PlayerPrefs.Save();
            Assert.Equal(3, PlayerPrefs.GetInt("level"));
        }
        // The host is already disposed here, so a second complaint from its closing would be
        // counted too.
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("cannot be written"));
        Assert.DoesNotContain(capture.Entries, e => e.Text.StartsWith("[PlayerPrefs.Save]"));
    }

    [Fact]
    public void WhatThePreferencesSayAtStartReachesTheLogFile()
    {
        // 'level' holds text where an int belongs while 'name' is sound: the bad entry may cost a
        // warning, but not the rest of the file.
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), "{\"level\": {\"int\": \"x\"}, \"name\": {\"string\": \"Ana\"}}");
        var log = Path.Combine(_dir, "start.log");
        // The warning arises while the host reads the preferences, so the log file must be open by
        // then for the line to land in it.
        using (var host = EngineHost.Create(new EngineOptions { Headless = true, PrefsDir = _dir, LogFile = log }, new HeadlessBackend(), new ManualClock()))
            Assert.Equal("Ana", PlayerPrefs.GetString("name"));
        Assert.Contains(File.ReadAllLines(log), l => l.StartsWith("WARNING: [PlayerPrefs] 'level' holds the int \"x\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimedRunEndsOnTimeEvenWhileGameTimeIsHeld(bool held)
    {
        var options = new EngineOptions { Headless = true, Fast = true, PrefsDir = _dir, Seconds = 2 };
        using var host = EngineHost.Create(options, new HeadlessBackend(), new ManualClock());
        // The limit must be counted in unscaled time, or a run whose game time is held would not
        // reach its 2 seconds.
        if (held) GamePause.Hold("help");
        Assert.Equal(0, host.Run());
        Assert.InRange(Time.unscaledTime, 1.9f, 2.1f);
    }

    [Fact]
    public void EscapeIsTheBackKeyAndDoesNotQuit()
    {
        using var host = EngineHost.CreateHeadless();
        bool seen = false;
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        host.Step();
        // The press shows for one frame only, so the answer is kept before five more frames give a
        // quit request time to appear.
        seen = Input.GetKeyDown(KeyCode.Escape);
        host.RunFrames(5);
        Assert.True(seen);
        Assert.False(host.QuitRequested);
    }

    private const int SIGTERM = 15;

    /// <summary>
    /// Returns 0 on success and -1 on failure. It needs a C library named libc, so the tests that
    /// call it can't pass on Windows.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
