using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>A modal panel on its own canvas, opened and closed through the one PopupManager.</summary>
public class Popup : Behaviour
{
    public bool _canCloseWithBackButton = true;
    /// <summary>Value of the analytics screen event sent when this popup comes to the top; empty sends none.</summary>
    public string _screenName = "";
    public Canvas? _canvas;
    /// <summary>The popup's input switch: only the top popup takes taps.</summary>
    public CanvasGroup? _raycaster;

    /// <summary>What showing the popup does (activating its card, a little pop).</summary>
    public SceneEvent OnOpenAnimation { get; } = new();
    /// <summary>What hiding the popup does.</summary>
    public SceneEvent OnCloseAnimation { get; } = new();

    private bool _isOpen;

    /// <summary>Raised after a completed open.</summary>
    public event Action? OnOpen;
    /// <summary>Raised after a completed close.</summary>
    public event Action? OnClose;
    /// <summary>Raised when a close is refused because the popup is not on top of the stack (it stays open).</summary>
    public event Action? OnCloseRefused;

    public bool canCloseWithBackButton => _canCloseWithBackButton;
    public string screenName => _screenName;
    public bool isOpen => _isOpen;

    public void Open()
    {
        if (_isOpen) return;
        Debug.Log("[Popup.Open] name = " + gameObject.name);
        _isOpen = true;
        var manager = PopupManager.Instance;
        if (manager != null) manager.Push(this);
        else Debug.LogWarning("[Popup] No PopupManager: '" + gameObject.name + "' opens outside the stack");
        OpenAnimation();
        OnOpen?.Invoke();
    }

    public void Close()
    {
        if (!_isOpen) return;
        Debug.Log("[Popup.Close] name = " + gameObject.name);
        var manager = PopupManager.Instance;
        if (manager != null && !manager.Pop(this))
        {
            Debug.LogWarning("[Popup] WARNING: trying to close but not in top of the popup stack");
            OnCloseRefused?.Invoke();
            return;
        }
        _isOpen = false;
        CloseAnimation();
        OnClose?.Invoke();
    }

    public bool IsOnTop() => PopupManager.Instance is { } m && m.IsOnTop(this);

    public void SetCanCloseWithBackButton(bool canClose) => _canCloseWithBackButton = canClose;

    internal void SetCanvasOrder(int order)
    {
        if (_canvas != null) _canvas.sortingOrder = order;
    }

    internal void SetInteractuable(bool interactuable)
    {
        if (_raycaster == null) return;
        _raycaster.interactable = interactuable;
        _raycaster.blocksRaycasts = interactuable;
    }

    protected virtual void OpenAnimation() => OnOpenAnimation.Invoke();

    protected virtual void CloseAnimation() => OnCloseAnimation.Invoke();

    protected void RemoveOnOpenActions() => OnOpen = null;

    protected void RemoveOnCloseActions() => OnClose = null;
}
