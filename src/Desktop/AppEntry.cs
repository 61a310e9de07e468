using System.Reflection;
using Mindsprout.Platform;
using Mindsprout.Platform.Ads;
using Mindsprout.Platform.Review;
using Sprout;

namespace Mindsprout.Desktop;

/// <summary>Starts the app from the command line: options, resources, window or headless host, the first scene, the loop.</summary>
public static class AppEntry
{
    public const string Name = "Mindsprout";
    /// <summary>The short name of the program, its data folder and its environment variables (MINDSPROUT_...).</summary>
    public const string Id = "mindsprout";

    /// <summary>The app's icon (the window's, and the desktop entry's beside it in resources/).</summary>
    public const string Icon = "Icons/" + Id;

    /// <summary>The app's name, id and version (the program's own version).</summary>
    public static AppIdentity App { get; } = new(Name, Id, VersionOf(typeof(AppEntry).Assembly));

    /// <summary>Seeds the app's shared random numbers, so a run with its mazes, shuffles and draws can be repeated.</summary>
    public static readonly CommandLineOption Seed = new("--seed", "N",
        "start the app's shared random numbers from this seed, so a run repeats (screenshots, bug reports)", "a new seed each run");

    /// <summary>Every option of the app: the engine's and the app's own.</summary>
    public static OptionRegistry Options() =>
        new OptionRegistry(App)
            .WithDefault("--scene", "the splash, then the menu")
            .Add(ServiceConfigFiles.CommandLine)
            .Add(AppLinks.CommandLine)
            .Add(AdsSimulator.CommandLine)
            .Add(ReviewSimulation.CommandLine)
            .Add(Seed);

    /// <summary>
    /// Runs the app and returns the exit code (2 for a bad command line or no resources). addOptions and addScenes
    /// add to the app's own options and scenes (the developer build's demos).
    /// </summary>
    public static int Run(string[] args, Action<OptionRegistry>? addOptions = null, Action? addScenes = null)
    {
        var registry = Options();
        addOptions?.Invoke(registry);
        var options = registry.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors) Console.Error.WriteLine($"{Id}: {e}");
            Console.Error.WriteLine($"Run '{Id} --help' to see every option.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine($"{Name} {App.Version}: brain games for children.\n\n{registry.Usage()}");
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{Name} {App.Version}");
            return 0;
        }
        if (options.Get(Seed.Name) is string seedText)
        {
            if (!int.TryParse(seedText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seed))
            {
                Console.Error.WriteLine($"{Id}: {Seed.Name} takes a whole number, not '{seedText}'");
                return 2;
            }
            Rand.InitState(seed);
        }
        var resources = ResourceStore.Locate(options.ResourcesDir, App, out var problem);
        if (resources == null)
        {
            Console.Error.WriteLine($"{Id}: {problem}");
            return 2;
        }
        options.ResourcesDir = resources;
        options.WindowIcon = Icon;
        if (!options.Headless && !RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine(RaylibBackend.NoDisplayMessage);
            return 2;
        }
        InputScript? script = null;
        if (options.ScriptFile != null)
        {
            try { script = InputScript.Parse(File.ReadAllText(options.ScriptFile)); }
            catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot read the script {options.ScriptFile}: {e.Message}");
                return 2;
            }
        }
        IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend();
        IClock clock = options.Headless && options.Fast ? new ManualClock() : new SystemClock();
        using var host = EngineHost.Create(options, backend, clock);
        host.Script = script;
        AppScenes.Register();
        addScenes?.Invoke();
        if (options.StartScene != null && !SceneManager.HasScene(options.StartScene))
        {
            Debug.LogError($"There is no scene '{options.StartScene}'");
            return 2;
        }
        if (options.StartScene != null) host.LoadSceneNow(options.StartScene);
        else host.LoadSceneNow(0);
        return host.Run();
    }

    /// <summary>The assembly's version as the build stamped it, without the source revision.</summary>
    private static string VersionOf(Assembly assembly)
    {
        var v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus < 0 ? v : v[..plus];
    }
}
