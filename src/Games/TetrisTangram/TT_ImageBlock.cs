using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>One cell of the picture's grid: the dragged piece is tested against it as the finger enters, and a placed piece can be lifted from it.</summary>
public sealed class TT_ImageBlock : Behaviour, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Image? blockImage_;
    public int row_, col_;
    /// <summary>The cell belongs to the silhouette.</summary>
    public bool interactable_;
    /// <summary>The piece covering the cell, −1 when free.</summary>
    public int pieceIndex_ = -1;
    public TT_RowCol coordsOnPiece_;
    public TT_RowCol[] coordsOnImage_ = Array.Empty<TT_RowCol>();

    public void OnPointerEnter(PointerEventData e) => PointerEnter();
    public void OnPointerExit(PointerEventData e) => PointerExit();

    public void OnBeginDrag(PointerEventData e) => TT_GameManager.DragStarted(e, m => m.LiftPiece(this));

    public void OnDrag(PointerEventData e) => TT_GameManager.Instance?.FingerAt(e.position);

    public void OnEndDrag(PointerEventData e) => TT_GameManager.DragEnded(e, m => m.ReleaseLiftedPiece());

    /// <summary>A dragged piece is tested with its held block on this cell (in play only: help over the game keeps the piece as it was).</summary>
    public void PointerEnter()
    {
        var m = TT_GameManager.Instance;
        if (m != null && m.isDraggingPiece_ && interactable_ && m.inGameStatus_ == TT_InGameStatus.Playing) m.draggingPieceScript_?.CheckSnap(this);
    }

    /// <summary>Leaving a silhouette cell unsnaps the dragged piece.</summary>
    public void PointerExit()
    {
        var m = TT_GameManager.Instance;
        if (m != null && m.isDraggingPiece_ && interactable_ && m.inGameStatus_ == TT_InGameStatus.Playing) m.draggingPieceScript_?.CheckSnap(null);
    }

    /// <summary>The cell takes a block of a piece and shows the piece's colour.</summary>
    public void PlacePieceBlock(int pieceIndex, TT_RowCol coordsOnPiece, TT_RowCol[] coordsOnImage)
    {
        pieceIndex_ = pieceIndex;
        coordsOnPiece_ = coordsOnPiece;
        coordsOnImage_ = coordsOnImage;
        var m = TT_GameManager.Instance;
        if (blockImage_ == null || m == null) return;
        blockImage_.sprite = m.ColourOf(pieceIndex);
        blockImage_.color = Color.white;
    }

    /// <summary>The cell is free again.</summary>
    public void RemovePieceBlock()
    {
        pieceIndex_ = -1;
        coordsOnPiece_ = default;
        var m = TT_GameManager.Instance;
        if (blockImage_ == null || m == null) return;
        blockImage_.sprite = m.emptyBlockSprite_;
        blockImage_.color = m.emptyBlockColor2_;
    }
}
