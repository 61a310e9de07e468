using Sprout;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>The pieces panel's area: a piece lifted from the picture and carried over it goes back to the panel when let go.</summary>
public sealed class TT_PiecesPanel : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData e) => TT_GameManager.Instance?.draggingPieceScript_?.EnterPieceArea();

    public void OnPointerExit(PointerEventData e) => TT_GameManager.Instance?.draggingPieceScript_?.ExitPieceArea();
}
