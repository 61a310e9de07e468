using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>
/// The scheduled popup that asks for a store review. Once it has been answered (rated, or "don't ask again") it is
/// never scheduled again, in this run or later ones; a plain close lets it come back at a later moment.
/// </summary>
public sealed class RatePopup : RemoteConfigPopup
{
    /// <summary>Preferences key: 1 once the popup has been answered.</summary>
    public const string PP_RateShown = "RateShown";

    public Button? rateButton;
    public Button? notShowAgainButton;
    public Button[] closeButtons = Array.Empty<Button>();

    private Action? _sendOpen;
    private Popup? _listening;

    public static bool IsShown() => PlayerPrefs.GetInt(PP_RateShown, 0) == 1;

    protected override void Awake()
    {
        rateButton?.onClick.AddListener(Rate);
        notShowAgainButton?.onClick.AddListener(CloseForever);
        foreach (var b in closeButtons) b?.onClick.AddListener(ClosePopup);
    }

    protected override void OnFirstActive()
    {
        if (!IsShown()) Register();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_popup == null) return;
        _sendOpen ??= SendEventOpen;
        _popup.OnOpen += _sendOpen;
        _listening = _popup;
    }

    protected override void OnDisable()
    {
        if (_listening != null && _sendOpen != null) _listening.OnOpen -= _sendOpen;
        _listening = null;
    }

    public void SendEventOpen() => EventManager.Instance?.Send("popup_rate_shown");

    /// <summary>Sends "manual_rate", starts the store's review flow and closes for good.</summary>
    public void Rate()
    {
        EventManager.Instance?.Send("manual_rate", new[] { new EventManager.Parameter("rate_source", "pop_up") });
        AdsManager.Instance?.SetAppPausedInternally();
        var rate = RateNativo.Instance;
        if (rate != null) rate.Rate();
        else Debug.LogWarning("[RatePopup] No RateNativo in the app");
        CloseForever();
    }

    /// <summary>Never again: stored at once, the schedule forgets it, and it closes.</summary>
    public void CloseForever()
    {
        PlayerPrefs.SetInt(PP_RateShown, 1);
        PlayerPrefs.Save();
        UnsubscribeToEvents();
        ClosePopup();
    }

    private void ClosePopup() => _popup?.Close();
}
