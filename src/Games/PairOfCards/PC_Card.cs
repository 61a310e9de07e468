using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.PairOfCards;

/// <summary>One card of PairOfCards: its picture and which one of the family it is, face up or down, matched or not.</summary>
public sealed class PC_Card : Behaviour
{
    /// <summary>The animator states that turn the card face up and face down.</summary>
    public const string TurnState = "PC_CardTurn", TurnReverseState = "PC_CardTurnReverse";

    /// <summary>The card's back and its picture.</summary>
    public Sprite? reverseSprite_, cardSprite_;
    /// <summary>The marker shown once the card is matched.</summary>
    public GameObject? correct;
    /// <summary>Which picture of the family the card shows: two cards match when these are equal.</summary>
    public int imageIndex_;
    public PC_CardStatus status_ = PC_CardStatus.Hidden;
    public bool isGreyscale_;
    /// <summary>How the card looks (face, back, rim).</summary>
    public PlayingCard? look_;

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    /// <summary>The card's click: a face-down card turns up while the cards take taps.</summary>
    public void PressCard()
    {
        var m = PC_GameManager.Instance;
        if (status_ != PC_CardStatus.Hidden || m == null || !m.canPressCard_ || m.IsHelpOpen) return;
        ShowCard();
        m.TurnCard();
    }

    /// <summary>Turns the card face up.</summary>
    public void ShowCard()
    {
        Play(TurnState);
        status_ = PC_CardStatus.Shown;
    }

    /// <summary>Turns the card face down.</summary>
    public void HideCard()
    {
        Play(TurnReverseState);
        status_ = PC_CardStatus.Hidden;
    }

    /// <summary>Shows the matched marker (and a green rim).</summary>
    public void EnableCorrect()
    {
        if (correct != null) correct.SetActive(true);
        look_?.SetRim(PlayingCard.RightRim);
    }

    /// <summary>Animation event of the turn up: the face shows the picture, in grey on a grey level.</summary>
    public void SetCard()
    {
        look_?.SetPicture(cardSprite_, isGreyscale_);
        look_?.ShowFace();
    }

    /// <summary>Animation event of the turn down: the back shows, never in grey.</summary>
    public void SetReverse()
    {
        look_?.ShowBack();
        look_?.SetRim(PlayingCard.Rim);
    }

    /// <summary>A red rim while a mismatched card waits to turn back.</summary>
    public void ShowMismatch() => look_?.SetRim(PlayingCard.WrongRim);

    /// <summary>Animation event at the end of a turn.</summary>
    public void AnimationEnded() { }

    private void Play(string state)
    {
        if (_animator != null) _animator.Play(state);
        else if (state == TurnState) SetCard();
        else SetReverse();
    }
}
