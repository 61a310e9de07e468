/*
 * Builds a rating card in code and makes sure its closing work runs once. Show creates the canvas,
 * card, stars and two buttons, takes the focus from the app, and on a headless host also schedules
 * the closing. Both buttons and that timer lead to Leave, which gives the focus back and passes on
 * the callback Show was given. The _closed flag is what keeps these routes from closing the dialog
 * twice.
 */
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Platform.Review;

/// <summary>
/// The stand-in's rating dialog: a small card over everything that takes the app's focus until it is left
/// with "Not now" or "Submit" (on a host without a window it leaves by itself after a few frames).
/// </summary>
public sealed class ReviewDialog : Behaviour
{
    /// <summary>
    /// Must stay above the other canvases; the level games' hand-off, for one, defaults to 100.
    /// </summary>
    public const int SortingOrder = 30000;
    private Action? _done;
    private bool _closed;

    public static ReviewDialog Show(ReviewSimulation sim, Action done)
    {
        var go = new GameObject("ReviewDialog", null, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        go.AddComponent<CanvasScaler>();
        // Zero position and size are only placeholders, since Stretch then makes the dimmer cover
        // the canvas.
        var dim = Child(go.transform, "Dim", Vector2.Zero, Vector2.Zero);
        ((RectTransform)dim.transform).Stretch();
        dim.AddComponent<Image>().color = new Color(0, 0, 0, 0.45f);

        var card = Child(go.transform, "Card", new Vector2(0, 0), new Vector2(820, 560));
        var img = card.AddComponent<Image>();
        img.color = new Color(0.98f, 0.98f, 1f);
        img.cornerRadius = 32;
        Label(card.transform, "Title", "Enjoying Mindsprout?", new Vector2(0, 180), 56, Font.Title);
        Label(card.transform, "Info", "Tap a star to rate it on the store.", new Vector2(0, 100), 38, Font.Default);
        var star = Resources.Load<Sprite>("Pictures/Ui/star_gold");
        for (int i = 0; i < 5; i++)
        {
            // Centres run -260, -130, 0, 130, 260; at 110 wide that leaves gaps of 20.
            var s = Child(card.transform, "Star" + i, new Vector2(-260 + i * 130, -20), new Vector2(110, 110));
            // Without the picture the star stays an empty object instead of showing as a plain
            // box.
            if (star != null) s.AddComponent<Image>().sprite = star;
        }
        var dialog = go.AddComponent<ReviewDialog>();
        // Set before Leave can be reached from a button or the timer, otherwise the caller's flow
        // would get no callback.
        dialog._done = done;
        var later = DialogButton(card.transform, "NotNowButton", "Not now", new Vector2(-190, -190), new Color(0.6f, 0.64f, 0.72f));
        var submit = DialogButton(card.transform, "SubmitButton", "Submit", new Vector2(190, -190), new Color(0.2f, 0.6f, 0.35f));
        later.onClick.AddListener(dialog.Leave);
        submit.onClick.AddListener(dialog.Leave);

        sim.Calls.Add("dialog shown");
        Debug.Log("[Review] Rating dialog shown");
        // Pairs with SendFocus(true) in Leave; a new way of closing must go through Leave or the
        // app stays without focus.
        EngineHost.Current?.SendFocus(false);
        if (EngineHost.Current is { } host && host.Options.Headless)
            ReviewClient.After(sim.HeadlessDialogFrames, dialog.Leave);
        return dialog;
    }

    /// <summary>Closes the dialog, gives the focus back and lets the flow finish.</summary>
    public void Leave()
    {
        // A button may have closed the dialog before the headless timer fires, so a second call
        // has to end here.
        if (_closed || this == null) return;
        _closed = true;
        ReviewSimulation.Current.Calls.Add("dialog closed");
        Debug.Log("[Review] Rating dialog closed");
        Destroy(gameObject);
        EngineHost.Current?.SendFocus(true);
        // The delayed lambda holds this local copy, so it does not depend on the field of a
        // destroyed dialog.
        var done = _done;
        _done = null;
        ReviewClient.After(1, () => done?.Invoke());
    }

    private static GameObject Child(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        // With both anchors at the parent's centre, pos is an offset from the middle and sizeDelta
        // is the full size.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return go;
    }

    private static void Label(Transform parent, string name, string text, Vector2 pos, int size, Font? font)
    {
        var t = Child(parent, name, pos, new Vector2(760, 80)).AddComponent<Text>();
        t.text = text;
        t.font = font;
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = new Color(0.15f, 0.17f, 0.25f);
        t.raycastTarget = false;
    }

    private static Button DialogButton(Transform parent, string name, string text, Vector2 pos, Color color)
    {
        var go = Child(parent, name, pos, new Vector2(330, 110));
        var img = go.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = 28;
        var b = go.AddComponent<Button>();
        var t = Child(go.transform, "Label", Vector2.Zero, new Vector2(330, 110)).AddComponent<Text>();
        t.text = text;
        t.font = Font.Title;
        t.fontSize = 44;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        // The text takes no taps itself, leaving them to the button's own image.
        t.raycastTarget = false;
        return b;
    }
}
