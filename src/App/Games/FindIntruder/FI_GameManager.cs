using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>
/// FindIntruder: panels of 24 cells where every figure has a twin (or two or three) but one; the child taps the
/// one without. One tap answers a panel; the next follows a second later.
/// </summary>
public sealed partial class FI_GameManager : LevelGameManager<FI_GameManager, FI_Level, FI_InGameStatus, FI_LevelLoader>
{
    private static readonly StartStep[] Order = { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel };

    public string PP_FindIntruder = "PP_FINDTUt";
    public Sprite?[] shapeSprites_ = Array.Empty<Sprite?>();
    public FI_Color[] AllColors_ = Array.Empty<FI_Color>();
    public Prefab? elementPrefab_;
    public Transform? panel_;
    public List<FI_GroupProperties> usedProperties_ = new();
    public GameObject? blocker;
    public int sequenceIndex_ = -1;
    public float elapsedGameTime_;
    public Text? finalTimeText_;
    public Animator? cameraShake, doggo;
    public GameObject? VictoryEffect;
    public AudioClip? musicaEspacial, OKClip_, failClip_, ladrido;
    /// <summary>Plays when a new panel appears.</summary>
    public Sprout.Animation? panelReveal;
    public FI_Progress? progress_;

    protected override string Prefix => "FI";
    protected override string TutorialKey => PP_FindIntruder;
    protected override IReadOnlyList<StartStep> StartOrder => Order;
    protected override bool BannerNeedsAppManager => true;
    protected override TimerForm Timer => TimerForm.Elapsed;
    protected override float DefeatDelay => 1f;
    protected override int ElementCount => currentLevel_?.gameAmount_ ?? 0;

    protected override void Awake()
    {
        musicLoop ??= musicaEspacial;
        victoryEffect = VictoryEffect;
        base.Awake();
    }

    /// <summary>Past the table every level plays five panels of ten pairs, a triple and the unique figure, spinning.</summary>
    protected override FI_Level BuildLevelPastTable(int n)
    {
        if (BRV_GameManager.Instance != null)
        {
            lvlNumber = 0;
            n = 0;
        }
        return PastTableRow(n);
    }

    /// <summary>The built row, with a code.</summary>
    public static FI_Level PastTableRow(int code) =>
        new(LevelRecord.CodeFor(code), 10, 1, 0, 20, true, 5, LevelStatus.Unlocked, 0);

    /// <summary>Won when the wrong taps are at most half the panels.</summary>
    public static bool IsWin(int panels, int errors) => panels * 0.5 >= errors;

    protected override bool IsLevelWon() => IsWin(currentLevel_?.gameAmount_ ?? 0, errors_);

    // ---- start and clock ----

    /// <summary>No reset animation and no countdown: play starts at once.</summary>
    public override void InitGame()
    {
        SetActive(gamePanel_, false);
        SetActive(GameTimer_, false);
        SetActive(getReadyText_, true);
        SetActive(CountdownTimer_, true);
        if (VictoryEffect != null) VictoryEffect.SetActive(false);
        StartPlaying();
    }

    protected override void StartPlaying()
    {
        elapsedGameTime_ = 0;
        base.StartPlaying();
        levelTime_ = currentLevel_?.time_ ?? 0;
        progress_?.Show(currentLevel_?.gameAmount_ ?? 0);
        if (panelReveal != null && panelReveal.gameObject.activeInHierarchy) panelReveal.Play("FI_PanelReveal");
    }

    protected override void BuildPlayField()
    {
        sequenceIndex_ = 0;
        GenerateNextPanel();
    }

    /// <summary>Time used, help included; shown only at the end.</summary>
    protected override void GameTimer()
    {
        if (runGameTimer_) elapsedGameTime_ = storedTime_ + (Time.time - startTime_);
    }

    // ---- answers and the end ----

    /// <summary>A cell was tapped: count it, hold further taps back, and build the next panel a second later.</summary>
    public void PressElement(bool isCorrectAnswer)
    {
        SetActive(blocker, true);
        progress_?.Mark(sequenceIndex_ - 1, isCorrectAnswer);
        if (isCorrectAnswer)
        {
            FeedbackAudios.Instance?.PlayPositiveFeedback();
            AudioManager.Instance?.PlaySound(OKClip_, 1);
            hits_++;
        }
        else
        {
            FeedbackAudios.Instance?.PlayNegativeFeedback();
            if (cameraShake != null) cameraShake.SetTrigger("Shake");
            AudioManager.Instance?.PlaySound(failClip_, 1);
            errors_++;
        }
        Invoke(nameof(GenerateNextPanel), 1f);
    }

    public override void EndAnimation()
    {
        if (finalTimeText_ != null) finalTimeText_.text = LevelScore.FinalTimeText(elapsedGameTime_);
        progress_?.ShowResults();
        if (!IsLevelWon())
        {
            VictoryController.Instance?.LoadDefeatInSeconds(DefeatDelay);
            return;
        }
        if (VictoryEffect != null) VictoryEffect.SetActive(true);
        VictoryController.Instance?.LoadVictoryInSeconds(VictoryDelay);
        if (doggo != null) doggo.SetTrigger("win");
        AudioManager.Instance?.PlaySound(ladrido, 1);
    }

    // ---- help ----

    /// <summary>First run as in every level game; during play the panel opens over the game and the clock keeps going.</summary>
    public override void OpenTutorial()
    {
        if (!TutorialSeen) { base.OpenTutorial(); return; }
        PlayClickIfApp();
        isGameRunning = false;
        SetActive(Tutorial, true);
        inGameStatus_ = StateTutorialOpened;
    }

    public override void CloseTutorial()
    {
        if (!TutorialSeen)
        {
            PlayClickIfApp();
            base.CloseTutorial();
            return;
        }
        PlayClickIfApp();
        isGameRunning = true;
        SetActive(Tutorial, false);
        inGameStatus_ = StatePlaying;
    }

    public override void PressCloseTutorialButton()
    {
        if (activeLayer_ != LevelLayer.Tutorial) return;
        SetActive(Tutorial, false);
        if (!isGameRunning) return; // stays on the tutorial layer
        activeLayer_ = LevelLayer.Game;
        inGameStatus_ = savedStatus_;
        startTime_ = Time.time;
    }

    private static void PlayClickIfApp()
    {
        var app = BRV_GameManager.Instance;
        if (app != null) AudioManager.Instance?.PlaySound(app.buttonClip, 1);
    }
}
