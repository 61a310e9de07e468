using System.Numerics;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>Puts the promotion views into other screens: the "More Games" button and the promotion bar.</summary>
public static class CrossPromoViews
{
    /// <summary>
    /// A "More Games" pill: drifting clouds behind a games logo and the caption; dimmed with a spinner until the
    /// catalogue is there. The rectangle is placed by the caller.
    /// </summary>
    public static CrossPromoStoreButton AddStoreButton(RectTransform rt, int captionSize = 40) =>
        Built(rt, () => FillStoreButton(rt, captionSize)).GetComponent<CrossPromoStoreButton>()!;

    private static void FillStoreButton(RectTransform rt, int captionSize)
    {
        var size = rt.sizeDelta;
        float radius = Math.Min(size.X, size.Y) / 2f;
        var button = UiBuilder.Button(rt, CrossPromoLook.Sky, cornerRadius: radius).WithClickSound();
        var clouds = new GameObject("Clouds", rt, ui: true).AddComponent<RawImage>();
        var crt = (RectTransform)clouds.transform;
        crt.Stretch();
        crt.offsetMin = new Vector2(radius * 0.6f, 6f);
        crt.offsetMax = new Vector2(-radius * 0.6f, -6f);
        var cloudsPicture = Resources.Load<Texture2D>(CrossPromoLook.Clouds);
        if (cloudsPicture != null) cloudsPicture.wrapMode = TextureWrapMode.Repeat;
        clouds.texture = cloudsPicture;
        clouds.raycastTarget = false;
        var effect = clouds.gameObject.AddComponent<ButtonCloudsEffect>();
        effect.m_rawImage = clouds;

        float side = size.Y * 0.72f;
        var logoRT = UiBuilder.Rect(rt, "Logo", new Vector2(0f, 0.5f), new Vector2(radius * 0.45f + side / 2f, 0), new Vector2(side, side));
        UiBuilder.Picture(logoRT, CrossPromoLook.GamesLogo);
        var loadingRT = UiBuilder.Rect(rt, "Loading", new Vector2(0f, 0.5f), new Vector2(radius * 0.45f + side / 2f, 0), new Vector2(side * 0.8f, side * 0.8f));
        UiBuilder.Picture(loadingRT, CrossPromoLook.Spinner);
        loadingRT.gameObject.AddComponent<LocalRotateUI>();
        var caption = UiBuilder.Label(UiBuilder.Stretch(rt, "Caption", Vector2.Zero, Vector2.One, new Vector2(radius * 0.45f + side + 8f, 6f), new Vector2(-radius * 0.5f, -6f)),
            MoreGamesText(LanguageCode.EN), captionSize, CrossPromoLook.Ink);
        caption.lineSpacing = 0.9f;

        // The component goes on last, so it finds its parts when it first comes alive.
        var store = rt.gameObject.AddComponent<CrossPromoStoreButton>();
        store.m_button = button;
        store.m_logoGO = logoRT.gameObject;
        store.m_loadingGO = loadingRT.gameObject;
        store.m_cloudsIMG = clouds;
        store.m_moreGamesText = caption;
    }

    /// <summary>
    /// A horizontal promotion bar across the area: a soft strip, the icons and a spinner while they load. The bar
    /// stretches itself across its parent, so it is the area's child, as tall as the area.
    /// </summary>
    public static CrossPromoBar AddBar(RectTransform area, BannerGameClickAction redirectTo = BannerGameClickAction.STORE)
    {
        float height = area.sizeDelta.Y;
        var rt = UiBuilder.Rect(area, "CrossPromoBar", Vector2.Zero, new Vector2(0f, height));
        return Built(rt, () =>
        {
            UiBuilder.Panel(rt, CrossPromoLook.BarBack, Math.Min(height / 2f, 40f)).raycastTarget = false;
            var grid = UiBuilder.Stretch(rt, "Grid", Vector2.Zero, Vector2.One, new Vector2(16, 0), new Vector2(-16, 0));
            var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
            layout.childAlignment = TextAnchor.MiddleCenter;
            layout.constraintCount = 1;
            var loading = UiBuilder.Rect(rt, "Loading", Vector2.Zero, new Vector2(height * 0.5f, height * 0.5f));
            var spinner = UiBuilder.Picture(UiBuilder.Rect(loading, "Spinner", Vector2.Zero, new Vector2(height * 0.5f, height * 0.5f)), CrossPromoLook.Spinner);
            spinner.gameObject.AddComponent<LocalRotateUI>();
            var bar = rt.gameObject.AddComponent<CrossPromoBar>();
            bar.m_redirectTo = redirectTo;
            bar.m_gridGO = grid.gameObject;
            bar.m_loadingGO = loading.gameObject;
        }).GetComponent<CrossPromoBar>()!;
    }

    // Parts added to a live screen come alive together, once all of them are in place (as a template's do).
    private static GameObject Built(RectTransform rt, Action fill) =>
        new Prefab(rt.name, _ => { fill(); return rt.gameObject; }).Instantiate(rt.parent);
}
