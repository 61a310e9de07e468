using Sprout;

namespace Nimbari;

/// <summary>The content of one native ad (no adapter of this app builds native ads yet).</summary>
public sealed class NativeAdResources
{
    public string? m_advertiserText, m_bodyText, m_callToActionText, m_headlineText, m_priceText, m_storeText;
    public double m_starRating;
    public Texture2D? m_adChoiceLogoTexture, m_iconTexture;
    public List<Texture2D> m_imageTextureList = new();

    /// <summary>Releases the assets; nothing to release while native ads are not built.</summary>
    public void Destroy() { }
}
