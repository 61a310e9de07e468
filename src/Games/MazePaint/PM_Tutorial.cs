using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.MazePaint;

/// <summary>MazePaint's tutorial: a little board where the hand swipes and the jelly rolls to the wall, painting the tiles behind it.</summary>
public static class PM_Tutorial
{
    private const float Cell = 130;
    private const int Columns = 5, Rows = 3;
    private static readonly Vector2 At = new(0, -120);

    // The example's floor: the top row, then down the right side; the jelly rolls along the top row.
    private static readonly (int x, int y)[] Floor = { (0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (4, 1), (4, 2) };

    public static GameObject Build(RectTransform canvas, PM_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.2f, 0.16f, 0.35f, 0.9f), PM_Pictures.Ink, "PM_TUTORIAL", 270, new Vector2(860, 260), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", At, new Vector2(Columns * Cell + 50, Rows * Cell + 50));
        UiBuilder.Panel(example, PM_Pictures.Board, 46).raycastTarget = false;
        var paint = PM_Pictures.PaintOf(0);
        foreach (var (x, y) in Floor)
            UiBuilder.Panel(UiBuilder.Rect(example, $"Tile{x}{y}", CellCentre(x, y), new Vector2(Cell - 14, Cell - 14)), PM_Pictures.Tile, 26).raycastTarget = false;
        for (int x = 0; x < Columns; x++)
        {
            var p = UiBuilder.Rect(example, "Paint" + x, CellCentre(x, 0), new Vector2(Cell - 14, Cell - 14));
            UiBuilder.Panel(p, paint, 26).raycastTarget = false;
        }
        var ball = UiBuilder.Rect(example, "Ball", CellCentre(0, 0), new Vector2(Cell * 0.85f, Cell * 0.85f));
        UiBuilder.Panel(ball, Color.Lerp(paint, Color.black, 0.08f), Cell * 0.85f / 2).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Stretch(ball, "Face"), PM_Pictures.JellyFace());
        RollAndPaint(example);

        var from = CellCentre(0, 0) + At + new Vector2(20, -30);
        TutorialHand.AddDrag<TutorialHandScript>(card, 190, from, from + new Vector2(240, 0));
        return card.parent!.gameObject;
    }

    private static Vector2 CellCentre(int x, int y) => new((x - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - y) * Cell);

    /// <summary>The jelly waits for the swipe, rolls along the row to the wall, each tile it crosses taking the paint; then it starts again.</summary>
    private static void RollAndPaint(RectTransform example)
    {
        float go = TutorialHand.DragMoveFrom + 0.2f, roll = 0.5f, loop = TutorialHand.DragLoop;
        float x0 = CellCentre(0, 0).X, x1 = CellCentre(Columns - 1, 0).X;
        var clip = new AnimationClip("TutorialRoll", loop: true);
        clip.AddCurve("Ball", "anchoredPosition.x", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, x0), new Keyframe(go, x0), new Keyframe(go + roll, x1), new Keyframe(loop - 0.05f, x1), new Keyframe(loop, x0)));
        for (int x = 0; x < Columns; x++)
        {
            // The start is painted as the jelly sits on it; the others as it rolls over them.
            float at = x == 0 ? 0 : go + roll * (x - 0.5f) / (Columns - 1);
            clip.AddActive("Paint" + x, (0, x == 0), (at, true), (loop - 0.05f, x == 0));
        }
        clip.length = loop;
        var anim = example.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = true;
    }
}
