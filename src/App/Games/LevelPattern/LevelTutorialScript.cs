using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>The tutorial's animated hand: its animation's events press and lift the finger.</summary>
public class LevelTutorialScript : Behaviour
{
    public Image? Hand;
    public Sprite? HandUpSprite, HandDownSprite;

    public void HandFingerUp()
    {
        if (Hand != null) Hand.sprite = HandUpSprite;
    }

    public void HandFingerDown()
    {
        if (Hand != null) Hand.sprite = HandDownSprite;
    }
}
