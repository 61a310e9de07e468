using System.Numerics;
using Sprout;
using Sprout.UI;
using static Nimbari.CrossPromo.Utilities;

namespace Nimbari.CrossPromo;

/// <summary>The object templates of the promotion views: the loader, a bar icon, a store grid item and the featured banner.</summary>
public static class CrossPromoTemplates
{
    /// <summary>The catalogue loader, which outlives scenes.</summary>
    public static readonly Prefab Loader = new(_crossPromoInfoLoaderName, parent =>
    {
        var go = new GameObject(_crossPromoInfoLoaderName, parent);
        go.AddComponent<CrossPromoInfoLoader>();
        return go;
    });

    /// <summary>One bar icon: a rounded white tile with the app's icon, on a canvas of its own for its drawing order.</summary>
    public static readonly Prefab BarGameBox = new(_crossPromoBarGameBoxName, parent =>
    {
        var go = new GameObject(_crossPromoBarGameBoxName, parent, ui: true);
        var canvas = go.AddComponent<Canvas>();
        var group = go.AddComponent<CanvasGroup>();
        var rt = (RectTransform)go.transform;
        var tile = UiBuilder.Panel(UiBuilder.Stretch(rt, "Tile"), Color.white, 28f);
        var icon = UiBuilder.Picture(UiBuilder.Stretch(rt, "Icon", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), GetDefaultIcon());
        icon.cornerRadius = 24f;
        var button = go.AddComponent<Button>();
        button.targetGraphic = tile;
        var colors = ColorBlock.defaultColorBlock;
        colors.pressedColor = UiBuilder.PressTint;
        button.colors = colors;
        var box = go.AddComponent<CrossPromoBarGameBox>();
        box.m_canvas = canvas;
        box.m_CG = group;
        box.m_gameIcon = icon;
        box.m_RT = rt;
        button.onClick.AddListener(box.Click);
        button.WithClickSound();
        return go;
    });

    /// <summary>A store grid item: the app's colour behind its square icon, its name in the strip below, a white cover.</summary>
    public static readonly Prefab StoreGameBox = new(_crossPromoStoreGameBoxName, parent =>
    {
        var go = new GameObject(_crossPromoStoreGameBoxName, parent, ui: true);
        var item = go.AddComponent<CrossPromoStoreGameBox>();
        FillItem(go, item, iconInset: 0.1f);
        return go;
    });

    /// <summary>The featured banner: the app's wide picture over its colour, its name along the bottom.</summary>
    public static readonly Prefab StoreFeatured = new(_crossPromoStoreFeaturedName, parent =>
    {
        var go = new GameObject(_crossPromoStoreFeaturedName, parent, ui: true);
        var item = go.AddComponent<CrossPromoStoreFeatured>();
        FillItem(go, item, iconInset: 0f);
        return go;
    });

    // Both items: background, picture, title strip, cover, and a button that starts out not taking taps.
    private static void FillItem(GameObject go, CrossPromoStoreItem item, float iconInset)
    {
        var rt = (RectTransform)go.transform;
        var background = UiBuilder.Panel(UiBuilder.Stretch(rt, "Background"), Color.white, 36f);
        var pictureRT = iconInset > 0
            ? UiBuilder.Stretch(rt, "Picture", new Vector2(iconInset, 1f - 0.77f + iconInset * 0.77f), new Vector2(1f - iconInset, 1f - iconInset * 0.77f), Vector2.Zero, Vector2.Zero)
            : UiBuilder.Stretch(rt, "Picture", new Vector2(0f, 0.2f), Vector2.One, new Vector2(10, 0), new Vector2(-10, -10));
        var picture = UiBuilder.Picture(pictureRT, (Sprite?)null);
        picture.color = Color.white;
        picture.cornerRadius = iconInset > 0 ? 30f : 26f;
        picture.preserveAspect = true;
        var strip = UiBuilder.Stretch(rt, "NameStrip", Vector2.Zero, new Vector2(1f, 0.2f), Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(strip, CrossPromoLook.NameStrip, 30f).raycastTarget = false;
        var name = UiBuilder.Label(UiBuilder.Stretch(strip, "Name", Vector2.Zero, Vector2.One, new Vector2(10, 4), new Vector2(-10, -4)),
            "", iconInset > 0 ? 40 : 52, CrossPromoLook.Ink);
        var cover = UiBuilder.Panel(UiBuilder.Stretch(rt, "Cover"), Color.white, 36f);
        cover.raycastTarget = false;
        var button = go.AddComponent<Button>();
        button.targetGraphic = background;
        button.transition = Transition.None;
        button.interactable = false;
        var colors = ColorBlock.defaultColorBlock;
        colors.pressedColor = UiBuilder.PressTint;
        button.colors = colors;
        button.onClick.AddListener(item.Click);
        button.WithClickSound();
        item.m_background = background;
        item.m_gameIcon = picture;
        item.m_gameNameText = name;
        item.m_fadeImg = cover;
        item.m_button = button;
        item.m_RT = rt;
        item.m_gameNameRT = strip;
    }
}
