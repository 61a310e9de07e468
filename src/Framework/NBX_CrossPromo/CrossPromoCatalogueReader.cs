using System.Text.Json;
using Mindsprout.Platform.Images;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>
/// Reads the catalogue text value by value. An entry the bar or the store could not show (no usable icon, no title
/// pair with both parts) is left out with a warning before anything is ordered; a featured list with no usable
/// pair counts as absent; over-long texts and lists are cut to sane sizes.
/// </summary>
public static class CrossPromoCatalogueReader
{
    /// <summary>How a text read.</summary>
    public enum Outcome { Catalogue, Null, NotJson, NotCatalogue }

    public const int MaxTextLength = 256 * 1024;
    public const int MaxGames = 60;
    public const int MaxIconFrames = 12;
    public const int MaxPairs = 16;
    public const int MaxUrlLength = 2048;
    public const int MaxTitleLength = 40;
    private const string Tag = "[NBX - CrossPromo] ";

    /// <summary>The catalogue of a text, or null with the reason.</summary>
    public static RetrievedCrossPromoInfo? Read(string? text, out Outcome outcome)
    {
        outcome = Outcome.NotJson;
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (text.Length > MaxTextLength) { Debug.LogError(Tag + $"The catalogue is {text.Length} characters long; it is not read"); return null; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException e) { Debug.LogError(Tag + "The catalogue is not valid JSON: " + e.Message); return null; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Null) { outcome = Outcome.Null; return null; }
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("GameInfoList", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                outcome = Outcome.NotCatalogue;
                Debug.LogError(Tag + "The catalogue has no \"GameInfoList\" list");
                return null;
            }
            var info = new RetrievedCrossPromoInfo
            {
                GameName = Text(root, "GameName", MaxTitleLength * 2),
                Android_StoreURL = Text(root, "Android_StoreURL", MaxUrlLength),
                iOS_StoreURL = Text(root, "iOS_StoreURL", MaxUrlLength),
            };
            int n = 0;
            foreach (var e in list.EnumerateArray())
            {
                if (info.GameInfoList.Count >= MaxGames) { Debug.LogWarning(Tag + $"More than {MaxGames} apps; the rest are left out"); break; }
                var game = ReadGame(e, n++);
                if (game == null) continue;
                game.CampaignName = info.GameName;
                info.GameInfoList.Add(game);
            }
            outcome = Outcome.Catalogue;
            return info;
        }
    }

    private static RetrievedGameInfo? ReadGame(JsonElement e, int n)
    {
        if (e.ValueKind != JsonValueKind.Object) { Debug.LogWarning(Tag + $"App {n} is not an object; left out"); return null; }
        var game = new RetrievedGameInfo
        {
            Android_Bundle = Text(e, "Android_Bundle", 200),
            iOS_ID = Text(e, "iOS_ID", 200),
            Android_URL = Text(e, "Android_URL", MaxUrlLength),
            iOS_URL = Text(e, "iOS_URL", MaxUrlLength),
            Color = Text(e, "Color", 32),
            CrossPromoBannerPosition = Number(e, "CrossPromoBannerPosition"),
            Placeholder = e.TryGetProperty("Placeholder", out var ph) && ph.ValueKind == JsonValueKind.True,
        };
        string who = $"App {n} ({game.Android_Bundle ?? "no package id"})";
        if (e.TryGetProperty("Icon", out var icons) && icons.ValueKind == JsonValueKind.Array)
            foreach (var icon in icons.EnumerateArray())
            {
                if (game.Icon.Count >= MaxIconFrames) break;
                var url = icon.ValueKind == JsonValueKind.String ? icon.GetString() : null;
                if (IsPictureAddress(url)) game.Icon.Add(url!);
                else Debug.LogWarning(Tag + $"{who}: an icon address that cannot be shown is left out");
            }
        if (game.Icon.Count == 0) { Debug.LogWarning(Tag + $"{who} has no icon it can show; left out"); return null; }
        game.Titles = Pairs(e, "Titles", MaxTitleLength, who, isPicture: false) ?? new List<string[]>();
        if (game.Titles.Count == 0) { Debug.LogWarning(Tag + $"{who} has no title; left out"); return null; }
        if (e.TryGetProperty("Featured", out var featured) && featured.ValueKind != JsonValueKind.Null)
        {
            var pairs = Pairs(e, "Featured", MaxUrlLength, who, isPicture: true);
            // A featured list that names no picture would put an empty slot at the top of the store.
            game.Featured = pairs is { Count: > 0 } ? pairs : null;
        }
        return game;
    }

    /// <summary>The pairs [language, text] of a key, each checked: one with fewer than two texts is left out.</summary>
    private static List<string[]>? Pairs(JsonElement e, string key, int maxLength, string who, bool isPicture)
    {
        if (!e.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array) return null;
        var pairs = new List<string[]>();
        foreach (var p in list.EnumerateArray())
        {
            if (pairs.Count >= MaxPairs) break;
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() < 2
                || p[0].ValueKind != JsonValueKind.String || p[1].ValueKind != JsonValueKind.String)
            {
                Debug.LogWarning(Tag + $"{who}: a \"{key}\" pair without a language and a text is left out");
                continue;
            }
            var lang = p[0].GetString()!;
            var text = p[1].GetString()!;
            if (lang.Length > 8) continue;
            if (isPicture)
            {
                if (!IsPictureAddress(text)) { Debug.LogWarning(Tag + $"{who}: a featured address that cannot be shown is left out"); continue; }
            }
            else
            {
                text = text.Trim();
                if (text.Length == 0) continue;
                if (text.Length > maxLength) text = text[..(maxLength - 1)].TrimEnd() + "…";
            }
            pairs.Add(new[] { lang, text });
        }
        return pairs;
    }

    /// <summary>An address the downloader can show: http or https, or one of the app's own pictures.</summary>
    public static bool IsPictureAddress(string? url) =>
        url != null && url.Length <= MaxUrlLength && (Utilities.CheckValidURL(url) || ImageDownloader.ResourcePathOf(url) != null);

    private static string? Text(JsonElement e, string key, int maxLength)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String) return null;
        var s = v.GetString()!;
        return s.Length > maxLength ? null : s;
    }

    // A position beyond the integers is still "very late" or "hidden"; a text or a fraction reads as 0 (store only).
    private static int Number(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Number) return 0;
        if (v.TryGetInt32(out int i)) return i;
        if (v.TryGetDouble(out double d) && !double.IsNaN(d)) return d > 0 ? (d >= int.MaxValue ? int.MaxValue : (int)d) : (d <= int.MinValue ? int.MinValue : (int)d);
        return 0;
    }
}
