/*
 * Builds the tutorial card around two example holes, the mole's under a check on the left and the
 * stump's under a cross on the right. Build makes both through Hole, then adds the hand and sets
 * the mole beating with its press. The caller gets the card's parent, not the card itself.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WhackAMole;

/// <summary>WhackAMole's tutorial: a mole the hand taps, and a stump with a red cross that must be left alone.</summary>
public static class WH_Tutorial
{
    public static GameObject Build(RectTransform canvas, WH_GameManager m, Sprite mole, Sprite stump, Sprite hole, Sprite mound)
    {
        var card = TutorialCard.Build(canvas, new Color(0.15f, 0.3f, 0.12f, 0.9f), WH_Scene.Ink, "WH_TUTORIAL", 270, new Vector2(860, 260), 56,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -60), new Vector2(760, 520));
        UiBuilder.Panel(example, new Color(0.72f, 0.9f, 0.6f), 40);
        var moleHole = Hole(example, "MoleHole", new Vector2(-185, -20), mole, hole, mound);
        Hole(example, "StumpHole", new Vector2(185, -20), stump, hole, mound);
        UiBuilder.Picture(UiBuilder.Rect(example, "Yes", new Vector2(-185, 200), new Vector2(110, 110)), GameKit.Picture("Ui/check"));
        UiBuilder.Picture(UiBuilder.Rect(example, "No", new Vector2(185, 200), new Vector2(110, 110)), GameKit.Picture("Ui/cross"));
        TutorialHand.Add<TutorialHandScript>(card, 200, new Vector2(-150, -20), new Vector2(-90, -200));
        // Finds the mole by the name Hole gives its picture, so "Item" must stay the same in both
        // places.
        TutorialHand.BeatWithPress((RectTransform)moleHole.Find("Item")!, 2 * TutorialHand.StopSeconds, 0.85f);
        return card.parent!.gameObject;
    }

    private static RectTransform Hole(RectTransform parent, string name, Vector2 at, Sprite item, Sprite hole, Sprite mound)
    {
        var root = UiBuilder.Rect(parent, name, at, new Vector2(300, 300));
        // The order of these pictures matters where they overlap: the item reaches down to 20 -
        // 105 = -85 and the mound up to -105 + 70 = -35.
        UiBuilder.Picture(UiBuilder.Rect(root, "Opening", new Vector2(0, -80), new Vector2(260, 130)), hole);
        UiBuilder.Picture(UiBuilder.Rect(root, "Item", new Vector2(0, 20), new Vector2(210, 210)), item);
        UiBuilder.Picture(UiBuilder.Rect(root, "Mound", new Vector2(0, -105), new Vector2(300, 140)), mound);
        return root;
    }
}
