/*
 * Assembles the exit confirmation: a canvas of order 12 with a tinted full-size panel and, on
 * that, an 820 by 560 window with a yes and a no button. The MenuExitPanel component sits on the
 * canvas object, while its panel field points at the child, so hiding the child leaves the
 * component's own object active.
 */
using System.Numerics;
using Mindsprout.Shell.Ui;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>Builds the menu's own exit confirmation.</summary>
public static class ExitPanelBuilder
{
    public static MenuExitPanel Build(Transform canvasRoot)
    {
        var layer = ShellUi.MakeCanvas("ExitCanvas", 12, canvasRoot);
        var exit = layer.gameObject.AddComponent<MenuExitPanel>();
        var panel = ShellUi.Panel("ExitPanel", layer.transform, Vector2.Zero, null, new Color(0.1f, 0.12f, 0.25f, 0.55f));
        exit.panel = panel.gameObject;
        var w = ShellUi.Panel("Window", panel.transform, Vector2.Zero, new Vector2(820, 560), Color.white, 60).transform;
        ShellUi.Picture("Wave", w, "Pictures/Faces/wink", new Vector2(0, 160), 140);
        SettingsPopup.Titled(w, "Question", "EXIT_QUESTION", "Do you want to exit?", new Vector2(0, 20), 52);
        var yes = ShellUi.Button("Yes", w, new Vector2(-180, -170), new Vector2(300, 120), new Color(1f, 0.45f, 0.5f), "", 44, Color.white, exit.Quit);
        SettingsPopup.Titled(yes.transform, "Caption", "YES", "Yes", Vector2.Zero, 44, Color.white);
        var no = ShellUi.Button("No", w, new Vector2(180, -170), new Vector2(300, 120), new Color(0.45f, 0.8f, 0.45f), "", 44, Color.white, exit.Close);
        SettingsPopup.Titled(no.transform, "Caption", "NO", "No", Vector2.Zero, 44, Color.white);
        // Hidden last, when the buttons are wired; Open on the returned component shows it.
        panel.gameObject.SetActive(false);
        return exit;
    }
}
