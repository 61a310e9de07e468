using Sprout;

namespace Nimbari;

/// <summary>The privacy-options button: hidden until the ad manager says the consent form may be opened again.</summary>
public sealed class ModifyConsentButton : Behaviour
{
    public GameObject? _buttonObject;

    private Action? _handler;
    private AdsManager? _subscribed;
    private bool _started;

    // The first frame, so that a button built in code has its object set by then.
    protected override void Start()
    {
        if (_started) return;
        _started = true;
        var manager = AdsManager.Instance;
        if (manager != null && manager.IsConsentFormModificationEnabled())
        {
            OnConsentFormModificationEnabled();
            return;
        }
        _buttonObject?.SetActive(false);
        if (manager == null) return;
        _handler ??= OnConsentFormModificationEnabled;
        manager.OnConsentFormModificationEnabled += _handler;
        _subscribed = manager;
    }

    public void OnConsentFormModificationEnabled()
    {
        _buttonObject?.SetActive(true);
        Leave();
    }

    /// <summary>Opens the consent form again.</summary>
    public void ButtonClick() => AdsManager.Instance?.ShowConsentForm();

    private void Leave()
    {
        if (_subscribed != null && _handler != null) _subscribed.OnConsentFormModificationEnabled -= _handler;
        _subscribed = null;
    }

    protected override void OnDestroy() => Leave();
}
