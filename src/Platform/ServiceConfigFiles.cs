using System.Text.Json;
using Sprout;

namespace Mindsprout.Platform;

/// <summary>
/// Reads the simulated server's remote values and the service simulation settings: the defaults shipped in
/// resources/RemoteConfig/defaults.json, then remote-config.json in the data folder, then the --remote-config file.
/// Each file is {"values": {key: text or JSON}, "simulation": {...}}; a later file overrides the keys it names.
/// </summary>
public sealed class ServiceConfigFiles
{
    public const string ResourcePath = "RemoteConfig/defaults";
    public const string DataFileName = "remote-config.json";
    public const string Option = "--remote-config";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "FILE",
        "remote values and the services' simulation settings, read over the shipped defaults",
        $"resources/{ResourcePath}.json, then {DataFileName} in the data folder");

    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    /// <summary>The values of the shipped defaults file alone: what the app itself holds before any fetch.</summary>
    public Dictionary<string, string> ShippedValues { get; } = new(StringComparer.Ordinal);
    public ServiceSimulation Simulation { get; } = new();

    public static ServiceConfigFiles Load(EngineHost? host)
    {
        var files = new ServiceConfigFiles();
        if (host == null) return files;
        var shipped = host.ResourceStore.FindFile(ResourcePath, typeof(TextAsset));
        if (shipped != null)
        {
            files.Read(shipped, required: true);
            foreach (var kv in files.Values) files.ShippedValues[kv.Key] = kv.Value;
        }
        SettingsFile.ReadLayers(host, DataFileName, Option, files.Read);
        return files;
    }

    /// <summary>Merges one file; a missing optional file is no news, a broken one is reported and skipped.</summary>
    public void Read(string path, bool required)
    {
        var text = SettingsFile.ReadText(path, required, "RemoteConfig", "remote-config");
        if (text != null) Merge(text, path);
    }

    /// <summary>Merges one document's values and simulation settings.</summary>
    public void Merge(string json, string origin)
    {
        try
        {
            using var doc = SettingsFile.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Debug.LogWarning($"[RemoteConfig] {origin}: not a JSON object"); return; }
            if (root.TryGetProperty("values", out var values))
            {
                if (values.ValueKind != JsonValueKind.Object) Debug.LogWarning($"[RemoteConfig] {origin}: \"values\" is not an object");
                else
                    foreach (var p in values.EnumerateObject())
                        Values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            }
            if (root.TryGetProperty("simulation", out var sim))
                Simulation.Apply(sim, msg => Debug.LogWarning($"[RemoteConfig] {origin}: {msg}"));
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"[RemoteConfig] {origin} is not valid JSON: {e.Message}");
        }
    }
}
