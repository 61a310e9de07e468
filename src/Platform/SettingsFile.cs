using System.Text.Json;
using Sprout;

namespace Mindsprout.Platform;

/// <summary>Reading the app's JSON settings files: a copy in the data folder, then one named on the command line.</summary>
internal static class SettingsFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Merges the data folder's file (if any), then the file the option names (which must exist).</summary>
    public static void ReadLayers(EngineHost host, string dataFileName, string option, Action<string, bool> read)
    {
        if (host.DataDir != null) read(Path.Combine(host.DataDir, dataFileName), false);
        var named = host.Options.Get(option);
        if (!string.IsNullOrEmpty(named)) read(named, true);
    }

    /// <summary>
    /// The file's text, or null: a missing optional file is no news, a missing required one and an unreadable
    /// one are reported as "[tag] No what file at path" and "[tag] Cannot read path: reason".
    /// </summary>
    public static string? ReadText(string path, bool required, string tag, string what)
    {
        try
        {
            if (!File.Exists(path))
            {
                if (required) Debug.LogWarning($"[{tag}] No {what} file at {path}");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[{tag}] Cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses settings JSON, allowing comments and trailing commas.</summary>
    public static JsonDocument Parse(string json) => JsonDocument.Parse(json, Options);
}
