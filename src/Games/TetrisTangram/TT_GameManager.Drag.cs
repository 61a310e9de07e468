using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

public sealed partial class TT_GameManager
{
    /// <summary>A drag starts on a block of a piece lying on the panel: the piece is taken up (only in play).</summary>
    public void TakePiece(TT_PieceBlock block)
    {
        var container = block.pieceContainerScript_;
        if (inGameStatus_ != TT_InGameStatus.Playing || container == null || !container.isACtive_ || !block.interactable_ || isDraggingPiece_) return;
        var mask = container.piece_;
        CreateDraggingPiece(mask, block.row_, block.col_, container.pieceColor_, BlockOffset(mask.Length, mask[0].Length, block.row_, block.col_, cellSize_),
            container.pieceIndex_, DraggingOrigin.PIECE, Array.Empty<TT_RowCol>());
        container.RemoveFromPanel();
    }

    /// <summary>
    /// The piece taken from the panel is let go: snapped, it is placed on the picture; else it goes back to the panel.
    /// A drag that started in play ends even if help opened meanwhile, so no piece is left hanging.
    /// </summary>
    public void ReleaseTakenPiece(TT_PieceBlock block)
    {
        var s = draggingPieceScript_;
        if (PlayState != TT_InGameStatus.Playing || !isDraggingPiece_ || s == null || s.draggingFrom_ != DraggingOrigin.PIECE) return;
        var container = pieces_[s.pieceIndex_];
        if (s.isSnapped_)
        {
            Place(s.pieceIndex_, s.coordsOnImage_, s.coordsOnPiece_);
            DestroyDraggingPiece();
            AddedNewPieceToImage();
            return;
        }
        container.AddToPanel();
        DestroyDraggingPiece();
    }

    /// <summary>A drag starts on a cell of a placed piece: the piece is lifted, starting snapped on its own cells.</summary>
    public void LiftPiece(TT_ImageBlock cell)
    {
        if (inGameStatus_ != TT_InGameStatus.Playing || cell.pieceIndex_ < 0 || isDraggingPiece_) return;
        int p = cell.pieceIndex_;
        var mask = pieces_[p].piece_;
        var place = cell.coordsOnPiece_;
        var lifted = cell.coordsOnImage_;
        CreateDraggingPiece(mask, place.row_, place.col_, ColourOf(p), BlockOffset(mask.Length, mask[0].Length, place.row_, place.col_, cellSize_),
            p, DraggingOrigin.IMAGE, lifted);
        _liftedCells.Clear();
        _liftedPlaces.Clear();
        foreach (var at in lifted)
        {
            _liftedCells.Add(at);
            _liftedPlaces.Add(blocks_[at.row_][at.col_].coordsOnPiece_);
        }
        foreach (var at in lifted)
            if (!ReferenceEquals(blocks_[at.row_][at.col_], cell)) blocks_[at.row_][at.col_].RemovePieceBlock();
        cell.RemovePieceBlock();
        cell.PointerEnter();
    }

    /// <summary>
    /// The lifted piece is let go: snapped, it moves to its new cells; over the pieces panel it goes back there (one
    /// placed piece fewer); anywhere else it returns to the cells it came from, each with the same block as before.
    /// </summary>
    public void ReleaseLiftedPiece()
    {
        var s = draggingPieceScript_;
        if (PlayState != TT_InGameStatus.Playing || !isDraggingPiece_ || s == null || s.draggingFrom_ != DraggingOrigin.IMAGE) return;
        if (s.isSnapped_) Place(s.pieceIndex_, s.coordsOnImage_, s.coordsOnPiece_);
        else if (s.returnToPiecesPanel_)
        {
            pieces_[s.pieceIndex_].AddToPanel();
            placedPieces_--;
        }
        else Place(s.pieceIndex_, _liftedCells, _liftedPlaces);
        DestroyDraggingPiece();
    }

    private void Place(int piece, List<TT_RowCol> onImage, List<TT_RowCol> onPiece)
    {
        var cells = onImage.ToArray();
        for (int i = 0; i < cells.Length; i++) blocks_[cells[i].row_][cells[i].col_].PlacePieceBlock(piece, onPiece[i], cells);
    }

