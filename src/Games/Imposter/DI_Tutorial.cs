/*
 * Lays a three by three example on the tutorial card, ties the card's closing to the manager and
 * returns the card's parent, which DI_Scene stores as the manager's Tutorial.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Imposter;

/// <summary>Imposter's tutorial: nine apples, one of them green; the hand taps the green one.</summary>
public static class DI_Tutorial
{
    public static GameObject Build(RectTransform canvas, DI_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.2f, 0.15f, 0.4f, 0.9f), DI_Scene.Ink, "DI_TUTORIAL", 270, new Vector2(860, 200), 56,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -40), new Vector2(640, 640));
        UiBuilder.Panel(example, new Color(0.93f, 0.91f, 1f), 40);
        var common = GameKit.Picture("Fruits/apple");
        var odd = GameKit.Picture("Fruits/green_apple");
        // Cell 5 is column 2 of row 1, counted from 0 at the top left, so its tile is at (200, 0)
        // in the example and (200, -40) on the card. The hand's first point, (180, -60), is set
        // for that place and must move with it.
        const int oddCell = 5;
        for (int i = 0; i < 9; i++)
        {
            var tile = UiBuilder.Rect(example, "Tile" + i, new Vector2(-200 + 200 * (i % 3), 200 - 200 * (i / 3)), new Vector2(180, 180));
            UiBuilder.Panel(tile, Color.white, 28).raycastTarget = false;
            UiBuilder.Picture(UiBuilder.Rect(tile, "Picture", Vector2.Zero, new Vector2(140, 140)), i == oddCell ? odd : common);
            if (i == oddCell) TutorialHand.BeatWithPress(tile, 2 * TutorialHand.StopSeconds, 1.15f);
        }
        TutorialHand.Add<TutorialHandScript>(card, 200, new Vector2(180, -60), new Vector2(300, -420));
        return card.parent!.gameObject;
    }
}
