using Sprout;

namespace Mindsprout.Desktop;

/// <summary>Starts the app from the command line: options, window or headless host, the first scene, the loop.</summary>
public static class AppEntry
{
    public const string Title = "Mindsprout";

    /// <summary>Runs the app; addScenes registers more scenes after the app's own (the developer build's demos).</summary>
    public static int Run(string[] args, Action? addScenes = null)
    {
        var options = EngineOptions.Parse(args);
        options.Title = Title;
        if (options.Help)
        {
            Console.WriteLine($"{Title}: brain games for children.\n\n{EngineOptions.Usage}");
            return 0;
        }
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors) Console.Error.WriteLine(e);
            Console.Error.WriteLine(EngineOptions.Usage);
            return 2;
        }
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
}
