using System.Collections;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The windows' fades: over a fifth of a second of game time, measured at the end of each frame.</summary>
public static class DM_Fade
{
    public const float Duration = 0.2f;

    /// <summary>Fades groups in (alpha = t) or out (1 − t) and ends on the first frame with t ≥ 1.</summary>
    public static IEnumerator Run(bool fadeIn, CanvasGroup? a, CanvasGroup? b = null)
    {
        float start = Time.time;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            float t = (Time.time - start) / Duration;
            float alpha = fadeIn ? t : 1 - t;
            if (a != null) a.alpha = alpha;
            if (b != null) b.alpha = alpha;
            if (t >= 1) yield break;
        }
    }

    /// <summary>Fades one group in while another fades out.</summary>
    public static IEnumerator CrossFade(CanvasGroup? fadingIn, CanvasGroup? fadingOut)
    {
        float start = Time.time;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            float t = (Time.time - start) / Duration;
            if (fadingIn != null) fadingIn.alpha = t;
            if (fadingOut != null) fadingOut.alpha = 1 - t;
            if (t >= 1) yield break;
        }
    }

    /// <summary>A group's input on or off (interactable and ray-blocking together).</summary>
    public static void SetControls(CanvasGroup? g, bool on)
    {
        if (g == null) return;
        g.interactable = on;
        g.blocksRaycasts = on;
    }
}
