using System.Collections;
using System.Numerics;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>
/// What a grid item and the featured banner of the store screen share: a white cover over the item until its picture
/// (or the placeholder) is in, the title and colour of the app, a half-second fade-in and the tap that opens the app.
/// </summary>
public abstract class CrossPromoStoreItem : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public Image? m_gameIcon;
    public Image? m_background;
    public Text? m_gameNameText;
    public Image? m_fadeImg;
    public Button? m_button;
    public RectTransform? m_RT, m_gameNameRT;
    public LanguageCode m_systemLanguage;

    public int Index { get; private set; }

    /// <summary>The top of the title's strip, as a fraction of the item's height.</summary>
    protected abstract float TitleTop(Vector2 itemSize);
    /// <summary>The address of the item's picture.</summary>
    protected abstract string PictureUrl(CrossPromoGameInfo record);
    protected abstract Texture2D? Placeholder();
    protected abstract void Warn(string url);
    /// <summary>Whether the item plays the app's icon frames.</summary>
    protected virtual bool AnimatesIcon => false;

    protected override void OnEnable()
    {
        if (m_fadeImg != null) m_fadeImg.gameObject.SetActive(true);
    }

    /// <summary>Stores the app and the language; the title strip is placed at the end of the frame, the picture asked for now.</summary>
    public CrossPromoStoreItem Initialize(int index, LanguageCode language)
    {
        Index = index;
        m_systemLanguage = language;
        StartCoroutine(PlaceTitle());
        Load();
        return this;
    }

    /// <summary>Starts the icon animation where the item has one, then the fade-in.</summary>
    public void Show()
    {
        if (this == null) return;
        var record = Record();
        if (AnimatesIcon && record != null && record.m_iconSpritesURLs.Count > 1 && m_gameIcon != null)
            StartCoroutine(CrossPromoImages.IconAnimation(record.m_iconSpritesURLs, m_gameIcon, this));
        StartCoroutine(FadeIn());
    }

    /// <summary>The item's tap: the app's link tagged with where the store was reached from.</summary>
    public void Click()
    {
        var loader = CrossPromoInfoLoader.Instance;
        var record = Record();
        if (loader == null || record == null) return;
        if (record.m_isPlaceholder) { CrossPromoFeedback.Nudge(this); return; }
        bool fromBar = loader.StoreThrough == StoreThrough.BannerGame;
        var link = fromBar ? record.m_links[0] : record.m_links[1];
        var from = fromBar ? loader.ClickedBannerGame ?? "" : "StoreButton";
        ExternalLink.Open(AddParamsToURL(link, "pscn", from));
    }

    protected CrossPromoGameInfo? Record() => CrossPromoInfoLoader.RecordAt(Index);

    private void Load()
    {
        var record = Record();
        if (record == null) return;
        if (m_gameIcon != null)
        {
            var url = PictureUrl(record);
            CrossPromoImages.Request(url, m_gameIcon, Placeholder(), () => Warn(url), Show);
        }
        var loader = CrossPromoInfoLoader.Instance;
        if (m_gameNameText != null && loader != null) m_gameNameText.text = loader.GetGameName(Index, m_systemLanguage);
        if (m_background != null) m_background.color = record.m_color;
    }

    private IEnumerator PlaceTitle()
    {
        yield return WaitForEndOfFrame.Instance;
        m_RT ??= transform as RectTransform;
        if (m_gameNameText != null) m_gameNameRT ??= m_gameNameText.transform as RectTransform;
        if (m_RT == null || m_gameNameRT == null) yield break;
        // The row lays its new items out when it is next drawn; the title's place needs the item's size now.
        if (m_RT.parent is RectTransform row) LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        m_gameNameRT.anchorMin = Vector2.Zero;
        m_gameNameRT.anchorMax = new Vector2(1f, TitleTop(new Vector2(m_RT.rect.width, m_RT.rect.height)));
    }

    private IEnumerator FadeIn()
    {
        float start = Time.time;
        while (Time.time - start < FadeSeconds)
        {
            if (m_fadeImg != null) m_fadeImg.color = new Color(1f, 1f, 1f, Mathf.Clamp01(1f - (Time.time - start) / FadeSeconds));
            yield return WaitForEndOfFrame.Instance;
        }
        if (m_fadeImg != null) m_fadeImg.gameObject.SetActive(false);
        if (m_button != null)
        {
            m_button.transition = Transition.ColorTint;
            m_button.interactable = true;
        }
    }
}
