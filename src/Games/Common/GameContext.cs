using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// Everything a game may ask of the app outside its own scene: its level, its end, the way back to the menu, the
/// banner, music, sounds, spoken feedback and the random source. Games call these and never the services behind
/// them, so what a game depends on is this one type.
/// </summary>
public sealed class GameContext
{
    private RandomSource? _random;

    /// <summary>The random source every level builder and generator of the game draws from (the app's shared one
    /// unless a test gives its own).</summary>
    public RandomSource Random
    {
        get => _random ?? Rand.Source;
        set => _random = value;
    }

    /// <summary>Whether the scene was opened through the app (from the menu) rather than on its own.</summary>
    public bool HasAppManager => BRV_GameManager.Instance != null;

    /// <summary>The current game's stored level (0-based); 0 without the app manager.</summary>
    public int LoadLevelNumber() => BRV_GameManager.Instance?.LoadLvlNum() ?? 0;

    /// <summary>Hands the app manager a level to store (it keeps the higher of it and the stored one).</summary>
    public void SaveLevel(int level) => BRV_GameManager.Instance?.SaveLvl(level);

    /// <summary>Whether the scene has the end-of-game hand-off.</summary>
    public bool HasHandOff => VictoryController.Instance != null;

    /// <summary>Hands a win to the hand-off: the next level is stored and its screen follows the delay. A game that
    /// shows a score passes it, and the victory card's stars follow it.</summary>
    public void ReportVictory(float delay, int score = -1) => VictoryController.Instance?.LoadVictoryInSeconds(delay, score);

    /// <summary>Hands a loss to the hand-off: its screen follows the delay, then the level again.</summary>
    public void ReportDefeat(float delay) => VictoryController.Instance?.LoadDefeatInSeconds(delay);

    /// <summary>Leaves for the menu through the hand-off (sounds stopped, one interstitial flagged); nothing without one.</summary>
    public void LeaveToMenu() => VictoryController.Instance?.LoadMainMenu();

    /// <summary>Loads the menu at once, without flagging an interstitial.</summary>
    public void LoadMenuDirectly() => SceneManager.LoadScene(GameScenes.MainMenu);

    /// <summary>Loads the menu and has it show one interstitial, for a scene without the hand-off (free play).</summary>
    public void LoadMenuWithInterstitial()
    {
        var app = BRV_GameManager.Instance;
        if (app != null) app.m_showInterstitial = true;
        LoadMenuDirectly();
    }

    /// <summary>
    /// Asks for the banner through the banner pacing, whose first request after a game was opened from the menu counts
    /// a new game (collapsible banners follow that count); returns at once, and nothing happens while no ad manager runs.
    /// </summary>
    public void ShowBanner()
    {
        bool newGame = BRV_GameManager.Instance?.TakeGameOpened() ?? false;
        if (CollapsibleBannerManager.Instance is { } pacing) pacing.ShowBanner(false, newGame);
        else AdsManager.Instance?.ShowBanner(false);
    }

    /// <summary>Switches the music loop to the clip.</summary>
    public void PlayMusic(AudioClip? clip) => AudioManager.Instance?.PlayMusic(clip, 1);

    /// <summary>Stops the music loop that plays (a game that makes its own music starts in silence).</summary>
    public void StopMusic() => AudioManager.Instance?.StopMusic();

    /// <summary>Plays an effect once.</summary>
    public void PlaySound(AudioClip? clip) => AudioManager.Instance?.PlaySound(clip, 1);

    /// <summary>Plays an effect once at a volume of its own (0..1), for a sound meant to stay in the background.</summary>
    public void PlaySound(AudioClip? clip, float volume) => AudioManager.Instance?.PlaySound(clip, volume);

    /// <summary>
    /// A sound source of the game's own with the clip (a looping hum), ready to play and owned by the caller, who
    /// gives it back with <see cref="DeleteManualSound"/>. It obeys the sound-effect switch like every other effect:
    /// with effects off it plays muted. Null while no audio service runs.
    /// </summary>
    public AudioSource? PlayManualSound(AudioClip? clip, bool loop)
    {
        var audio = AudioManager.Instance;
        if (audio == null) return null;
        var source = audio.PlayManualSound(clip, loop);
        source.mute = !audio.sfxEnabled;
        return source;
    }

    /// <summary>Gives back a source made by <see cref="PlayManualSound"/>: it stops and goes.</summary>
    public void DeleteManualSound(AudioSource? source)
    {
        if (source == null) return;
        var audio = AudioManager.Instance;
        if (audio != null) audio.DeleteManualAudioSource(source);
        else EngineObject.Destroy(source);
    }

    /// <summary>Stops every effect still playing (the music goes on).</summary>
    public void StopAllSounds() => AudioManager.Instance?.StopAllSounds();

    /// <summary>The app's button click, when the scene was opened through the app.</summary>
    public void PlayButtonClick()
    {
        var app = BRV_GameManager.Instance;
        if (app != null) PlaySound(app.buttonClip);
    }

    /// <summary>The child's language (English while no text service runs).</summary>
    public SystemLanguage Language
    {
        get
        {
            var l = Localization.Instance;
            return l != null ? l.language : SystemLanguage.English;
        }
    }

    /// <summary>
    /// The translated text of a code in the child's language, for a text a game builds itself (a colour's name on a
    /// word); the code and " Key Not Found" while the text service is down or has no such code.
    /// </summary>
    public string GetText(string textCode) =>
        Localization.Instance is Localization loc ? loc.GetText(textCode) : textCode + " Key Not Found";

    /// <summary>A spoken cheer.</summary>
    public void SpeakPositive() => FeedbackAudios.Instance?.PlayPositiveFeedback();

    /// <summary>A gentle spoken encouragement.</summary>
    public void SpeakNegative() => FeedbackAudios.Instance?.PlayNegativeFeedback();
}
