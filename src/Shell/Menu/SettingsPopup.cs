/*
 * Lays out the settings card from top to bottom and connects its buttons to a SettingsController
 * that sits on the popup's own object. Build makes the popup first and the controller next,
 * because the buttons take the controller's methods as their click handlers. It then gives the
 * controller the two sound buttons to switch between. The privacy button is handled by a separate
 * ModifyConsentButton on the same object. The English captions are passed along with translation
 * codes and serve as fallback texts.
 */
using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the settings popup: sound switch, language, the tour again, the privacy options and close.</summary>
public static class SettingsPopup
{
    public static SettingsController Build(Transform canvasRoot)
    {
        // Positions are offsets from the card's middle: a height of 1120 gives 560 each way, and
        // the lowest button, Close at -470 and 110 high, ends at -525.
        var popup = PopupLook.CreatePopup<Popup>("SettingsPopup", null, new Vector2(860, 1120), "settings", out var card);
        var controller = popup.gameObject.AddComponent<SettingsController>();
        // The controller's Start subscribes to OnOpen through this field and skips that when it is
        // null, leaving the sound buttons without their refresh on opening.
        controller._popup = popup;
        var t = card;
        Titled(t, "Title", "SETTINGS", "Settings", new Vector2(0, 460), 72);

        Titled(t, "SoundLabel", "SOUND", "Sound", new Vector2(0, 320), 48);
        // Both sound buttons take the same place and the same handler; the controller activates
        // one and deactivates the other, so they look like a single switch.
        var on = UiBuilder.Button(UiBuilder.Rect(t, "AudioOn", new Vector2(0, 200), new Vector2(220, 150)),
            new Color(0.55f, 0.85f, 0.45f), controller.AudioOnOFF);
        UiBuilder.Picture(UiBuilder.Rect(on.transform, "Icon", Vector2.Zero, new Vector2(110, 110)), "Pictures/Ui/sound_on");
        var off = UiBuilder.Button(UiBuilder.Rect(t, "AudioOff", new Vector2(0, 200), new Vector2(220, 150)),
            new Color(0.85f, 0.86f, 0.9f), controller.AudioOnOFF);
        UiBuilder.Picture(UiBuilder.Rect(off.transform, "Icon", Vector2.Zero, new Vector2(110, 110)), "Pictures/Ui/sound_off");
        controller.audioOnButton = on.gameObject;
        controller.audioOffButton = off.gameObject;

        Titled(t, "LanguageLabel", "LANGUAGE", "Language", new Vector2(0, 60), 48);
        var prev = UiBuilder.Button(UiBuilder.Rect(t, "Prev", new Vector2(-300, -50), new Vector2(120, 120)),
            new Color(0.45f, 0.7f, 1f), controller.PrevLanguage);
        UiBuilder.Caption(prev, "<", 64, Color.white);
        var next = UiBuilder.Button(UiBuilder.Rect(t, "Next", new Vector2(300, -50), new Vector2(120, 120)),
            new Color(0.45f, 0.7f, 1f), controller.NextLanguage);
        UiBuilder.Caption(next, ">", 64, Color.white);
        // The language's name is itself a translated text, so the arrows only step through
        // Localization and no list of languages is kept here.
        Titled(t, "LanguageName", "LANGUAGE_NAME", "English", new Vector2(0, -50), 56);

        // ShowOnboarding closes this popup before it starts the tour.
        var tour = UiBuilder.Button(UiBuilder.Rect(t, "Tour", new Vector2(0, -190), new Vector2(620, 110)),
            new Color(1f, 0.8f, 0.3f), controller.ShowOnboarding);
        UiBuilder.Caption(tour, "Show the tour again", 40, MenuLook.Ink).Translate("ONBOARD_SHOW");
        // Shown only once the consent form may be opened again (a user the privacy rules apply to).
        var consent = popup.gameObject.AddComponent<ModifyConsentButton>();
        var privacy = UiBuilder.Button(UiBuilder.Rect(t, "PrivacyOptions", new Vector2(0, -320), new Vector2(620, 110)),
            new Color(0.75f, 0.8f, 0.95f), consent.ButtonClick);
        UiBuilder.Caption(privacy, "Privacy options", 40, MenuLook.Ink).Translate("PRIVACY_OPTIONS");
        // Set after the button is made because the two need each other: the button takes
        // consent.ButtonClick on creation, and consent needs the finished button's object.
        consent._buttonObject = privacy.gameObject;
        var close = UiBuilder.Button(UiBuilder.Rect(t, "Close", new Vector2(0, -470), new Vector2(400, 110)),
            new Color(1f, 0.45f, 0.5f), controller.Close);
        UiBuilder.Caption(close, "Close", 44, Color.white).Translate("CLOSE");
        _ = canvasRoot;
        return controller;
    }

    /// <summary>A translated title line across the card, one and a half lines high.</summary>
    private static Text Titled(Transform parent, string name, string code, string fallback, Vector2 pos, int size) =>
        UiBuilder.Label(UiBuilder.Rect(parent, name, pos, new Vector2(560, size * 1.5f)), fallback, size, MenuLook.Ink).Translate(code);
}
