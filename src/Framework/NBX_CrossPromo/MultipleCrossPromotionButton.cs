using System.Text.Json;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>A promotion button that picks one promotion of a remote list at random, weighted by each entry's probability.</summary>
public sealed class MultipleCrossPromotionButton : CrossPromotionButton
{
    public string remoteConfig_key_android = "";
    /// <summary>The other mobile platform's key; not used here.</summary>
    public string remoteConfig_key_ios = "";
    public List<CrossPromotionJson> crossPromotions = new();
    public CrossPromotionJson? currentCrossPromotion;

    /// <summary>Draws a number in [0, 1); a fresh generator each pick unless a test sets one.</summary>
    public Func<double> random = () => new Random().NextDouble();

    public string remoteConfig_key => remoteConfig_key_android;

    public override bool GetRemoteConfigInfo(out string link, out string img_url)
    {
        link = img_url = "";
        crossPromotions = Read(RemoteText(remoteConfig_key ?? "")) ?? new List<CrossPromotionJson>();
        currentCrossPromotion = Pick(crossPromotions, random());
        if (currentCrossPromotion == null)
        {
            Debug.LogError("RemoteConfig key '" + remoteConfig_key + "' does not exist");
            return false;
        }
        link = currentCrossPromotion.link;
        img_url = currentCrossPromotion.img;
        return true;
    }

    public override void OpenLink()
    {
        base.OpenLink();
        // Until the picked promotion's picture is in, a tap opens the default link: reporting the pick would be wrong.
        if (currentCrossPromotion != null && remoteLinkInForce)
            EventManager.Instance?.Send("more_games", new[] { new EventManager.Parameter("game", currentCrossPromotion.nombre) });
    }

    /// <summary>Sorts by weight and walks the list with r = total × draw; the first entry that brings r to 0 or below wins.</summary>
    public static CrossPromotionJson? Pick(List<CrossPromotionJson> list, double draw)
    {
        if (list.Count == 0) return null;
        list.Sort((a, b) => a.prob.CompareTo(b.prob));
        float total = 0f;
        foreach (var p in list) total += p.prob;
        float r = total * (float)draw;
        foreach (var p in list)
        {
            r -= p.prob;
            if (r <= 0f) return p;
        }
        return null;
    }

    /// <summary>The promotions of a JSON array; null when the text is not one. Entries that are not objects are left out.</summary>
    public static List<CrossPromotionJson>? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return null;
            var list = new List<CrossPromotionJson>();
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) continue;
                list.Add(new CrossPromotionJson
                {
                    link = Str(e, "link"), img = Str(e, "img"), nombre = Str(e, "nombre"),
                    prob = e.TryGetProperty("prob", out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out int v) ? v : 0,
                });
            }
            return list;
        }
        catch (JsonException) { return null; }
    }

    private static string Str(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
