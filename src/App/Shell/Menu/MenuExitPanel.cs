using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The menu's own "do you want to exit?" panel: yes quits, no closes it.</summary>
public sealed class MenuExitPanel : Behaviour
{
    private static MenuExitPanel? _instance;

    public static MenuExitPanel? Instance => _instance == null ? null : _instance;

    /// <summary>The panel's visible root.</summary>
    public GameObject? panel;

    public bool IsOpen => panel != null && panel.activeSelf;

    protected override void Awake() => _instance = this;

    public void Open()
    {
        if (panel != null) panel.SetActive(true);
        Debug.Log("[MenuExitPanel] Open");
    }

    public void Close()
    {
        if (panel != null) panel.SetActive(false);
    }

    /// <summary>The yes button.</summary>
    public void Quit()
    {
        Debug.Log("[MenuExitPanel] Quit");
        Application.Quit();
    }
}
