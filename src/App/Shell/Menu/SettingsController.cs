using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Menu;

/// <summary>The settings popup: the sound switch, the language and the tour again.</summary>
public sealed class SettingsController : Behaviour
{
    private static SettingsController? _instance;

    public static SettingsController? Instance => _instance == null ? null : _instance;

    /// <summary>The popup's visible root.</summary>
    public GameObject? _popup;
    public GameObject? audioOnButton, audioOffButton;

    public bool IsOpen => _popup != null && _popup.activeSelf;

    /// <summary>Raised each time the popup opens.</summary>
    public event Action? OnOpen;

    protected override void Awake() => _instance = this;

    protected override void Start() => OnOpen += ShowAudioButtons;

    public void Open()
    {
        if (_popup != null) _popup.SetActive(true);
        OnOpen?.Invoke();
    }

    public void Close()
    {
        if (_popup != null) _popup.SetActive(false);
    }

    /// <summary>Both sound buttons: flips the sound switch and shows the other button.</summary>
    public void AudioOnOFF()
    {
        AudioManager.Instance?.ToggleAudio();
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
        bool on = audio != null ? audio.audioEnabled : AudioManager.IsAudioEnabled();
        if (audioOnButton != null) audioOnButton.SetActive(on);
        if (audioOffButton != null) audioOffButton.SetActive(!on);
    }
}
