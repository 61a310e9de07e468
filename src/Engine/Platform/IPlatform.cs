namespace Sprout;

/// <summary>Facts about the device and the one way out of the app: opening a web address.</summary>
public interface IPlatform
{
    /// <summary>Installed memory in megabytes.</summary>
    int MemoryMB { get; }
    string ModelName { get; }
    float Dpi { get; }
    Rect SafeArea { get; }
    int RefreshRate { get; }
    /// <summary>The system language as a culture name ("en-US", "es-ES").</summary>
    string SystemLanguage { get; }
    /// <summary>Two-letter country code of the system locale ("US"), or "" when unknown.</summary>
    string CountryCode { get; }
    string AppVersion { get; }
    /// <summary>Opens an http or https address in the browser; anything else is refused. Returns whether it was handed on.</summary>
    bool OpenUrl(string url);
}
