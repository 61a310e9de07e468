using System.Globalization;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Sumon;

/// <summary>
/// Sumon: a grid of number tiles and a target; the child taps tiles that add up to it and they vanish, then a new
/// target is drawn from the tiles left. The level is won when no tile is left; the time taken gives the score on
/// the end pill. There is no defeat.
/// </summary>
public sealed partial class SU_GameManager : LevelGameManager<SU_GameManager, SU_Level, SU_InGameStatus, SU_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "SUTUT",
        Prefix = "SU",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1.5f),
        Defeat = null,
        BackKey = BackKeyForm.Menu,
        Timer = TimerForm.Elapsed,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_CorrectSide => Choices.TutorialKey;

    public AudioClip? selectNumber_Clip, deselectNumber_Clip, error_Clip, roundEnded_clip;
    public Transform? numbersGrid;
    public GridLayoutGroup? gamePanelGLG;
    public Prefab? numberPrefab;
    public SU_Number[][] numbers = Array.Empty<SU_Number[]>();
    public int target, numbersLeft;
    public Text? targetText;
    /// <summary>A target is set and tiles may be tapped.</summary>
    public bool isInteractable;
    public List<SU_Number> selectedNumbers = new();
    public int totalSum;
    /// <summary>Targets made in this level.</summary>
    public int operationsAmount;
    public Image? endPillBack, endPillEdge;
    public Text? endPillText;
    /// <summary>The end pill's root, shown once it starts counting.</summary>
    public GameObject? endPill;
    /// <summary>Seconds the pill takes from 0 % to 100 %.</summary>
    public float percentageAnimDuration = 5f;
    public float percentageAnimStartTime, pillFillAmount;
    public bool percentageAnimFinished;
    public Animator? cameraShake;
    public GameObject? victoryeffect;
    /// <summary>The cell side the size table gives the level's grid, and the screen units one of its units is drawn with.</summary>
    public float cellSize_, displayScale_ = 1f;
    /// <summary>The room the grid is fitted into, and the largest a tile is drawn.</summary>
    public System.Numerics.Vector2 gridRoom_ = new(960, 1060);
    public float largestTile_ = 250f;

    private static readonly string[] Percents = MakePercents();
    private readonly List<int> _values = new();

    protected override LevelSettings Settings => Choices;
    protected override SU_InGameStatus StatePlaying => SU_InGameStatus.Playing;
    protected override SU_InGameStatus StateTutorialOpened => SU_InGameStatus.TutorialOpened;
    protected override SU_InGameStatus? StateEndAnimation => SU_InGameStatus.EndAnimation;
    /// <summary>The pill shows the score the victory card's stars follow.</summary>
    protected override int EndScore => score_;

    protected override void Awake()
    {
        victoryEffect = victoryeffect;
        base.Awake();
    }

    /// <summary>Past the table the last row is played again; the stored level is left as it is.</summary>
    protected override SU_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count > 0) return rows[^1];
        Debug.LogError("[SU_GameManager.LoadGame] SU_Levels has no rows; playing a 3 × 3 grid");
        return new SU_Level(LevelRecord.CodeFor(n), 3, 3, 10, 15, 10, LevelStatus.Unlocked, 0);
    }

    protected override bool IsLevelWon() => numbersLeft == 0 && operationsAmount > 0;

    // ---- the level ----

    public override void InitGame()
    {
        isInteractable = false;
        ResetEndEffects();
        SetActive(endPill, false);
        StartPlaying();
    }

    protected override void StartPlaying()
    {
        base.StartPlaying();
        SetTarget();
        operationsAmount = 0;
        totalSum = 0;
        selectedNumbers = new List<SU_Number>();
        percentageAnimFinished = false;
        if (endPillText != null) endPillText.text = Percents[0];
        if (endPillBack != null) endPillBack.fillAmount = 0;
        if (endPillEdge != null) endPillEdge.fillAmount = 0;
    }

    protected override void BuildPlayField() => GenerateGamePanel();

    /// <summary>Lays out the grid and fills it with tiles of random digits, row by row.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        if (gamePanelGLG != null) gamePanelGLG.enabled = true;
        numbersLeft = level.Tiles;
        ClearGamePanel();
        float particles = SetGridProperties(level.Tiles);
        numbers = new SU_Number[level.rows_][];
        for (int r = 0; r < level.rows_; r++)
        {
            numbers[r] = new SU_Number[level.cols_];
            for (int c = 0; c < level.cols_; c++)
            {
                var tile = numberPrefab!.Instantiate(numbersGrid).GetComponent<SU_Number>()!;
                tile.Initialize(Context.Random.Range(1, 10), particles);
                SizeTile(tile);
                numbers[r][c] = tile;
            }
        }
    }

    /// <summary>
    /// The grid's cells for n tiles: the size table's side (kept for the burst), drawn as large as the room allows
    /// with its proportions kept. Returns the burst's scale.
    /// </summary>
    public float SetGridProperties(int numberAmount)
    {
        cellSize_ = SU_Rules.CellSize(numberAmount, ScreenAspect.Current);
        var level = currentLevel_;
        int cols = Math.Max(1, level?.cols_ ?? 1), rows = Math.Max(1, level?.rows_ ?? 1);
        float gap = 0.1f;
        displayScale_ = cellSize_ <= 0 ? 0 : MathF.Min(largestTile_ / cellSize_,
            MathF.Min(gridRoom_.X / ((cols + (cols - 1) * gap) * cellSize_), gridRoom_.Y / ((rows + (rows - 1) * gap) * cellSize_)));
        float side = cellSize_ * displayScale_;
        if (gamePanelGLG != null)
        {
            gamePanelGLG.cellSize = new System.Numerics.Vector2(side, side);
            gamePanelGLG.spacing = new System.Numerics.Vector2(side * gap, side * gap);
            gamePanelGLG.constraint = GridConstraint.FixedColumnCount;
            gamePanelGLG.constraintCount = cols;
        }
        return SU_Rules.ParticleScale(cellSize_);
    }

    private void SizeTile(SU_Number tile)
    {
        if (tile.numberText != null) tile.numberText.fontSize = Math.Max(10, (int)(cellSize_ * displayScale_ * 0.62f));
    }

    public void ClearGamePanel() => GameKit.ClearChildren(numbersGrid);

    // ---- targets and taps ----

    /// <summary>Draws the next target from the tiles still in play (nothing when none is left).</summary>
    public void SetTarget()
    {
        _values.Clear();
        for (int r = 0; r < numbers.Length; r++)
            for (int c = 0; c < numbers[r].Length; c++)
                if (numbers[r][c].isActive) _values.Add(numbers[r][c].value);
        numbersLeft = _values.Count;
        if (numbersLeft == 0) return;
        var level = currentLevel_!;
        target = SU_Rules.DrawTarget(_values, level.min_, level.max_, Context.Random);
        if (targetText != null) targetText.text = target.ToString(CultureInfo.InvariantCulture);
        isInteractable = true;
    }

    /// <summary>A tap on a tile in play: it joins or leaves the selection, which makes the target, stays below it, or is refused.</summary>
    public void ClickOnNumber(SU_Number number)
    {
        // From the first tap on, the tiles keep their places as others are taken.
        if (gamePanelGLG != null && gamePanelGLG.enabled) gamePanelGLG.enabled = false;
        if (number.isSelected)
        {
            number.SetSelected(false);
            Context.PlaySound(deselectNumber_Clip);
            totalSum -= number.value;
            selectedNumbers.Remove(number);
            return;
        }
        number.SetSelected(true);
        totalSum += number.value;
        selectedNumbers.Add(number);
        switch (SU_Rules.Judge(totalSum, target, selectedNumbers.Count, numbersLeft))
        {
            case SU_Verdict.Below:
                Context.PlaySound(selectNumber_Clip);
                break;
            case SU_Verdict.Made:
                TakeSelection();
                break;
            default:
                RefuseSelection();
                break;
        }
    }

    private void TakeSelection()
    {
        totalSum = 0;
        for (int i = 0; i < selectedNumbers.Count; i++) selectedNumbers[i].Disable();
        selectedNumbers = new List<SU_Number>();
        Context.SpeakPositive();
        Context.PlaySound(roundEnded_clip);
        operationsAmount++;
        SetTarget();
        if (numbersLeft != 0) return;
        isInteractable = false;
        clock_.Stop();
        pillFillAmount = ComputeFinalScore();
        if (victoryeffect != null) victoryeffect.SetActive(true);
        ReportVictory();
    }

    private void RefuseSelection()
    {
        totalSum = 0;
        for (int i = 0; i < selectedNumbers.Count; i++) selectedNumbers[i].Refuse();
        selectedNumbers = new List<SU_Number>();
        Context.SpeakNegative();
        Context.PlaySound(error_Clip);
        if (cameraShake != null) cameraShake.SetTrigger("Shake");
    }

    /// <summary>The time ramp over the level's play time (help not counted), with a budget of the row's seconds per target made.</summary>
    public float ComputeFinalScore()
    {
        float budget = (currentLevel_?.time_ ?? 0) * operationsAmount;
        float f = SU_Rules.ScoreFraction(clock_.Elapsed, budget);
        score_ = Math.Clamp((int)(100 * f), 0, 100);
        return f;
    }

    // ---- the end pill ----

    /// <summary>The victory animation's event: the pill starts counting up from red.</summary>
    public void StartPercentageAnimation()
    {
        SetActive(endPill, true);
        percentageAnimStartTime = Time.time;
        percentageAnimFinished = false;
        if (endPillBack != null) endPillBack.color = new Color(1, 0, 0, 1);
        inGameStatus_ = SU_InGameStatus.EndAnimation;
    }

    protected override void UpdateGameState(SU_InGameStatus state)
    {
        if (state == SU_InGameStatus.EndAnimation && !percentageAnimFinished) UpdatePercentageAnimation();
    }

    /// <summary>The pill fills and turns from red to green at one hundredth of its duration per per cent, stopping at the score.</summary>
    public void UpdatePercentageAnimation()
    {
        float p = (Time.time - percentageAnimStartTime) / MathF.Max(0.01f, percentageAnimDuration);
        if (endPillText != null) endPillText.text = Percents[Math.Clamp((int)(p * 100), 0, 100)];
        float c = Math.Clamp(p, 0, 1);
        if (endPillBack != null)
        {
            endPillBack.color = new Color(1 - c, c, 0, 1);
            endPillBack.fillAmount = p;
        }
        if (endPillEdge != null) endPillEdge.fillAmount = p;
        if (p >= pillFillAmount) percentageAnimFinished = true;
    }

    private static string[] MakePercents()
    {
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return s;
    }
}
