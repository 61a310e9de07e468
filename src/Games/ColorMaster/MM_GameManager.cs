using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>
/// ColorMaster: a hidden code of different colours from the palette; the child paints guesses into ten rows and
/// checks each one: a green peg for a right colour in the right place, a yellow one for a code colour in another
/// place. A row all right wins; a tenth row not right loses. At the end the code is uncovered.
/// </summary>
public sealed partial class MM_GameManager : LevelGameManager<MM_GameManager, MM_Level, MM_InGameStatus, MM_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "LeftRightTut",
        Prefix = "MM",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f),
        Defeat = new EndReport(1f),
        BackKey = BackKeyForm.TutorialAware,
        Timer = TimerForm.None,
    };

    /// <summary>Rows of guesses a level has.</summary>
    public const int Chances = 10;

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => Choices.TutorialKey;
    public AudioClip? musicaLoop, ambienteClip, seleccionarClip, plantarClip, aparecerButtonClip;
    public List<MM_Color> colorList = new();
    public MM_Color[] colorsInGame = Array.Empty<MM_Color>();
    public Sprite?[] colorSprites = Array.Empty<Sprite?>(), colorSpritesEnterrada = Array.Empty<Sprite?>();
    public RectTransform? colorButtonContainer, solutionContainer;
    public Prefab? colorRowPrefab, colorButtonPrefab, solutionColorPrefab;
    public MM_SolutionColorHole[] solutionColors = Array.Empty<MM_SolutionColorHole>();
    public MM_Chance[] chances = Array.Empty<MM_Chance>();
    public int currentChance;
    public MM_Color selectedColor = MM_Color.NONE;
    public bool canPickColor;
    public VerticalLayoutGroup? chance_VLG;
    public bool youWin, endAnimFinished;
    public float endAnimStart, endAnimDuration = 1f, endAnimInitialX, endAnimEndX = 300f, endAnimInitialY, endAnimEndY = 80f;
    public float tiempoEntreAmbientes, ambienteStart;
    /// <summary>Volume of the ambient sound, under the game's own sounds.</summary>
    public float ambienteVolume = 0.35f;
    public GameObject? vicotryEffect;
    /// <summary>Plays "MM_WinAnimation" and "MM_LoseAnimation" at the end.</summary>
    public Sprout.Animation? gameAnimation_;

    protected override LevelSettings Settings => Choices;
    protected override MM_InGameStatus StatePlaying => MM_InGameStatus.Playing;
    protected override MM_InGameStatus StateTutorialOpened => MM_InGameStatus.TutorialOpened;
    protected override MM_InGameStatus? StateEndAnimation => MM_InGameStatus.EndAnimation;

    /// <summary>The row in play.</summary>
    public MM_Chance? CurrentRow => currentChance >= 0 && currentChance < chances.Length ? chances[currentChance] : null;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    protected override void Awake()
    {
        victoryEffect = vicotryEffect;
        base.Awake();
        colorList.Clear();
        for (int c = 0; c < 8; c++) colorList.Add((MM_Color)c);
    }

    /// <summary>Past the table the last row is played, and the app manager is handed its index to store.</summary>
    protected override MM_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count == 0)
        {
            Debug.LogError("[MM_GameManager.LoadGame] MM_Levels has no rows; playing three colours of four");
            return new MM_Level(LevelRecord.CodeFor(n), 4, 3, LevelStatus.Unlocked, 0);
        }
        lvlNumber = rows.Count - 1;
        Context.SaveLevel(rows.Count - 1);
        return rows[^1];
    }

    protected override bool IsLevelWon() => youWin;

    // ---- the level ----

    /// <summary>No reset animation and no countdown: the board is built and play starts at once.</summary>
    public override void InitGame() => StartPlaying();

    protected override void StartPlaying()
    {
        SetActive(vicotryEffect, false);
        youWin = endAnimFinished = false;
        selectedColor = MM_Color.NONE;
        canPickColor = true;
        GameKit.ClearChildren(solutionContainer);
        GameKit.ClearChildren(colorButtonContainer);
        if (chance_VLG != null) chance_VLG.enabled = true;
        tiempoEntreAmbientes = 0;
        ambienteStart = Time.time;
        base.StartPlaying();
    }

    protected override void BuildPlayField() => GenerateGamePanel();

    /// <summary>The palette (the first colours of a shuffled list), the code (different colours of the palette, covered) and the ten empty rows.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        var random = Context.Random;
        random.ShuffleForward(colorList);
        colorsInGame = colorList.GetRange(0, level.colorsAmount_).ToArray();
        var (first, second) = MM_Rules.PaletteRows(level.colorsAmount_);
        int b = 0;
        foreach (int count in new[] { first, second })
        {
            if (count == 0) continue;
            var row = colorRowPrefab!.Instantiate(colorButtonContainer);
            for (int k = 0; k < count; k++, b++)
            {
                var button = colorButtonPrefab!.Instantiate(row.transform).GetComponent<MM_ColorButton>()!;
                button.color = colorsInGame[b];
                if (button.image != null) button.image.sprite = colorSprites[(int)colorsInGame[b]];
            }
        }
        random.ShuffleForward(colorsInGame);
        solutionColors = new MM_SolutionColorHole[level.size_];
        for (int i = 0; i < level.size_; i++)
        {
            var hole = solutionColorPrefab!.Instantiate(solutionContainer).GetComponent<MM_SolutionColorHole>()!;
            hole.SetColor(colorsInGame[i]);
            hole.SetOK();
            hole.Hide();
            solutionColors[i] = hole;
        }
        for (int i = 0; i < chances.Length; i++) chances[i].Initialize(level.size_);
        currentChance = 0;
        chances[0].SetActive();
    }

    /// <summary>The code's colours, in order.</summary>
    public MM_Color[] Code()
    {
        var code = new MM_Color[solutionColors.Length];
        for (int i = 0; i < code.Length; i++) code[i] = solutionColors[i].color;
        return code;
    }

    // ---- painting and checking ----

    /// <summary>Picks a palette colour (not the one already picked, and not after the end); its buttons show their ring.</summary>
    public void ClickOnColor(MM_Color color)
    {
        if (!canPickColor || color == selectedColor) return;
        Context.PlaySound(seleccionarClip);
        selectedColor = color;
        ForEachButton(b => SetActive(b.selector, b.color == color));
    }

    private void ForEachButton(Action<MM_ColorButton> act)
    {
        if (colorButtonContainer == null) return;
        for (int r = 0; r < colorButtonContainer.childCount; r++)
        {
            var row = colorButtonContainer.GetChild(r);
            for (int i = 0; i < row.childCount; i++)
            {
                var b = row.GetChild(i).GetComponent<MM_ColorButton>();
                if (b != null) act(b);
            }
        }
    }

    /// <summary>A hole was painted: the first time the row is full, its check button comes up.</summary>
    public void CheckPaintColor()
    {
        Context.PlaySound(plantarClip);
        var row = CurrentRow;
        if (row == null || row.isAllFilled) return;
        for (int i = 0; i < row.colors.Length; i++)
            if (row.colors[i].color == MM_Color.NONE) return;
        row.isAllFilled = true;
        row.EnableCheckButton();
        Context.PlaySound(aparecerButtonClip);
    }

    /// <summary>Checks the row in play: its pegs, then a win, a loss after the tenth row, or the next row.</summary>
    public void CheckChance()
    {
        var row = CurrentRow;
        if (inGameStatus_ != MM_InGameStatus.Playing || row == null || !row.isAllFilled) return;
        var guess = new MM_Color[row.colors.Length];
        for (int i = 0; i < guess.Length; i++) guess[i] = row.colors[i].color;
        var (ok, wrong) = MM_Rules.Check(Code(), guess);
        row.ShowResults(ok, wrong);
        if (ok == currentLevel_!.size_) EndLevel(true, ok);
        else if (currentChance >= chances.Length - 1) EndLevel(false, ok);
        else
        {
            currentChance++;
            chances[currentChance].SetActive();
        }
    }

    private void EndLevel(bool win, int ok)
    {
        DisableColorPicking();
        score_ = Math.Clamp((int)(ok * 100f / currentLevel_!.size_), 0, 100);
        ShowFinalResultAnimation(win);
    }

    public void DisableColorPicking()
    {
        ForEachButton(b => SetActive(b.selector, false));
        selectedColor = MM_Color.NONE;
        canPickColor = false;
    }

    // ---- the end ----

    /// <summary>The final row slides up under the code, the others out to the sides, and the code is uncovered with crosses where the row was wrong.</summary>
    public void ShowFinalResultAnimation(bool win)
    {
        youWin = win;
        endAnimFinished = false;
        endAnimStart = Time.time;
        if (chance_VLG != null) chance_VLG.enabled = false;
        var final = chances[currentChance];
        endAnimInitialY = final.transform.localPosition.Y;
        SetActive(final.leftPanelRT?.gameObject, false);
        SetActive(final.rightPanelRT?.gameObject, false);
        for (int i = 0; i < solutionColors.Length; i++)
        {
            if (i < final.colors.Length && final.colors[i].color != solutionColors[i].color) solutionColors[i].SetWrong();
            solutionColors[i].Hide();
        }
        inGameStatus_ = MM_InGameStatus.EndAnimation;
    }

    protected override void UpdateGameState(MM_InGameStatus state)
    {
        if (state == MM_InGameStatus.EndAnimation && !endAnimFinished) UpdateEndAnimation();
    }

    /// <summary>
    /// Plays that play starts on: the ambient sound every 3 to 6 seconds, from the first playing frame.
    /// </summary>
    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (activeLayer_ != LevelLayer.Game || inGameStatus_ != MM_InGameStatus.Playing) return;
        if (Time.time - ambienteStart < tiempoEntreAmbientes) return;
        Context.PlaySound(ambienteClip, ambienteVolume);
        ambienteStart = Time.time;
        tiempoEntreAmbientes = Context.Random.Range(3f, 6f);
    }

    public void UpdateEndAnimation()
    {
        float t = (Time.time - endAnimStart) / endAnimDuration;
        float a = Math.Clamp(t, 0, 1);
        a = a * a * (3 - 2 * a);
        for (int i = 0; i < chances.Length; i++)
        {
            var rt = chances[i].transform;
            var p = rt.localPosition;
            if (i == currentChance) rt.localPosition = p with { Y = (1 - a) * endAnimInitialY + a * endAnimEndY };
            else rt.localPosition = p with { X = (1 - a) * endAnimInitialX + (i % 2 == 0 ? a : -a) * endAnimEndX };
        }
        for (int i = 0; i < solutionColors.Length; i++) solutionColors[i].SetCoverAlpha(Math.Clamp(1 - t, 0, 1));
        if (t < 1) return;
        endAnimFinished = true;
        EndAnimation();
    }

    /// <summary>The level's end: the win or lose animation, then the hand-off a second later. No spoken feedback.</summary>
    public override void EndAnimation()
    {
        if (youWin)
        {
            gameAnimation_?.Play("MM_WinAnimation");
            SetActive(vicotryEffect, true);
            ReportVictory();
        }
        else
        {
            gameAnimation_?.Play("MM_LoseAnimation");
            ReportDefeat();
        }
    }
}
