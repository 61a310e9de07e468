using System.Text.Json;
using Sprout;

namespace Mindsprout.Platform;

/// <summary>
/// The web addresses the app sends parents to: the maker's developer page, the studio's site, its four social
/// pages, the privacy policy and the store page (store address + application id). Defaults are placeholders
/// that lead nowhere; app-links.json in the data folder, then the --app-links file, set the real ones.
/// </summary>
public sealed class AppLinks
{
    public const string DataFileName = "app-links.json";
    public const string Option = "--app-links";

    /// <summary>The option as the help shows it.</summary>
    public static readonly CommandLineOption CommandLine = new(Option, "FILE",
        "the parents' area addresses, read over the data folder's", $"{DataFileName} in the data folder, else placeholders");
    private static AppLinks? _current;
    private static EngineHost? _host;

    public string developerPage { get; set; } = "https://store.example.invalid/apps/developer?id=Mindsprout";
    public string studioSite { get; set; } = "https://studio.example.invalid/";
    public string instagram { get; set; } = "https://instagram.example.invalid/mindsprout";
    public string tiktok { get; set; } = "https://tiktok.example.invalid/@mindsprout";
    public string facebook { get; set; } = "https://facebook.example.invalid/mindsprout";
    public string twitter { get; set; } = "https://twitter.example.invalid/mindsprout";
    public string privacyPolicy { get; set; } = "https://studio.example.invalid/privacy";
    /// <summary>The store's app page, ending where the application id goes.</summary>
    public string storePage { get; set; } = "https://store.example.invalid/apps/details?id=";
    public string applicationId { get; set; } = "com.mindsprout.brain";

    /// <summary>The four social pages in the parents' panel's order: Instagram, TikTok, Facebook, Twitter.</summary>
    public string[] SocialPages() => new[] { instagram, tiktok, facebook, twitter };

    /// <summary>The links of the running host, read on first use.</summary>
    public static AppLinks Current
    {
        get
        {
            var host = EngineHost.Current;
            if (_current == null || !ReferenceEquals(_host, host))
            {
                _host = host;
                _current = Load(host);
            }
            return _current;
        }
    }

    public static AppLinks Load(EngineHost? host)
    {
        var links = new AppLinks();
        if (host == null) return links;
        SettingsFile.ReadLayers(host, DataFileName, Option, links.Read);
        return links;
    }

    /// <summary>Takes the links a file names; unknown names, non-text values and non-web addresses are reported and skipped.</summary>
    public void Read(string path, bool required)
    {
        var text = SettingsFile.ReadText(path, required, "AppLinks", "links");
        if (text != null) Merge(text, path);
    }

    public void Merge(string json, string origin)
    {
        try
        {
            using var doc = SettingsFile.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { Debug.LogWarning($"[AppLinks] {origin}: not a JSON object"); return; }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) { Debug.LogWarning($"[AppLinks] {origin}: \"{p.Name}\" is not text"); continue; }
                var v = p.Value.GetString()!;
                if (p.Name != nameof(applicationId) && !DesktopPlatform.IsWebAddress(v))
                {
                    Debug.LogWarning($"[AppLinks] {origin}: \"{p.Name}\" is not an http or https address");
                    continue;
                }
                switch (p.Name)
                {
                    case nameof(developerPage): developerPage = v; break;
                    case nameof(studioSite): studioSite = v; break;
                    case nameof(instagram): instagram = v; break;
                    case nameof(tiktok): tiktok = v; break;
                    case nameof(facebook): facebook = v; break;
                    case nameof(twitter): twitter = v; break;
                    case nameof(privacyPolicy): privacyPolicy = v; break;
                    case nameof(storePage): storePage = v; break;
                    case nameof(applicationId): applicationId = Uri.EscapeDataString(v); break;
                    default: Debug.LogWarning($"[AppLinks] {origin}: unknown link \"{p.Name}\""); break;
                }
            }
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"[AppLinks] {origin} is not valid JSON: {e.Message}");
        }
    }
}
