using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// RiskyRoad's tutorial: a 3 × 3 board shows two obstacles, hides them, and the hand draws the one safe road from
/// the frog up and along the top to the flag.
/// </summary>
public static class RR_Tutorial
{
    private const float Cell = 200, Lead = 2.6f, HideAt = 2.1f;
    private static readonly Vector2 BoardAt = new(0, -80);
    // The road's five cells (row, column) in order, and the two obstacles beside it.
    private static readonly (int r, int c)[] Road = { (2, 0), (1, 0), (0, 0), (0, 1), (0, 2) };
    private static readonly (int r, int c)[] Obstacles = { (1, 1), (1, 2) };

    public static GameObject Build(RectTransform canvas, RR_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.16f, 0.32f, 0.14f, 0.9f), RR_Scene.Ink, "RR_TUTORIAL", 270,
            new Vector2(880, 220), 56, m.CloseTutorial);
        var board = UiBuilder.Rect(card, "Example", BoardAt, new Vector2(3 * Cell + 40, 3 * Cell + 40));
        UiBuilder.Panel(board, new Color(0.45f, 0.7f, 0.35f), 40).raycastTarget = false;

        var grounds = new Image?[9];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                var tile = UiBuilder.Rect(board, $"Cell{r}{c}", At(r, c), new Vector2(Cell, Cell));
                grounds[r * 3 + c] = UiBuilder.Picture(tile, RR_Art.Ground((r + c) % 3));
            }

        var stops = new Vector2[Road.Length];
        var cells = new Image?[Road.Length];
        var pieces = new Image?[Road.Length];
        for (int i = 0; i < Road.Length; i++)
        {
            var (r, c) = Road[i];
            cells[i] = grounds[r * 3 + c];
            var from = i + 1 < Road.Length ? Side(Road[i], Road[i + 1]) : RR_Position.CENTER;
            var to = i > 0 ? Side(Road[i], Road[i - 1]) : RR_Position.CENTER;
            var kind = RR_RoadPieces.For(from, to, out float angle);
            var rt = UiBuilder.Rect(cells[i]!.transform, "Road", Vector2.Zero, new Vector2(Cell, Cell));
            rt.localAngle = angle;
            pieces[i] = UiBuilder.Picture(rt, kind switch { RR_RoadPiece.End => RR_Art.End, RR_RoadPiece.Straight => RR_Art.Straight, _ => RR_Art.Corner });
            pieces[i]!.preserveAspect = false;
            stops[i] = BoardAt + At(r, c) + new Vector2(10, 10);
        }
        var frog = Element(board, Road[0], "Animals/frog");
        var flag = Element(board, Road[^1], "Objects/flag");
        var blocks = new Image?[Obstacles.Length];
        for (int i = 0; i < Obstacles.Length; i++) blocks[i] = Element(board, Obstacles[i], "Objects/barrier");

        var hand = TutorialHand.AddDragThrough<RR_TutorialScript>(card, 190, Lead, stops);
        hand.cells = cells;
        hand.pieces = pieces;
        hand.obstacles = blocks;
        hand.character = frog;
        hand.goal = flag;
        hand.normalGround = RR_Art.Ground(0);
        hand.roadGround = RR_Art.Solution;
        // Every cell keeps its own grass until the road reaches it; the road's cells share the first green.
        foreach (var c in cells) if (c != null) c.sprite = hand.normalGround;
        Steps(hand.gameObject, Lead + TutorialHand.ThroughLoop(Road.Length));
        return card.parent!.gameObject;
    }

    /// <summary>The board's steps beside the hand, on the same loop: the obstacles hide, then each cell turns to road as the finger reaches it.</summary>
    private static void Steps(GameObject hand, float loop)
    {
        var clip = new AnimationClip("RR_TutorialSteps", loop: true);
        clip.AddEvent(0, nameof(RR_TutorialScript.NormalizeAllCells));
        clip.AddEvent(HideAt, nameof(RR_TutorialScript.HideObstacles));
        string[] steps = { nameof(RR_TutorialScript.ShowCell2), nameof(RR_TutorialScript.ShowCell3), nameof(RR_TutorialScript.ShowCell4), nameof(RR_TutorialScript.ShowCell5) };
        for (int k = 0; k < steps.Length; k++) clip.AddEvent(Lead + TutorialHand.ThroughArrival(k + 1), steps[k]);
        clip.length = loop;
        var anim = hand.AddComponent<Sprout.Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        // Help holds game time; the demonstration goes on.
        anim.useUnscaledTime = true;
    }

    private static Image Element(RectTransform board, (int r, int c) at, string picture)
    {
        var rt = UiBuilder.Rect(board, "Element", At(at.r, at.c), new Vector2(Cell * 0.78f, Cell * 0.78f));
        return UiBuilder.Picture(rt, GameKit.Picture(picture));
    }

    private static RR_Position Side((int r, int c) from, (int r, int c) to) => RR_Board.LinkPos(from.r * 3 + from.c, to.r * 3 + to.c, 3);

    private static Vector2 At(int r, int c) => new((c - 1) * Cell, (1 - r) * Cell);
}
