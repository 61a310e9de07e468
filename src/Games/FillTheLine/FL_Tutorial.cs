using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// FillTheLine's tutorial: on a 3 × 3 board of teddies the hand draws one line from the snail through every cell,
/// the snail riding under the finger, each teddy leaving as the line takes its cell.
/// </summary>
public static class FL_Tutorial
{
    private const float Cell = 190;
    private static readonly Vector2 BoardAt = new(0, -70);
    // The line through the board, row by row in a snake, from the snail's corner.
    private static readonly (int r, int c)[] Line = { (0, 0), (0, 1), (0, 2), (1, 2), (1, 1), (1, 0), (2, 0), (2, 1), (2, 2) };

    public static GameObject Build(RectTransform canvas, FL_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.2f, 0.24f, 0.45f, 0.88f), FL_Scene.Ink, "FL_TUTORIAL", 270,
            new Vector2(880, 220), 56, m.CloseTutorial);
        var board = UiBuilder.Rect(card, "Example", BoardAt, new Vector2(3 * Cell + 50, 3 * Cell + 50));
        UiBuilder.Panel(board, FL_Art.Themes[0].board, 44).raycastTarget = false;

        float loop = TutorialHand.ThroughLoop(Line.Length);
        var steps = new AnimationClip("FL_TutorialSteps", loop: true);
        var stops = new Vector2[Line.Length];
        var cells = new RectTransform[Line.Length];
        for (int i = 0; i < Line.Length; i++)
        {
            var (r, c) = Line[i];
            cells[i] = UiBuilder.Rect(board, $"Cell{r}{c}", At(r, c), new Vector2(Cell - 8, Cell - 8));
            UiBuilder.Picture(cells[i], FL_Art.Tile).raycastTarget = false;
            stops[i] = BoardAt + At(r, c);
            if (i == 0) continue;
            var toy = UiBuilder.Rect(cells[i], "Toy", Vector2.Zero, new Vector2(Cell * 0.74f, Cell * 0.74f));
            UiBuilder.Picture(toy, GameKit.Picture(FL_Scene.Toys[0])).raycastTarget = false;
            // Each teddy leaves as the finger reaches its cell.
            steps.AddActive($"{cells[i].name}/Toy", (0, true), (TutorialHand.ThroughArrival(i), false));
        }
        // The line's piece into each cell shows as the finger is halfway there, over the tiles.
        for (int i = 1; i < Line.Length; i++)
        {
            var (pr, pc) = Line[i - 1];
            var (r, c) = Line[i];
            var piece = UiBuilder.Rect(board, $"Line{i}", (At(pr, pc) + At(r, c)) / 2, pr == r ? new Vector2(Cell + 64, 64) : new Vector2(64, Cell + 64));
            UiBuilder.Panel(piece, FL_Art.Themes[0].line, 32).raycastTarget = false;
            steps.AddActive(piece.name, (0, false), (TutorialHand.ThroughArrival(i) - TutorialHand.ThroughLeg / 2, true));
        }
        steps.length = loop;
        var anim = board.gameObject.AddComponent<Sprout.Animation>();
        anim.AddClip(steps);
        anim.clip = steps;
        anim.useUnscaledTime = true;

        // The snail rides over the line, under the finger.
        var snail = UiBuilder.Rect(board, "Snail", At(0, 0), new Vector2(Cell * 0.8f, Cell * 0.8f));
        UiBuilder.Picture(snail, GameKit.Picture("Animals/snail")).raycastTarget = false;
        TutorialMotion.Loop(snail, loop, t => TutorialHand.ThroughAt(stops, t, out _) - BoardAt);

        TutorialHand.AddDragThrough<FL_TutorialScript>(card, 180, stops);
        return card.parent!.gameObject;
    }

    private static Vector2 At(int r, int c) => new((c - 1) * Cell, (1 - r) * Cell);
}
