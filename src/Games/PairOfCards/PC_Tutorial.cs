/*
 * Builds the tutorial layer in code and returns its root, which the scene stores as the manager's
 * Tutorial. Build makes the panel, wired to the manager's CloseTutorial, then four sample cards in
 * a two-by-two grid, then the hand script that receives them. On each tap the script plays the
 * turns Sample added.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.PairOfCards;

/// <summary>PairOfCards' tutorial: four face-down cards; the hand turns up the two of one picture, then the two of the other.</summary>
public static class PC_Tutorial
{
    private const float CardSize = 250;

    public static GameObject Build(RectTransform canvas, PC_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.3f, 0.14f, 0.36f, 0.9f), PC_Scene.Ink, "PC_TUTORIAL", 270, new Vector2(880, 220), 56,
            m.CloseTutorial);
        var c1 = Sample(card, "Card1", new Vector2(-140, 150));
        var c2 = Sample(card, "Card2", new Vector2(140, 150));
        var c3 = Sample(card, "Card3", new Vector2(-140, -150));
        var c4 = Sample(card, "Card4", new Vector2(140, -150));
        // Each point is a card's position plus (30, -40), in the order 1, 4, 2, 3 that
        // HandFingerDown turns them; change both together.
        var hand = TutorialHand.Add<PC_TutorialScript>(card, 190,
            new Vector2(-110, 110), new Vector2(170, -190), new Vector2(170, 110), new Vector2(-110, -190));
        hand.Card1 = c1;
        hand.Card2 = c2;
        hand.Card3 = c3;
        hand.Card4 = c4;
        hand.Figure1Sprite = GameKit.Picture("PC_Cards/Comida/strawberry");
        hand.Figure2Sprite = GameKit.Picture("PC_Cards/Comida/pizza");
        hand.ReverseSprite = PlayingCard.BackSprite();
        // SetReverses skips null cards, so it has to follow the assignments above.
        hand.SetReverses();
        return card.parent!.gameObject;
    }

    private static PlayingCard Sample(RectTransform parent, string name, Vector2 at)
    {
        var c = PlayingCard.Build(parent, name, CardSize);
        ((RectTransform)c.transform).anchoredPosition = at;
        var a = c.gameObject.AddComponent<Animator>();
        // Help holds game time; the sample cards go on turning with the hand.
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        // The script plays these states by name, so both must use its constants.
        PlayingCard.AddFlip(a, PC_TutorialScript.Up, nameof(PlayingCard.ShowFace));
        PlayingCard.AddFlip(a, PC_TutorialScript.Down, nameof(PlayingCard.ShowBack));
        return c;
    }
}
