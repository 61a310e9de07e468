using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Sumon;

/// <summary>Sumon's tutorial: a target of 8 over six tiles, and the hand tapping 5 and then 3.</summary>
public static class SU_Tutorial
{
    public static GameObject Build(RectTransform canvas, SU_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.1f, 0.25f, 0.22f, 0.9f), SU_Scene.Ink, "SU_TUTORIAL", 270,
            new Vector2(880, 220), 58, m.CloseTutorial);
        var targetPos = new Vector2(0, 230);
        var target = UiBuilder.Rect(card, "Target", targetPos, new Vector2(300, 160));
        UiBuilder.Panel(target, SU_Scene.TargetColour, 80).raycastTarget = false;
        var targetText = UiBuilder.Label(UiBuilder.Rect(target, "Value", Vector2.Zero, new Vector2(260, 140)), "8", 120, Color.white);

        int[] digits = { 2, 5, 7, 1, 3, 6 };
        var stops = new List<Vector2>();
        for (int i = 0; i < digits.Length; i++)
        {
            var pos = new Vector2(-230 + 230 * (i % 3), 10 - 230 * (i / 3));
            var tile = UiBuilder.Rect(card, "Tile" + i, pos, new Vector2(200, 200));
            UiBuilder.Panel(tile, new Color(0.25f, 0.3f, 0.45f, 0.25f), 30).raycastTarget = false;
            var face = UiBuilder.Rect(tile, "Face", new Vector2(0, 5), new Vector2(200, 195));
            // The two tiles that make the target are yellow, as tiles in the sum are in play.
            bool inSum = digits[i] == 5 || digits[i] == 3;
            UiBuilder.Panel(face, inSum ? SU_Scene.SelectedColour : SU_Scene.TileColour, 30).raycastTarget = false;
            UiBuilder.Label(UiBuilder.Stretch(face, "Digit"), digits[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 130,
                SU_Scene.Ink, bestFit: false);
            if (!inSum) continue;
            stops.Add(pos + new Vector2(0, 10));
            // 5 + 3 = 8: the hand presses 5 first (its first stop), and 5 beats with it.
            if (digits[i] == 5) TutorialHand.BeatWithPress(tile, 3 * TutorialHand.StopSeconds, 1.12f);
        }
        stops.Add(new Vector2(300, -420));
        var hand = TutorialHand.Add<SU_TutorialScript>(card, 190, stops.ToArray());
        hand.targetText = targetText;
        return card.parent!.gameObject;
    }
}
