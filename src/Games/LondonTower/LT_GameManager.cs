using System.Globalization;
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell.Components;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>
/// LondonTower: three balls on pegs of 1, 2 and 3 slots; the child drags top balls from peg to peg until the play
/// board matches the target. A level is three puzzles drawn from its range of fewest moves; each scores how close
/// the moves came to the fewest, and the level is won on a mean above 50.
/// </summary>
public sealed partial class LT_GameManager : LevelGameManager<LT_GameManager, LT_Level, LT_InGameStatus, LT_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "LONDONTUT",
        Prefix = "LT",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        BannerOnLoad = true,
        Victory = new EndReport(1.2f),
        Defeat = new EndReport(1.2f),
        BackKey = BackKeyForm.Menu,
        Timer = TimerForm.None,
    };

    /// <summary>Puzzles a level plays.</summary>
    public const int PuzzlesPerLevel = 3;
    /// <summary>Seconds from a solved puzzle to the change of boards.</summary>
    public const float ChangeDelay = 1f;

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => Choices.TutorialKey;
    public AudioClip? musicLoopClip, takeClip, previewClip, placeClip, releaseClip, finishPanel;
    public TOL_Node[][] allNodes_ = Array.Empty<TOL_Node[]>();
    public List<LT_Test>[] tests_ = Array.Empty<List<LT_Test>>();
    public LT_Test currentTest;
    public int sequenceIndex = -1;
    public int[] scores = new int[PuzzlesPerLevel];
    public int movements;
    public Text? movementsText;
    public LT_PlayPanel? playPanel, targetPanel;
    public bool isDragging_;
    public RectTransform? dragPieceContainer;
    public Prefab? dragPiecePrefab;
    public GameObject? draggingPiece;
    public int draggingCol = -1, draggingPieceIndex;
    public bool draggingPieceOverColumn;
    /// <summary>The highest the dragged ball goes, in its container's units.</summary>
    public float dragTop_ = 230f;
    public LT_ThemeData[] themes = Array.Empty<LT_ThemeData>();
    public int currentThemeIndex;
    public int[] spriteIndexes = Array.Empty<int>();
    /// <summary>Stored levels from this on play the table's last row.</summary>
    public int totalLevels = 30;
    public GameObject? failEffect, blocker;
    /// <summary>The change of boards between two puzzles ("LT_ChangePanel").</summary>
    public Sprout.Animation? gameAnimation_;
    public ProgressDots? progress_;

    protected override LevelSettings Settings => Choices;
    protected override LT_InGameStatus StatePlaying => LT_InGameStatus.Playing;
    protected override LT_InGameStatus StateTutorialOpened => LT_InGameStatus.TutorialOpened;
    protected override LT_InGameStatus? StateEndAnimation => LT_InGameStatus.EndAnimation;

    /// <summary>Balls can be moved: the level is in play and no help is open.</summary>
    public bool TakesMoves => inGameStatus_ == LT_InGameStatus.Playing;

    protected override AudioClip? OwnMusicLoop => musicLoopClip;

    protected override void Awake()
    {
        LoadMovements();
        base.Awake();
    }

    /// <summary>Builds the 36 states and solves every ordered pair of them.</summary>
    public void LoadMovements()
    {
        allNodes_ = LT_States.Build();
        tests_ = LT_Puzzles.Build(allNodes_);
    }

    /// <summary>At or past the table's end (or past the levels it is meant to hold) the last row is played again.</summary>
    protected override LT_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count > 0) return rows[^1];
        Debug.LogError("[LT_GameManager.LoadGame] LT_Levels has no rows; playing puzzles of 1 to 2 moves");
        return new LT_Level(LevelRecord.CodeFor(n), 1, 2, LevelStatus.Unlocked, 0);
    }

    protected override PastLastLevel PastEnd => new(totalLevels, totalLevels, totalLevels);

    protected override bool IsLevelWon() => score_ > 50;
    protected override int ComputeScore() => LT_Puzzles.Mean(scores);

    // ---- the level ----

    public override void InitGame()
    {
        ResetEndEffects();
        SetActive(failEffect, false);
        SetActive(blocker, false);
        StartPlaying();
    }

    protected override void StartPlaying()
    {
        currentThemeIndex = 0;
        var items = themes.Length > 0 ? themes[0].items_ : Array.Empty<Sprite?>();
        spriteIndexes = new int[items.Length];
        for (int i = 0; i < spriteIndexes.Length; i++) spriteIndexes[i] = i;
        Context.Random.ShuffleForward(spriteIndexes);
        Sprite? Ball(int k) => k < spriteIndexes.Length ? items[spriteIndexes[k]] : null;
        playPanel?.Initialize(Ball(0), Ball(1), Ball(2));
        targetPanel?.Initialize(Ball(0), Ball(1), Ball(2));
        sequenceIndex = -1;
        scores = new int[PuzzlesPerLevel];
        progress_?.Show(PuzzlesPerLevel);
        base.StartPlaying();
    }

    protected override void BuildPlayField() => GenerateGamePanel();

    /// <summary>Draws the next puzzle of the level's range and shows its start and target.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        var drawn = LT_Puzzles.Draw(tests_, level.min_, level.max_, Context.Random);
        if (drawn is not LT_Test test)
        {
            // The loader keeps every row's range within the lists, so this is a row built in code gone wrong.
            Debug.LogError($"[LT_GameManager.GenerateGamePanel] Level {level.code_} has no puzzle in {level.min_}..{level.max_}; playing one move");
            test = tests_[1][0];
        }
        currentTest = test;
        playPanel?.SetState(currentTest.startNode);
        targetPanel?.SetState(currentTest.endNode);
        DeleteDraggingPiece();
        movements = 0;
        sequenceIndex++;
        PrintMovements();
    }

    /// <summary>"moves / fewest": red once the moves are more than the fewest.</summary>
    public void PrintMovements()
    {
        if (movementsText != null) movementsText.text = MovesLabel(movements, currentTest.minMoves);
    }

    /// <summary>The move label's text, with its colour tag.</summary>
    public static string MovesLabel(int moves, int minMoves) =>
        (moves > minMoves ? "<color=#ff0000ff>" : "<color=#ffffffff>") + moves.ToString(CultureInfo.InvariantCulture) + "</color> / " +
        minMoves.ToString(CultureInfo.InvariantCulture);

    // ---- drag, as the play board asks ----

    /// <summary>A ball was taken from a peg: the ball that follows the finger.</summary>
    public void StartDraggingPiece(int column, int ball, Sprite? sprite)
    {
        DeleteDraggingPiece();
        if (dragPiecePrefab != null)
        {
            draggingPiece = dragPiecePrefab.Instantiate(dragPieceContainer);
            var img = draggingPiece.GetComponent<Image>();
            if (img != null) img.sprite = sprite;
            FollowPointer();
        }
        draggingCol = column;
        draggingPieceIndex = ball;
        isDragging_ = true;
        Context.PlaySound(takeClip);
    }

    public void ShowDraggingPiece(bool on) => SetActive(draggingPiece, on);
    public void PlayPreview() => Context.PlaySound(previewClip);
    public void PlayRelease() => Context.PlaySound(releaseClip);

    /// <summary>Removes the ball that follows the finger and ends the drag.</summary>
    public void DeleteDraggingPiece()
    {
        GameKit.ClearChildren(dragPieceContainer);
        draggingPiece = null;
        isDragging_ = false;
        draggingPieceOverColumn = false;
    }

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (activeLayer_ == LevelLayer.Game && TakesMoves && isDragging_) FollowPointer();
    }

    private void FollowPointer()
    {
        if (draggingPiece == null) return;
        var t = draggingPiece.transform;
        t.position = Input.mousePosition with { Z = 0 };
        var local = t.localPosition;
        if (local.Y > dragTop_) t.localPosition = local with { Y = dragTop_ };
    }

    /// <summary>A ball moved to another peg: the move counts, and the puzzle is solved when the boards match.</summary>
    public void MoveMade(LT_PlayPanel panel)
    {
        movements++;
        PrintMovements();
        Context.PlaySound(placeClip);
        if (targetPanel != null && LT_Boards.AreEqual(panel.columns_, targetPanel.columns_)) PuzzleSolved();
    }

    // ---- puzzles and the end ----

    private void PuzzleSolved()
    {
        // Nothing moves from the solve until the next boards are in: a second solve in between must not count.
        inGameStatus_ = LT_InGameStatus.ChangingPanel;
        int score = LT_Puzzles.Score(movements, currentTest.minMoves);
        scores[sequenceIndex] = score;
        Debug.Log("Sequence " + sequenceIndex + ": " + score + " points");
        Context.PlaySound(finishPanel);
        progress_?.Mark(sequenceIndex, score > 50);
        if (sequenceIndex < PuzzlesPerLevel - 1)
        {
            ChanegPanel();
            return;
        }
        FinishLevel();
    }

    /// <summary>Between two puzzles: a cheer, the sparkle, touches held back, and the change of boards a second later.</summary>
    public void ChanegPanel()
    {
        Context.SpeakPositive();
        SetActive(victoryEffect, true);
        SetActive(blocker, true);
        Invoke(nameof(InvokeChange), ChangeDelay);
    }

    public void InvokeChange()
    {
        inGameStatus_ = LT_InGameStatus.ChangingPanel;
        SetActive(victoryEffect, false);
        if (gameAnimation_ != null && gameAnimation_.GetClip("LT_ChangePanel") != null) gameAnimation_.Play("LT_ChangePanel");
        else
        {
            GenerateNewPanelFromChange();
            PlayAfterChange();
        }
    }

    /// <summary>The change animation's midpoint: the next puzzle, once per change.</summary>
    public void GenerateNewPanelFromChange()
    {
        if (PlayState != LT_InGameStatus.ChangingPanel || sequenceIndex >= PuzzlesPerLevel - 1) return;
        GenerateGamePanel();
    }

    /// <summary>The change animation's end: balls move again.</summary>
    public void PlayAfterChange()
    {
        if (PlayState == LT_InGameStatus.ChangingPanel) inGameStatus_ = LT_InGameStatus.Playing;
    }

    /// <summary>After the third puzzle: the blocker stays, and the mean above 50 wins.</summary>
    public override void EndAnimation()
    {
        SetActive(blocker, true);
        var timer = blocker != null ? blocker.GetComponent<DisableInTime>() : null;
        if (timer != null) timer.enabled = false;
        if (score_ > 50)
        {
            SetActive(victoryEffect, true);
            ReportVictory();
        }
        else
        {
            SetActive(failEffect, true);
            ReportDefeat();
        }
    }
}
