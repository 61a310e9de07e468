using System.Collections;
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari.CrossPromo;

/// <summary>The answer to a tap on an app that is not in any store yet: the item wiggles and says it is coming soon.</summary>
public static class CrossPromoFeedback
{
    public const float Seconds = 1.2f;
    public const string BubbleName = "ComingSoon";

    /// <summary>Wiggles the item and shows the "Coming soon!" bubble over it for a moment (once at a time).</summary>
    public static void Nudge(Behaviour item)
    {
        if (item == null || item.transform.Find(BubbleName) != null) return;
        var rt = (RectTransform)item.transform;
        var bubble = UiBuilder.Rect(rt, BubbleName, new Vector2(0f, rt.rect.height * 0.12f), new Vector2(Math.Max(rt.rect.width * 0.96f, 220f), 104f));
        var rim = UiBuilder.Panel(bubble, Color.white, 52f);
        rim.raycastTarget = false;
        UiBuilder.Panel(UiBuilder.Stretch(bubble, "Fill", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), CrossPromoLook.Back, 46f).raycastTarget = false;
        var label = UiBuilder.Label(UiBuilder.Stretch(bubble, "Text", Vector2.Zero, Vector2.One, new Vector2(12, 6), new Vector2(-12, -6)),
            "Coming soon!", 44, Color.white, bestFit: true);
        label.Translate("COMING_SOON");
        label.raycastTarget = false;
        item.StartCoroutine(Wiggle(item.transform, bubble.gameObject));
    }

    private static IEnumerator Wiggle(Transform t, GameObject bubble)
    {
        float start = Time.unscaledTime;
        float baseAngle = t.localAngle;
        while (Time.unscaledTime - start < Seconds)
        {
            float e = Time.unscaledTime - start;
            float fade = Math.Max(0f, 1f - e / 0.45f);
            t.localAngle = baseAngle + 7f * MathF.Sin(e * 28f) * fade;
            yield return null;
        }
        t.localAngle = baseAngle;
        if (bubble != null) EngineObject.Destroy(bubble);
    }
}
