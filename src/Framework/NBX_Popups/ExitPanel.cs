using System.Numerics;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Opens a popup that offers to leave the app when the back key is pressed while no popup is open.</summary>
public sealed class ExitPanel : Behaviour
{
    public Popup? _popup;
    public Button? exitButton;
    public Button[] closeButtons = Array.Empty<Button>();
    /// <summary>Whether the popup stack was empty at the end of the previous frame.</summary>
    public bool prevFrameWithPopupsClosed;

    private Action? _quit, _close;

    /// <summary>Builds the exit panel with its popup: "Do you want to exit?", an exit button, a stay button and a cross.</summary>
    public static ExitPanel Create(Transform? parent = null)
    {
        var prefab = new Prefab("ExitPanel", p =>
        {
            var go = new GameObject("ExitPanel", p);
            var popup = PopupLook.CreatePopup("ExitPopup", go.transform, new Vector2(880, 640), "exit", out var card);
            PopupLook.AddText(card, "Question", "EXIT_QUESTION", new Vector2(0, 150), new Vector2(760, 200), 72, true, PopupLook.Ink);
            var stay = PopupLook.AddButton(card, "ContinueButton", "CONTINUE", new Vector2(0, -40), new Vector2(620, 150), PopupLook.Green);
            var exit = PopupLook.AddButton(card, "ExitButton", "EXIT", new Vector2(0, -210), new Vector2(620, 130), PopupLook.Orange, 52);
            var cross = PopupLook.AddCloseCross(card);
            var panel = go.AddComponent<ExitPanel>();
            panel._popup = popup;
            panel.exitButton = exit;
            panel.closeButtons = new[] { stay, cross };
            return go;
        });
        return prefab.Instantiate(parent).GetComponent<ExitPanel>()!;
    }

    /// <summary>The exit popup.</summary>
    public Popup? popup => _popup;

    protected override void Awake()
    {
        _quit ??= Quit;
        _close ??= ClosePopup;
        if (exitButton != null) exitButton.onClick.AddListener(_quit);
        foreach (var b in closeButtons)
            if (b != null) b.onClick.AddListener(_close);
    }

    // Runs after every Update: the popup manager has already handled this frame's back press, so the press
    // that closes the last popup finds the stack open at the end of the previous frame and opens nothing.
    protected override void LateUpdate()
    {
        var manager = PopupManager.Instance;
        if (Input.GetKeyDown(KeyCode.Escape) && prevFrameWithPopupsClosed && _popup != null) _popup.Open();
        prevFrameWithPopupsClosed = manager == null || manager.openPopupCount == 0;
    }

    /// <summary>Opens the exit popup (for a menu that wants to offer it from a button too).</summary>
    public void Show()
    {
        if (_popup != null) _popup.Open();
    }

    private void ClosePopup()
    {
        if (_popup != null) _popup.Close();
    }

    private void Quit()
    {
        Debug.Log("[ExitPanel] Quit");
        Application.Quit();
    }
}
