using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RushHour;

/// <summary>
/// RushHour: a 6 × 6 car park of cars and trucks, each sliding only along its length over free cells. The child drags
/// them aside until the red car can drive out at the right end of the third row. Moves are not counted and the level
/// cannot be lost; the play time makes an unshown score.
/// </summary>
public sealed partial class RH_GameManager : LevelGameManager<RH_GameManager, RH_Level, RH_InGameStatus, RH_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "RushHpurTut",
        Prefix = "RH",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = null,
        BackKey = BackKeyForm.TutorialAware,
        Timer = TimerForm.None,
    };

    /// <summary>A stored level past the table plays a random row from this index on.</summary>
    public const int PastTableFrom = 20;

    /// <summary>The tutorial key.</summary>
    public string PP_RushHour => Choices.TutorialKey;

    public AudioClip? selectClip;
    /// <summary>The 36 squares, row by row from the top left.</summary>
    public RectTransform? panel;
    public RectTransform[][] squaresRT = Array.Empty<RectTransform[]>();
    /// <summary>Per cell the index of the piece covering it, −1 when free.</summary>
    public int[][] squares = Array.Empty<int[]>();
    public RH_Piece[] pieces = Array.Empty<RH_Piece>();
    public RectTransform?[] movingPieces = Array.Empty<RectTransform?>();
    public RectTransform? piecesContainer;
    public Prefab? piecePlayerPrefab, pieceHorizontal2Prefab, pieceVertical2Prefab, pieceHorizontal3Prefab, pieceVertical3Prefab;
    public RH_ThemeData[] themes = { default, default, default };
    public int currentThemeIndex;
    public int draggingPieceIndex = -1;
    /// <summary>The dragged piece's anchor minus the finger at the drag's start (panel units).</summary>
    public Vector2 draggingOffset;
    public RH_RowCol minRC, maxRC;
    public RectTransform? playerRT;
    public float playerOutStartTime, playerOutDuration = 1f;
    public Vector3 playerOutStartLocalPos, playerOutEndLocalPos;
    /// <summary>Where the drive-out ends, in panel units: well past the board's right edge.</summary>
    public float playerOutMaxX = 900;
    public bool playerOutIsFinished;

    /// <summary>The board's rules for the level in play.</summary>
    public RH_Board? board_;

    private Vector2 _finger;

    protected override LevelSettings Settings => Choices;
    protected override RH_InGameStatus StatePlaying => RH_InGameStatus.Playing;
    protected override RH_InGameStatus StateTutorialOpened => RH_InGameStatus.TutorialOpened;
    protected override RH_InGameStatus? StateEndAnimation => RH_InGameStatus.EndAnimation;

    /// <summary>Fills <see cref="squaresRT"/> from the panel's children, six a row from the top (the squares know their own cell).</summary>
    public void FillSquares()
    {
        if (panel == null) return;
        squaresRT = new RectTransform[RH_Board.Size][];
        for (int r = 0; r < RH_Board.Size; r++)
        {
            squaresRT[r] = new RectTransform[RH_Board.Size];
            for (int c = 0; c < RH_Board.Size; c++) squaresRT[r][c] = (RectTransform)panel.GetChild(r * RH_Board.Size + c);
        }
    }

    /// <summary>Past the table, a random row from the 21st to the last.</summary>
    protected override RH_Level BuildLevelPastTable(int n)
    {
        if (RandomRowFrom(PastTableFrom) is { } row) return row;
        if (Rows.Count > 0) return Rows[^1];
        // No table at all: the red car and one truck to move.
        return new RH_Level(LevelRecord.CodeFor(n), 30, "1&3&1&1#3&1&4&2", LevelStatus.Unlocked, 0);
    }

    /// <summary>A theme for the level, the board built, nothing dragged.</summary>
    protected override void BuildPlayField()
    {
        currentThemeIndex = Context.Random.Next(themes.Length);
        GenerateGamePanel();
        draggingPieceIndex = -1;
    }

    /// <summary>Clears the board and lays the level's pieces on it.</summary>
    public void GenerateGamePanel()
    {
        GameKit.ClearChildren(piecesContainer);
        var level = currentLevel_;
        board_ = new RH_Board(level?.piecesInitialPos_ ?? Array.Empty<RH_Piece>(), keepDirections: currentThemeIndex == 2);
        squares = board_.squares;
        pieces = board_.pieces;
        movingPieces = new RectTransform?[pieces.Length];
        foreach (var p in pieces)
        {
            var template = p.type_ switch
            {
                RH_PieceType.PLAYER => piecePlayerPrefab,
                RH_PieceType.SHORT => p.Across ? pieceHorizontal2Prefab : pieceVertical2Prefab,
                _ => p.Across ? pieceHorizontal3Prefab : pieceVertical3Prefab,
            };
            if (template == null || piecesContainer == null) continue;
            var rt = (RectTransform)template.Instantiate(piecesContainer).transform;
            rt.localAngle = p.type_ != RH_PieceType.PLAYER && p.direction_ is RH_PieceDirection.LEFT or RH_PieceDirection.DOWN ? 180 : 0;
            rt.anchoredPosition = SquarePos(p.row_, p.col_);
            RH_Art.Paint(rt, p);
            movingPieces[p.index_] = rt;
        }
    }

    /// <summary>A square's position on the board (panel units).</summary>
    public Vector2 SquarePos(int row, int col) =>
        squaresRT.Length > row && row >= 0 && col >= 0 && col < RH_Board.Size ? squaresRT[row][col].anchoredPosition : Vector2.Zero;

    protected override int ComputeScore() => ComputeFinalScore();

    /// <summary>Full marks within the level's reference time, none past twice as long.</summary>
    public int ComputeFinalScore() => LevelScore.TimeRamp(currentLevel_?.time_ ?? 0, clock_.Elapsed);

    protected override bool IsLevelWon() => board_ != null && board_.IsWon;

    /// <summary>The home button: back to the menu, as the back key.</summary>
    public override void PressHomeButton() => Context.LeaveToMenu();

    /// <summary>The daily how-to button: the help of the layer pair.</summary>
    public void ClickDailyHowTo() => PressTutorialButton();

    /// <summary>Play from now: the state Playing and the clock started again.</summary>
    public void SetPlaying()
    {
        inGameStatus_ = RH_InGameStatus.Playing;
        clock_.Start(0);
    }
}
