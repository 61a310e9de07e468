using System.Globalization;

namespace Sprout;

/// <summary>How the engine runs: window or headless, folders, and the automation switches of the command line.</summary>
public sealed class EngineOptions
{
    private static readonly HashSet<string> Flags = new(StringComparer.Ordinal) { "--headless", "--fast", "--help", "-h" };
    private readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    public bool Headless { get; set; }
    /// <summary>Headless runs as fast as it can on a fixed step instead of in real time.</summary>
    public bool Fast { get; set; }
    public bool Help { get; set; }
    public string? StartScene { get; set; }
    public string? PrefsDir { get; set; }
    public string? LogFile { get; set; }
    /// <summary>Quit after this many seconds of game time, counting the seconds while it is held too (exit code 0).</summary>
    public float? Seconds { get; set; }
    public string? ScriptFile { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? ResourcesDir { get; set; }
    public string Title { get; set; } = "Sprout";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public int WindowWidth { get; set; } = 540;
    public int WindowHeight { get; set; } = 960;
    public float Dpi { get; set; } = 160f;
    public string AppVersion { get; set; } = "1.0.0";
    public List<string> Errors { get; } = new();

    /// <summary>Options the engine does not know, for the app ("--remote-config" and the like).</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    public string? Get(string option) => _extra.TryGetValue(option, out var v) ? v : null;

    public void Set(string option, string value) => _extra[option] = value;

    /// <summary>Reads the command line; unknown "--name value" pairs go to Extra.</summary>
    public static EngineOptions Parse(IEnumerable<string> args)
    {
        var o = new EngineOptions();
        var list = args.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            string? inlineValue = null;
            int eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inlineValue = a[(eq + 1)..]; a = a[..eq]; }
            if (Flags.Contains(a))
            {
                switch (a)
                {
                    case "--headless": o.Headless = true; break;
                    case "--fast": o.Fast = true; break;
                    default: o.Help = true; break;
                }
                continue;
            }
            if (!a.StartsWith("--", StringComparison.Ordinal)) { o.Errors.Add($"Unexpected argument: {a}"); continue; }
            string? v = inlineValue;
            if (v == null)
            {
                // "--seconds --prefs-dir x": the next word is an option of its own, not this one's value.
                if (i + 1 >= list.Count || list[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    o.Errors.Add($"{a} needs a value");
                    continue;
                }
                v = list[++i];
            }
            switch (a)
            {
                case "--scene": o.StartScene = v; break;
                case "--prefs-dir": o.PrefsDir = v; break;
                case "--log-file": o.LogFile = v; break;
                case "--script": o.ScriptFile = v; break;
                case "--screenshot": o.ScreenshotPath = v; break;
                case "--resources": o.ResourcesDir = v; break;
                case "--dpi":
                    if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi) && dpi > 0) o.Dpi = dpi;
                    else o.Errors.Add($"--dpi needs a positive number, not '{v}'");
                    break;
                case "--seconds":
                    if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0) o.Seconds = s;
                    else o.Errors.Add($"--seconds needs a number, not '{v}'");
                    break;
                default: o._extra[a] = v; break;
            }
        }
        return o;
    }

    /// <summary>The preferences folder: the option, then MINDSPROUT_DATA_DIR, then the XDG data folder.</summary>
    public string ResolveDataDir(string appFolder)
    {
        if (!string.IsNullOrEmpty(PrefsDir)) return Path.GetFullPath(PrefsDir);
        var env = Environment.GetEnvironmentVariable("MINDSPROUT_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, appFolder);
    }

    public const string Usage = """
        Options:
          --headless            run without a window (no GPU, no sound)
          --fast                headless only: run on a fixed step as fast as possible
          --scene NAME          start in this scene
          --prefs-dir DIR       keep preferences and app data in DIR
          --log-file FILE       also write the log to FILE
          --seconds N           quit after N seconds (game time, and time it is held) (exit code 0)
          --script FILE         play a timed list of input steps (tap, drag, key, wait)
          --screenshot PATH     write a PNG of the last frame at exit (window only)
          --resources DIR       read resources from DIR
          --dpi N               screen density the app assumes (default 160)
        """;
}
