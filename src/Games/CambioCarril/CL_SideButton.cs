using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>One half of the screen: a press on it (no need to lift the finger) moves that half's car.</summary>
public sealed class CL_SideButton : Behaviour, IPointerDownHandler
{
    /// <summary>The left half (else the right one).</summary>
    public bool left;

    public void OnPointerDown(PointerEventData e)
    {
        var m = CL_GameManager.Instance;
        if (m == null) return;
        if (left) m.ClickLadoIzq(); else m.ClickLadoDer();
    }
}
