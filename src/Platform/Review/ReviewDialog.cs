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
    public const int SortingOrder = 30000;
    private static readonly Color Ink = new(0.15f, 0.17f, 0.25f);
    private Action? _done;
    private bool _closed;

    public static ReviewDialog Show(ReviewSimulation sim, Action done)
    {
        var canvas = UiBuilder.ScreenCanvas("ReviewDialog", SortingOrder);
        var go = canvas.gameObject;
        UiBuilder.Panel(UiBuilder.Stretch(go.transform, "Dim"), new Color(0, 0, 0, 0.45f));

        var card = UiBuilder.Rect(go.transform, "Card", Vector2.Zero, new Vector2(820, 560));
        UiBuilder.Panel(card, new Color(0.98f, 0.98f, 1f), 32);
        Label(card, "Title", "Enjoying Mindsprout?", new Vector2(0, 180), 56, title: true);
        Label(card, "Info", "Tap a star to rate it on the store.", new Vector2(0, 100), 38, title: false);
        var star = Resources.Load<Sprite>("Pictures/Ui/star_gold");
        for (int i = 0; i < 5; i++)
            UiBuilder.Picture(UiBuilder.Rect(card, "Star" + i, new Vector2(-260 + i * 130, -20), new Vector2(110, 110)), star);
        var dialog = go.AddComponent<ReviewDialog>();
        dialog._done = done;
        var later = DialogButton(card, "NotNowButton", "Not now", new Vector2(-190, -190), new Color(0.6f, 0.64f, 0.72f));
        var submit = DialogButton(card, "SubmitButton", "Submit", new Vector2(190, -190), new Color(0.2f, 0.6f, 0.35f));
        later.onClick.AddListener(dialog.Leave);
        submit.onClick.AddListener(dialog.Leave);

        sim.Calls.Add("dialog shown");
        Debug.Log("[Review] Rating dialog shown");
        EngineHost.Current?.SendFocus(false);
        if (EngineHost.Current is { } host && host.Options.Headless)
            ReviewClient.After(sim.HeadlessDialogFrames, dialog.Leave);
        return dialog;
    }

    /// <summary>Closes the dialog, gives the focus back and lets the flow finish.</summary>
    public void Leave()
    {
        if (_closed || this == null) return;
        _closed = true;
        ReviewSimulation.Current.Calls.Add("dialog closed");
        Debug.Log("[Review] Rating dialog closed");
        Destroy(gameObject);
        EngineHost.Current?.SendFocus(true);
        var done = _done;
        _done = null;
        ReviewClient.After(1, () => done?.Invoke());
    }

    private static void Label(RectTransform card, string name, string text, Vector2 pos, int size, bool title) =>
        UiBuilder.Label(UiBuilder.Rect(card, name, pos, new Vector2(760, 80)), text, size, Ink, title);

    private static Button DialogButton(RectTransform card, string name, string text, Vector2 pos, Color color)
    {
        var b = UiBuilder.Button(UiBuilder.Rect(card, name, pos, new Vector2(330, 110)), color);
        UiBuilder.Caption(b, text, 44, Color.white);
        return b;
    }
}
