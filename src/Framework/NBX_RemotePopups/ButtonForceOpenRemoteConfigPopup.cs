using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>A button that opens a registered scheduled popup at once, outside the schedule.</summary>
public sealed class ButtonForceOpenRemoteConfigPopup : Behaviour
{
    public Button? _button;
    public string _popupName = "";

    private Action? _open;

    protected override void OnEnable()
    {
        _open ??= Open;
        _button?.onClick.AddListener(_open);
    }

    protected override void OnDisable()
    {
        if (_open != null) _button?.onClick.RemoveListener(_open);
    }

    private void Open() => RemoteConfigPopupsManager.Instance?.ForceOpenPopupWithId(_popupName);
}
