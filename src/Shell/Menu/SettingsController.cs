/*
 * Carries out what the settings popup's buttons ask for, passing the work on to the popup,
 * AudioManager, Localization or the menu's tour, and doing nothing where that target is absent.
 * Start hooks the popup's OnOpen so that the sound buttons are brought up to date when it opens,
 * and OnDestroy unhooks it. For that, _popup has to be set before Start runs.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The settings popup: the sound switch, the language and the tour again.</summary>
public sealed class SettingsController : Behaviour
{
    private static SettingsController? _instance;

    public static SettingsController? Instance => _instance == null ? null : _instance;

    public Popup? _popup;
    public GameObject? audioOnButton, audioOffButton;

    public bool IsOpen => _popup != null && _popup.isOpen;

    private Action? _onOpen;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        // Kept in a field so that OnDestroy removes the same delegate that was added here.
        _onOpen ??= ShowAudioButtons;
        if (_popup != null) _popup.OnOpen += _onOpen;
    }

    protected override void OnDestroy()
    {
        if (_popup != null && _onOpen != null) _popup.OnOpen -= _onOpen;
    }

    public void Open() => _popup?.Open();

    public void Close() => _popup?.Close();

    /// <summary>Both sound buttons: flips the sound switch and shows the other button.</summary>
    public void AudioOnOFF()
    {
        AudioManager.Instance?.ToggleAudio();
        // Runs after the toggle, as it reads the new state back rather than tracking its own.
        ShowAudioButtons();
    }

    public void NextLanguage() => Localization.Instance?.NextLanguage();

    public void PrevLanguage() => Localization.Instance?.PrevLanguage();

    /// <summary>Shows the onboarding again.</summary>
    public void ShowOnboarding()
    {
        Close();
        var menu = MenuController.Instance;
        if (menu != null && menu.onboarding != null) menu.onboarding.Show();
    }

    private void ShowAudioButtons()
    {
        var audio = AudioManager.Instance;
        // Without a running manager the state comes from the static IsAudioEnabled, so the buttons
        // still get a definite state.
        bool on = audio != null ? audio.audioEnabled : AudioManager.IsAudioEnabled();
        if (audioOnButton != null) audioOnButton.SetActive(on);
        if (audioOffButton != null) audioOffButton.SetActive(!on);
    }
}
