/*
 * Builds the settings popup on a card from PopupLook and wires its buttons to a SettingsController
 * added to the popup's object. Captions come from Titled, which pairs a first text with a
 * translation code and which the menu's other builders share. The controller keeps the references
 * it needs to show, hide and switch the sound buttons.
 */
using System.Numerics;
using Mindsprout.Shell.Ui;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the settings popup: sound switch, language, the tour again and close.</summary>
public static class SettingsPopup
{
    public static SettingsController Build(Transform canvasRoot)
    {
        var popup = PopupLook.CreatePopup<Popup>("SettingsPopup", null, new Vector2(860, 980), "settings", out var card);
        var controller = popup.gameObject.AddComponent<SettingsController>();
        controller._popup = popup;
        var t = card;
        Titled(t, "Title", "SETTINGS", "Settings", new Vector2(0, 390), 72);

        Titled(t, "SoundLabel", "SOUND", "Sound", new Vector2(0, 250), 48);
        // Both sound buttons sit in the same spot and call the same toggle; ShowAudioButtons then
        // leaves just one of them active, according to the sound state.
        var on = ShellUi.Button("AudioOn", t, new Vector2(0, 130), new Vector2(220, 150), new Color(0.55f, 0.85f, 0.45f), "", 30, MenuLook.Ink, controller.AudioOnOFF);
        ShellUi.Picture("Icon", on.transform, "Pictures/Ui/sound_on", Vector2.Zero, 110);
        var off = ShellUi.Button("AudioOff", t, new Vector2(0, 130), new Vector2(220, 150), new Color(0.85f, 0.86f, 0.9f), "", 30, MenuLook.Ink, controller.AudioOnOFF);
        ShellUi.Picture("Icon", off.transform, "Pictures/Ui/sound_off", Vector2.Zero, 110);
        controller.audioOnButton = on.gameObject;
        controller.audioOffButton = off.gameObject;

        Titled(t, "LanguageLabel", "LANGUAGE", "Language", new Vector2(0, -10), 48);
        // The arrows are plain symbols, so they go in as fixed captions and get no translation
        // code.
        ShellUi.Button("Prev", t, new Vector2(-300, -120), new Vector2(120, 120), new Color(0.45f, 0.7f, 1f), "<", 64, Color.white, controller.PrevLanguage);
        ShellUi.Button("Next", t, new Vector2(300, -120), new Vector2(120, 120), new Color(0.45f, 0.7f, 1f), ">", 64, Color.white, controller.NextLanguage);
        Titled(t, "LanguageName", "LANGUAGE_NAME", "English", new Vector2(0, -120), 56);

        // An empty caption makes ShellUi.Button skip its own label, which leaves room for the
        // translated one added as a child.
        var tour = ShellUi.Button("Tour", t, new Vector2(0, -270), new Vector2(620, 110), new Color(1f, 0.8f, 0.3f), "", 40, MenuLook.Ink, controller.ShowOnboarding);
        Titled(tour.transform, "Caption", "ONBOARD_SHOW", "Show the tour again", Vector2.Zero, 40);
        var close = ShellUi.Button("Close", t, new Vector2(0, -400), new Vector2(400, 110), new Color(1f, 0.45f, 0.5f), "", 44, Color.white, controller.Close);
        Titled(close.transform, "Caption", "CLOSE", "Close", Vector2.Zero, 44, Color.white);
        _ = canvasRoot;
        return controller;
    }

    internal static Text Titled(Transform parent, string name, string code, string fallback, Vector2 pos, int size, Color? color = null)
    {
        // The box height follows the font: size 52 gives 78. The width stays 560, so callers with
        // longer texts resize the label afterwards.
        var label = ShellUi.Label(name, parent, fallback, pos, new Vector2(560, size * 1.5f), size, color ?? MenuLook.Ink, title: true);
        label.gameObject.AddComponent<SetText>().textCode = code;
        return label;
    }
}
