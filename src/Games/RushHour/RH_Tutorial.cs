using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RushHour;

/// <summary>
/// RushHour's tutorial: a little car park of four by four squares. The hand drags the blue car standing in the red
/// car's row down out of its way, and the red car drives to the exit; then it all starts again.
/// </summary>
public static class RH_Tutorial
{
    private const float Cell = 140;
    private const int Size = 4, CarRow = 1;
    private static readonly Vector2 At = new(0, -90);

    public static GameObject Build(RectTransform canvas, RH_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.15f, 0.2f, 0.3f, 0.9f), RH_Scene.Ink, "RH_TUTORIAL", 270, new Vector2(860, 260), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", At, new Vector2(Size * Cell + 40, Size * Cell + 40));
        UiBuilder.Panel(example, new Color(0.36f, 0.38f, 0.48f), 36).raycastTarget = false;
        var exit = UiBuilder.Rect(example, "Exit", new Vector2(Size * Cell / 2 + 20, Centre(0, CarRow).Y), new Vector2(40, Cell - 8));
        UiBuilder.Panel(exit, new Color(1f, 0.82f, 0.25f), 14).raycastTarget = false;
        for (int r = 0; r < Size; r++)
            for (int c = 0; c < Size; c++)
                UiBuilder.Panel(UiBuilder.Rect(example, $"Square{r}{c}", Centre(c, r), new Vector2(Cell - 8, Cell - 8)), new Color(0.88f, 0.9f, 0.95f), 18)
                    .raycastTarget = false;

        // The red car on the left of its row, the blue car across its way (rows 1 and 2 of column 2), a truck along the top.
        var red = Vehicle(example, "RedCar", RH_Art.Player, 2, true, Mid(Centre(0, CarRow), Centre(1, CarRow)));
        var blocker = Vehicle(example, "BlueCar", RH_Art.Car(0), 2, false, Mid(Centre(2, 1), Centre(2, 2)));
        Vehicle(example, "Truck", RH_Art.Truck(2), 3, true, Centre(1, 0));
        float cellDown = -Cell;
        var blockerFrom = blocker.anchoredPosition;
        TutorialMotion.Loop(blocker, TutorialHand.DragLoop, t =>
            blockerFrom + new Vector2(0, cellDown * Progress(t, TutorialHand.DragMoveFrom, TutorialHand.DragMoveTo)));
        var redFrom = red.anchoredPosition;
        TutorialMotion.Loop(red, TutorialHand.DragLoop, t =>
            redFrom + new Vector2(2 * Cell * Progress(t, TutorialHand.DragLift, TutorialHand.DragLift + 0.6f), 0));

        var from = blockerFrom + At + new Vector2(20, -30);
        TutorialHand.AddDrag<RH_TutorialScript>(card, 190, from, from + new Vector2(0, cellDown));
        return card.parent!.gameObject;
    }

    /// <summary>0 before <paramref name="from"/>, 1 from <paramref name="to"/> to the loop's last moment, a straight rise between.</summary>
    private static float Progress(float t, float from, float to) =>
        t >= TutorialHand.DragLoop - 0.05f ? 0 : Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static Vector2 Centre(int col, int row) => new((col - (Size - 1) / 2f) * Cell, ((Size - 1) / 2f - row) * Cell);

    private static Vector2 Mid(Vector2 a, Vector2 b) => (a + b) / 2;

    private static RectTransform Vehicle(RectTransform example, string name, Sprite picture, int cells, bool across, Vector2 centre)
    {
        var rt = UiBuilder.Rect(example, name, centre, new Vector2(cells * Cell - 10, Cell - 10));
        if (!across) rt.localAngle = 90;
        UiBuilder.Picture(rt, picture).raycastTarget = false;
        return rt;
    }
}
