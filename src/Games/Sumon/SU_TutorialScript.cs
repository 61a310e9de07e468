using Mindsprout.Games.Common;
using Sprout.UI;

namespace Mindsprout.Games.Sumon;

/// <summary>The hand of Sumon's tutorial, and the target its demonstration writes as it goes.</summary>
public sealed class SU_TutorialScript : TutorialHandScript
{
    /// <summary>The tutorial's target text.</summary>
    public Text? targetText;

    public void Settarget_5() => SetTarget("5");
    public void Settarget_6() => SetTarget("6");
    public void Settarget_8() => SetTarget("8");

    private void SetTarget(string value)
    {
        if (targetText != null) targetText.text = value;
    }
}
