using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// The piece being dragged, drawn at the picture's cell size: the held block stays under the finger, or on the cell
/// where the piece snapped. Each cell the finger enters tests whether the piece fits there.
/// </summary>
public sealed class TT_DraggingPiece : Behaviour
{
    public DraggingOrigin draggingFrom_;
    public int pieceIndex_ = -1;
    public int[][] piece_ = Array.Empty<int[]>();
    public Image?[][] blocks_ = Array.Empty<Image?[]>();
    public RectTransform? piecePanel_;
    public int controllerRow_, controllerCol_;
    /// <summary>From the piece's middle to the held block (canvas units).</summary>
    public Vector2 offset_;
    public bool isActive_, isSnapped_;
    public Vector2 snappedPosition_;
    public TT_ImageBlock? overBlock_;
    /// <summary>Written by each snap test: the cell each block would cover, and its place in the piece.</summary>
    public readonly List<TT_RowCol> coordsOnImage_ = new(), coordsOnPiece_ = new();
    /// <summary>The finger is over the pieces panel while carrying a piece lifted from the picture.</summary>
    public bool returnToPiecesPanel_;

    /// <summary>Shows or hides the dragged piece.</summary>
    public void SetActive(bool on)
    {
        if (piecePanel_ != null) piecePanel_.gameObject.SetActive(on);
        isActive_ = on;
    }

    /// <summary>
    /// The snap test with the held block on a cell (none: the finger left the silhouette). A cell tested last time is
    /// not tested again; a fit plays the snap and holds the piece there.
    /// </summary>
    public void CheckSnap(TT_ImageBlock? cell)
    {
        var m = TT_GameManager.Instance;
        if (cell == null || m == null || m.currentLevel_ == null)
        {
            overBlock_ = null;
            isSnapped_ = false;
            return;
        }
        if (ReferenceEquals(cell, overBlock_)) return;
        if (!TT_Fit.Fits(m.currentLevel_.imageShape_, m.CoveredCells(), piece_, controllerRow_, controllerCol_, cell.row_, cell.col_,
                coordsOnImage_, coordsOnPiece_))
        {
            overBlock_ = null;
            isSnapped_ = false;
            return;
        }
        m.Context.PlaySound(m.PieceSnappedClip_);
        isSnapped_ = true;
        snappedPosition_ = m.CellPosition(cell.row_, cell.col_);
        overBlock_ = cell;
    }

    public void EnterPieceArea()
    {
        var m = TT_GameManager.Instance;
        if (m != null && m.isDraggingPiece_ && draggingFrom_ == DraggingOrigin.IMAGE) returnToPiecesPanel_ = true;
    }

    public void ExitPieceArea()
    {
        var m = TT_GameManager.Instance;
        if (m != null && m.isDraggingPiece_ && draggingFrom_ == DraggingOrigin.IMAGE) returnToPiecesPanel_ = false;
    }

    /// <summary>Where the piece's middle goes this frame: the snapped cell, else the finger, less the held block's offset.</summary>
    public void Follow(Vector2 finger)
    {
        if (!isActive_ || piecePanel_ == null) return;
        piecePanel_.anchoredPosition = (isSnapped_ ? snappedPosition_ : finger) - offset_;
    }
}
