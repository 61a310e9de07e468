using System.Collections;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The options window: its menu, the how-to-play page and the themes page, each faded in and out.</summary>
public sealed class OptionsWindow : Behaviour
{
    /// <summary>The window, its dim background, the menu's buttons, the menu page and the themes page.</summary>
    public CanvasGroup? CG, backgroundCG, optionsMenuOnlyMenuCG, optionsMenuCG, themesMenuCG;
    public RectTransform? themeButtonsContainer;
    public HowToPlayGame? howToPlayWindow;
    public ChangeThemeWindow? themesWindow;

    /// <summary>A fresh window: the menu page showing, the how-to-play and themes pages away.</summary>
    public void Initialize()
    {
        if (howToPlayWindow != null) howToPlayWindow.gameObject.SetActive(false);
        if (optionsMenuCG != null) optionsMenuCG.alpha = 1;
        DM_Fade.SetControls(optionsMenuCG, true);
        if (themesMenuCG != null) themesMenuCG.alpha = 0;
        DM_Fade.SetControls(themesMenuCG, false);
        DM_Fade.SetControls(optionsMenuOnlyMenuCG, false);
    }

    public void PressHowToPlayButton() => StartCoroutine(CR_EnableHow2PlayWindow(true));

    public void PressCloseHowToPlayButton() => StartCoroutine(CR_EnableHow2PlayWindow(false));

    public void PressChangeThemeButton() => StartCoroutine(CR_ShowChangeTheme());

    public void PressBackButton() => StartCoroutine(CR_HideChangeTheme());

    /// <summary>Clears the themes page's buttons: the game makes none.</summary>
    public void DeleteButtons() => ChangeThemeWindow.DeleteChildren(themeButtonsContainer);

    public IEnumerator CR_EnableHow2PlayWindow(bool enable)
    {
        var page = howToPlayWindow;
        if (page == null) yield break;
        DM_Fade.SetControls(optionsMenuOnlyMenuCG, false);
        page.gameObject.SetActive(true);
        page.SetInteractable(false);
        yield return DM_Fade.Run(enable, page.CG);
        if (enable)
        {
            page.SetInteractable(true);
            yield break;
        }
        page.gameObject.SetActive(false);
        DM_Fade.SetControls(optionsMenuOnlyMenuCG, true);
    }

    public IEnumerator CR_ShowChangeTheme()
    {
        DM_Fade.SetControls(themesMenuCG, false);
        DM_Fade.SetControls(optionsMenuCG, false);
        yield return DM_Fade.CrossFade(themesMenuCG, optionsMenuCG);
        DM_Fade.SetControls(themesMenuCG, true);
    }

    public IEnumerator CR_HideChangeTheme()
    {
        DM_Fade.SetControls(themesMenuCG, false);
        DM_Fade.SetControls(optionsMenuCG, false);
        yield return DM_Fade.CrossFade(optionsMenuCG, themesMenuCG);
        DM_Fade.SetControls(optionsMenuCG, true);
    }
}
