using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Symmetry;

/// <summary>
/// Symmetry: a panel split by a line shows a pattern of shapes on one side; the child taps the cells of the other side,
/// each tap the next shape, until it is the mirror picture. A level is five panels; the score follows the time taken.
/// </summary>
public sealed partial class SY_GameManager : LevelGameManager<SY_GameManager, SY_Level, SY_InGameStatus, SY_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_SYMTUT",
        Prefix = "SY",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1.5f),
        Defeat = null,
        BackKey = BackKeyForm.TutorialAware,
        OpenThroughFade = true,
        // The time used is kept for the score; no clock is shown.
        Timer = TimerForm.Elapsed,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_Symmetry => Choices.TutorialKey;

    /// <summary>The shapes and colours there are: a panel's values 1 to K index them, so K is at most one fewer.</summary>
    public const int MaxShapes = 8;

    public int sequenceLength_ = 5, sequenceIndex_;
    public List<Sprite> shapeSprites_ = new();
    public List<Color> colors_ = new();
    public SY_ChangingFactor changingFactor_;
    public Sprite? baseShapeSprite_;
    public Color baseColor_;
    /// <summary>0: the first half is filled by the child; 1: the second.</summary>
    public int editableSide;
    public Prefab? elementPrefab_;
    public RectTransform? panel_;
    public GameObject? H_Line, V_Line, correctEffect, multitapTutorialObject_;
    public Color enabledShapeBackgroundColor_ = Color.white, disabledShapeBackgroundColor_ = new(0.85f, 0.88f, 0.95f);
    public Sprout.Animation? gameAnimation_;
    public Animator[] pinguinosWin = Array.Empty<Animator>();
    public AudioClip? musicaLoop, tocarClip, winPuzleclip;
    public Text? finalTimeText_;
    public ProgressDots? progress_;
    /// <summary>The cell the tap demonstration taps.</summary>
    public SY_Shape? tutoShape_;
    /// <summary>The cells of the panel in play, in grid order.</summary>
    public readonly List<SY_Shape> cells_ = new(128);

    protected override LevelSettings Settings => Choices;
    protected override SY_InGameStatus StatePlaying => SY_InGameStatus.Playing;
    protected override SY_InGameStatus StateTutorialOpened => SY_InGameStatus.TutorialOpened;
    protected override SY_InGameStatus? StateCountdown => SY_InGameStatus.Countdown;
    protected override SY_InGameStatus? StateEndAnimation => SY_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    public override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        LoadShapes();
        SetActive(multitapTutorialObject_, false);
    }

    /// <summary>The shapes the panels draw: the kit's outlines, white, tinted when drawn.</summary>
    public void LoadShapes()
    {
        shapeSprites_.Clear();
        for (int i = 0; i < Math.Min(MaxShapes, GameShapes.Count); i++) shapeSprites_.Add(GameShapes.White(i));
    }

    /// <summary>
    /// Past the table (or with an empty one) the row built in code plays; opened from the menu it is always the first
    /// of them, and the stored level stays as it is.
    /// </summary>
    protected override SY_Level BuildLevelPastTable(int n)
    {
        if (Context.HasAppManager)
        {
            lvlNumber = 0;
            n = 0;
        }
        return SY_Level.BuiltRow(n);
    }

    protected override bool IsLevelWon() => true;

    /// <summary>The time ramp over twice the panels times the level's time unit.</summary>
    protected override int ComputeScore() => LevelScore.TimeRamp(2f * sequenceLength_ * (currentLevel_?.time_ ?? 0), clock_.Elapsed);

    protected override void BuildPlayField()
    {
        sequenceIndex_ = 0;
        progress_?.Show(sequenceLength_);
        ClearGamePanel();
        GenerateNextPanel();
    }

    public override void EndAnimation()
    {
        SetActive(H_Line, false);
        SetActive(V_Line, false);
        if (finalTimeText_ != null) finalTimeText_.text = GameTexts.FinalTimeText(clock_.Elapsed);
        SetActive(GameTimer_, true);
        base.EndAnimation();
        foreach (var a in pinguinosWin) if (a != null) a.SetTrigger("Win");
    }

    /// <summary>Stops the manager's timed routines.</summary>
    public void StopAndDeleteCoroutines() => StopAllCoroutines();
}
