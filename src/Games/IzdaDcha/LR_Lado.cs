using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>A side of the screen: a tap anywhere on it is a tap on that side.</summary>
public sealed class LR_Lado : Behaviour
{
    /// <summary>The left side (else the right one).</summary>
    public bool izquierdo;

    protected override void OnMouseDown()
    {
        var m = LR_GameManager.Instance;
        if (m == null) return;
        if (izquierdo) m.ClickLadoIzq();
        else m.ClickLadoDer();
    }
}
