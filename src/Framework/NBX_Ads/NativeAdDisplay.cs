using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// The view slots of a native ad and which of them are shown. No network of this app builds native ads, so nothing
/// fills the slots or raises <see cref="OnNativeAdInitialized"/>.
/// </summary>
public sealed class NativeAdDisplay : Behaviour
{
    public GameObject? m_nativeAdGO;
    public NativeItemText m_headline = new(), m_advertiser = new(), m_body = new(), m_store = new(), m_price = new(), m_stars = new(), m_callToAction = new();
    public NativeItemImage m_icon = new(), m_adChoice = new();
    public List<NativeItemImage> m_images = new();
    public GameObject? m_starImagesHolder;
    public List<Image> m_starImages = new();
    public bool _headlineActive = true, _advertiserActive = true, _bodyActive = true, _storeActive = true, _priceActive = true;
    public bool _starsActive = true, _callToActionActive = true, _iconActive = true, _adChoiceActive = true, _starImagesActive = true;
    public Behaviour? _eventSystem;
    public bool _isCollisionEnabled = true;

    /// <summary>Raised once a native ad has filled the view (by a network that builds them).</summary>
    public event Action? OnNativeAdInitialized;

    /// <summary>For an adapter that builds native ads: the view has been filled.</summary>
    internal void RaiseInitialized() => OnNativeAdInitialized?.Invoke();
}
