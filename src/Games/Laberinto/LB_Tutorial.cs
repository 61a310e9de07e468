using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Laberinto;

/// <summary>Laberinto's tutorial: a little maze where the hand swipes down and the mouse runs along its corridor to the cheese.</summary>
public static class LB_Tutorial
{
    private const float Cell = 160, Thick = 22;
    private const int Columns = 3, Rows = 4;

    // The example's walls as (column, row, side) of the cell they belong to: the border, and the corridor of the
    // middle column walled on both sides so the mouse runs it to the end.
    private static readonly (int x, int y, char side)[] Walls =
    {
        (0, 0, 'L'), (0, 1, 'L'), (0, 2, 'L'), (0, 3, 'L'), (2, 0, 'R'), (2, 1, 'R'), (2, 2, 'R'), (2, 3, 'R'),
        (0, 0, 'T'), (1, 0, 'T'), (2, 0, 'T'), (0, 3, 'B'), (1, 3, 'B'), (2, 3, 'B'),
        (1, 0, 'L'), (1, 1, 'L'), (1, 2, 'L'), (1, 3, 'L'), (1, 0, 'R'), (1, 1, 'R'), (1, 2, 'R'), (1, 3, 'R'),
        (0, 1, 'B'), (2, 2, 'T'),
    };

    public static GameObject Build(RectTransform canvas, LB_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.2f, 0.15f, 0.3f, 0.9f), LB_Scene.Ink, "LB_TUTORIAL", 270, new Vector2(860, 260), 54,
            m.CloseTutorial);
        var example = UiBuilder.Rect(card, "Example", new Vector2(0, -100), new Vector2(Columns * Cell + 80, Rows * Cell + 60));
        UiBuilder.Panel(example, LB_Pictures.Paper, 40).raycastTarget = false;
        var exit = UiBuilder.Rect(example, "Exit", CellCentre(1, Rows - 1), new Vector2(Cell - 14, Cell - 14));
        UiBuilder.Panel(exit, LB_Pictures.ExitGlow, 24).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(exit, "Cheese", Vector2.Zero, new Vector2(Cell * 0.7f, Cell * 0.7f)), LB_Pictures.Cheese());
        foreach (var (x, y, side) in Walls) Wall(example, x, y, side);

        var mouse = UiBuilder.Rect(example, "Mouse", CellCentre(1, 0), new Vector2(Cell * 0.8f, Cell * 0.8f));
        UiBuilder.Picture(mouse, LB_Pictures.Mouse());
        RunDownTheCorridor(mouse);

        // The example sits at the card's middle offset: the hand's stops are moved by it.
        var offset = new Vector2(0, -100);
        var from = CellCentre(1, 0) + offset + new Vector2(30, -20);
        TutorialHand.AddDrag<TutorialHandScript>(card, 190, from, from + new Vector2(0, -260));
        return card.parent!.gameObject;
    }

    private static Vector2 CellCentre(int x, int y) => new((x - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - y) * Cell);

    private static void Wall(RectTransform example, int x, int y, char side)
    {
        var c = CellCentre(x, y);
        bool across = side is 'T' or 'B';
        var at = side switch
        {
            'T' => c + new Vector2(0, Cell / 2),
            'B' => c - new Vector2(0, Cell / 2),
            'L' => c - new Vector2(Cell / 2, 0),
            _ => c + new Vector2(Cell / 2, 0),
        };
        var size = across ? new Vector2(Cell + Thick, Thick) : new Vector2(Thick, Cell + Thick);
        UiBuilder.Panel(UiBuilder.Rect(example, "Wall", at, size), LB_Pictures.Wall, Thick / 2).raycastTarget = false;
    }

    /// <summary>The mouse waits for the swipe, runs the corridor in one go, rests on the cheese (a little bounce) and starts again.</summary>
    private static void RunDownTheCorridor(RectTransform mouse)
    {
        var top = CellCentre(1, 0);
        var bottom = CellCentre(1, Rows - 1);
        float go = TutorialHand.DragMoveFrom + 0.25f, there = go + 0.45f, loop = TutorialHand.DragLoop;
        TutorialMotion.Loop(mouse, loop,
            t => t < go ? top : t < there ? Vector2.Lerp(top, bottom, (t - go) / (there - go)) : t < loop - 0.05f ? bottom : top,
            t => t < there || t > there + 0.4f ? 1f : 1f + 0.2f * MathF.Sin(MathF.PI * (t - there) / 0.4f));
    }
}
