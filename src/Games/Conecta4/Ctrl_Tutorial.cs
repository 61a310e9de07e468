using System.Globalization;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The paged tutorial panel: one page at a time with next, previous and close (close only on the last page) and a
/// page counter. While it shows, game time holds, so the computer does not play under it; its pictures move on
/// unscaled time.
/// </summary>
public sealed class Ctrl_Tutorial : Behaviour
{
    /// <summary>The flag stored when the tutorial is closed; the first visit opens it while it is unset.</summary>
    public const string PP_TutorialVisto = "tutorial_visto";

    public List<GameObject> lPanelesTutorial = new();
    /// <summary>The page shown.</summary>
    public int pAct;
    public GameObject? botSig, botAnt, botCerrar;
    public Text? txtNums;

    private bool _started;

    protected override void OnEnable()
    {
        GamePause.Hold(this);
        if (_started) return;
        _started = true;
        CambiarPanelAct(0);
    }

    protected override void OnDisable() => GamePause.Release(this);

    protected override void OnDestroy() => GamePause.Release(this);

    /// <summary>Shows the page, and makes each button active only where it leads somewhere.</summary>
    public void CambiarPanelAct(int panelNuevo)
    {
        int count = lPanelesTutorial.Count;
        if (count == 0) return;
        // The buttons are dimmed where they lead nowhere, so a page outside the list is never asked for.
        panelNuevo = Math.Clamp(panelNuevo, 0, count - 1);
        if (pAct >= 0 && pAct < count) lPanelesTutorial[pAct].SetActive(false);
        lPanelesTutorial[panelNuevo].SetActive(true);
        pAct = panelNuevo;
        SetBoton(botSig, panelNuevo < count - 1);
        SetBoton(botAnt, pAct > 0);
        SetBoton(botCerrar, pAct + 1 == count);
        if (txtNums != null)
            txtNums.text = (panelNuevo + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The next (+1) or the previous (−1) page.</summary>
    public void AvanzarPanel(int dir) => CambiarPanelAct(pAct + dir);

    /// <summary>Stores that the tutorial has been seen, at once, and hides the panel.</summary>
    public void ClickCerrar()
    {
        PlayerPrefs.SetInt(PP_TutorialVisto, 1);
        PlayerPrefs.Save();
        gameObject.SetActive(false);
    }

    private static void SetBoton(GameObject? boton, bool activo)
    {
        if (boton == null) return;
        var group = boton.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = activo ? 1f : 0.3f;
        var button = boton.GetComponent<Button>();
        if (button != null) button.interactable = activo;
    }
}
