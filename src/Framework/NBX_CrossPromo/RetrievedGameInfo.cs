using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>One promoted app as the catalogue describes it.</summary>
public sealed class RetrievedGameInfo
{
    /// <summary>Icon addresses: the first is the icon, several are the frames of its animation.</summary>
    public List<string> Icon = new();
    /// <summary>Featured pictures as [language, address] pairs; null when the app is not featured.</summary>
    public List<string[]>? Featured;
    public string? Android_Bundle;
    public string? iOS_ID;
    public string? Android_URL;
    public string? iOS_URL;
    public string? Color;
    /// <summary>The app's name as [language, title] pairs; every kept pair has both.</summary>
    public List<string[]> Titles = new();
    /// <summary>1 or more: in the bar and first in the store, by this number; 0: store only; negative: hidden.</summary>
    public int CrossPromoBannerPosition;
    /// <summary>A stand-in entry for an app that is not in any store yet: shown, but a tap leads nowhere.</summary>
    public bool Placeholder;

    /// <summary>The promoting app's name ("GameName" of the catalogue), for the campaign tags.</summary>
    internal string? CampaignName;

    /// <summary>[0] the bar link, [1] the store link, each tagged with the campaign; the store page of the package without a usable address.</summary>
    public string[] GetLinks()
    {
        if (!Utilities.CheckValidURL(Android_URL))
        {
            var page = Utilities._AndroidLinkRoot + Uri.EscapeDataString(Android_Bundle ?? "");
            return new[] { page, page };
        }
        var name = CampaignName ?? "";
        return new[]
        {
            Utilities.AddParamsToURL(Android_URL!, "pcn", "CP_BNR." + name),
            Utilities.AddParamsToURL(Android_URL!, "pcn", "CP_STR." + name),
        };
    }

    /// <summary>The record of this app at its place in the ordered list.</summary>
    public CrossPromoGameInfo GetGameInfo_DV(int index) => new()
    {
        m_bundle = string.IsNullOrEmpty(Android_Bundle) ? "MissingGameBundle" : Android_Bundle,
        m_iconSpritesURLs = Icon,
        m_links = GetLinks(),
        m_color = Color == null ? Sprout.Color.white : CrossPromoColors.Parse(Color),
        m_indexInRetrievedList = index,
        m_hasIcon = true,
        m_isPlaceholder = Placeholder,
    };
}
