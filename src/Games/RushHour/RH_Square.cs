using Sprout;

namespace Mindsprout.Games.RushHour;

/// <summary>One of the 36 board squares: a drag that starts on it drags the piece covering it.</summary>
public sealed class RH_Square : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int row_, col_;

    public void OnBeginDrag(PointerEventData e)
    {
        var m = RH_GameManager.Instance;
        if (m == null) return;
        // The piece is taken where the finger went down, so it does not lag behind by the drag's threshold.
        m.FingerAt(e.pressPosition);
        m.BeginDrag(row_, col_);
        m.FingerAt(e.position);
    }

    public void OnDrag(PointerEventData e) => RH_GameManager.Instance?.FingerAt(e.position);

    public void OnEndDrag(PointerEventData e)
    {
        var m = RH_GameManager.Instance;
        if (m == null) return;
        m.FingerAt(e.position);
        m.EndDrag(row_, col_);
    }
}
