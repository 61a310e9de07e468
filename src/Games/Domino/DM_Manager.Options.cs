/*
 * Fades the options window in or out through one coroutine, which locks its controls before either
 * fade, unlocks them only after an opening, and deactivates the window only after a closing.
 */
using System.Collections;
using Mindsprout.Games.Domino.Windows;

namespace Mindsprout.Games.Domino;

public sealed partial class DM_Manager
{
    /// <summary>The options button: the window fades in over the game, which goes on.</summary>
    public void PressOptionsButton() => StartCoroutine(CR_EnableOptionsWindow(true));

    /// <summary>The window's close button.</summary>
    public void PressCloseOptionsButton() => StartCoroutine(CR_EnableOptionsWindow(false));

    public IEnumerator CR_EnableOptionsWindow(bool enable)
    {
        var w = optionsWindow;
        if (w == null) yield break;
        w.gameObject.SetActive(true);
        // Initialize runs on opening alone, on an already active window and before the fade brings
        // it into view.
        if (enable) w.Initialize();
        DM_Fade.SetControls(w.CG, false);
        yield return DM_Fade.Run(enable, w.CG, w.backgroundCG);
        yield return null;
        if (enable)
        {
            DM_Fade.SetControls(w.CG, true);
            DM_Fade.SetControls(w.optionsMenuOnlyMenuCG, true);
        }
        else w.gameObject.SetActive(false);
    }
}
