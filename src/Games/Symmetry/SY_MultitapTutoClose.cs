using Sprout;

namespace Mindsprout.Games.Symmetry;

/// <summary>The close of the tap demonstration: its panel goes and play goes on.</summary>
public sealed class SY_MultitapTutoClose : Behaviour
{
    public void CloseMultitapTutorial()
    {
        var parent = transform.parent;
        if (parent != null) parent.gameObject.SetActive(false);
        var m = SY_GameManager.Instance;
        if (m != null) m.inGameStatus_ = SY_InGameStatus.Playing;
    }
}
