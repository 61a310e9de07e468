using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>The row of dots in the top bar: one per panel of the level, coloured as each is answered.</summary>
public sealed class FI_Progress : Behaviour
{
    public static readonly Color Waiting = new(0.8f, 0.84f, 0.93f), Current = new(0.45f, 0.7f, 1f),
        Right = new(0.3f, 0.78f, 0.4f), Wrong = new(1f, 0.66f, 0.3f);

    public Image[] dots_ = System.Array.Empty<Image>();
    /// <summary>Shown instead of the dots once the level is over: the final time and the score.</summary>
    public GameObject? results_;

    /// <summary>Shows one dot per panel, the first one lit as the panel in play.</summary>
    public void Show(int panels)
    {
        for (int i = 0; i < dots_.Length; i++)
        {
            dots_[i].gameObject.SetActive(i < panels);
            dots_[i].color = i == 0 ? Current : Waiting;
        }
        gameObject.SetActive(true);
        results_?.SetActive(false);
    }

    /// <summary>Colours the dot of an answered panel and lights the next one.</summary>
    public void Mark(int panel, bool right)
    {
        if (panel < 0 || panel >= dots_.Length) return;
        dots_[panel].color = right ? Right : Wrong;
        if (panel + 1 < dots_.Length && dots_[panel + 1].gameObject.activeSelf) dots_[panel + 1].color = Current;
    }

    /// <summary>Hides the dots and shows the final time and score.</summary>
    public void ShowResults()
    {
        gameObject.SetActive(false);
        results_?.SetActive(true);
    }
}