    /// <summary>Shows the dragged piece: its blocks at the grid's cell size, the held block under the finger.</summary>
    public void CreateDraggingPiece(int[][] pieceInfo, int controllerRow, int controllerCol, Sprite? color, Vector2 offset, int pieceIndex,
        DraggingOrigin origin, TT_RowCol[] coordsOnImage)
    {
        var s = draggingPieceScript_;
        if (s == null || draggingPiece_ == null) return;
        GameKit.ClearChildren(draggingPiece_);
        int rows = pieceInfo.Length, cols = pieceInfo[0].Length;
        draggingPiece_.sizeDelta = new Vector2(cols * cellSize_, rows * cellSize_);
        s.piece_ = pieceInfo;
        s.pieceIndex_ = pieceIndex;
        s.draggingFrom_ = origin;
        s.blocks_ = new Image?[rows][];
        for (int j = 0; j < rows; j++)
        {
            s.blocks_[j] = new Image?[cols];
            for (int k = 0; k < cols; k++)
            {
                bool solid = pieceInfo[j][k] != 0;
                var b = UiBuilder.Rect(draggingPiece_, $"Block{j}_{k}", BlockOffset(rows, cols, j, k, cellSize_), new Vector2(cellSize_ - 4, cellSize_ - 4));
                var image = UiBuilder.Picture(b, solid ? color : emptyBlockSprite_);
                image.color = solid ? Color.white : new Color(1, 1, 1, 0);
                // The cells under the dragged piece must get the finger's entering and leaving.
                image.raycastTarget = false;
                s.blocks_[j][k] = image;
            }
        }
        s.controllerRow_ = controllerRow;
        s.controllerCol_ = controllerCol;
        s.offset_ = offset;
        s.isSnapped_ = false;
        s.overBlock_ = null;
        s.returnToPiecesPanel_ = false;
        isDraggingPiece_ = true;
        s.SetActive(true);
        s.Follow(_finger);
    }

    /// <summary>Hides the dragged piece and forgets it.</summary>
    public void DestroyDraggingPiece()
    {
        var s = draggingPieceScript_;
        if (draggingPiece_ != null) GameKit.ClearChildren(draggingPiece_);
        isDraggingPiece_ = false;
        if (s == null) return;
        s.isSnapped_ = false;
        s.returnToPiecesPanel_ = false;
        s.overBlock_ = null;
        s.SetActive(false);
    }

    // ---- the end ----

    /// <summary>A piece from the panel was placed; with the last one the level is finished.</summary>
    public void AddedNewPieceToImage()
    {
        placedPieces_++;
        if (placedPieces_ != pieces_.Count) return;
        inGameStatus_ = TT_InGameStatus.Finished;
        CheckFinal();
    }

    public void CheckFinal()
    {
        Debug.Log("CheckFinal");
        ChecKScoreAndEndAnimation();
    }

    /// <summary>The time and the score are shown; then the picture shows in its colours, and only then is the level reported.</summary>
    public void ChecKScoreAndEndAnimation()
    {
        clock_.Stop();
        float total = clock_.Elapsed;
        score_ = ComputeFinalScore(total);
        PrintFinalTimeText((int)total);
        PrintFinalScore();
        StartRevealImage();
    }

    public void PrintFinalTimeText(int seconds)
    {
        if (finalTimeText_ == null) return;
        finalTimeText_.text = GameTexts.FinalTimeText(seconds);
        finalTimeText_.gameObject.SetActive(true);
    }

    public void PrintFinalScore()
    {
        if (scoreText_ == null) return;
        scoreText_.text = GameTexts.ScoreText(score_);
        scoreText_.gameObject.SetActive(true);
    }

    /// <summary>The last piece's animation has ended: a poor score ends the level at once, a good one shows the picture first.</summary>
    public void EndedLastPieceAnimation()
    {
        if (PlayState is TT_InGameStatus.RevealImage or TT_InGameStatus.EndAnimation) return;
        if (score_ <= 50) EndAnimation();
        else StartRevealImage();
    }

    /// <summary>The picture starts showing in its colours, cell by cell in row order.</summary>
    public void StartRevealImage()
    {
        revealStartTime_ = Time.time;
        nextRevealBlockIndex_ = 0;
        inGameStatus_ = TT_InGameStatus.RevealImage;
    }

    /// <summary>The cells a step of the reveal shows: one, or more on a large picture so it all shows within <see cref="LongestReveal"/>.</summary>
    public int CellsPerStep => Math.Max(1, (int)MathF.Ceiling(blocksToReveal_.Count * timePerRevealedBlock_ / LongestReveal));

    /// <summary>One frame of the reveal: every tenth of a second the next cells take the picture's colours.</summary>
    public void RevealImage()
    {
        if (Time.time - revealStartTime_ < timePerRevealedBlock_) return;
        var level = currentLevel_;
        for (int i = 0; i < CellsPerStep && nextRevealBlockIndex_ < blocksToReveal_.Count && level != null; i++)
        {
            var at = blocksToReveal_[nextRevealBlockIndex_++];
            var image = blocks_[at.row_][at.col_].blockImage_;
            if (image == null) continue;
            image.sprite = emptyBlockSprite_;
            image.color = level.finalColors_[at.row_][at.col_];
        }
        Context.PlaySound(PiecePlacedClip_);
        revealStartTime_ = Time.time;
        if (nextRevealBlockIndex_ >= blocksToReveal_.Count) EndAnimation();
    }

    /// <summary>The picture is whole: the cheer, the picture's little jump, and the one report of the level.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = TT_InGameStatus.EndAnimation;
        if (gameAnim != null) gameAnim.Play(WinClip);
        base.EndAnimation();
    }

    /// <summary>The picture's clip at the win.</summary>
    public const string WinClip = "win";
}
