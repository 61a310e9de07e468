using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.TapColors;

/// <summary>The hand of TapColors' tutorial; its "Tap" object starts hidden.</summary>
public sealed class TC_TutorialScript : TutorialHandScript
{
    public GameObject? Tap;

    protected override void Awake()
    {
        base.Awake();
        if (Tap != null) Tap.SetActive(false);
    }
}
