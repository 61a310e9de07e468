using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// FillTheLine: from the snail's cell the child draws one line, in one stroke, through every cell with a toy; each
/// cell the line takes sends its toy flying to the toy beside the board. A level is five panels; the score follows
/// the time they took.
/// </summary>
public sealed partial class FL_GameManager : LevelGameManager<FL_GameManager, FL_Level, FL_InGameStatus, FL_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "FillDeLineTut",
        Prefix = "FL",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f),
        Defeat = null,
        BackKey = BackKeyForm.TutorialAware,
        OpenThroughFade = true,
        // The time used is kept for the score; no clock is shown.
        Timer = TimerForm.Elapsed,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_FillTheLine => Choices.TutorialKey;

    /// <summary>The first row a stored level past the table may play.</summary>
    public const int RandomFromRow = 20;
    /// <summary>Seconds the panel change takes: the old panel shrinks away, the new one grows in.</summary>
    public const float ChangeHalf = 0.3f;

    public AudioClip? musicaLoop, dibujandoClip, succesPanelClip;
    /// <summary>The line: the start cell first, the head last.</summary>
    public readonly FL_Line roadStack = new();
    /// <summary>The panel's cells that are not hidden, the start included.</summary>
    public int cellsToFill;
    public bool isDragging;
    /// <summary>The panel in play, 0 to 4.</summary>
    public int sequenceIndex;
    public FL_Square[][] squares = Array.Empty<FL_Square[]>();
    public Prefab? squarePrefab;
    public RectTransform? squaresContainer;
    public GridLayoutGroup? containerGLG;
    public FL_ThemeData[] themes = Array.Empty<FL_ThemeData>();
    public int currentThemeIndex;
    public Image? gameBackground;
    /// <summary>The four toys beside the board; each flies its copies home.</summary>
    public List<RectTransform> itemsTarget = new();
    public int toyToGet;
    public Prefab? itemCaja, impactParticle;
    /// <summary>Where the flying copies are, and nothing else.</summary>
    public RectTransform? zonaPanel;
    public Animator? vnAnim;
    public Sprout.Animation? gameAnimation_;
    public Text? finalTimeText_;
    public ProgressDots? progress_;
    /// <summary>The red frame that flashes at a stroke that missed a cell.</summary>
    public GameObject? wrongFlash;

    protected override LevelSettings Settings => Choices;
    protected override FL_InGameStatus StatePlaying => FL_InGameStatus.Playing;
    protected override FL_InGameStatus StateTutorialOpened => FL_InGameStatus.TutorialOpened;
    protected override FL_InGameStatus? StateCountdown => FL_InGameStatus.Countdown;
    protected override FL_InGameStatus? StateEndAnimation => FL_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    protected override PastLastLevel PastEnd => PastLastLevel.RandomRowFrom(Rows.Count, RandomFromRow);

    /// <summary>Only an empty (or unreadable) table gets here: five small panels of a 3 × 3 board.</summary>
    protected override FL_Level BuildLevelPastTable(int n) => FallbackRow(n);

    /// <summary>The level played when the table has no rows: five 3 × 3 panels, each one line around the board.</summary>
    public static FL_Level FallbackRow(int n)
    {
        string[] digits = { "211111111", "111121111", "111111112", "011121111", "111111210" };
        var panels = new FL_SquareType[FL_Level.Panels][][];
        for (int p = 0; p < panels.Length; p++) panels[p] = FL_LevelLoader.ParsePanel(digits[p], 3, p + 1);
        return new FL_Level(LevelRecord.CodeFor(n), 12, panels, LevelStatus.Unlocked, 0);
    }

    /// <summary>A level ends only when its fifth panel is passed: it is always won.</summary>
    protected override bool IsLevelWon() => true;

    protected override int ComputeScore() => LevelScore.TimeRamp(currentLevel_?.Budget ?? 0, clock_.Elapsed);

    /// <summary>The level's look for this level, its first panel, and the clock.</summary>
    protected override void BuildPlayField()
    {
        currentThemeIndex = themes.Length > 0 ? Context.Random.Range(0, themes.Length) : 0;
        if (gameBackground != null && themes.Length > 0) gameBackground.color = GetTheme().backColor;
        sequenceIndex = 0;
        progress_?.Show(FL_Level.Panels);
        GenerateGamePanel();
    }

    public FL_ThemeData GetTheme() => themes.Length > 0 ? themes[Math.Clamp(currentThemeIndex, 0, themes.Length - 1)] : default;

    public override void EndAnimation()
    {
        if (finalTimeText_ != null) finalTimeText_.text = GameTexts.FinalTimeText(clock_.Elapsed);
        SetActive(GameTimer_, true);
        base.EndAnimation();
    }

    // The copies fly in a layer over the help card's; they wait out of sight while help is open.
    protected override void OnHelpOpened()
    {
        base.OnHelpOpened();
        SetActive(zonaPanel != null ? zonaPanel.gameObject : null, false);
    }

    protected override void OnHelpClosed()
    {
        base.OnHelpClosed();
        SetActive(zonaPanel != null ? zonaPanel.gameObject : null, true);
    }

    /// <summary>The daily how-to button: the help of the layer pair.</summary>
    public void ClickDailyHowTo() => PressTutorialButton();
}
