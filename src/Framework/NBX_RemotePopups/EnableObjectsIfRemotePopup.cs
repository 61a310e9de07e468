/*
 * Gives two groups of objects opposite active states once the popup schedule has been read, either
 * straight from Start or later through the manager's OnPopupInfoReady.
 */
using Sprout;

namespace Nimbari;

/// <summary>Switches objects on or off by whether the remote schedule names a popup (for example a button that opens it).</summary>
public sealed class EnableObjectsIfRemotePopup : Behaviour
{
    public string remotePopupName = "";
    public GameObject[] toEnable = Array.Empty<GameObject>();
    public GameObject[] toDisable = Array.Empty<GameObject>();

    private bool _started;
    private Action? _apply;
    private RemoteConfigPopupsManager? _waitingOn;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        var manager = RemoteConfigPopupsManager.Instance;
        // With no manager the objects keep the states they already have, and _started prevents a
        // second try.
        if (manager == null) return;
        if (manager.isPopUpInfoReady) { Apply(); return; }
        _apply ??= Apply;
        manager.OnPopupInfoReady += _apply;
        _waitingOn = manager;
    }

    private void Apply()
    {
        Leave();
        var manager = RemoteConfigPopupsManager.Instance;
        bool inSchedule = manager != null && manager.IsPopupInJson(remotePopupName);
        // This loop runs first, so an object listed in both arrays ends with the toEnable result:
        // active when the name is scheduled.
        foreach (var go in toDisable) go?.SetActive(!inSchedule);
        foreach (var go in toEnable) go?.SetActive(inSchedule);
    }

    private void Leave()
    {
        if (_waitingOn != null && _apply != null) _waitingOn.OnPopupInfoReady -= _apply;
        _waitingOn = null;
    }

    protected override void OnDestroy() => Leave();
}
