/*
 * Builds the tutorial overlay for one sample question: a card with a word, four answer buttons and
 * a pointing hand. The word and labels are set through translation codes while the word's ink
 * comes from the palette, so its meaning (green) and its colour (red) differ. The buttons are
 * pictures with labels and get no click handler here; m.CloseTutorial is handed to the card.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>WordsAndColors' tutorial: the word "green" written in red, and the hand tapping the button that says red.</summary>
public static class WC_Tutorial
{
    public static GameObject Build(RectTransform canvas, WC_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.14f, 0.16f, 0.4f, 0.9f), WC_Scene.Ink, "WC_TUTORIAL", 280, new Vector2(900, 240), 60,
            m.CloseTutorial);
        // The enum value is the palette index, so the palette must keep the enum's order.
        var red = WC_Palette.Colours[(int)WC_GameColors.Red].Colour;

        var word = UiBuilder.Rect(card, "Word", new Vector2(0, 150), new Vector2(760, 300));
        UiBuilder.Panel(word, new Color(0.96f, 0.95f, 1f), 50).raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(word, "Text", Vector2.Zero, new Vector2(700, 260)), "", 170, red).Translate(WC_Color.TextCode(WC_GameColors.Green));

        (WC_GameColors name, Vector2 at)[] buttons =
        {
            (WC_GameColors.Green, new Vector2(-220, -130)), (WC_GameColors.Red, new Vector2(220, -130)),
            (WC_GameColors.Blue, new Vector2(-220, -330)), (WC_GameColors.Yellow, new Vector2(220, -330)),
        };
        var plain = m.transparentButtonSprite_;
        foreach (var (name, at) in buttons)
        {
            var rt = UiBuilder.Rect(card, "Button" + name, at, new Vector2(400, 160));
            var img = UiBuilder.Picture(rt, plain);
            img.preserveAspect = false;
            UiBuilder.Label(UiBuilder.Rect(rt, "Label", Vector2.Zero, new Vector2(360, 130)), "", 70, WC_Scene.Ink).Translate(WC_Color.TextCode(name));
            // The right answer beats as the hand presses it (the hand's one stop).
            if (name == WC_GameColors.Red) TutorialHand.BeatWithPress(rt, TutorialHand.StopSeconds, 1.12f);
        }
        // The hand's point lies just off the red button's centre at (220, -130); move both
        // together.
        TutorialHand.Add<WC_TutorialScript>(card, 190, new Vector2(240, -160));
        // Returns the card's parent, so switching the result off hides the card with it.
        return card.parent!.gameObject;
    }
}
