/*
 * Sets up the surroundings popup tests need: a headless host with analytics services, a
 * PopupManager and a factory for small popups. PopupStage also offers the inputs that can close a
 * popup, the back key and a tap on the background, and reads back the screen events sent to
 * analytics. PopupTaps finds and taps the centre of a UI object inside a canvas. Disposing the
 * stage disposes the Services object, which owns the host.
 */
using System.Numerics;
using Mindsprout.Tests.UI;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Framework;

/// <summary>A headless host with analytics and a popup manager, and small popups to stack on it.</summary>
public sealed class PopupStage : IDisposable
{
    public readonly Services Services;
    public PopupManager Manager = null!;

    public PopupStage()
    {
        Services = new Services();
        // The event, Firebase and popup managers must outlive a scene change, so that a test can
        // load another scene and still inspect the popup stack and the journal.
        EngineObject.DontDestroyOnLoad(Services.Events.gameObject);
        EngineObject.DontDestroyOnLoad(Services.Firebase.gameObject);
        Build.Scene(() =>
        {
            var go = new GameObject("PopupManager");
            Manager = PopupLook.FillManager(go);
            EngineObject.DontDestroyOnLoad(go);
        });
    }

    public EngineHost Host => Services.Host;

    /// <summary>
    /// Creates the popup without opening it. Unless persistent is set, it belongs to the current
    /// scene and is destroyed when another one loads.
    /// </summary>
    public Popup Make(string name, string screenName = "", bool canClose = true, bool persistent = false)
    {
        Popup p = null!;
        Build.Scene(() =>
        {
            p = PopupLook.CreatePopup(name, null, new Vector2(600, 400), screenName, out _);
            p._canCloseWithBackButton = canClose;
            if (persistent) EngineObject.DontDestroyOnLoad(p.gameObject);
        });
        return p;
    }

    /// <summary>
    /// Both flags are needed: one lets the popup catch pointer hits, the other lets its controls
    /// respond to them.
    /// </summary>
    public static bool TakesInput(Popup p) => p._raycaster!.blocksRaycasts && p._raycaster.interactable;

    public int BackgroundOrder => Manager.popupBackgroundCanvas!.sortingOrder;

    /// <summary>
    /// Press and release go into separate frames, so that the host sees a key held and then let go.
    /// </summary>
    public void PressBack()
    {
        Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
        Host.Step();
        Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Escape));
        Host.Step();
    }

    /// <summary>Taps the screen's lower-left corner, outside every test card: the dim background.</summary>
    public void TapBackground() => UiKit.Tap(Host, new Vector2(40, 40));

    public List<string> ScreenEvents()
    {
        var list = new List<string>();
        // An event without a screen name is kept as an empty entry, so it still shows up in a
        // comparison instead of vanishing.
        foreach (var e in Services.Sent("Analytics", "screen_view")) list.Add(e.Get("screen_name") ?? "");
        return list;
    }

    public void Dispose() => Services.Dispose();
}

/// <summary>Taps on UI objects whose root is not a UI object (popups inside their panel's object).</summary>
internal static class PopupTaps
{
    /// <summary>
    /// The layout is rebuilt from the root canvas first, since the rectangle may not be up to date
    /// before a frame has run. The object must sit below a canvas.
    /// </summary>
    public static Vector2 Center(Transform t)
    {
        var canvas = t.GetComponentInParent<Canvas>()!;
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)canvas.rootCanvas.transform);
        return ((RectTransform)t).ScreenCenter;
    }

    public static void Tap(EngineHost host, Transform t) => UiKit.Tap(host, Center(t));
}
