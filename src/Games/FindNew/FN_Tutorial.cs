/*
 * Lays out a how-to-play card with two sample pictures above an arrow and four below it, of which
 * the flower and the shoe are new. Build hands those two to FN_TutorialScript, which recolours
 * their rims as the hand presses, so layout and script must agree on which comes first.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindNew;

/// <summary>FindNew's tutorial: two pictures to remember, then four cards where the hand taps the two new ones, which turn green.</summary>
public static class FN_Tutorial
{
    /// <summary>
    /// The lower row's centres are 190 apart, so a card of 170 leaves a gap of 20.
    /// </summary>
    private const float CardSize = 170;

    public static GameObject Build(RectTransform canvas, FN_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.16f, 0.16f, 0.42f, 0.9f), FN_Scene.Ink, "FN_TUTORIAL", 270, new Vector2(880, 200), 56,
            m.CloseTutorial);

        Caption(card, FN_GameManager.MemorizeText, 310);
        Sample(card, "Cat", "FN_Cards/cat", new Vector2(-100, 175));
        Sample(card, "Ball", "FN_Cards/ball", new Vector2(100, 175));
        UiBuilder.Picture(UiBuilder.Rect(card, "Arrow", new Vector2(0, 35), new Vector2(90, 90)), GameKit.Picture("Ui/arrow_down"));
        Caption(card, FN_GameManager.FindText, -60);
        Sample(card, "Ball2", "FN_Cards/ball", new Vector2(-285, -230));
        var flower = Sample(card, "Flower", "Objects/flower", new Vector2(-95, -230));
        Sample(card, "Cat2", "FN_Cards/cat", new Vector2(95, -230));
        var shoe = Sample(card, "Shoe", "Objects/shoe", new Vector2(285, -230));

        // The two points lie 15 right of and 40 below the centres of the flower and the shoe, in
        // the order the script turns them green; if a card moves, its point must move too.
        var hand = TutorialHand.Add<FN_TutorialScript>(card, 180, new Vector2(-80, -270), new Vector2(300, -270));
        hand.florImage_ = flower;
        hand.zapatoImage_ = shoe;
        // Painting skips a null card, so this reset has to come after both cards are set.
        hand.InitTutorial();
        return card.parent!.gameObject;
    }

    private static void Caption(RectTransform card, string code, float y) =>
        UiBuilder.Label(UiBuilder.Rect(card, "Caption" + code, new Vector2(0, y), new Vector2(880, 80)), "", 50, FN_Scene.Ink, title: false, bestFit: true)
            .Translate(code);

    private static PlayingCard Sample(RectTransform parent, string name, string picture, Vector2 at)
    {
        var c = PlayingCard.Build(parent, name, CardSize);
        ((RectTransform)c.transform).anchoredPosition = at;
        c.SetPicture(GameKit.Picture(picture));
        c.ShowFace();
        return c;
    }
}
