using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Platform.Review;

/// <summary>
/// The stand-in's rating dialog: a small card over everything that takes the app's focus until it is left with
/// "Not now" or "Submit". A tap on a star chooses the rating (that star and the ones before it shine); "Submit" waits
/// for one. On a host without a window it leaves by itself after a few frames.
/// </summary>
public sealed class ReviewDialog : Behaviour
{
    public const int SortingOrder = 30000;
    public const int Stars = 5;
    private static readonly Color Ink = new(0.15f, 0.17f, 0.25f);
    private static readonly Color Unlit = new(0.72f, 0.74f, 0.82f, 0.9f);
    private Action? _done;
    private bool _closed;
    private readonly Image[] _stars = new Image[Stars];
    private Button? _submit;

    /// <summary>The stars chosen, 1 to 5; 0 until a star is tapped.</summary>
    public int Rating { get; private set; }

    public static ReviewDialog Show(ReviewSimulation sim, ReviewDialogTexts texts, Action done)
    {
        var canvas = UiBuilder.ScreenCanvas("ReviewDialog", SortingOrder);
        var go = canvas.gameObject;
        UiBuilder.Panel(UiBuilder.Stretch(go.transform, "Dim"), new Color(0, 0, 0, 0.45f));

        var card = UiBuilder.Rect(go.transform, "Card", Vector2.Zero, new Vector2(820, 560));
        UiBuilder.Panel(card, new Color(0.98f, 0.98f, 1f), 32);
        Label(card, "Title", texts.Title, new Vector2(0, 180), 56, title: true);
        Label(card, "Info", texts.Info, new Vector2(0, 100), 38, title: false);
        var dialog = go.AddComponent<ReviewDialog>();
        dialog._done = done;
        var star = Resources.Load<Sprite>("Pictures/Ui/star_gold");
        for (int i = 0; i < Stars; i++)
        {
            int rating = i + 1;
            var button = UiBuilder.Button(UiBuilder.Rect(card, "Star" + i, new Vector2(-260 + i * 130, -20), new Vector2(120, 120)),
                new Color(1, 1, 1, 0), () => dialog.Choose(rating));
            dialog._stars[i] = UiBuilder.Picture(UiBuilder.Rect(button.transform, "Picture", Vector2.Zero, new Vector2(110, 110)), star);
        }
        var later = DialogButton(card, "NotNowButton", texts.NotNow, new Vector2(-190, -190), new Color(0.6f, 0.64f, 0.72f));
        dialog._submit = DialogButton(card, "SubmitButton", texts.Submit, new Vector2(190, -190), new Color(0.2f, 0.6f, 0.35f));
        later.onClick.AddListener(dialog.Leave);
        dialog._submit.onClick.AddListener(dialog.Submit);
        dialog.ShowRating();

        sim.Calls.Add("dialog shown");
        Debug.Log("[Review] Rating dialog shown");
        EngineHost.Current?.SendFocus(false);
        if (EngineHost.Current is { } host && host.Options.Headless)
            ReviewClient.After(sim.HeadlessDialogFrames, dialog.Leave);
        return dialog;
    }

    /// <summary>A tap on a star: that many stars, 1 to 5.</summary>
    public void Choose(int stars)
    {
        if (_closed) return;
        Rating = Math.Clamp(stars, 1, Stars);
        ShowRating();
    }

    private void ShowRating()
    {
        for (int i = 0; i < _stars.Length; i++)
        {
            bool lit = i < Rating;
            _stars[i].grayscale = !lit;
            _stars[i].color = lit ? Color.white : Unlit;
        }
        if (_submit != null) _submit.interactable = Rating > 0;
        Graphics.MarkDirty();
    }

    /// <summary>Sends the chosen rating (the button waits for one) and closes.</summary>
    public void Submit()
    {
        if (_closed || Rating == 0) return;
        ReviewSimulation.Current.Calls.Add("rated " + Rating);
        Debug.Log($"[Review] Rated {Rating} of {Stars} stars");
        Leave();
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
