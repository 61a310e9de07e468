using System.Collections;
using Nimbari;
using Sprout;

namespace Mindsprout.Shell;

/// <summary>
/// A game scene's end-of-game hand-off: the jingle at once, the victory or defeat screen after a delay, then an
/// interstitial and the scene again on the next (or the same) level. Delays count game time.
/// </summary>
public sealed class VictoryController : Behaviour
{
    /// <summary>Seconds between a reported win and its screen, on top of the game's own delay.</summary>
    public const float VictoryScreenDelay = 2f;
    /// <summary>Seconds the victory screen stays before the next level.</summary>
    public const float VictoryScreenTime = 6f;
    /// <summary>Seconds the defeat screen stays before the retry.</summary>
    public const float DefeatScreenTime = 5f;

    private static VictoryController? _instance;

    /// <summary>The scene's hand-off; null in a scene without one.</summary>
    public static VictoryController? Instance => _instance == null ? null : _instance;

    public AudioClip? victoryClip, defeatClip, victoryScreenClip, defeatScreenClip, balloonPopClip;
    public GameObject? VictoryScreen, DefeatScreen, zonaGlobos;
    /// <summary>Set on a win, cleared on a loss.</summary>
    public bool isVictory;
    /// <summary>The 0-based level the game ended on, for the end screens; −1 before the end or without the app manager.</summary>
    public int playedLevel = -1;
    /// <summary>The score (0 to 100) a won game showed, which the victory card's stars follow; −1 for a game without one.</summary>
    public int score = -1;

    private bool _endReported;

    /// <summary>Whether this scene has already reported its end.</summary>
    public bool EndReported => _endReported;

    protected override void Awake()
    {
        _instance = this;
        victoryClip ??= Resources.Load<AudioClip>("Audio/Jingles/victory");
        defeatClip ??= Resources.Load<AudioClip>("Audio/Jingles/defeat");
        victoryScreenClip ??= Resources.Load<AudioClip>("Audio/Music/menu_loop");
        defeatScreenClip ??= Resources.Load<AudioClip>("Audio/Sfx/whoosh");
        balloonPopClip ??= Resources.Load<AudioClip>("Audio/Sfx/balloon_pop");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>A game reports a win; its own end animation takes the given seconds. A game that shows a score
    /// passes it (0 to 100) for the victory card's stars.</summary>
    public void LoadVictoryInSeconds(float seconds, int score = -1)
    {
        // A second report (a late tap, a help screen closed during the end) would skip a level.
        if (!AcceptEnd(nameof(LoadVictoryInSeconds))) return;
        this.score = score < 0 ? -1 : Math.Min(score, 100);
        Debug.Log("Victoria");
        AudioManager.Instance?.PlayMusicOneShot(victoryClip, 1f);
        isVictory = true;
        var manager = BRV_GameManager.Instance;
        if (manager != null)
        {
            playedLevel = manager.targetLevel;
            manager.SaveLvl(manager.targetLevel + 1);
        }
        StartCoroutine(VictoryRoutine(seconds));
    }

    /// <summary>A game reports a loss; the defeat screen follows after the given seconds.</summary>
    public void LoadDefeatInSeconds(float seconds)
    {
        if (!AcceptEnd(nameof(LoadDefeatInSeconds))) return;
        AudioManager.Instance?.PlayMusicOneShot(defeatClip, 1f);
        isVictory = false;
        var manager = BRV_GameManager.Instance;
        if (manager != null) playedLevel = manager.targetLevel;
        StartCoroutine(DefeatRoutine(seconds));
    }

    /// <summary>Leaves the game for the menu, which then shows one interstitial.</summary>
    public void LoadMainMenu()
    {
        AudioManager.Instance?.StopAllSounds();
        var manager = BRV_GameManager.Instance;
        if (manager != null) manager.m_showInterstitial = true;
        SceneManager.LoadScene(GameScenes.MainMenu);
    }

    private bool AcceptEnd(string caller)
    {
        if (_endReported)
        {
            Debug.LogWarning($"[VictoryController.{caller}] This game's end was already reported; the extra report is ignored");
            return false;
        }
        _endReported = true;
        // One finished game for the scheduled popups, won or lost.
        RemoteConfigPopupsManager.Instance?.GameFinished(1);
        return true;
    }

    private IEnumerator VictoryRoutine(float seconds)
    {
        yield return new WaitForSeconds(seconds + VictoryScreenDelay);
        if (zonaGlobos != null) zonaGlobos.SetActive(true);
        var manager = BRV_GameManager.Instance;
        if (manager != null)
        {
            AudioManager.Instance?.StopAllSounds();
            AudioManager.Instance?.PlayMusic(victoryScreenClip, 1f);
        }
        if (VictoryScreen != null) VictoryScreen.SetActive(true);
        // The card's title, spoken in the child's language.
        LocalizedAudios.Instance?.Play(EndScreens.EndStars.VoiceKey(EndScreens.EndStars.For(score)));
        yield return new WaitForSeconds(VictoryScreenTime);
        manager = BRV_GameManager.Instance;
        if (manager != null)
        {
            Debug.Log("[VictoryController.Victory] Next level: asking for an interstitial");
            AdsManager.Instance?.ShowInterstitialAd();
            AudioManager.Instance?.PlaySound(manager.buttonClip, 1f);
        }
        ReloadScene();
    }

    private IEnumerator DefeatRoutine(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var manager = BRV_GameManager.Instance;
        if (manager != null)
        {
            AudioManager.Instance?.StopAllSounds();
            AudioManager.Instance?.PlayMusicOneShot(defeatScreenClip, 1f);
        }
        if (DefeatScreen != null) DefeatScreen.SetActive(true);
        LocalizedAudios.Instance?.Play(LocalizedAudios.TryAgain);
        yield return new WaitForSeconds(DefeatScreenTime);
        AudioManager.Instance?.StopAllSounds();
        manager = BRV_GameManager.Instance;
        if (manager != null)
        {
            Debug.Log("[VictoryController.Defeat] Retry: asking for an interstitial");
            AdsManager.Instance?.ShowInterstitialAd();
            manager.ReajusteLvl(true);
        }
        ReloadScene();
    }

    private static void ReloadScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
