using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>Where the menu hands over to screens that live elsewhere: the parents' area and the exit panel.</summary>
public static class MenuHooks
{
    /// <summary>Opens the parents' area (behind its age gate); set by the parents' area when it is part of the app.</summary>
    public static Action? ParentsArea;

    public static void OpenParentsArea()
    {
        if (ParentsArea != null) { ParentsArea(); return; }
        Debug.Log("[MenuHooks.OpenParentsArea] The parents' area is not available in this build");
    }

    /// <summary>Offers to leave the app (the back key does the same through the exit panel itself).</summary>
    public static void OpenExitPanel()
    {
        var panel = EngineObject.FindObjectOfType<ExitPanel>();
        if (panel != null) panel.Show();
    }
}
