/*
 * Builds the whole store screen in one call to Build. The canvas takes the bubbles first, so they
 * stay behind, then a safe area split into a header over the top tenth and a body with the
 * scrolling column and the all-apps button. The manager is created once the scroll area stands,
 * then receives the rectangles, the column and the title, and handles the taps of the back and
 * all-apps buttons. HeaderPromotion adds a button that works without the manager.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari.CrossPromo;

/// <summary>Builds the store screen "NBX_CrossPromoStore": header, the scrolling column of apps and the store-page link.</summary>
public static class CrossPromoStoreScene
{
    /// <summary>
    /// In canvas units, the back button covers x 40 to 190 from the header's left edge and the
    /// promotion button mirrors it on the right, so a change here moves both.
    /// </summary>
    public const float BackButtonSize = 150f, BackButtonOffset = 40f;

    public static void Build()
    {
        UiBuilder.WorldCamera(CrossPromoLook.Sky);
        var canvas = UiBuilder.ScreenCanvas("StoreCanvas");
        Bubbles(canvas.transform);
        var safe = UiBuilder.Stretch(canvas.transform, "SafeArea");
        safe.gameObject.AddComponent<SafeAreaResizer>();

        var header = UiBuilder.Stretch(safe, "Header", new Vector2(0f, 0.9f), Vector2.One, Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(UiBuilder.Stretch(header, "Card", Vector2.Zero, Vector2.One, new Vector2(20, 10), new Vector2(-20, -14)), CrossPromoLook.Header, 48f);
        var back = UiBuilder.Button(UiBuilder.Rect(header, "BackButton", new Vector2(0f, 0.5f), new Vector2(BackButtonOffset + BackButtonSize / 2f, -2f),
            new Vector2(BackButtonSize, BackButtonSize)), CrossPromoLook.Back, cornerRadius: BackButtonSize / 2f).WithClickSound();
        UiBuilder.Icon(back, Resources.Load<Sprite>(CrossPromoLook.BackArrow), 0.5f);
        var backRT = (RectTransform)back.transform;
        // With the pivot on the left edge, x is the offset itself: 40 here is the same place as a
        // centre at 115 (40 + 150 / 2).
        backRT.anchoredPosition = new Vector2(BackButtonOffset, -2f);
        backRT.pivot = new Vector2(0f, 0.5f);

        var logo = UiBuilder.Stretch(header, "Logo", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        // Both horizontal anchors sit at 0.5, so 700 is the full width; the vertical ones span the
        // header, so 0 keeps its height.
        logo.sizeDelta = new Vector2(700, 0);
        var title = UiBuilder.Label(UiBuilder.Stretch(logo, "Title", Vector2.Zero, Vector2.One, new Vector2(10, 10), new Vector2(-10, -14)),
            Utilities.MoreGamesText(Utilities.LanguageCode.EN), 84, CrossPromoLook.Ink);

        HeaderPromotion(header);

        var body = UiBuilder.Stretch(safe, "Body", Vector2.Zero, new Vector2(1f, 0.9f), Vector2.Zero, Vector2.Zero);
        var scrollArea = UiBuilder.Stretch(body, "ScrollArea");
        scrollArea.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", scrollArea, ui: true);
        var crt = (RectTransform)content.transform;
        // Anchored and pivoted at the top, the column keeps its upper edge in place and grows
        // downwards as items are added; its width follows the scroll area.
        crt.anchorMin = new Vector2(0f, 1f);
        crt.anchorMax = Vector2.One;
        crt.pivot = new Vector2(0.5f, 1f);
        crt.sizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        // Without this the column would keep the zero height set above and the scroll view would
        // have nothing to scroll.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = scrollArea.gameObject.AddComponent<ScrollRect>();
        scroll.content = crt;
        scroll.horizontal = false;

        var manager = new GameObject("CrossPromoStoreManager").AddComponent<CrossPromoStoreManager>();
        var more = UiBuilder.Button(UiBuilder.Rect(body, "MoreGamesButton", UiBuilder.Bottom, new Vector2(0, 130), new Vector2(700, 150)),
            CrossPromoLook.MoreGames, manager.ClickMoreGames, 75f).WithClickSound();
        var moreRT = (RectTransform)more.transform;
        UiBuilder.Picture(UiBuilder.Rect(moreRT, "Bag", new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(96, 96)), CrossPromoLook.GamesLogo);
        UiBuilder.Label(UiBuilder.Stretch(moreRT, "Label", Vector2.Zero, Vector2.One, new Vector2(150, 8), new Vector2(-40, -8)),
            "All our apps", 60, Color.white).Translate("CP_ALL_APPS");

        manager.m_gridGO = content;
        manager.m_SafeAreaRT = safe;
        manager.m_homeButtonRT = backRT;
        manager.m_headerRT = header;
        manager.m_vostraLogoRT = logo;
        manager.m_bodyRT = body;
        manager.m_scrollAreaRT = scrollArea;
        manager.m_moreGamesText = title;
        // Attached this late because the button was made before the manager existed.
        back.onClick.AddListener(manager.ClickBackButton);
        manager.gameObject.AddComponent<CrossPromoBackKey>().store = manager;
    }

    /// <summary>
    /// The promotion button across from the back button: the studio's own picture and page until remote configuration
    /// names promotions under its key; then one of them, picked by weight.
    /// </summary>
    private static void HeaderPromotion(RectTransform header)
    {
        var rt = UiBuilder.Rect(header, "PromotionButton", new Vector2(1f, 0.5f), new Vector2(-BackButtonOffset - BackButtonSize / 2f, -2f),
            new Vector2(BackButtonSize, BackButtonSize));
        // The template holds the components back until their fields are filled: the promotion
        // button's Awake copies the default picture and link and hooks up the tap, so it must not
        // run earlier. The factory ignores its parent argument, as rt is already under the header.
        var prefab = new Prefab("PromotionButton", _ =>
        {
            var button = UiBuilder.Button(rt, Color.white, cornerRadius: 40f).WithClickSound();
            var picture = UiBuilder.Picture(UiBuilder.Stretch(rt, "Picture", Vector2.Zero, Vector2.One, new Vector2(10, 10), new Vector2(-10, -10)), CrossPromoLook.StudioLogo);
            picture.cornerRadius = 30f;
            var promo = rt.gameObject.AddComponent<MultipleCrossPromotionButton>();
            promo.button = button;
            promo.image = picture;
            promo.default_sprite = picture.sprite;
            promo.default_android_link = Mindsprout.Platform.AppLinks.Current.developerPage;
            promo.remoteConfig_key_android = CrossPromoLook.HeaderPromotionKey;
            return rt.gameObject;
        });
        prefab.Instantiate(header);
    }

    // Soft round shapes behind everything, so the sky is not a flat colour.
    private static void Bubbles(Transform canvas)
    {
        (float x, float y, float r, float a)[] bubbles =
        {
            (-420, 700, 180, 0.35f), (430, 380, 140, 0.3f), (-380, -120, 110, 0.25f), (400, -560, 200, 0.3f), (-300, -860, 150, 0.3f),
        };
        // A corner radius of half the side turns the square into a circle: r = 180 gives 360 by
        // 360. Taps pass through.
        foreach (var (x, y, r, a) in bubbles)
            UiBuilder.Panel(UiBuilder.Rect(canvas, "Bubble", new Vector2(x, y), new Vector2(2 * r, 2 * r)), new Color(1f, 1f, 1f, a), r).raycastTarget = false;
    }
}
