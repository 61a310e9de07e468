/*
 * Tells the player that a tapped game cannot be opened yet: the card shakes while a short message
 * fades in, holds and fades out low on the card's canvas. Show builds the message on first use and
 * afterwards finds it by name, so taps on one canvas share one panel. The message's coroutine runs
 * on that panel, the shake on the card.
 */
using System.Collections;
using System.Numerics;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Shell.Menu;

/// <summary>A card of a game that is not in this build yet wobbles and a friendly "Coming soon!" shows for a moment.</summary>
public sealed class ComingSoonToast : Behaviour
{
    private const string ToastName = "ComingSoonToast";
    private CanvasGroup? _group;

    public static void Show(Behaviour card)
    {
        AudioManager.Instance?.PlaySound("pop", 1f);
        var canvas = card.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var existing = canvas.transform.Find(ToastName);
        var toast = existing != null ? existing.GetComponent<ComingSoonToast>() : Build(canvas.transform);
        if (toast == null) return;
        toast.gameObject.SetActive(true);
        toast.transform.SetAsLastSibling();
        // A tap while the message is still up must end the earlier run, or two coroutines would
        // write the same alpha and the older one would hide the panel early.
        toast.StopAllCoroutines();
        toast.StartCoroutine(toast.Run());
        card.StartCoroutine(Wobble(card.transform));
    }

    private static ComingSoonToast Build(Transform canvas)
    {
        var panel = UiBuilder.Panel(UiBuilder.Rect(canvas, ToastName, new Vector2(0, -760), new Vector2(640, 130)),
            new Color(0.2f, 0.22f, 0.35f, 0.94f), 65);
        panel.raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(panel.transform, "Text", Vector2.Zero, new Vector2(600, 110)), "Coming soon!", 54, Color.white)
            .Translate("COMING_SOON");
        var toast = panel.gameObject.AddComponent<ComingSoonToast>();
        toast._group = panel.gameObject.AddComponent<CanvasGroup>();
        toast._group.blocksRaycasts = false;
        return toast;
    }

    private IEnumerator Run()
    {
        var g = _group!;
        for (float t = 0; t < 0.2f; t += Time.unscaledDeltaTime) { g.alpha = t / 0.2f; yield return null; }
        g.alpha = 1;
        yield return new WaitForSecondsRealtime(1.4f);
        for (float t = 0; t < 0.3f; t += Time.unscaledDeltaTime) { g.alpha = 1 - t / 0.3f; yield return null; }
        gameObject.SetActive(false);
    }

    private static IEnumerator Wobble(Transform t)
    {
        for (float s = 0; s < 0.4f; s += Time.unscaledDeltaTime)
        {
            // Two full swings whose size shrinks to nothing: at s = 0.05 the sine is 1 and the
            // angle is 6 × 0.875 = 5.25.
            t.localAngle = MathF.Sin(s / 0.4f * MathF.PI * 4) * 6f * (1 - s / 0.4f);
            yield return null;
        }
        t.localAngle = 0;
    }
}
