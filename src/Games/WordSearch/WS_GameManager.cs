using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordSearch;

/// <summary>
/// WordSearch: a square grid of letters hides up to nine words of one subject, listed beside it; the child drags a
/// finger along a word to find it. The level is won when the last word is found; there is no clock and no defeat.
/// </summary>
public sealed partial class WS_GameManager : LevelGameManager<WS_GameManager, WS_Level, WS_InGameStatus, WS_LevelLoader>
{
    /// <summary>The row played for stored levels at or past the table's end (the last row of a shorter table).</summary>
    public const int RowPastTable = 29;
    /// <summary>Seconds between the last find and the victory screen's delay.</summary>
    public const float VictoryDelay = 2.5f;

    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "WSTUT",
        Prefix = "WS",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(VictoryDelay),
        Defeat = null,
        // The back key (and the home button) leave for the menu; closing the tutorial first when it shows.
        BackKey = BackKeyForm.TutorialAware,
        ClickOnFirstClose = true,
        // Play starts on the frame after the level opens, with no countdown to see.
        VisibleCountdown = true,
        Timer = TimerForm.None,
        HelpStopsRunning = true,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_WordSearch => Choices.TutorialKey;

    public WS_DictionaryLoader? dictionaryLoader_;
    /// <summary>The generator of the level in play.</summary>
    public WS_WordSearchGenerator? WSG;
    /// <summary>Most words hidden in a grid.</summary>
    public int maximumWords = 9;
    public Transform? gamePanel2, wordsPanel, linesPanel;
    public Prefab? letterPrefab2, wordPrefab, LinePrefab;
    public float cellSize2_;
    /// <summary>Width and height of the letter grid on screen, in canvas units.</summary>
    public float gridWidth_ = 960f;
    /// <summary>The colours of the lines, one per find (as many as the most words hidden).</summary>
    public Color[] lineColor = Array.Empty<Color>();
    public GameObject? currentLine_;
    public bool dragging;
    public int lineOrderInLayer_ = 1, lineColorIndex_, wordAmount_, SolvedWords_;
    public AudioClip? markClip, musicaLoop;
    /// <summary>Shows the subject the words belong to.</summary>
    public Text? subjectText_;

    private Text?[] _labelTexts = Array.Empty<Text?>();
    private GameObject?[] _labelImages = Array.Empty<GameObject?>(), _labelEffects = Array.Empty<GameObject?>();

    /// <summary>Play time of the level (help not counted); nothing shows it.</summary>
    public float elapsedGameTime_ => clock_.Elapsed;

    protected override LevelSettings Settings => Choices;
    protected override WS_InGameStatus StatePlaying => WS_InGameStatus.Playing;
    protected override WS_InGameStatus StateTutorialOpened => WS_InGameStatus.TutorialOpened;
    protected override WS_InGameStatus? StateCountdown => WS_InGameStatus.Countdown;
    protected override WS_InGameStatus? StateEndAnimation => WS_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    protected override void Awake()
    {
        getReadyTime_ = 0;
        dictionaryLoader_ = GetComponent<WS_DictionaryLoader>();
        base.Awake();
    }

