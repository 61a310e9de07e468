using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>One block of a piece on the pieces panel: a drag that starts on it takes the piece.</summary>
public sealed class TT_PieceBlock : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Image? blockImage_;
    public TT_PieceContainer? pieceContainerScript_;
    public int row_, col_;
    /// <summary>A block of the piece, not a hole of its box.</summary>
    public bool interactable_;

    public void OnBeginDrag(PointerEventData e) => TT_GameManager.DragStarted(e, m => m.TakePiece(this));

    public void OnDrag(PointerEventData e) => TT_GameManager.Instance?.FingerAt(e.position);

    public void OnEndDrag(PointerEventData e) => TT_GameManager.DragEnded(e, m => m.ReleaseTakenPiece(this));
}
