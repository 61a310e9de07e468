using Mindsprout.Games.LondonTower.LT_Graphs;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>
/// A board of three pegs (the play board or the target board): the balls it holds, the preview while a ball is
/// dragged, and on the play board the drag itself: take the top ball of a peg, pass over the pegs (a free slot
/// shows where it would go), let go to move it.
/// </summary>
public sealed class LT_PlayPanel : Behaviour
{
    public int[][] columns_ = NewBoard();
    public int[][] tempColumns_ = NewBoard();
    public Sprite?[] sprites = new Sprite?[3];
    public LT_ItemImages[] itemImages = new LT_ItemImages[3];
    /// <summary>The peg the dragged ball is previewed on, −1 for none.</summary>
    public int tempSelectedCol = -1;

    private static int[][] NewBoard() => new[] { new int[1], new int[2], new int[3] };

    /// <summary>Keeps the level's three ball pictures and clears every slot.</summary>
    public void Initialize(Sprite? item1, Sprite? item2, Sprite? item3)
    {
        sprites = new[] { item1, item2, item3 };
        for (int i = 0; i < itemImages.Length; i++)
        {
            var images = itemImages[i].columnImages;
            if (images == null) continue;
            for (int j = 0; j < images.Length; j++) images[j].enabled = false;
        }
    }

    /// <summary>Shows a named state.</summary>
    public void SetState(int stateName)
    {
        var m = LT_GameManager.Instance;
        if (m == null) return;
        columns_ = LT_Boards.Copy(LT_GraphUtility.GetNode(stateName, m.allNodes_).columns_);
        tempColumns_ = LT_Boards.Copy(columns_);
        tempSelectedCol = -1;
        DrawState(false);
    }

    /// <summary>Draws the board, or the preview of the drag; on the preview the previewed ball is marked.</summary>
    public void DrawState(bool drawTemp)
    {
        var board = drawTemp ? tempColumns_ : columns_;
        for (int i = 0; i < itemImages.Length && i < board.Length; i++)
        {
            var images = itemImages[i].columnImages;
            if (images == null) continue;
            for (int j = 0; j < images.Length && j < board[i].Length; j++)
            {
                int ball = board[i][j];
                images[j].enabled = ball != 0;
                images[j].sprite = ball >= 1 && ball <= sprites.Length ? sprites[ball - 1] : null;
                Mark(images[j], false);
            }
        }
        if (drawTemp && tempSelectedCol >= 0 && tempSelectedCol < board.Length)
        {
            int top = LT_Boards.TopSlot(board[tempSelectedCol]);
            var images = itemImages[tempSelectedCol].columnImages;
            if (top >= 0 && images != null && top < images.Length) Mark(images[top], true);
        }
    }

    private static void Mark(Image slot, bool on)
    {
        var selected = slot.transform.Find("Selected");
        if (selected != null) selected.gameObject.SetActive(on);
    }

    // ---- the drag (play board; balls move only while the level is in play) ----

    /// <summary>Takes the top ball of the peg, if it has one and no drag is under way, and previews it back on its own peg.</summary>
    public void BeginDrag(int column)
    {
        var m = LT_GameManager.Instance;
        if (m == null || !m.TakesMoves || m.isDragging_ || column < 0 || column >= columns_.Length) return;
        int top = LT_Boards.TopSlot(columns_[column]);
        if (top < 0) return;
        int ball = columns_[column][top];
        tempColumns_[column][top] = 0;
        DrawState(true);
        m.StartDraggingPiece(column, ball, ball >= 1 && ball <= sprites.Length ? sprites[ball - 1] : null);
        PointerEnter(column);
    }

    /// <summary>Previews the dragged ball in the peg's lowest free slot; a full peg, or a preview already placed, takes none.</summary>
    public void PointerEnter(int column)
    {
        var m = LT_GameManager.Instance;
        if (m == null || !m.TakesMoves || !m.isDragging_ || column < 0 || column >= tempColumns_.Length) return;
        if (LT_Boards.Balls(tempColumns_) == 3) return;
        int free = LT_Boards.FreeSlot(tempColumns_[column]);
        if (free < 0) return;
        tempColumns_[column][free] = m.draggingPieceIndex;
        tempSelectedCol = column;
        m.draggingPieceOverColumn = true;
        DrawState(true);
        m.PlayPreview();
        m.ShowDraggingPiece(false);
    }

    /// <summary>Takes the preview off the peg the finger left.</summary>
    public void PointerExit(int column)
    {
        var m = LT_GameManager.Instance;
        if (m == null || !m.TakesMoves || !m.isDragging_ || column != tempSelectedCol) return;
        int top = LT_Boards.TopSlot(tempColumns_[column]);
        if (top >= 0) tempColumns_[column][top] = 0;
        tempSelectedCol = -1;
        m.draggingPieceOverColumn = false;
        DrawState(true);
        m.ShowDraggingPiece(true);
    }

    /// <summary>
    /// Lets go: over another peg the ball moves there and the move counts; anywhere else it goes back. A drag that
    /// the level stopped taking (help, the end) is always let go of, without a move, so no ball stays in the air.
    /// </summary>
    public void EndDrag()
    {
        var m = LT_GameManager.Instance;
        if (m == null || !m.isDragging_) return;
        bool moved = m.TakesMoves && m.draggingPieceOverColumn && !LT_Boards.AreEqual(tempColumns_, columns_);
        tempSelectedCol = -1;
        if (!moved)
        {
            tempColumns_ = LT_Boards.Copy(columns_);
            m.DeleteDraggingPiece();
            DrawState(false);
            m.PlayRelease();
            return;
        }
        columns_ = LT_Boards.Copy(tempColumns_);
        m.DeleteDraggingPiece();
        DrawState(false);
        m.MoveMade(this);
    }
}
