using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CambioCarril;

/// <summary>
/// CambioCarril's tutorial: two little roads with a car each. The hand presses one road, then the other, and each
/// time that road's car moves over to catch a falling coin while a barrier passes in the lane it left.
/// </summary>
public static class CL_Tutorial
{
    /// <summary>One press of the hand every 1.8 s, on the left road, the right, the left and the right again.</summary>
    private const float Loop = 7.2f, Press = 1.8f, FirstPress = 0.2f;
    private const float RoadX = 215, RoadY = -70, LaneX = 95, CarY = -290, FallSpeed = 700, Top = 380;

    public static GameObject Build(RectTransform canvas, CL_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.12f, 0.3f, 0.22f, 0.88f), CL_SceneUi.Ink, "CL_TUTORIAL", 280,
            new Vector2(880, 220), 54, m.CloseTutorial);
        var coin = GameKit.Picture("Objects/coin");
        var barrier = GameKit.Picture("Objects/barrier");
        Road(card, "LeftRoad", -1, CL_Art.LeftCar, CL_Art.LeftColour, coin, barrier);
        Road(card, "RightRoad", 1, CL_Art.RightCar, CL_Art.RightColour, coin, barrier);
        var left = new Vector2(-RoadX, RoadY - 120);
        var right = new Vector2(RoadX, RoadY - 120);
        TutorialHand.Add<CL_TutorialScript>(card, 200, left, right, left, right);
        return card.parent!.gameObject;
    }

    /// <summary>
    /// A road of the demonstration; side −1 is the left one. Its car starts in its outer lane and moves at every
    /// second press, starting with the first press on its road.
    /// </summary>
    private static void Road(RectTransform card, string name, int side, Sprite car, Color kerb, Sprite? coin, Sprite? barrier)
    {
        var road = UiBuilder.Rect(card, name, new Vector2(side * RoadX, RoadY), new Vector2(380, 760));
        UiBuilder.Panel(road, kerb, 40).raycastTarget = false;
        var asphalt = UiBuilder.Rect(road, "Asphalt", Vector2.Zero, new Vector2(340, 760));
        UiBuilder.Panel(asphalt, new Color(0.42f, 0.43f, 0.53f)).raycastTarget = false;
        asphalt.gameObject.AddComponent<RectMask2D>();
        for (int i = 0; i < 5; i++)
            UiBuilder.Panel(UiBuilder.Rect(asphalt, "Dash" + i, new Vector2(0, -300 + 150 * i), new Vector2(12, 80)), new Color(1, 1, 1, 0.8f))
                .raycastTarget = false;

        // The presses on this road, and the lane the car is in after each (0 its outer lane, 1 its inner one).
        int first = side < 0 ? 0 : 1;
        float[] presses = { FirstPress + first * Press, FirstPress + (first + 2) * Press };
        float outer = side * LaneX, inner = -side * LaneX;
        float LaneAt(float t) => outer + (inner - outer) * (TutorialMotion.Glide(t, presses[0], 0.25f) - TutorialMotion.Glide(t, presses[1], 0.25f));

        for (int k = 0; k < presses.Length; k++)
        {
            float at = presses[k] + 0.8f;
            float to = k == 0 ? inner : outer, from = k == 0 ? outer : inner;
            var c = UiBuilder.Rect(asphalt, "Coin" + k, new Vector2(to, Top), new Vector2(120, 120));
            UiBuilder.Picture(c, coin).raycastTarget = false;
            TutorialMotion.Loop(c, Loop, t => new Vector2(to, Fall(t, at)), t => t > at - 1.1f && t < at ? 1 : 0);
            var b = UiBuilder.Rect(asphalt, "Barrier" + k, new Vector2(from, Top), new Vector2(140, 140));
            UiBuilder.Picture(b, barrier).raycastTarget = false;
            TutorialMotion.Loop(b, Loop, t => new Vector2(from, Fall(t, at + 0.1f)), t => t > at - 1f && t < at + 0.7f ? 1 : 0);
        }
        var carRt = UiBuilder.Rect(asphalt, "Car", new Vector2(outer, CarY), new Vector2(120, 200));
        UiBuilder.Picture(carRt, car).raycastTarget = false;
        TutorialMotion.Loop(carRt, Loop, t => new Vector2(LaneAt(t), CarY));
    }

    /// <summary>Height of a falling picture that reaches the car at the given time.</summary>
    private static float Fall(float t, float arrives) => CarY + FallSpeed * (arrives - t);
}
