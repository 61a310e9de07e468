using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.TetrisTangram;

/// <summary>
/// TetrisTangram: a picture's silhouette on a square grid and, below it, the pieces that fill it. The child drags
/// each piece by any block onto the silhouette, where it snaps when it fits; a placed piece can be moved again or
/// put back. With every piece placed the picture shows in its colours and the level is won, scored by its time.
/// </summary>
public sealed partial class TT_GameManager : LevelGameManager<TT_GameManager, TT_Level, TT_InGameStatus, TT_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "TetrisTT",
        Prefix = "TT",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f, Voice: true),
        Defeat = null,
        BackKey = BackKeyForm.TutorialAware,
        Timer = TimerForm.None,
    };

    /// <summary>A stored level past the table plays a random row from this index on.</summary>
    public const int PastTableFrom = 20;
    /// <summary>The longest the picture takes to show, in seconds: a large grid shows several cells a step.</summary>
    public const float LongestReveal = 2.5f;

    /// <summary>The tutorial key.</summary>
    public string PP_CambioCarril => Choices.TutorialKey;

    public RectTransform? imagePanel_, piecesPanel_;
    public TT_ImageBlock[][] blocks_ = Array.Empty<TT_ImageBlock[]>();
    public List<TT_PieceContainer> pieces_ = new();
    public int placedPieces_;
    /// <summary>The pieces' colour blocks, one for every piece of the level (shuffled as the level opens).</summary>
    public List<Sprite> piecesColors_ = new();
    public RectTransform? draggingPiece_;
    public TT_DraggingPiece? draggingPieceScript_;
    public bool isDraggingPiece_;
    public Sprite? emptyBlockSprite_;
    public Color emptyBlockColor_ = new(0.8f, 0.82f, 0.9f, 0.7f), emptyBlockColor2_ = new(0.82f, 0.84f, 0.92f), nonExistingBlockColor_ = Color.clear;
    public float timePerRevealedBlock_ = 0.1f, revealStartTime_;
    public int nextRevealBlockIndex_;
    public List<TT_RowCol> blocksToReveal_ = new();
    public Sprout.Animation? gameAnim;
    public AudioClip? PieceSnappedClip_, PiecePlacedClip_;
    public Text? finalTimeText_;

    /// <summary>The side of a grid cell (canvas units) for the level in play.</summary>
    public float cellSize_;
    private Vector2 _finger;
    private int[][] _covered = Array.Empty<int[]>();
    private readonly List<TT_RowCol> _liftedCells = new(), _liftedPlaces = new();

    protected override LevelSettings Settings => Choices;
    protected override TT_InGameStatus StatePlaying => TT_InGameStatus.Playing;
    protected override TT_InGameStatus StateTutorialOpened => TT_InGameStatus.TutorialOpened;
    protected override TT_InGameStatus? StateEndAnimation => TT_InGameStatus.EndAnimation;

    /// <summary>Past the table, a random row from the 21st to the last.</summary>
    protected override TT_Level BuildLevelPastTable(int n)
    {
        if (RandomRowFrom(PastTableFrom) is { } row) return row;
        if (Rows.Count > 0) return Rows[^1];
        // No table at all: a square of four cells in two pieces.
        return new TT_Level(LevelRecord.CodeFor(n), 4, 30, TT_LevelMaker.Record(0), LevelStatus.Unlocked, 0);
    }

    protected override void BuildPlayField()
    {
        SetActive(finalTimeText_?.gameObject, false);
        SetActive(scoreText_?.gameObject, false);
        if (draggingPieceScript_ != null) DestroyDraggingPiece();
        placedPieces_ = 0;
        GenerateNextPanel();
    }

    /// <summary>The piece's colour block (the list holds one for every piece index of the level).</summary>
    public Sprite? ColourOf(int piece) => piece >= 0 && piece < piecesColors_.Count ? piecesColors_[piece] : TT_Art.Coloured(piece);

    /// <summary>A grid cell's middle in the game layer's units.</summary>
    public Vector2 CellPosition(int row, int col)
    {
        int n = blocks_.Length;
        var at = new Vector2((col - (n - 1) / 2f) * cellSize_, ((n - 1) / 2f - row) * cellSize_);
        return (imagePanel_?.anchoredPosition ?? Vector2.Zero) + at;
    }

    /// <summary>Per grid cell the piece covering it, −1 when free (shared, refreshed on each call).</summary>
    public int[][] CoveredCells()
    {
        for (int r = 0; r < blocks_.Length; r++)
            for (int c = 0; c < blocks_[r].Length; c++) _covered[r][c] = blocks_[r][c].pieceIndex_;
        return _covered;
    }

    /// <summary>A drag starts on a block or a cell: what it starts sees the finger where it went down, then the finger is where it is now.</summary>
    public static void DragStarted(PointerEventData e, Action<TT_GameManager> start)
    {
        var m = Instance;
        if (m == null) return;
        m.FingerAt(e.pressPosition);
        start(m);
        m.FingerAt(e.position);
    }

    /// <summary>A drag ends where the finger lifts.</summary>
    public static void DragEnded(PointerEventData e, Action<TT_GameManager> end)
    {
        var m = Instance;
        if (m == null) return;
        m.FingerAt(e.position);
        end(m);
    }

    /// <summary>Where the finger is, from the drag events (screen units).</summary>
    public void FingerAt(Vector2 screen)
    {
        var game = Game != null ? Game.transform : null;
        _finger = game != null && Matrix3x2.Invert(game.WorldMatrix, out var inv) ? Vector2.Transform(screen, inv) : screen;
    }

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (activeLayer_ == LevelLayer.Game && isDraggingPiece_ && PlayState == TT_InGameStatus.Playing) draggingPieceScript_?.Follow(_finger);
    }

    protected override void UpdateGameState(TT_InGameStatus state)
    {
        if (state == TT_InGameStatus.RevealImage) RevealImage();
    }

    protected override int ComputeScore() => ComputeFinalScore(clock_.Elapsed);

    /// <summary>Full marks within the level's time, none past twice as long, a straight ramp between.</summary>
    public int ComputeFinalScore(float totalTime) => LevelScore.TimeRamp(currentLevel_?.time_ ?? 0, totalTime);

    protected override bool IsLevelWon() => pieces_.Count > 0 && placedPieces_ == pieces_.Count;

    /// <summary>The home button: back to the menu, as the back key.</summary>
    public override void PressHomeButton() => Context.LeaveToMenu();
}
