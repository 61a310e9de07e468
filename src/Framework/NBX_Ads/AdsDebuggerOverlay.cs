/*
 * Builds the ad debug overlay in code and registers the builder under TemplateName, so Register
 * has to run before the template is asked for by that name. Build lays out a log panel with two
 * buttons and gives the AdsDebugger on the root the text it writes to. ToggleKey is read by
 * AdsDebuggerKey, which has the manager show or hide the overlay.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Builds the ad debug overlay template "AdsManagerDebugger": the log over the upper screen and two test buttons.</summary>
public static class AdsDebuggerOverlay
{
    public const string TemplateName = "AdsManagerDebugger";
    /// <summary>The key that shows and hides the overlay.</summary>
    public const KeyCode ToggleKey = KeyCode.F10;

    /// <summary>Registers the template (again is harmless) for the ad manager to show.</summary>
    public static void Register() => ResourceStore.RegisterTemplate(TemplateName, Build);

    private static GameObject Build(Transform? parent)
    {
        var canvas = UiBuilder.ScreenCanvas(TemplateName, 5000, parent);
        var root = canvas.gameObject;
        var panel = UiBuilder.Rect(canvas.transform, "Log", UiBuilder.Top, new Vector2(0, -560), new Vector2(1040, 1060));
        // The panel takes no raycasts, so it does not block taps meant for what lies beneath it.
        UiBuilder.Panel(panel, new Color(0.05f, 0.06f, 0.1f, 0.9f), 24).raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(panel, "Title", UiBuilder.Top, new Vector2(0, -36), new Vector2(1000, 56)),
            "Ads debug (F10 hides)", 34, Color.white, true, TextAnchor.MiddleLeft, false);
        // The offsets leave room for the title above and the buttons below; aligned to the bottom,
        // the newest line, which AdsDebugger appends last, stays next to the buttons.
        var text = UiBuilder.Label(UiBuilder.Stretch(panel, "Text", Vector2.Zero, Vector2.One, new Vector2(20, 110), new Vector2(-20, -70)),
            "", 28, Color.white, false, TextAnchor.LowerLeft, false);
        // AdsDebugger.Line wraps its text in colour tags, which would otherwise show as plain
        // characters.
        text.supportRichText = true;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        var debugger = root.AddComponent<AdsDebugger>();
        // Until this is set, AdsDebugger draws nothing but still queues its lines, so they appear
        // with the next print.
        debugger.m_debugTexts = text;

        var show = UiBuilder.Button(UiBuilder.Rect(panel, "ShowInterstitial", UiBuilder.Bottom, new Vector2(-250, 55), new Vector2(460, 80)),
            new Color(0.2f, 0.6f, 0.35f));
        UiBuilder.Caption(show, "Show interstitial", 32, Color.white);
        show.gameObject.AddComponent<DEBUG.ShowInterstitialButton>().button = show;
        var menu = UiBuilder.Button(UiBuilder.Rect(panel, "GoToMenu", UiBuilder.Bottom, new Vector2(250, 55), new Vector2(460, 80)),
            new Color(0.3f, 0.45f, 0.8f));
        UiBuilder.Caption(menu, "Go to MainMenu", 32, Color.white);
        var go = menu.gameObject.AddComponent<TestButtonGoToScene>();
        menu.onClick.AddListener(go.GoToScene);
        return root;
    }
}
