/*
 * Builds a still example of the tower puzzle on a tutorial card: one tower from the side on the
 * left, two top views on the right. Both colour arrays run from the top layer down, and Build and
 * TopView each read them backwards, so upper layers are added last. The hand's beat presses only
 * the matching view.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>TowerOfColors' tutorial: a three-layer tower from the side, and two towers from above; the hand taps the one that matches.</summary>
public static class CT_Tutorial
{
    /// <summary>The example tower, top layer first: yellow on blue on red.</summary>
    private static readonly int[] Tower = { 2, 4, 0 };
    /// <summary>
    /// The same colours as Tower with the upper two swapped, so only their order tells the views
    /// apart.
    /// </summary>
    private static readonly int[] Wrong = { 4, 2, 0 };

    public static GameObject Build(RectTransform canvas, CT_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.35f, 0.15f, 0.25f, 0.9f), CT_Scene.Ink, "CT_TUTORIAL", 270, new Vector2(860, 280), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -110), new Vector2(820, 560));
        UiBuilder.Panel(example, new Color(1f, 0.9f, 0.85f), 40);
        var stack = UiBuilder.Rect(example, "Tower", new Vector2(-210, 0), new Vector2(300, 300));
        for (int i = 0; i < Tower.Length; i++)
        {
            // Here i counts from the bottom: i = 0 sits at y -80 with Tower[2], i = 2 at y 80 with
            // Tower[0].
            var layer = UiBuilder.Rect(stack, "Layer" + i, new Vector2(0, -80 + 80 * i), new Vector2(280, 90));
            UiBuilder.Picture(layer, CT_Pictures.Layer(Tower[Tower.Length - 1 - i])).preserveAspect = false;
        }
        var right = TopView(example, "Right", new Vector2(190, 130), Tower);
        TopView(example, "Wrong", new Vector2(190, -140), Wrong);
        TutorialHand.Add<TutorialHandScript>(card, 200, new Vector2(210, 0), new Vector2(360, 230));
        TutorialHand.BeatWithPress(right, 2 * TutorialHand.StopSeconds, 1.12f);
        return card.parent!.gameObject;
    }

    private static RectTransform TopView(RectTransform parent, string name, Vector2 at, int[] tower)
    {
        const float side = 230;
        var tile = UiBuilder.Rect(parent, name, at, new Vector2(side, side));
        UiBuilder.Panel(tile, Color.white, 26);
        // The squares share one centre, so the top layer must come last or a lower one would cover
        // it.
        for (int e = tower.Length - 1; e >= 0; e--)
        {
            float s = CT_Towers.SquareSide(side, tower.Length, e);
            UiBuilder.Panel(UiBuilder.Rect(tile, "Square" + e, Vector2.Zero, new Vector2(s, s)), CT_Pictures.Colours[tower[e]], 10).raycastTarget = false;
        }
        return tile;
    }
}
