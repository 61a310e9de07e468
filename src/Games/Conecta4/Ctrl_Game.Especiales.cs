using System.Collections;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

public sealed partial class Ctrl_Game
{
    /// <summary>Selects a special kind for the child's next disc; pressing the selected kind again goes back to normal.</summary>
    public void ClickTipoFicha(CtrlFicha.Tipo pTipo)
    {
        if (pTipo == tipoSeleccionado) pTipo = CtrlFicha.Tipo.Normal;
        tipoSeleccionado = pTipo;
        if (ctrFichaSiguiente != null) ctrFichaSiguiente.SetTipo(pTipo);
        Context.PlayButtonClick();
        SetActive(selBomba, pTipo == CtrlFicha.Tipo.Bomba);
        SetActive(selMartillo, pTipo == CtrlFicha.Tipo.Martillo);
        // The discs on the board see what is coming.
        ActualizarCarasAsustadas(pTipo != CtrlFicha.Tipo.Normal);
    }

    public void ClickBomba() => ClickTipoFicha(CtrlFicha.Tipo.Bomba);

    public void ClickMartillo() => ClickTipoFicha(CtrlFicha.Tipo.Martillo);

    /// <summary>Every disc on the board scared, or back to its normal face.</summary>
    public void ActualizarCarasAsustadas(bool asustadas)
    {
        if (ctrlCaja == null) return;
        foreach (var disc in ctrlCaja.Fichas())
            if (asustadas) disc.SetCaraAsustado(); else disc.SetCaraNormal();
    }

    // The special buttons follow the turn: usable while the child may drop, dimmed otherwise. The selection rings go
    // with the turn change, which brings the normal disc back.
    private void ActualizarBotonesEspeciales()
    {
        bool usable = iniciado && TurnoHumano() && !_terminado;
        if (botonesEspeciales != null && botonesEspeciales.interactable != usable)
        {
            botonesEspeciales.interactable = usable;
            botonesEspeciales.alpha = usable ? 1f : 0.45f;
        }
        if (tipoSeleccionado == CtrlFicha.Tipo.Normal)
        {
            if (selBomba != null && selBomba.activeSelf) selBomba.SetActive(false);
            if (selMartillo != null && selMartillo.activeSelf) selMartillo.SetActive(false);
        }
    }

    /// <summary>
    /// The bomb, half a second after landing: it blows away the disc below it and the discs beside it at its own height
    /// (the discs above those slide down a row), goes itself, and 0.7 s later the board is checked.
    /// </summary>
    private IEnumerator EfectoBomba(CtrlFicha bomba)
    {
        yield return new WaitForSeconds(0.5f);
        var caja = ctrlCaja!;
        int c = bomba.posX, r = bomba.posY;
        Efecto(pfExplosion, bomba.transform);
        Context.PlaySound(explosionClip);
        if (r > 0) Quitar(caja.Vaciar(c, r - 1));
        if (c > 0 && caja.mPosicionesEstado[c - 1, r] != 0)
        {
            Quitar(caja.Vaciar(c - 1, r));
            caja.MandarBajarFichasColumna1Altura(c - 1, r);
        }
        if (c < caja.numPosicionesX - 1 && caja.mPosicionesEstado[c + 1, r] != 0)
        {
            Quitar(caja.Vaciar(c + 1, r));
            caja.MandarBajarFichasColumna1Altura(c + 1, r);
        }
        Quitar(bomba);
        yield return new WaitForSeconds(0.7f);
        ComprobarEstado();
        ActualizarCarasAsustadas(false);
    }

    /// <summary>
    /// The hammer, 0.3 s after each landing: it breaks the disc below it and falls one row onto the next, until it
    /// reaches the bottom, where it breaks itself; a quarter of a second later the board is checked.
    /// </summary>
    private IEnumerator EfectoMartillo(CtrlFicha martillo)
    {
        yield return new WaitForSeconds(0.3f);
        var caja = ctrlCaja!;
        int c = martillo.posX, r = martillo.posY;
        Context.PlaySound(martilloClip);
        if (r > 0)
        {
            RomperFicha(caja.Vaciar(c, r - 1));
            martillo.posYObj -= caja.movYFicha;
            martillo.posY = r - 1;
            martillo.fichaUsada = false;
            martillo.moviendo = true;
            yield break;
        }
        RomperFicha(martillo);
        yield return new WaitForSeconds(0.25f);
        ComprobarEstado();
        ActualizarCarasAsustadas(false);
    }

    /// <summary>A disc breaks: its pieces fly off in its own colour, and it is gone.</summary>
    public void RomperFicha(CtrlFicha? disc)
    {
        if (disc == null) return;
        var effect = Efecto(pfRomperFicha, disc.transform);
        var ps = effect != null ? effect.GetComponent<ParticleSystem>() : null;
        if (ps != null && disc.imgFicha != null && disc.imgFicha.sprite == disc.sFichaP2)
            ps.startColor = new ColorRange(C4_Pictures.Amarillo, C4_Pictures.AmarilloOscuro);
        Context.PlaySound(romperClip);
        Quitar(disc);
    }

    private static void Quitar(CtrlFicha? disc)
    {
        if (disc != null) Destroy(disc.gameObject);
    }
}
