namespace Sprout;

/// <summary>App-wide facts and actions: quitting, focus, the data folder, opening web addresses.</summary>
public static class Application
{
    /// <summary>Whether the window has the focus; a minimised window never has it.</summary>
    public static bool isFocused => EngineHost.Current is not { } h || (h.Backend.IsFocused && !h.Backend.IsMinimized);
    /// <summary>Whether the window is minimised (the game is held meanwhile).</summary>
    public static bool isMinimized => EngineHost.Current?.IsMinimized ?? false;
    public static bool isHeadless => EngineHost.Current?.Options.Headless ?? true;
    /// <summary>The program's shown name.</summary>
    public static string productName => EngineHost.Current?.Options.App.Name ?? AppIdentity.Engine.Name;
    public static string version => EngineHost.Current?.Platform.AppVersion ?? AppIdentity.Engine.Version;
    /// <summary>Folder for the app's own files; null for an in-memory test host.</summary>
    public static string? persistentDataPath => EngineHost.Current?.DataDir;
    public static int targetFrameRate { get; set; } = 60;

    public static void Quit(int exitCode = 0) => EngineHost.Current?.Quit(exitCode);

    /// <summary>Opens an http or https address in the browser; other addresses are refused and logged.</summary>
    public static bool OpenURL(string url) => EngineHost.Current?.Platform.OpenUrl(url) ?? false;
}
