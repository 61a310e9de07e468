using System.Collections;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>One app icon of the promotion bar: fades in, animates its frames, and opens the app or the store when tapped.</summary>
public sealed class CrossPromoBarGameBox : Behaviour
{
    public const float FadeSeconds = 0.5f;
    public const int AttentionSortingOrder = 20;

    public Canvas? m_canvas;
    public Image? m_gameIcon;
    public bool m_hasIcon;
    public BannerGameClickAction m_redirectTo = BannerGameClickAction.STORE;
    public RectTransform? m_RT;
    public CanvasGroup? m_CG;

    public int Index { get; private set; }

    /// <summary>Stores the app and the tap action and asks for the icon.</summary>
    public CrossPromoBarGameBox Initialize(int index, BannerGameClickAction redirectTo)
    {
        Index = index;
        m_redirectTo = redirectTo;
        var record = Record();
        m_hasIcon = record?.m_hasIcon ?? false;
        CG.alpha = 0f;
        if (record != null && record.m_iconSpritesURLs.Count > 0 && m_gameIcon != null)
        {
            var url = record.m_iconSpritesURLs[0];
            CrossPromoImages.Request(url, m_gameIcon, GetDefaultIconTexture(), () =>
            {
                CrossPromoImages.WarnIcon(url);
                if (this != null) m_hasIcon = false;
            }, null);
        }
        return this;
    }

    /// <summary>Starts the icon animation (for an app with several frames) and the fade-in.</summary>
    public void Show()
    {
        var record = Record();
        if (record != null && record.m_iconSpritesURLs.Count > 1 && m_gameIcon != null)
            StartCoroutine(CrossPromoImages.IconAnimation(record.m_iconSpritesURLs, m_gameIcon, this));
        StartCoroutine(FadeIn(FadeSeconds));
    }

    /// <summary>Lifts the icon above its neighbours and makes it breathe and sway.</summary>
    public void DrowAttention()
    {
        if (m_canvas != null)
        {
            // Above its neighbours, also when the bar sits on a popup that draws in a high order of its own.
            var parent = m_canvas.parentCanvas;
            m_canvas.overrideSorting = true;
            m_canvas.sortingOrder = (parent != null ? parent.EffectiveSortingOrder : 0) + AttentionSortingOrder;
        }
        StartCoroutine(Zoom());
        StartCoroutine(Sway());
    }

    /// <summary>The icon's tap: the app's bar link, or the store screen featuring it.</summary>
    public void Click()
    {
        var loader = CrossPromoInfoLoader.Instance;
        var record = Record();
        if (loader == null || record == null) return;
        if (m_redirectTo == BannerGameClickAction.GAME)
        {
            if (record.m_isPlaceholder) { CrossPromoFeedback.Nudge(this); return; }
            ExternalLink.Open(record.m_links[0]);
            return;
        }
        EventManager.Instance?.Send("BannerClick", new[] { new EventManager.Parameter("Game", record.m_bundle) });
        // The store's back button returns to the scene the child came from, not to one an earlier visit stored.
        CrossPromoStoreButton.StoreBackScene(SceneManager.GetActiveScene().name);
        loader.GoToStoreScene(Index, record.m_bundle);
    }

    private CanvasGroup CG => m_CG ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    private CrossPromoGameInfo? Record() => CrossPromoInfoLoader.RecordAt(Index);

    private IEnumerator FadeIn(float duration)
    {
        var cg = CG;
        cg.enabled = true;
        float start = Time.time;
        while (Time.time - start < duration)
        {
            cg.alpha = Mathf.Clamp01((Time.time - start) / duration);
            yield return WaitForEndOfFrame.Instance;
        }
        cg.alpha = 1f;
        cg.enabled = false;
    }

    private IEnumerator Zoom()
    {
        float start = Time.time;
        while (true)
        {
            float t = Time.time - start;
            float s = 1f + 0.25f * (MathF.Sin(2f * MathF.PI * t) + 1f) / 2f;
            transform.localScale = new System.Numerics.Vector3(s, s, s);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private IEnumerator Sway()
    {
        float start = Time.time;
        while (true)
        {
            transform.localAngle = 5f * MathF.Sin(MathF.PI * (Time.time - start));
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
