using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.FindNew;

/// <summary>
/// The hand of FindNew's tutorial and its two sample new pictures, the flower and the shoe: the hand's first press
/// turns the flower green (the shoe back to plain), its second press the shoe.
/// </summary>
public sealed class FN_TutorialScript : TutorialHandScript
{
    public PlayingCard? florImage_, zapatoImage_;
    public Color greenBG_ = PlayingCard.RightRim, normalBG_ = PlayingCard.Rim;

    private int _presses;

    protected override void Awake()
    {
        base.Awake();
        InitTutorial();
    }

    protected override void OnEnable()
    {
        _presses = 0;
        InitTutorial();
    }

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        if (_presses++ % 2 == 0)
        {
            ResetAll();
            SetFlorGreen();
        }
        else SetZapatoGreen();
    }

    public void SetFlorGreen() => Paint(florImage_, greenBG_);
    public void SetZapatoGreen() => Paint(zapatoImage_, greenBG_);

    public void InitTutorial() => ResetAll();

    public void ResetAll()
    {
        Paint(florImage_, normalBG_);
        Paint(zapatoImage_, normalBG_);
    }

    // The phases' texts stand on the tutorial card for good.
    public void SetMemorizeText() { }
    public void ChangeToGame() { }
    public void SetOtherText() { }

    private static void Paint(PlayingCard? card, Color rim)
    {
        if (card == null) return;
        card.SetRim(rim);
        card.SetBadge(rim == PlayingCard.RightRim ? GameKit.Picture("Ui/check") : null);
    }
}
