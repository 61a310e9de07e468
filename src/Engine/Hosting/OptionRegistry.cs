using System.Text;

namespace Sprout;

/// <summary>The options a program understands: the engine's own, and what the app adds. Parses and prints the help.</summary>
public sealed class OptionRegistry
{
    public const string Help = "--help";
    public const string Version = "--version";
    private readonly List<CommandLineOption> _options = new();
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal) { ["-h"] = Help };

    /// <summary>The registry with the engine's options, their defaults worded for the program.</summary>
    public OptionRegistry(AppIdentity app)
    {
        App = app;
        Add(new(Help, null, "show this help and exit"));
        Add(new(Version, null, "show the version and exit"));
        Add(new("--headless", null, "run without a window (no GPU, no sound)"));
        Add(new("--fast", null, "headless only: run on a fixed step as fast as possible"));
        Add(new("--scene", "NAME", "start in this scene", "the first scene of the build"));
        Add(new("--prefs-dir", "DIR", "keep preferences and app data in DIR",
            $"${app.EnvironmentVariable("DATA_DIR")}, else $XDG_DATA_HOME/{app.Id} (~/.local/share/{app.Id})"));
        Add(new("--log-file", "FILE", "also write the whole log to FILE, raylib's own lines included", "the console only"));
        Add(new("--seconds", "N", "quit with exit code 0 after N seconds of game time, counting the time it is held", "run until closed"));
        Add(new("--script", "FILE", "play a timed list of input steps (tap, drag, key, wait)", "none"));
        Add(new("--screenshot", "PATH", "write a PNG of the last frame at exit (window only)", "none"));
        Add(new("--resources", "DIR", "read resources from DIR",
            $"${app.EnvironmentVariable("RESOURCES")}, else the resources folder beside the program"));
        Add(new("--dpi", "N", "the screen density the app assumes, in dots per inch", "160"));
        Add(new("--window", "WxH", "open the window at this size in pixels (the screen keeps its shape, letterboxed)", "540x960"));
    }

    /// <summary>The program the options are for.</summary>
    public AppIdentity App { get; }

    /// <summary>Every option, in the order added (the engine's first).</summary>
    public IReadOnlyList<CommandLineOption> Options => _options;

    /// <summary>Adds an option of the app; a name already taken is a programming error.</summary>
    public OptionRegistry Add(CommandLineOption option)
    {
        if (!option.Name.StartsWith("--", StringComparison.Ordinal) || option.Name.Length < 3)
            throw new ArgumentException($"An option's name starts with --: '{option.Name}'");
        if (Find(option.Name) != null) throw new ArgumentException($"The option {option.Name} is already there");
        _options.Add(option);
        return this;
    }

    /// <summary>Words the default of an option for this program ("the splash, then the menu").</summary>
    public OptionRegistry WithDefault(string name, string defaultText)
    {
        int i = _options.FindIndex(o => o.Name == name);
        if (i < 0) throw new ArgumentException($"There is no option {name}");
        _options[i] = _options[i] with { Default = defaultText };
        return this;
    }

    /// <summary>The option of that name (or alias), or null.</summary>
    public CommandLineOption? Find(string name)
    {
        if (_aliases.TryGetValue(name, out var full)) name = full;
        foreach (var o in _options) if (o.Name == name) return o;
        return null;
    }

    /// <summary>Reads the command line; what is wrong is listed in Errors, never thrown.</summary>
    public EngineOptions Parse(IEnumerable<string> args) => EngineOptions.Parse(args, this);

    /// <summary>The option nearest to a misspelt name, when one is close enough to be meant.</summary>
    public string? Suggest(string name)
    {
        string? best = null;
        int bestDistance = 3;
        foreach (var o in _options)
        {
            int d = Distance(name, o.Name);
            if (d < bestDistance) { bestDistance = d; best = o.Name; }
        }
        return best;
    }

    /// <summary>The help text: a usage line, then every option with its value, what it does and its default.</summary>
    public string Usage(int width = 100)
    {
        var sb = new StringBuilder();
        sb.Append("Usage: ").Append(App.Id).Append(" [options]\n\nOptions:\n");
        int column = 0;
        foreach (var o in _options) column = Math.Max(column, Head(o).Length);
        column += 4;
        foreach (var o in _options)
        {
            var text = o.Description;
            if (o.Choices.Length > 0) text += ": " + string.Join(", ", o.Choices);
            if (o.Default != null) text += " (default: " + o.Default + ")";
            sb.Append("  ").Append(Head(o).PadRight(column - 2));
            int at = column;
            foreach (var word in text.Split(' '))
            {
                if (at > column && at + 1 + word.Length > width) { sb.Append('\n').Append(' ', column); at = column; }
                else if (at > column) { sb.Append(' '); at++; }
                sb.Append(word);
                at += word.Length;
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static string Head(CommandLineOption o) => o.IsSwitch ? o.Name : o.Name + " " + o.Value;

    // Edit distance with adjacent swaps, for the "did you mean" hint.
    private static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
        for (int j = 1; j <= b.Length; j++)
        {
            int cost = a[i - 1] == b[j - 1] ? 0 : 1;
            d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
            if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
        }
        return d[a.Length, b.Length];
    }
}
