using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// TetrisTangram's tutorial: a little picture of two rows and three columns with one piece already in place; the hand
/// drags the other piece up from below into the empty cells, where it fits.
/// </summary>
public static class TT_Tutorial
{
    private const float Cell = 130;
    private static readonly Vector2 PictureAt = new(0, 40), PieceFrom = new(0, -330);
    private static readonly (int r, int c)[] Placed = { (0, 0), (1, 0), (1, 1) }, Moving = { (0, 1), (0, 2), (1, 2) };

    public static GameObject Build(RectTransform canvas, TT_GameManager m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.22f, 0.15f, 0.35f, 0.9f), TT_Scene.Ink, "TT_TUTORIAL", 270, new Vector2(860, 260), 54,
            m.CloseTutorial);
        var picture = UiBuilder.Rect(card, "Picture", PictureAt, new Vector2(3 * Cell + 40, 2 * Cell + 40));
        UiBuilder.Panel(picture, Color.white, 30).raycastTarget = false;
        foreach (var (r, c) in Moving) Block(picture, At(r, c), TT_Art.Block, new Color(0.82f, 0.84f, 0.92f));
        foreach (var (r, c) in Placed) Block(picture, At(r, c), TT_Art.Coloured(1), Color.white);

        // The piece's middle is the middle of its box (columns 1 and 2): it comes up from below to there.
        var box = (At(0, 1) + At(1, 2)) / 2;
        var piece = UiBuilder.Rect(card, "Piece", PictureAt + box + PieceFrom, new Vector2(2 * Cell, 2 * Cell));
        foreach (var (r, c) in Moving) Block(piece, At(r, c) - box, TT_Art.Coloured(5), Color.white);
        Vector2 from = PictureAt + box + PieceFrom, to = PictureAt + box;
        TutorialMotion.Loop(piece, TutorialHand.DragLoop, t =>
        {
            if (t >= TutorialHand.DragLoop - 0.05f) return from;
            float f = Math.Clamp((t - TutorialHand.DragMoveFrom) / (TutorialHand.DragMoveTo - TutorialHand.DragMoveFrom), 0f, 1f);
            return Vector2.Lerp(from, to, f);
        });
        // The hand holds the piece's top-right block.
        var held = At(0, 2) - box + new Vector2(20, -30);
        TutorialHand.AddDrag<TT_TutorialScript>(card, 190, from + held, to + held);
        return card.parent!.gameObject;
    }

    private static Vector2 At(int row, int col) => new((col - 1) * Cell, (0.5f - row) * Cell);

    private static void Block(RectTransform parent, Vector2 at, Sprite sprite, Color colour)
    {
        var image = UiBuilder.Picture(UiBuilder.Rect(parent, "Block", at, new Vector2(Cell - 6, Cell - 6)), sprite, colour);
        image.raycastTarget = false;
    }
}
