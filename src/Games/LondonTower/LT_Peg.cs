using Sprout;

namespace Mindsprout.Games.LondonTower;

/// <summary>The touch area over one peg of the play board: a drag starts on it, and passes over it on the way.</summary>
public sealed class LT_Peg : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public LT_PlayPanel? panel;
    /// <summary>0, 1 or 2: the peg of 1, 2 or 3 slots.</summary>
    public int column;

    public void OnBeginDrag(PointerEventData e) => panel?.BeginDrag(column);
    public void OnDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) => panel?.EndDrag();
    public void OnPointerEnter(PointerEventData e) => panel?.PointerEnter(column);
    public void OnPointerExit(PointerEventData e) => panel?.PointerExit(column);
}