    /// <summary>Row 29 of the table (its last row when it is shorter); a row built from the level number when there is no table.</summary>
    protected override WS_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count > 0) return rows[Math.Min(RowPastTable, rows.Count - 1)];
        return new WS_Level(LevelRecord.CodeFor(n), DifficultyOfLevel(n), 20, LevelStatus.Unlocked, 0);
    }

    /// <summary>The grid a level number gets without a table: the table's steps, 7 up to 10.</summary>
    public static WS_Difficulty DifficultyOfLevel(int n) =>
        n < 5 ? WS_Difficulty.VERY_EASY : n < 12 ? WS_Difficulty.EASY : n < 20 ? WS_Difficulty.MEDIUM : WS_Difficulty.HARD;

    protected override float LevelTimeLimit(WS_Level level) => wordAmount_ * level.timePerWord_;

    protected override bool IsLevelWon() => wordAmount_ > 0 && SolvedWords_ == wordAmount_;

    // ---- level start ----

    /// <summary>Builds the level behind the fade: directions, words, the grid, the list; play starts on the next frame.</summary>
    public override void InitGame()
    {
        var level = currentLevel_!;
        level.wordDirections_.SetFor(level.difficulty_);
        var dictionaries = dictionaryLoader_ != null ? dictionaryLoader_.dictionaries_ : new List<WS_Dictionary>();
        var (dictionary, words) = WS_LevelWords.Choose(dictionaries, Context.Language, level.difficulty_, Context.Random);
        level.dictionary_ = dictionary;
        ShowGrid(new WS_WordSearchGenerator(words, level.difficulty_, level.wordDirections_, dictionary, maximumWords, Context.Random));
        SetLabelsVisible(false);
        base.InitGame();
    }

    /// <summary>Lays out a generated grid for the level in play: its words in the list, its letters, no lines yet.</summary>
    public void ShowGrid(WS_WordSearchGenerator generator)
    {
        WSG = generator;
        BuildWordList();
        BuildLetterGrid(currentLevel_!);
        GameKit.ClearChildren(linesPanel);
        currentLine_ = null;
        dragging = false;
        lineOrderInLayer_ = 2;
        lineColorIndex_ = 0;
        SolvedWords_ = 0;
        wordAmount_ = WSG.wordList_.Count;
        if (subjectText_ != null) subjectText_.text = wordAmount_ > 0 ? WSG.wordList_[0].word_.subject_ : "";
    }

    /// <summary>The start of play: the grid shows, the list appears with one text size for every word.</summary>
    protected override void BuildPlayField()
    {
        SetLabelsVisible(true);
        FitLabelSizes();
    }

    private void BuildWordList()
    {
        GameKit.ClearChildren(wordsPanel);
        int n = WSG!.wordList_.Count;
        _labelTexts = new Text?[n];
        _labelImages = new GameObject?[n];
        _labelEffects = new GameObject?[n];
        for (int i = 0; i < n; i++)
        {
            var label = wordPrefab!.Instantiate(wordsPanel).transform;
            _labelTexts[i] = label.Find("Text")?.GetComponent<Text>();
            _labelImages[i] = label.Find("Image")?.gameObject;
            _labelEffects[i] = label.Find("correctEffect")?.gameObject;
            if (_labelTexts[i] != null) _labelTexts[i]!.text = WSG.wordList_[i].word_.word_;
            SetActive(_labelImages[i], false);
            SetActive(_labelEffects[i], false);
        }
    }

    /// <summary>Cell size of a grid in its own units (the grid is then scaled to its place on screen).</summary>
    public static float CellSize(WS_Difficulty d) => d switch
    {
        WS_Difficulty.VERY_EASY => 38,
        WS_Difficulty.EASY => 34,
        WS_Difficulty.MEDIUM => 29,
        WS_Difficulty.HARD => 26,
        _ => 38,
    };

    private void BuildLetterGrid(WS_Level level)
    {
        GameKit.ClearChildren(gamePanel2);
        int side = WSG!.GRID_SIZE;
        cellSize2_ = CellSize(level.difficulty_);
        var grid = gamePanel2?.GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            grid.cellSize = new Vector2(cellSize2_, cellSize2_);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = Math.Max(1, side);
        }
        FitPanel(gamePanel2, side);
        FitPanel(linesPanel, side);
        level.letters_ = new WordSearchLetter?[side, side];
        for (int row = 0; row < side; row++)
            for (int col = 0; col < side; col++)
            {
                var cell = letterPrefab2!.Instantiate(gamePanel2).GetComponent<WordSearchLetter>()!;
                if (cell.textComponent_ != null) cell.textComponent_.fontSize = (int)(cellSize2_ * 0.72f);
                cell.Initialize(WSG.panel_[row, col].letter_, row, col);
                level.letters_[row, col] = cell;
            }
    }

    /// <summary>Gives a panel the grid's size in cells and scales it to the grid's place on screen.</summary>
    private void FitPanel(Transform? panel, int side)
    {
        if (panel is not RectTransform rt) return;
        float size = Math.Max(1, side) * cellSize2_;
        rt.sizeDelta = new Vector2(size, size);
        float scale = gridWidth_ / size;
        rt.localScale = new Vector3(scale, scale, 1);
    }

    private void SetLabelsVisible(bool visible)
    {
        foreach (var t in _labelTexts)
            if (t != null) t.color = t.color.WithAlpha(visible ? 1 : 0);
    }

    /// <summary>Every word gets the size at which the longest one still fits its label.</summary>
    private void FitLabelSizes()
    {
        if (wordsPanel is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        float smallest = 666;
        foreach (var t in _labelTexts)
        {
            if (t == null) continue;
            t.horizontalOverflow = HorizontalWrapMode.Wrap;
            t.resizeTextForBestFit = true;
            float size = t.renderedFontSize;
            if (size <= 0) Debug.LogError("Failed to generate fit size");
            else smallest = MathF.Min(smallest, size);
        }
        foreach (var t in _labelTexts)
        {
            if (t == null) continue;
            t.resizeTextForBestFit = false;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            if (smallest < 666) t.fontSize = (int)smallest;
        }
    }


    /// <summary>The home button: straight back to the menu, as the back key goes.</summary>
    public override void PressHomeButton() => Context.LeaveToMenu();
}
