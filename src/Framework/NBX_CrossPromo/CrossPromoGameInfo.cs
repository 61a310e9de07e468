using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>What the bar and the store screen know of one promoted app.</summary>
public sealed class CrossPromoGameInfo
{
    public string m_bundle = "MissingGameBundle";
    public List<string> m_iconSpritesURLs = new();
    /// <summary>The featured picture for the store's language, filled when the store first features the app.</summary>
    public string m_featuredSpriteURL = "";
    /// <summary>[0] the bar link, [1] the store link.</summary>
    public string[] m_links = { "", "" };
    public Color m_color = Color.white;
    public int m_indexInRetrievedList;
    public bool m_hasIcon = true;
    public bool m_isFeaturedReady;
    /// <summary>An app that is not in any store yet: a tap on it opens nothing.</summary>
    public bool m_isPlaceholder;
}
