using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// Builds the app's popups in one family look: a dim shared background, a rounded white card that pops in,
/// big rounded buttons with a press tint and the click sound, and titles and texts in the app's fonts.
/// </summary>
public static class PopupLook
{
    public static readonly Color Dim = new(0.07f, 0.09f, 0.2f, 0.62f);
    public static readonly Color Card = Color.white;
    public static readonly Color Ink = new(0.16f, 0.2f, 0.42f);
    public static readonly Color SoftInk = new(0.35f, 0.4f, 0.58f);
    public static readonly Color Green = new(0.33f, 0.76f, 0.41f);
    public static readonly Color Orange = new(1f, 0.6f, 0.2f);
    public static readonly Color Blue = new(0.29f, 0.56f, 0.95f);
    public static readonly Color Pink = new(0.94f, 0.39f, 0.55f);
    public static readonly Color Grey = new(0.62f, 0.66f, 0.75f);
    public const float CardRadius = 56f;
    public const float ButtonRadius = 44f;

    /// <summary>Puts a popup manager and its shared background on an object (the persistent "PopupManager").</summary>
    public static PopupManager FillManager(GameObject go)
    {
        var canvas = UiBuilder.ScreenCanvas("PopupBackground", 0, go.transform);
        var bg = canvas.gameObject;
        var group = bg.AddComponent<CanvasGroup>();
        var fade = bg.AddComponent<BackgroundFadeIn>();
        fade.group = group;
        var dim = UiBuilder.Panel(UiBuilder.Stretch(bg.transform, "Dim"), Dim).gameObject;
        var tap = dim.AddComponent<Button>();
        tap.transition = Transition.None;

        var m = go.AddComponent<PopupManager>();
        m.popupBackground = group;
        m.popupBackgroundCanvas = canvas;
        m.buttonBackground = tap;
        m.screenEventName = "screen_view";
        m.screenParameterName = "screen_name";
        m.OpenBackgroundAnimation.AddListener(() => { m.ShowBrackground(true); fade.Play(); });
        m.CloseBackgroundAnimation.AddListener(() => { fade.Stop(); m.ShowBrackground(false); });
        return m;
    }

    /// <summary>
    /// Makes a closed popup: its own canvas and input switch, and a white card of the given size that shows
    /// on open (with a pop) and hides on close. Returns the popup; the card is its "Card" child.
    /// </summary>
    public static T CreatePopup<T>(string name, Transform? parent, Vector2 cardSize, string screenName, out RectTransform card) where T : Popup, new()
    {
        // A popup keeps its own order wherever its template is put.
        var canvas = UiBuilder.ScreenCanvas(name, 1000, parent);
        canvas.overrideSorting = true;
        var root = canvas.gameObject;
        var input = root.AddComponent<CanvasGroup>();

        card = UiBuilder.Rect(root.transform, "Card", Vector2.Zero, cardSize);
        var cardGo = card.gameObject;
        UiBuilder.Panel(card, Card, CardRadius);
        cardGo.AddComponent<PopupPopIn>();
        cardGo.SetActive(false);

        var popup = root.AddComponent<T>();
        popup._canvas = canvas;
        popup._raycaster = input;
        popup._screenName = screenName;
        popup.SetInteractuable(false);
        var cardObject = cardGo;
        popup.OnOpenAnimation.AddListener(() => cardObject.SetActive(true));
        popup.OnCloseAnimation.AddListener(() => cardObject.SetActive(false));
        return popup;
    }

    public static Popup CreatePopup(string name, Transform? parent, Vector2 cardSize, string screenName, out RectTransform card) =>
        CreatePopup<Popup>(name, parent, cardSize, screenName, out card);

    /// <summary>A translated text (by code) centred at a position of its parent's centre.</summary>
    public static Text AddText(Transform parent, string name, string textCode, Vector2 center, Vector2 size, int fontSize, bool title, Color color)
    {
        var t = UiBuilder.Label(UiBuilder.Rect(parent, name, center, size), "", fontSize, color, title);
        return string.IsNullOrEmpty(textCode) ? t : t.Translate(textCode);
    }

    /// <summary>A big rounded button with a translated label, a press tint and the click sound.</summary>
    public static Button AddButton(Transform parent, string name, string textCode, Vector2 center, Vector2 size, Color color, int fontSize = 60)
    {
        var b = UiBuilder.Button(UiBuilder.Rect(parent, name, center, size), color, cornerRadius: ButtonRadius).WithClickSound();
        if (!string.IsNullOrEmpty(textCode)) UiBuilder.Caption(b, "", fontSize, Color.white).Translate(textCode);
        return b;
    }

    /// <summary>A round close button (a cross) in the card's upper-right corner.</summary>
    public static Button AddCloseCross(RectTransform card)
    {
        var size = card.sizeDelta;
        var b = AddButton(card, "CloseButton", "", new Vector2(size.X / 2 - 80, size.Y / 2 - 80), new Vector2(100, 100), Grey);
        ((Image)b.targetGraphic!).cornerRadius = 50;
        var x = AddText(b.transform, "Cross", "", Vector2.Zero, new Vector2(100, 100), 64, true, Color.white);
        x.text = "X";
        return b;
    }
}
