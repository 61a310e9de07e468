/*
 * Tests the two text inputs that drive the app without a user: the command line and the input
 * script. The option tests parse arrays of arguments through the app's registry and compare the
 * values and the list of errors, since a bad argument is collected and not thrown. A bad script
 * line, by contrast, throws a FormatException naming its line. The last two tests play a script on
 * a headless host with pads that log their pointer events, and run frames until the script's quit
 * step ends them.
 */
using System.Numerics;
using Mindsprout.Desktop;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // Mixes the forms a value can take: a separate argument, one containing a space, and one
        // joined with "=" as in --dpi=320.
        var o = AppEntry.Options().Parse(new[]
        {
            "--headless", "--fast", "--version", "--scene", "Menu", "--prefs-dir", "/tmp/p q", "--log-file", "log.txt",
            "--seconds", "2.5", "--script", "s.txt", "--screenshot", "shot.png", "--resources", "res", "--dpi=320",
            "--remote-config", "rc.json", "--window", "1280x720",
        });
        Assert.Empty(o.Errors);
        Assert.True(o.Headless && o.Fast && o.ShowVersion && !o.Help);
        Assert.Equal("Menu", o.StartScene);
        Assert.Equal("/tmp/p q", o.PrefsDir);
        Assert.Equal("log.txt", o.LogFile);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("s.txt", o.ScriptFile);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal("res", o.ResourcesDir);
        Assert.Equal(320f, o.Dpi);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("rc.json", o.Get("--remote-config"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAFlag(string arg) => Assert.True(EngineOptions.Parse(new[] { arg }).Help);

    /// <summary>
    /// Each case expects exactly one error, so the value after an unknown option, such as "red"
    /// after --colour, must not be reported a second time as a stray argument. A near miss brings a
    /// suggestion, a distant name does not. "-1" and "-900x700" are taken as values in spite of the
    /// dash and then refused for their content.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "soon", "--seconds needs a number, not 'soon'")]
    [InlineData("--seconds", "-1", "--seconds needs a number, not '-1'")]
    [InlineData("--dpi", "0", "--dpi needs a positive number, not '0'")]
    [InlineData("--window", "wide", "--window needs a size such as 900x700, not 'wide'")]
    [InlineData("--window", "100x100", "--window needs a size such as 900x700, not '100x100'")]
    [InlineData("--window", "-900x700", "--window needs a size such as 900x700, not '-900x700'")]
    [InlineData("stray", null, "Unexpected argument: stray")]
    [InlineData("--scene", null, "--scene needs a value")]
    [InlineData("--remote-confg", "x", "Unknown option --remote-confg (did you mean --remote-config?)")]
    [InlineData("--sceen=Menu", null, "Unknown option --sceen (did you mean --scene?)")]
    [InlineData("--colour", "red", "Unknown option --colour")]
    [InlineData("-x", null, "Unknown option -x")]
    [InlineData("--headless=yes", null, "--headless takes no value")]
    [InlineData("--review", "maybe", "--review needs one of dialog, no-dialog, fail-request, fail-launch, not 'maybe'")]
    [InlineData("--", null, "Unexpected argument: --")]
    public void BadArgumentsAreReportedNotThrown(string a, string? b, string error)
    {
        var args = b == null ? new[] { a } : new[] { a, b };
        var o = AppEntry.Options().Parse(args);
        Assert.Equal(new[] { error }, o.Errors);
    }

    /// <summary>
    /// A forgotten value costs one error and nothing more. In the first case --seconds stays null,
    /// while --prefs-dir still receives /tmp/x.
    /// </summary>
    [Theory]
    [InlineData("--seconds --prefs-dir /tmp/x", "--seconds needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--remote-config --fast", "--remote-config needs a value")]
    public void AnOptionIsNeverTakenAsTheValueOfTheOneBeforeIt(string args, string error)
    {
        var o = AppEntry.Options().Parse(args.Split(' '));
        Assert.Equal(new[] { error }, o.Errors);
        Assert.Null(o.Seconds);
        Assert.Null(o.StartScene);
        Assert.Null(o.Get("--remote-config"));
        // The following option is still read as itself.
        Assert.True(o.PrefsDir == "/tmp/x" || o.Headless || o.Fast);
    }

    [Fact]
    public void ANegativeNumberOrAnInlineValueIsStillAValue()
    {
        var registry = new OptionRegistry(AppIdentity.Engine).Add(new("--offset", "N", "a test option", "0"));
        // A dash followed by a digit reads as a number, so "-3" is accepted as a separate value.
        // After "=" there is no doubt about what the value is, so even "--odd" is taken as it
        // stands.
        var o = registry.Parse(new[] { "--offset", "-3", "--scene=--odd" });
        Assert.Empty(o.Errors);
        Assert.Equal("-3", o.Get("--offset"));
        Assert.Equal("--odd", o.StartScene);
    }

    [Fact]
    public void ThePreferencesFolderComesFromTheOptionThenTheEnvironmentThenXdg()
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block even when an assertion fails. Otherwise later tests would
        // resolve their folders from these.
        var saved = (Environment.GetEnvironmentVariable("MINDSPROUT_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("MINDSPROUT_DATA_DIR", "/tmp/env-dir");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
            // All three sources are set at this point, so the result shows that the option wins
            // over both variables.
            Assert.Equal("/tmp/opt", new EngineOptions { App = AppEntry.App, PrefsDir = "/tmp/opt" }.ResolveDataDir());
            Assert.Equal("/tmp/env-dir", new EngineOptions { App = AppEntry.App }.ResolveDataDir());
            // Setting a variable to null removes it, which lets the next source show. The option
            // and the app's own variable are used as they are, but the XDG folder is shared
            // between programs, so the app's name is added to it.
            Environment.SetEnvironmentVariable("MINDSPROUT_DATA_DIR", null);
            Assert.Equal("/tmp/xdg/mindsprout", new EngineOptions { App = AppEntry.App }.ResolveDataDir());
        }
        finally
        {
            Environment.SetEnvironmentVariable("MINDSPROUT_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
        }
    }

    /// <summary>
    /// Checks the parsing alone, without a host to play the steps. Key names ignore case, a
    /// trailing comment is cut off, and blank or comment lines add no step, so the last case is
    /// left with its wait.
    /// </summary>
    [Theory]
    [InlineData("wait 1")]
    [InlineData("tap 540 960")]
    [InlineData("tap Canvas/Play Button")]
    [InlineData("drag 0 0 100 100")]
    [InlineData("drag 0 0 100 100 0.5")]
    [InlineData("path 0.1 0 0 100 100 100 200")]
    [InlineData("key Escape")]
    [InlineData("key escape  # the back key")]
    [InlineData("screenshot out.png")]
    [InlineData("quit")]
    [InlineData("# only a comment\n\n   \nwait 0.5")]
    public void ScriptStepsParse(string text)
    {
        var s = InputScript.Parse(text);
        // A script with a step still to play is not finished; had the line been silently skipped,
        // this would be true at once.
        Assert.False(s.Finished);
    }

    /// <summary>
    /// Lines count from 1, and the first bad one is named even when good lines precede it. A path
    /// takes a duration and then x and y in pairs, at least two points, so "0.1 10 20 30" fails for
    /// its odd number.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", 1)]
    [InlineData("wait", 1)]
    [InlineData("wait soon", 1)]
    [InlineData("wait 1\ndrag 1 2 3", 2)]
    [InlineData("wait 1\nwait 1\nkey NoSuchKey", 3)]
    [InlineData("path 0.1 10 20", 1)]        // one point is no path
    [InlineData("wait 1\npath 0.1 10 20 30", 2)]
    public void BadScriptLinesNameTheirLine(string text, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.StartsWith($"Script line {line}:", e.Message);
    }

    [Fact]
    public void AScriptTapsAnObjectByItsPathAndQuits()
    {
        using var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // Half the view's height in world units: 16 units over 1920 pixels make 120 pixels a unit,
        // with the world's origin at 540, 960.
        cam.orthographicSize = 8;
        var log = new List<string>();
        var board = new GameObject("Board");
        Pad.Make("Target", 2, 1, log, parent: board.transform);
        // The first tap finds the pad by its path through the parent. The second goes to the
        // middle of the screen, 240 pixels left of the pad's centre and 120 below it, and is meant
        // to miss.
        host.Script = InputScript.Parse("wait 0.2\ntap Board/Target\nwait 0.3\ntap 540 960\nquit");
        Assert.True(host.RunUntil(() => host.QuitRequested, 3f));
        Assert.Contains("Target:Click", log);
        // Exactly one click proves both halves: the named tap hit the pad and the tap at the
        // centre did not.
        Assert.Equal(1, log.Count(l => l == "Target:Click"));
    }

    [Fact]
    public void APathStepHoldsOneFingerDownThroughEveryPoint()
    {
        using var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 8;
        var log = new List<string>();
        // The pads stand at 180, 540 and 900 across, which are the path's first three points; its
        // fourth, 340 higher, lies off them all.
        foreach (var (name, x) in new[] { ("A", -3f), ("B", 0f), ("C", 3f) }) Pad.Make(name, x, 0, log);
        // 120 screen units a world unit: the pads' centres are 360 apart on the middle line.
        host.Script = InputScript.Parse("path 0.1 180 960 540 960 900 960 900 1300\nquit");
        Assert.True(host.RunUntil(() => host.QuitRequested, 3f));
        Assert.Equal(new[] { "A:Enter", "B:Enter", "C:Enter" }, log.Where(l => l.EndsWith(":Enter", StringComparison.Ordinal)));
        // The pad that took the press also gets the release, although the finger has long left it.
        // B and C are entered but see neither event.
        Assert.Equal(new[] { "A:Down", "A:Up" }, log.Where(l => l.EndsWith(":Down", StringComparison.Ordinal) || l.EndsWith(":Up", StringComparison.Ordinal)));
        // A click needs press and release on the same pad, and this finger is lifted over empty
        // space.
        Assert.DoesNotContain(log, l => l.EndsWith(":Click", StringComparison.Ordinal));
    }
}
