using System.Text.Json;
using Sprout;

namespace Nimbari;

/// <summary>The pacing of collapsible banners ("CollapsibleSettings"): on or off, when they begin, how often, how long.</summary>
[Serializable]
public sealed class CollapsibleBannerConfiguration : ISettingsObject
{
    /// <summary>1 switches the pacing on; any other value passes every banner request on unchanged.</summary>
    public int Enabled = 1;
    /// <summary>New games after which collapsible banners begin.</summary>
    public int StartingGame = 2;
    /// <summary>One collapsible banner every this many new games that ask for one.</summary>
    public int Frequency = 2;
    /// <summary>Real seconds a collapsible banner stays up before a normal banner replaces it.</summary>
    public int MaxSecondsInGame = 30;

    /// <summary>Negative values become 1 (Enabled, StartingGame, Frequency) and 30 (MaxSecondsInGame).</summary>
    public void RemoveNegatives()
    {
        if (Enabled < 0) Enabled = 1;
        if (StartingGame < 0) StartingGame = 1;
        if (Frequency < 0) Frequency = 1;
        if (MaxSecondsInGame < 0) MaxSecondsInGame = 30;
    }

    /// <summary>
    /// Reads the JSON object; empty text gives the defaults. Text that is not such an object gives null; a member of
    /// the wrong type keeps its default and makes <paramref name="clean"/> false.
    /// </summary>
    public static CollapsibleBannerConfiguration? FromJson(string? json, out bool clean)
    {
        clean = true;
        if (string.IsNullOrWhiteSpace(json)) return new CollapsibleBannerConfiguration();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var config = new CollapsibleBannerConfiguration();
            bool ok = true;
            SettingsObjectReader.ReadInto(config, doc.RootElement, msg =>
            {
                ok = false;
                Debug.LogWarning("[CollapsibleBannerManager] CollapsibleSettings: " + msg);
            }, ignoreCase: false, reportUnknown: false);
            clean = ok;
            return config;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override string ToString() => $"Enabled {Enabled}, StartingGame {StartingGame}, Frequency {Frequency}, MaxSecondsInGame {MaxSecondsInGame}";
}
