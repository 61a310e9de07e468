using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>FindIntruder's tutorial: a small panel where the hand taps the one figure without a twin.</summary>
public static class FI_Tutorial
{
    private static readonly Color Ink = new(0.2f, 0.2f, 0.45f);

    public static GameObject Build(RectTransform canvas, FI_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.12f, 0.2f, 0.42f, 0.9f), Ink, "FI_TUTORIAL", 270, new Vector2(860, 200), 56,
            m.CloseTutorial);

        // Two red circles, two blue stars, one green heart: the heart is the one to find.
        (int shape, int colour)[] figures = { (0, 0), (3, 4), (0, 0), (4, 3), (3, 4), (-1, 0) };
        int answer = Array.FindIndex(figures, f => f.shape >= 0 && Array.FindAll(figures, g => g == f).Length == 1);
        var examplePos = new Vector2(0, 20);
        var example = UiBuilder.Rect(card, "Example", examplePos, new Vector2(690, 460));
        UiBuilder.Panel(example, new Color(0.85f, 0.93f, 1f), 40).raycastTarget = false;
        Vector2 answerPos = examplePos;
        for (int i = 0; i < figures.Length; i++)
        {
            var pos = new Vector2(-220 + 220 * (i % 3), 105 - 210 * (i / 3));
            var tile = UiBuilder.Rect(example, "Tile" + i, pos, new Vector2(190, 190));
            UiBuilder.Panel(tile, new Color(1, 1, 1, figures[i].shape < 0 ? 0.35f : 0.95f), 30).raycastTarget = false;
            if (figures[i].shape < 0) continue;
            var fig = UiBuilder.Rect(tile, "Figure", Vector2.Zero, new Vector2(150, 150));
            UiBuilder.Picture(fig, GameShapes.White(figures[i].shape), FI_Scene.Palette[figures[i].colour]);
            if (i != answer) continue;
            answerPos = examplePos + pos;
            // The odd one out pulses in time with the hand's press (the hand has two stops).
            TutorialHand.BeatWithPress(tile, 2 * TutorialHand.StopSeconds, 1.2f);
        }
        // The fingertip presses the middle of the odd one out, then rests below the panel.
        TutorialHand.Add<FI_TutorialScript>(card, 200, answerPos + new Vector2(0, 10), new Vector2(280, -380));
        return card.parent!.gameObject;
    }
}
