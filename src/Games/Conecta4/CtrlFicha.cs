using System.Collections;
using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>One disc on the board: its player and kind, its fall into its cell, its looks, faces and winner mark.</summary>
public sealed class CtrlFicha : Behaviour
{
    /// <summary>The kinds of disc: the normal one and the special ones the child can choose.</summary>
    public enum Tipo { Normal = 0, Bomba = 1, Martillo = 2, Sacar = 3 }

    /// <summary>1 the child, 2 the computer.</summary>
    public int iJugador;
    public Tipo tipo;
    /// <summary>The disc's cell.</summary>
    public int posX, posY;
    /// <summary>The local height it falls to.</summary>
    public float posYObj;
    /// <summary>Falling speed in local units a second.</summary>
    public float velMov = 1200;
    public bool moviendo, fichaUsada;
    public Ctrl_Game? ctrlGame;

    public Image? imgFicha;
    public Sprite? sFichaP1, sFichaP2;
    public Image? sBomba, sMartillo, sSacar;
    public GameObject? cara, caraNormal, caraTriste, caraContenta, caraAsustada;
    public GameObject? marcaGanador;
    /// <summary>The tint of a disc once the game is over.</summary>
    public Color colorDesactivado = new(0.68f, 0.68f, 0.74f, 1f);

    protected override void Update()
    {
        if (!moviendo) return;
        var p = transform.localPosition;
        float y = MoveToward(p.Y, posYObj, velMov * Time.deltaTime);
        transform.localPosition = new Vector3(p.X, y, p.Z);
        if (y != posYObj) return;
        moviendo = false;
        if (ctrlGame != null) ctrlGame.FichaColocada(this);
    }

    private static float MoveToward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    /// <summary>The player's disc, at the board's disc size.</summary>
    public void SetJugador(int iJug)
    {
        iJugador = iJug;
        if (imgFicha == null) return;
        imgFicha.transform.localScale = new Vector3(0.6f, 0.6f, 0);
        imgFicha.sprite = iJug == 1 ? sFichaP1 : sFichaP2;
    }

    public void SetJugador(int iJug, Tipo pTipo)
    {
        SetJugador(iJug);
        SetTipo(pTipo);
    }

    /// <summary>A normal disc shows its face; a bomb or a hammer shows only its icon.</summary>
    public void SetTipo(Tipo pTipo)
    {
        tipo = pTipo;
        switch (pTipo)
        {
            case Tipo.Normal:
                Show(sBomba, false);
                Show(sMartillo, false);
                Show(sSacar, false);
                SetActive(cara, true);
                break;
            case Tipo.Bomba:
            case Tipo.Martillo:
                SetActive(cara, false);
                Show(sBomba, pTipo == Tipo.Bomba);
                Show(sMartillo, pTipo == Tipo.Martillo);
                Show(sSacar, false);
                break;
            case Tipo.Sacar:
                SetActive(cara, false);
                break;
        }
    }

    public void SetCaraNormal() => SetCara(caraNormal);
    public void SetCaraFeliz() => SetCara(caraContenta);
    public void SetCaraTriste() => SetCara(caraTriste);
    public void SetCaraAsustado() => SetCara(caraAsustada);

    private void SetCara(GameObject? shown)
    {
        SetActive(caraNormal, shown == caraNormal);
        SetActive(caraTriste, shown == caraTriste);
        SetActive(caraContenta, shown == caraContenta);
        SetActive(caraAsustada, shown == caraAsustada);
    }

    /// <summary>Dims the disc (the game is over) or gives it its own colours back.</summary>
    public void Desactivar(bool desactivar)
    {
        if (imgFicha != null) imgFicha.color = desactivar ? colorDesactivado : Color.white;
    }

    /// <summary>Waits <paramref name="segs"/> × 0.25 s of game time, then lights the disc up with its winner mark.</summary>
    public IEnumerator EsperarYMarcarGanador(float segs)
    {
        if (segs > 0) yield return new WaitForSeconds(segs * 0.25f);
        Desactivar(false);
        SetActive(marcaGanador, true);
    }

    private static void Show(Image? image, bool on)
    {
        if (image != null) image.gameObject.SetActive(on);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
