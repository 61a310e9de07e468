using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindNew;

/// <summary>One card of FindNew: its picture, its place among the play cards, whether it was shown to remember, and its status.</summary>
public sealed class FN_Card : Behaviour
{
    /// <summary>The card's background (its rim) and its picture.</summary>
    public Image? bgImage_, image_;
    public int index_;
    public FN_CardStatus status_ = FN_CardStatus.Normal;
    /// <summary>The picture was among those shown to remember.</summary>
    public bool isShown_;
    /// <summary>The background of each status.</summary>
    public Color normalBG = PlayingCard.Rim, greenBG = PlayingCard.RightRim, redBG = PlayingCard.WrongRim;
    /// <summary>How the card looks (rim, face, badge).</summary>
    public PlayingCard? look_;

    /// <summary>Stores the status and shows its background: plain, green with a check, red with a cross.</summary>
    public void SetStatus(FN_CardStatus status)
    {
        status_ = status;
        var bg = status switch { FN_CardStatus.Solved => greenBG, FN_CardStatus.Failed => redBG, _ => normalBG };
        if (look_ != null)
        {
            look_.SetRim(bg);
            look_.SetBadge(status switch
            {
                FN_CardStatus.Solved => GameKit.Picture("Ui/check"),
                FN_CardStatus.Failed => GameKit.Picture("Ui/cross"),
                _ => null,
            });
        }
        else if (bgImage_ != null) bgImage_.color = bg;
    }

    /// <summary>The card's click: counts only an untouched card, while the cards take taps, during play.</summary>
    public void PressCard()
    {
        var m = FN_GameManager.Instance;
        if (status_ != FN_CardStatus.Normal || m == null || !m.canPressCard_ || m.inGameStatus_ != FN_InGameStatus.Playing) return;
        m.PressCard(index_);
    }
}
