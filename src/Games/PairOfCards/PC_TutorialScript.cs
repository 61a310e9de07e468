using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.PairOfCards;

/// <summary>
/// The hand of PairOfCards' tutorial and its four sample cards: cards 1 and 4 hold one picture, 2 and 3 another.
/// The hand turns card 1, then card 4 (a pair, marked), then 2 and 3; the next loop starts with all four face down.
/// </summary>
public sealed class PC_TutorialScript : TutorialHandScript
{
    /// <summary>The animator states that turn a sample card up and down.</summary>
    public const string Up = "Up", Down = "Down";

    public PlayingCard? Card1, Card2, Card3, Card4;
    public Sprite? Figure1Sprite, Figure2Sprite, ReverseSprite;
    /// <summary>A hint shown over the cards; hidden when the script starts.</summary>
    public GameObject? Tap;

    private int _presses;

    protected override void Awake()
    {
        base.Awake();
        if (Tap != null) Tap.SetActive(false);
    }

    protected override void OnEnable()
    {
        _presses = 0;
        SetReverses();
    }

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        switch (_presses++ % 4)
        {
            case 0:
                SetReverses();
                Card_1_Front();
                break;
            case 1:
                Card_4_Front();
                Matched(Card1, Card4);
                break;
            case 2:
                Card_2_Front();
                break;
            default:
                Card_3_Front();
                Matched(Card2, Card3);
                break;
        }
    }

    public void Card_1_Front() => Front(Card1, Figure1Sprite);
    public void Card_2_Front() => Front(Card2, Figure2Sprite);
    public void Card_3_Front() => Front(Card3, Figure2Sprite);
    public void Card_4_Front() => Front(Card4, Figure1Sprite);
    public void Card_1_Back() => Back(Card1);
    public void Card_2_Back() => Back(Card2);
    public void Card_3_Back() => Back(Card3);
    public void Card_4_Back() => Back(Card4);

    /// <summary>All four face down, unmarked, and the hint hidden.</summary>
    public void SetReverses()
    {
        foreach (var c in new[] { Card1, Card2, Card3, Card4 })
        {
            if (c == null) continue;
            c.ShowBack();
            c.SetRim(PlayingCard.Rim);
            c.SetBadge(null);
        }
        if (Tap != null) Tap.SetActive(false);
    }

    private static void Front(PlayingCard? card, Sprite? figure)
    {
        if (card == null) return;
        card.SetPicture(figure);
        var a = card.GetComponent<Animator>();
        if (a != null) a.Play(Up);
        else card.ShowFace();
    }

    private static void Back(PlayingCard? card)
    {
        if (card == null) return;
        var a = card.GetComponent<Animator>();
        if (a != null) a.Play(Down);
        else card.ShowBack();
    }

    private static void Matched(PlayingCard? x, PlayingCard? y)
    {
        foreach (var c in new[] { x, y })
        {
            if (c == null) continue;
            c.SetRim(PlayingCard.RightRim);
            c.SetBadge(GameKit.Picture("Ui/check"));
        }
    }
}
