using Mindsprout.Platform;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// The parents' area: links to the maker's other apps, its social pages, web site and privacy policy, and an
/// entry to rate the app. Every link tells the ad manager first that the app itself sends the user away.
/// </summary>
public sealed partial class ParentalPanel : Behaviour
{
    public Popup? popup;
    /// <summary>Root of the panel's self-sizing layout.</summary>
    public ContentSizeFitter? contentSizeFitter;
    /// <summary>Every fitter under the root, collected at creation, innermost first.</summary>
    public List<ContentSizeFitter> allContentSizeFitters = new();
    public Button? moreGamesButton, closeButton;
    /// <summary>One per social network, in the order of SocialMediaNetwork.</summary>
    public Button[] socialMediaButtons = Array.Empty<Button>();
    public string URL_MORE_Android = "";
    /// <summary>The other mobile store's developer page; not used on this platform.</summary>
    public string URL_MORE_IOS = "";
    public string URL_VOSTRA = "";
    public string[] RRSS_URL = Array.Empty<string>();
    public string URL_PRIVACY = "";

    private Localization? _localization;
    private Localization.ChangeLanguage? _onLanguage;
    private Action? _adapt;

    /// <summary>How many times the layout was refreshed (a language change refreshes it a second later).</summary>
    public int contentSizeRefreshes { get; private set; }

    public string URL_MOREGAMES => URL_MORE_Android;

    protected override void Awake()
    {
        var links = AppLinks.Current;
        if (string.IsNullOrEmpty(URL_MORE_Android)) URL_MORE_Android = links.developerPage;
        if (string.IsNullOrEmpty(URL_VOSTRA)) URL_VOSTRA = links.studioSite;
        if (string.IsNullOrEmpty(URL_PRIVACY)) URL_PRIVACY = links.privacyPolicy;
        if (RRSS_URL.Length == 0) RRSS_URL = links.SocialPages();

        if (moreGamesButton != null) moreGamesButton.onClick.AddListener(() => OpenLink(URL_MORE_Android));
        if (closeButton != null) closeButton.onClick.AddListener(Close);
        for (int i = 0; i < RRSS_URL.Length && i < socialMediaButtons.Length; i++)
        {
            if (socialMediaButtons[i] == null) continue;
            int index = i;
            socialMediaButtons[i].onClick.AddListener(() => OpenLink(RRSS_URL[index]));
        }
        CollectFitters();
        _adapt ??= AdaptContentSize;
        if (popup != null) popup.OnOpen += _adapt;
    }

    protected override void Start()
    {
        _localization = Localization.Instance;
        _onLanguage ??= OnLanguageChanged;
        if (_localization != null) _localization.OnChangeLanguage += _onLanguage;
    }

    protected override void OnDestroy()
    {
        if (popup != null && _adapt != null) popup.OnOpen -= _adapt;
        if (_localization != null && _onLanguage != null && Localization.Instance != null) _localization.OnChangeLanguage -= _onLanguage;
    }

    /// <summary>Opens the parents' panel.</summary>
    public void Open()
    {
        if (popup != null) popup.Open();
    }

    public void Close()
    {
        if (popup != null) popup.Close();
    }

    public void OpenVostra() => OpenLink(URL_VOSTRA);

    public void OpenPrivacy() => OpenLink(URL_PRIVACY);

    public void ClickRateApp()
    {
        ExternalLink.AnnounceLeaving();
        var rate = RateNativo.Instance;
        if (rate != null) rate.Rate();
        else Debug.LogWarning("[ParentalPanel] No RateNativo in the app");
    }

    /// <summary>Lays out every collected fitter again, in the stored order.</summary>
    public void AdaptContentSize()
    {
        contentSizeRefreshes++;
        for (int i = 0; i < allContentSizeFitters.Count; i++)
        {
            var f = allContentSizeFitters[i];
            if (f != null && f.transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        }
    }

    // Texts change length with the language; they are measured once the new texts are in.
    private void OnLanguageChanged()
    {
        _adapt ??= AdaptContentSize;
        Invoke(_adapt, 1f);
    }

    private static void OpenLink(string url) => ExternalLink.Open(url);

    private void CollectFitters()
    {
        allContentSizeFitters.Clear();
        if (contentSizeFitter == null) return;
        // The card is hidden until the panel opens: a fitter counts when its own object is switched on.
        var found = contentSizeFitter.GetComponentsInChildren<ContentSizeFitter>(includeInactive: true);
        for (int i = found.Length - 1; i >= 0; i--)
            if (found[i].enabled && (ReferenceEquals(found[i], contentSizeFitter) || found[i].gameObject.activeSelf)) allContentSizeFitters.Add(found[i]);
    }
}
