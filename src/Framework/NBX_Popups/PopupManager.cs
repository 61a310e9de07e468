using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// Keeps the open popups in a stack: each draws above the one below, one shared dimming background sits just
/// under the top, only the top takes input, and the back key or a background tap closes the top when it allows it.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    public int baseCanvasOrder = 1000;
    public int stepCanvasOrder = 100;
    /// <summary>Analytics event sent for each popup that comes to the top; empty sends none.</summary>
    public string screenEventName = "";
    public string screenParameterName = "";
    public CanvasGroup? popupBackground;
    public Canvas? popupBackgroundCanvas;
    public Button? buttonBackground;

    /// <summary>Shows the shared background (the default hook fades it in).</summary>
    public SceneEvent OpenBackgroundAnimation { get; } = new();
    /// <summary>Hides the shared background.</summary>
    public SceneEvent CloseBackgroundAnimation { get; } = new();

    private readonly List<Popup> popupStack = new();
    private readonly List<Popup> _survivors = new();
    private Action? _onBackgroundTap;
    private Action<Scene, Scene>? _onSceneChanged;

    public int openPopupCount => popupStack.Count;

    /// <summary>The popup on top, or null with an empty stack.</summary>
    public Popup? topPopup => popupStack.Count > 0 ? popupStack[^1] : null;

    protected override void Awake()
    {
        base.Awake();
        popupStack.Clear();
        ShowBrackground(false);
        _onBackgroundTap ??= OnBackgroundTap;
        if (buttonBackground != null) buttonBackground.onClick.AddListener(_onBackgroundTap);
    }

    protected override void OnEnable()
    {
        _onSceneChanged ??= OnSceneChanged;
        SceneManager.activeSceneChanged += _onSceneChanged;
    }

    protected override void OnDisable()
    {
        if (_onSceneChanged != null) SceneManager.activeSceneChanged -= _onSceneChanged;
    }

    // The back key is read in Update; ExitPanel reads it in LateUpdate, so the press that opens the exit
    // popup is never the press that closes it.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && popupStack.Count > 0) CloseTopIfAllowed();
    }

    public void Push(Popup popup)
    {
        if (popupStack.Count > 0) popupStack[^1].SetInteractuable(false);
        int order = baseCanvasOrder + stepCanvasOrder * popupStack.Count;
        popup.SetCanvasOrder(order);
        popup.SetInteractuable(true);
        popupStack.Add(popup);
        if (popupStack.Count == 1)
        {
            OpenBackgroundAnimation.Invoke();
            Debug.Log("[PopupManager.Push] Background opened");
        }
        int backgroundOrder = order - 1;
        if (popupBackgroundCanvas != null) popupBackgroundCanvas.sortingOrder = backgroundOrder;
        SendScreenEvent(popup);
        Debug.Log($"[PopupManager.Push] {popup.gameObject.name} order: {order}; Background order: {backgroundOrder}; stack count = {popupStack.Count}");
    }

    public bool Pop(Popup popup)
    {
        popup.SetInteractuable(false);
        if (popupStack.Count == 0)
        {
            Debug.LogWarning("[PopupManager.Pop] WARNING: popup stack empty");
            return false;
        }
        if (!ReferenceEquals(popupStack[^1], popup))
        {
            Debug.LogWarning("[PopupManager.Pop] WARNING: trying to remove popup not on top of stack");
            // The refused popup stays where it is; if it was the one with input, it keeps it.
            return false;
        }
        popupStack.RemoveAt(popupStack.Count - 1);
        if (popupStack.Count > 0)
        {
            var top = popupStack[^1];
            top.SetInteractuable(true);
            PlaceBackgroundBelowTop();
            SendScreenEvent(top);
        }
        else
        {
            CloseBackgroundAnimation.Invoke();
            Debug.Log("[PopupManager.Pop] Background closed");
        }
        Debug.Log($"[PopupManager.Pop] stack count = {popupStack.Count}");
        return true;
    }

    public bool IsOnTop(Popup popup) => popupStack.Count > 0 && ReferenceEquals(popupStack[^1], popup);

    public void ShowBrackground(bool show)
    {
        if (popupBackground == null) return;
        popupBackground.interactable = show;
        popupBackground.blocksRaycasts = show;
        popupBackground.alpha = show ? 1f : 0f;
    }

    private void OnBackgroundTap()
    {
        if (popupStack.Count > 0) CloseTopIfAllowed();
    }

    private void CloseTopIfAllowed()
    {
        var top = popupStack[^1];
        if (top == null) return;
        if (top.canCloseWithBackButton) top.Close();
    }

    private void PlaceBackgroundBelowTop()
    {
        if (popupBackgroundCanvas != null)
            popupBackgroundCanvas.sortingOrder = baseCanvasOrder + stepCanvasOrder * (popupStack.Count - 1) - 1;
    }

    private void SendScreenEvent(Popup popup)
    {
        if (string.IsNullOrEmpty(screenEventName) || string.IsNullOrEmpty(popup.screenName)) return;
        var events = EventManager.Instance;
        if (events != null) events.Send(screenEventName, screenParameterName, popup.screenName);
    }

    private void OnSceneChanged(Scene previous, Scene next)
    {
        var oldTop = popupStack.Count > 0 ? popupStack[^1] : null;
        _survivors.Clear();
        for (int i = 0; i < popupStack.Count; i++)
            if (popupStack[i] != null) _survivors.Add(popupStack[i]);
        popupStack.Clear();
        popupStack.AddRange(_survivors);
        _survivors.Clear();
        if (popupStack.Count > 0)
        {
            PlaceBackgroundBelowTop();
            // A survivor that was covered by a destroyed popup would otherwise never take input again.
            var top = popupStack[^1];
            if (!ReferenceEquals(top, oldTop))
            {
                top.SetInteractuable(true);
                SendScreenEvent(top);
            }
        }
        else ShowBrackground(false);
        Debug.Log($"[PopupManager.RemoveNullPopupsOnStack] Background order: {(popupBackgroundCanvas != null ? popupBackgroundCanvas.sortingOrder : 0)}");
    }
}
