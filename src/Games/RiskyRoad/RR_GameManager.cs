using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// RiskyRoad: a board shows its obstacles for a few seconds, then hides them and shows the character and the goal;
/// the child draws a road from one to the other that misses every obstacle. A level is three boards, each turned at
/// random; a failed board comes back unchanged, and the fifth failure on one board loses the level.
/// </summary>
public sealed partial class RR_GameManager : LevelGameManager<RR_GameManager, RR_Level, RR_InGameStatus, RR_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_RiskyRoadTut",
        Prefix = "RR",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f),
        Defeat = new EndReport(1f),
        BackKey = BackKeyForm.TutorialAware,
        OpenThroughFade = false,
        Timer = TimerForm.None,
        HelpStopsRunning = true,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_RiskyRoad => Choices.TutorialKey;

    /// <summary>The first row a stored level past the table may play.</summary>
    public const int RandomFromRow = 20;
    /// <summary>Failed attempts on one board that lose the level.</summary>
    public const int MaxErrors = 5;
    /// <summary>Seconds before a board's obstacles show; between a road and the next board; between the last road and the end.</summary>
    public const float ShowDelay = 0.5f, NextBoardDelay = 2.5f, EndDelay = 1.5f;

    public AudioClip? musicaLoop, dibujarCaminoLoop, chocarseClip, parrotCLip;
    public Prefab? cellPrefab_;
    /// <summary>The board's grid; its parent is the room the board is fitted into.</summary>
    public RectTransform? cellContainer_;
    public List<RR_Cell> cellsInGame_ = new();
    /// <summary>The board being played, already turned.</summary>
    public RR_CellType[] cells = Array.Empty<RR_CellType>();
    public Image? BGimage;
    public Color playerColor = new(0.45f, 0.7f, 0.35f);
    public Sprite? playerGround1, playerGround2, playerGround3, playerSolution, errorGround;
    public Sprite? roadEnd, roadStraight, roadCorner;
    public Prefab? player, obstaculo, final;
    /// <summary>The dial of the time the obstacles are still on show.</summary>
    public GameObject? showTime_;
    /// <summary>The road: the character's cell first, the cell under the finger last.</summary>
    public readonly RR_Road roadStack_ = new();
    public bool isDragging_, canPressCell_;
    /// <summary>Boards per level, the board in play (1-based), failed attempts on it, and whether the next board replays it.</summary>
    public int numRondas = 3, numRondaAct, sumaErrores;
    public bool repesca;
    public GameObject? VictoryEffect, DefeatEffect, HomeButton;
    public Animator? boardShake;
    public Text? instructionsText;
    public ProgressDots? progress_;
    public RR_TriesLeft? tries_;

    /// <summary>The text codes of the instruction line while the obstacles show and while the road is drawn.</summary>
    public const string MemorizeText = "RR_MEMORIZE", DrawText = "RR_DRAW";

    protected override LevelSettings Settings => Choices;
    protected override RR_InGameStatus StatePlaying => RR_InGameStatus.Playing;
    protected override RR_InGameStatus StateTutorialOpened => RR_InGameStatus.TutorialOpened;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    /// <summary>The board stands in view from the start, the first tutorial over it: the game's layer is showing at once.</summary>
    public override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        SetActive(Tutorial, false);
        SetActive(Game, true);
        activeLayer_ = LevelLayer.Game;
        inGameStatus_ = RR_InGameStatus.Starting;
    }

    /// <summary>A stored level past the table plays a random row from the 21st on; the stored level stays as it is.</summary>
    protected override PastLastLevel PastEnd => PastLastLevel.RandomRowFrom(Rows.Count, RandomFromRow);

    /// <summary>Only an empty (or unreadable) table gets here: a level of three small boards.</summary>
    protected override RR_Level BuildLevelPastTable(int n) => FallbackRow(n);

    /// <summary>The level played when the table has no rows: three 3 × 3 boards with one obstacle each.</summary>
    public static RR_Level FallbackRow(int n)
    {
        static RR_CellType[] B(string digits) => RR_LevelLoader.ParseCellsData(digits, 3);
        return new RR_Level(LevelRecord.CodeFor(n), RR_PanelModes.PANEL_3, 4, B("100020003"), B("120000003"), B("100000023"),
            LevelStatus.Unlocked, 0);
    }

    // The boards are built by InitGame and the next-board step; the library's play-field step is not used.
    protected override void BuildPlayField() { }

    protected override bool IsLevelWon() => sumaErrores < MaxErrors;

    // ---- per frame ----

    protected override void UpdateGameState(RR_InGameStatus state)
    {
        if (state == RR_InGameStatus.ShowTime) _dial.Tick();
        else if (state == RR_InGameStatus.Starting && showTime_ != null && showTime_.activeSelf) showTime_.SetActive(false);
    }

    // ---- the ways out ----

    /// <summary>The daily how-to button: the help of the layer pair.</summary>
    public void ClickDailyHowTo() => PressTutorialButton();

    private void SetInstruction(string code)
    {
        var set = instructionsText != null ? instructionsText.GetComponent<SetText>() : null;
        if (set != null) set.SetTextCode(code);
    }
}
