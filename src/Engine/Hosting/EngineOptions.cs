using System.Globalization;

namespace Sprout;

/// <summary>How the engine runs: window or headless, folders, and the automation switches of the command line.</summary>
public sealed class EngineOptions
{
    private readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    public bool Headless { get; set; }
    /// <summary>Headless runs as fast as it can on a fixed step instead of in real time.</summary>
    public bool Fast { get; set; }
    public bool Help { get; set; }
    /// <summary>"--version": print the version and exit.</summary>
    public bool ShowVersion { get; set; }
    public string? StartScene { get; set; }
    public string? PrefsDir { get; set; }
    public string? LogFile { get; set; }
    /// <summary>Quit after this many seconds of game time, counting the seconds while it is held too (exit code 0).</summary>
    public float? Seconds { get; set; }
    public string? ScriptFile { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? ResourcesDir { get; set; }
    /// <summary>The program the engine runs: its name (the window title unless Title is set), folder id and version.</summary>
    public AppIdentity App { get; set; } = AppIdentity.Engine;
    private string? _title;
    /// <summary>The window's title; the program's name unless set.</summary>
    public string Title { get => _title ?? App.Name; set => _title = value; }
    /// <summary>The window's icon: a picture's resource path ("Icons/myapp"), or none.</summary>
    public string? WindowIcon { get; set; }
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public int WindowWidth { get; set; } = 540;
    public int WindowHeight { get; set; } = 960;
    public float Dpi { get; set; } = 160f;
    public List<string> Errors { get; } = new();

    /// <summary>The values of the app's own options ("--remote-config" and the like), by name.</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    public string? Get(string option) => _extra.TryGetValue(option, out var v) ? v : null;

    public void Set(string option, string value) => _extra[option] = value;

    /// <summary>Reads the command line with the engine's options only.</summary>
    public static EngineOptions Parse(IEnumerable<string> args) => Parse(args, new OptionRegistry(AppIdentity.Engine));

    /// <summary>
    /// Reads the command line against the registry: "--name value" or "--name=value"; an unknown option, a stray
    /// word, a missing or refused value and a value given to a switch are listed in Errors.
    /// </summary>
    public static EngineOptions Parse(IEnumerable<string> args, OptionRegistry registry)
    {
        var o = new EngineOptions { App = registry.App };
        var list = args.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            string? inlineValue = null;
            int eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inlineValue = a[(eq + 1)..]; a = a[..eq]; }
            if (!a.StartsWith('-') || a == "-" || a == "--") { o.Errors.Add($"Unexpected argument: {a}"); continue; }
            var option = registry.Find(a);
            if (option == null)
            {
                var near = registry.Suggest(a);
                o.Errors.Add(near != null ? $"Unknown option {a} (did you mean {near}?)" : $"Unknown option {a}");
                // An unknown option's value is not read as an argument of its own.
                if (inlineValue == null && i + 1 < list.Count && !list[i + 1].StartsWith("--", StringComparison.Ordinal)) i++;
                continue;
            }
            if (option.IsSwitch)
            {
                if (inlineValue != null) { o.Errors.Add($"{option.Name} takes no value"); continue; }
                o.SetSwitch(option.Name);
                continue;
            }
            string? v = inlineValue;
            if (v == null)
            {
                // "--seconds --prefs-dir x": the next word is an option of its own, not this one's value.
                if (i + 1 >= list.Count || list[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    o.Errors.Add($"{option.Name} needs a value");
                    continue;
                }
                v = list[++i];
            }
            if (option.Choices.Length > 0 && Array.IndexOf(option.Choices, v) < 0)
            {
                o.Errors.Add($"{option.Name} needs one of {string.Join(", ", option.Choices)}, not '{v}'");
                continue;
            }
            o.SetValue(option.Name, v);
        }
        return o;
    }

    private void SetSwitch(string name)
    {
        switch (name)
        {
            case "--headless": Headless = true; break;
            case "--fast": Fast = true; break;
            case OptionRegistry.Help: Help = true; break;
            case OptionRegistry.Version: ShowVersion = true; break;
            default: _extra[name] = "true"; break;
        }
    }

    private void SetValue(string name, string v)
    {
        switch (name)
        {
            case "--scene": StartScene = v; break;
            case "--prefs-dir": PrefsDir = v; break;
            case "--log-file": LogFile = v; break;
            case "--script": ScriptFile = v; break;
            case "--screenshot": ScreenshotPath = v; break;
            case "--resources": ResourcesDir = v; break;
            case "--dpi":
                if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi) && dpi > 0) Dpi = dpi;
                else Errors.Add($"--dpi needs a positive number, not '{v}'");
                break;
            case "--window":
                if (TryReadSize(v, out int w, out int h)) (WindowWidth, WindowHeight) = (w, h);
                else Errors.Add($"--window needs a size such as 900x700, not '{v}'");
                break;
            case "--seconds":
                if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0) Seconds = s;
                else Errors.Add($"--seconds needs a number, not '{v}'");
                break;
            default: _extra[name] = v; break;
        }
    }

    // A window from the smallest the window system keeps (180 x 320) to a very large screen.
    private static bool TryReadSize(string v, out int w, out int h)
    {
        w = h = 0;
        var parts = v.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w >= 180 && h >= 320 && w <= 16384 && h <= 16384;
    }

    /// <summary>The preferences folder: the option, then the program's DATA_DIR variable, then the XDG data folder.</summary>
    public string ResolveDataDir()
    {
        if (!string.IsNullOrEmpty(PrefsDir)) return Path.GetFullPath(PrefsDir);
        var env = Environment.GetEnvironmentVariable(App.EnvironmentVariable("DATA_DIR"));
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, App.Id);
    }
}
