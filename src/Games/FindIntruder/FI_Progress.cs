using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FindIntruder;

/// <summary>The row of dots in the top bar: one per panel of the level; the final time and score take its place at the end.</summary>
public sealed class FI_Progress : ProgressDots
{
    /// <summary>Shown instead of the dots once the level is over: the final time and the score.</summary>
    public GameObject? results_;

    public override void Show(int panels)
    {
        base.Show(panels);
        results_?.SetActive(false);
    }

    /// <summary>Hides the dots and shows the final time and score.</summary>
    public void ShowResults()
    {
        gameObject.SetActive(false);
        results_?.SetActive(true);
    }
}
