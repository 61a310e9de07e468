using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Common;

/// <summary>The tutorial's animated hand: its animation's events press and lift the finger.</summary>
public class TutorialHandScript : Behaviour
{
    public Image? Hand;
    public Sprite? HandUpSprite, HandDownSprite;

    /// <summary>Every showing starts the hand's animation from its beginning.</summary>
    protected override void Awake()
    {
        GetComponent<Animator>()?.Rebind();
    }

    public virtual void HandFingerUp()
    {
        if (Hand != null) Hand.sprite = HandUpSprite;
    }

    public virtual void HandFingerDown()
    {
        if (Hand != null) Hand.sprite = HandDownSprite;
    }
}
