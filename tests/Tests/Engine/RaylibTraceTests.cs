/*
 * Checks where raylib's own messages end up. The first test sends a line through raylib in this
 * process with the console streams replaced, and the second starts the whole app and reads its log
 * file and standard output. The class is in the "Window" collection, so xUnit doesn't run it in
 * parallel with other tests of that collection.
 */
using Raylib_cs;
using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>raylib's own lines reach the app's log at their level and never standard output, with or without a window.</summary>
[Collection("Window")]
public sealed class RaylibTraceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mindsprout-trace-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(TraceLogLevel.Info, LogLevel.Info, false)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning, true)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error, true)]
    public void ALineOfRaylibIsLoggedAtItsLevelAndOnlyWarningsReachTheConsole(TraceLogLevel level, LogLevel logged, bool onStandardError)
    {
        using var host = EngineHost.CreateHeadless();
        using var capture = Debug.Capture();
        // The console streams and the flag belong to the whole process, so they are saved here and
        // put back in finally even if the trace call throws.
        var (savedOut, savedErr, savedConsole) = (Console.Out, Console.Error, Debug.ConsoleEnabled);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        try
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            Debug.ConsoleEnabled = true;
            Raylib.TraceLog(level, "trace probe 100 percent");
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedErr);
            Debug.ConsoleEnabled = savedConsole;
        }
        Assert.True(capture.Has(logged, "[raylib] trace probe 100 percent"), string.Join('\n', capture.Lines));
        Assert.Equal("", stdout.ToString());
        // Standard output stays empty at each level; an Info line is in the log only, while
        // warnings and errors also go to standard error.
        Assert.Equal(onStandardError, stderr.ToString().Contains("trace probe"));
    }

    [Theory]
    [InlineData(true, "[raylib] FILEIO: ")]
    [InlineData(false, "[raylib] Initializing raylib")]
    public void TheRunningAppKeepsRaylibsLinesInItsLogFileAndOffStandardOutput(bool headless, string expected)
    {
        // Without a display the windowed case returns early and counts as passed, with a note on
        // the console.
        if (!headless && !RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("Skipped: no display (DISPLAY is not set); run ./test.sh, which starts Xvfb.");
            return;
        }
        var log = Path.Combine(_dir, "log.txt");
        var args = new List<string> { "--scene", "CorrectSide", "--seconds", "2", "--prefs-dir", _dir, "--log-file", log };
        if (headless) args.Add("--headless");
        using var app = new AppProcess(args);
        var code = app.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(code == 0, $"exit code {code}\n{app.Output}");
        // Read after the app has exited with code 0, when it has finished writing the log.
        var logged = File.ReadAllText(log);
        Assert.Contains(expected, logged);
        // Looks for traces of raylib's native format as well as its name, so a line that went
        // round the app's log is noticed on standard output.
        foreach (var native in new[] { "INFO:", "FILEIO", "raylib" })
            Assert.DoesNotContain(native, app.StandardOutput);
    }
}
