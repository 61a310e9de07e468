using System.Collections;
using Sprout;

namespace Mindsprout.Games.Conecta4;

public sealed partial class Ctrl_Game
{
    /// <summary>
    /// The turn signs: the sound, the banner of the player to move comes up and the other's goes, the character looks
    /// at the one to move, the label names it, and the indicator's disc takes that player's look.
    /// </summary>
    public void ActualizarIndicadoresTurno()
    {
        Context.PlaySound(cambiarTurnoClip);
        if (TurnoHumano())
        {
            SetActive(yourTurnAnim != null ? yourTurnAnim.gameObject : null, true);
            Trigger(aiTurnAnim, "Turn");
            Trigger(vnAnimator, "you");
            // The label names the child too, or it would go on naming the computer after its first turn.
            if (txtTurno != null) txtTurno.text = Context.GetText(TextoTurnoHumano);
        }
        else
        {
            SetActive(aiTurnAnim != null ? aiTurnAnim.gameObject : null, true);
            Trigger(vnAnimator, "their");
            Trigger(yourTurnAnim, "Turn");
            if (txtTurno != null) txtTurno.text = NombreCpu;
        }
        SetActive(imgTurnoHumano != null ? imgTurnoHumano.gameObject : null, TurnoHumano());
        SetActive(imgTurnoCPU != null ? imgTurnoCPU.gameObject : null, !TurnoHumano());
        if (ctrFichaSiguiente != null) ctrFichaSiguiente.SetJugador(turnoPlayerI, CtrlFicha.Tipo.Normal);
    }

    // A banner that is not showing has nothing to leave; a trigger kept for it would send it off as soon as it shows.
    private static void Trigger(Animator? animator, string trigger)
    {
        if (animator != null && animator.isActiveAndEnabled) animator.SetTrigger(trigger);
    }

    /// <summary>Starts the turn change.</summary>
    public void EsperarYCambiarTurno() => StartCoroutine(CambiarTurno());

    /// <summary>
    /// One second after the landing the turn switches; the indicator comes back over the middle column 0.3 s later,
    /// the computer starts thinking, and half a second after the switch the child may drop (on the child's turn).
    /// </summary>
    private IEnumerator CambiarTurno()
    {
        MostrarIndicador(false);
        yield return new WaitForSeconds(1f);
        turnoPlayerI = turnoPlayerI == 1 ? 2 : 1;
        ActualizarIndicadoresTurno();
        StartCoroutine(MostrarIndicadorTras(0.3f));
        if (!TurnoHumano()) StartCoroutine(EsperarMovIA());
        if (fichaAct != null && ctrlCaja != null)
        {
            fichaAct.posXObj = ctrlCaja.ObtPosXColumna(ColumnaCentral);
            fichaAct.ColocarInsta();
            if (casillaSelect != null) casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(ColumnaCentral));
        }
        tipoSeleccionado = CtrlFicha.Tipo.Normal;
        yield return new WaitForSeconds(0.5f);
        iniciado = TurnoHumano();
    }

    /// <summary>The computer's move: a second to think, the indicator glides to its column, 1.5 s later the disc drops.</summary>
    private IEnumerator EsperarMovIA()
    {
        yield return new WaitForSeconds(1f);
        if (ia == null || ctrlCaja == null) yield break;
        var move = ia.CalcularMovIa(ctrlCaja.mPosicionesEstado);
        if (move.iColumna < 0) yield break;
        if (fichaAct != null) fichaAct.posXObj = ctrlCaja.ObtPosXColumna(move.iColumna);
        if (casillaSelect != null) casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(move.iColumna));
        yield return new WaitForSeconds(1.5f);
        if (fichaAct != null) fichaAct.ColocarInsta();
        ctrlCaja.CrearFichaColumna(move.iColumna, turnoPlayerI, move.tipoMov);
        MostrarIndicador(false);
    }

    private IEnumerator MostrarIndicadorTras(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        MostrarIndicador(true);
    }

    private void MostrarIndicador(bool on) => SetActive(fichaAct != null ? fichaAct.gameObject : null, on);
}
