/*
 * Switches a popup panel between two layouts from two triggers that both end in Apply: the popup
 * opening and the banner manager's visibility event. The popup subscription lasts from Start to
 * OnDestroy, while the banner subscription lasts only while this component is enabled.
 */
using Sprout;

namespace Nimbari;

/// <summary>Gives a popup's panel its collapsed layout while a collapsible banner is visible, and its normal one otherwise.</summary>
public sealed class CollapsibleBannerPopupAdapter : Behaviour
{
    public Popup? popup;
    public RectTransform? panel;
    public PanelRect normalPanelRect, collapsedPanelRect;
    public GameObject[] normalModeObjects = Array.Empty<GameObject>();
    public GameObject[] collapsedModeObjects = Array.Empty<GameObject>();

    private Action? _onOpen;
    private CollapsibleBannerManager.OnCollapsibleBannerChangedFn? _onChange;
    /// <summary>
    /// The manager actually subscribed to, kept so that OnDisable unsubscribes from that same
    /// object even if Instance has changed since.
    /// </summary>
    private CollapsibleBannerManager? _listening;
    private bool _started;

    protected override void Start()
    {
        if (_started || popup == null) return;
        _started = true;
        _onOpen ??= OnPopupOpen;
        popup.OnOpen += _onOpen;
    }

    protected override void OnEnable()
    {
        var manager = CollapsibleBannerManager.Instance;
        // Without a manager there are no live updates until the next enable, though opening the
        // popup still applies a layout.
        if (manager == null) return;
        _onChange ??= Apply;
        manager.OnCollapsibleBannerChangedVisibility += _onChange;
        _listening = manager;
    }

    protected override void OnDisable()
    {
        if (_listening != null && _onChange != null) _listening.OnCollapsibleBannerChangedVisibility -= _onChange;
        _listening = null;
    }

    protected override void OnDestroy()
    {
        if (popup != null && _onOpen != null) popup.OnOpen -= _onOpen;
    }

    /// <summary>
    /// The pattern also fails when there is no manager, so the popup then opens in its normal
    /// layout.
    /// </summary>
    private void OnPopupOpen() => Apply(CollapsibleBannerManager.Instance is { isCollapsibleBannerVisible: true });

    /// <summary>The collapsed layout while the banner is visible, else the normal one.</summary>
    public void Apply(bool collapsed)
    {
        if (panel != null) (collapsed ? collapsedPanelRect : normalPanelRect).Set(panel);
        foreach (var go in normalModeObjects) go?.SetActive(!collapsed);
        foreach (var go in collapsedModeObjects) go?.SetActive(collapsed);
    }
}
