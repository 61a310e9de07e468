using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>
/// Where the menu hands over to screens that live elsewhere: the parents' area and the exit panel.
/// Each slot holds the menu's own simple version until the app's popups take it over.
/// </summary>
public static class MenuHooks
{
    /// <summary>Opens the parents' area (behind its age gate, once that exists).</summary>
    public static Action? ParentsArea;
    /// <summary>Opens the exit confirmation.</summary>
    public static Action? ExitPanel;
    /// <summary>Closes the topmost open panel and tells whether there was one.</summary>
    public static Func<bool>? CloseTop;

    public static void OpenParentsArea()
    {
        if (ParentsArea != null) { ParentsArea(); return; }
        Debug.Log("[MenuHooks.OpenParentsArea] The parents' area is not available in this build");
    }

    public static void OpenExitPanel()
    {
        if (ExitPanel != null) { ExitPanel(); return; }
        var own = MenuExitPanel.Instance;
        if (own != null) own.Open();
    }

    public static bool CloseTopPanel()
    {
        if (CloseTop != null) return CloseTop();
        var settings = SettingsController.Instance;
        if (settings != null && settings.IsOpen) { settings.Close(); return true; }
        var exit = MenuExitPanel.Instance;
        if (exit != null && exit.IsOpen) { exit.Close(); return true; }
        return false;
    }
}
