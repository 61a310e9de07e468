using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>
/// FindIntruder: panels of 24 cells where every figure has a twin (or two or three) but one; the child taps the
/// one without. One tap answers a panel; the next follows a second later.
/// </summary>
public sealed partial class FI_GameManager : LevelGameManager<FI_GameManager, FI_Level, FI_InGameStatus, FI_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_FINDTUt",
        Prefix = "FI",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1f),
        Defeat = new EndReport(1f),
        BackKey = BackKeyForm.Layer,
        ClickOnFirstClose = true,
        Timer = TimerForm.Elapsed,
        // The final time is the time the level was open, help included.
        CountsHelpTime = true,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_FindIntruder => Choices.TutorialKey;
    public Sprite?[] shapeSprites_ = Array.Empty<Sprite?>();
    public FI_Color[] AllColors_ = Array.Empty<FI_Color>();
    public Prefab? elementPrefab_;
    public Transform? panel_;
    public List<FI_GroupProperties> usedProperties_ = new();
    public GameObject? blocker;
    public int sequenceIndex_ = -1;
    public Text? finalTimeText_;
    public Animator? cameraShake, doggo;
    public GameObject? VictoryEffect;
    public AudioClip? musicaEspacial, OKClip_, failClip_, ladrido;
    /// <summary>Plays when a new panel appears.</summary>
    public Sprout.Animation? panelReveal;
    public FI_Progress? progress_;

    /// <summary>Time used in the level so far, help included; shown only at the end.</summary>
    public float elapsedGameTime_ => clock_.Elapsed;

    protected override LevelSettings Settings => Choices;
    protected override FI_InGameStatus StatePlaying => FI_InGameStatus.Playing;
    protected override FI_InGameStatus StateTutorialOpened => FI_InGameStatus.TutorialOpened;
    protected override FI_InGameStatus? StateCountdown => FI_InGameStatus.Countdown;
    protected override FI_InGameStatus? StateEndAnimation => FI_InGameStatus.EndAnimation;
    protected override int ElementCount => currentLevel_?.gameAmount_ ?? 0;

    protected override AudioClip? OwnMusicLoop => musicaEspacial;

    protected override void Awake()
    {
        victoryEffect = VictoryEffect;
        base.Awake();
    }

    /// <summary>Past the table every level plays five panels of ten pairs, a triple and the unique figure, spinning.</summary>
    protected override FI_Level BuildLevelPastTable(int n)
    {
        if (Context.HasAppManager)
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

    /// <summary>The row's time is kept as the clock's limit; nothing ends the level on it.</summary>
    protected override float LevelTimeLimit(FI_Level level) => level.time_;

    // ---- start ----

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
        base.StartPlaying();
        progress_?.Show(currentLevel_?.gameAmount_ ?? 0);
        if (panelReveal != null && panelReveal.gameObject.activeInHierarchy) panelReveal.Play("FI_PanelReveal");
    }

    protected override void BuildPlayField()
    {
        sequenceIndex_ = 0;
        GenerateNextPanel();
    }

    // ---- answers and the end ----

    /// <summary>A cell was tapped: count it, hold further taps back, and build the next panel a second later.</summary>
    public void PressElement(bool isCorrectAnswer)
    {
        SetActive(blocker, true);
        progress_?.Mark(sequenceIndex_ - 1, isCorrectAnswer);
        if (isCorrectAnswer)
        {
            Context.SpeakPositive();
            Context.PlaySound(OKClip_);
            hits_++;
        }
        else
        {
            Context.SpeakNegative();
            if (cameraShake != null) cameraShake.SetTrigger("Shake");
            Context.PlaySound(failClip_);
            errors_++;
        }
        Invoke(nameof(GenerateNextPanel), 1f);
    }

    public override void EndAnimation()
    {
        if (finalTimeText_ != null) finalTimeText_.text = GameTexts.FinalTimeText(elapsedGameTime_);
        progress_?.ShowResults();
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        if (VictoryEffect != null) VictoryEffect.SetActive(true);
        ReportVictory();
        if (doggo != null) doggo.SetTrigger("win");
        Context.PlaySound(ladrido);
    }
}
