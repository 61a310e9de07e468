using System.Globalization;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>
/// WordsAndColors: a colour's name is written in an ink that may be another colour; the child taps the button that
/// names the ink, not the word. A right answer brings the next word after a second; a wrong one shows the right
/// button first. The level is lost with more wrong answers than half its words.
/// </summary>
public sealed partial class WC_GameManager : LevelGameManager<WC_GameManager, WC_Level, WC_InGameStatus, WC_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_WordsAndColorsTut",
        Prefix = "WC",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f),
        Defeat = new EndReport(1f),
        BackKey = BackKeyForm.TutorialAware,
        ClickOnFirstClose = true,
        OpenThroughFade = false,
        Timer = TimerForm.None,
        HelpStopsRunning = true,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_WordsAndColors => Choices.TutorialKey;

    /// <summary>Seconds from a right answer to the next word, and from the end of a reveal to it.</summary>
    public const float NextWordDelay = 1f, AfterRevealDelay = 0.2f;

    /// <summary>The palette every word, ink, background, tint and label is drawn from.</summary>
    public WC_Color[] AllColors_ = Array.Empty<WC_Color>();
    /// <summary>The word: its text is the translated name, its colour the ink.</summary>
    public Text? ColorWord_;
    /// <summary>Copies of the word behind it, in a colour that stands out from the ink, so any ink reads on any background.</summary>
    public Text[] wordOutline_ = Array.Empty<Text>();
    public GameObject? colorBackground_, correctEffect;
    public Transform? buttonContainer_;
    /// <summary>Lays the buttons out in rows; its cells grow or shrink with the number of buttons.</summary>
    public GridLayoutGroup? buttonGrid_;
    public Prefab? buttonColorPrefab_;
    public Sprite? transparentButtonSprite_, colorButtonSprite_;
    public List<WC_GameColors> usedColors_ = new();
    public int sequenceIndex_ = -1;
    public Animator? ShowColorAnimator_, VictoryAnim;
    public AudioClip? fondoMusic, sonidoCorrectoClip, sonidoFalloClip;
    /// <summary>"3/10": the word in play of the level's words.</summary>
    public Text? progressText_;

    private readonly List<WC_GameColors> _labels = new();
    private bool _acceptingPresses, _ended;
    private int _buttons;

    protected override LevelSettings Settings => Choices;
    protected override WC_InGameStatus StatePlaying => WC_InGameStatus.Playing;
    protected override WC_InGameStatus StateTutorialOpened => WC_InGameStatus.TutorialOpened;
    protected override WC_InGameStatus? StateEndAnimation => WC_InGameStatus.EndAnimation;

    /// <summary>Whether a press counts now: a word waits for its answer and help is not open.</summary>
    public bool TakesPresses => inGameStatus_ == WC_InGameStatus.Playing && _acceptingPresses && !_ended;

    /// <summary>The buttons each word of the level in play has.</summary>
    public int ButtonCount => _buttons;

    protected override AudioClip? OwnMusicLoop => fondoMusic;

    protected override void Awake()
    {
        base.Awake();
        // The layer this game starts on; only the layer pair of help buttons changes it.
        activeLayer_ = LevelLayer.Game;
    }

    /// <summary>Past the table every level has 22 words, six buttons and is hard.</summary>
    protected override WC_Level BuildLevelPastTable(int n) => PastTableRow(n);

    /// <summary>The row built for a stored level at or beyond the table's end.</summary>
    public static WC_Level PastTableRow(int n) => new(LevelRecord.CodeFor(n), 22, 6, 6, WC_GameType.HARD, LevelStatus.Unlocked, 0);

    /// <summary>Won unless the wrong answers are more than half the words (whole division).</summary>
    public static bool IsWin(int errors, int words) => errors <= words / 2;

    protected override bool IsLevelWon() => IsWin(errors_, sequenceIndex_);

    /// <summary>The text of a colour's name in the child's language.</summary>
    public string GetColorName(WC_GameColors gameColor) => Context.GetText(WC_Color.TextCode(gameColor));

    // ---- the level ----

    /// <summary>Draws the level's words, caps its buttons at the names there are, and shows the first word.</summary>
    protected override void BuildPlayField()
    {
        var level = currentLevel_!;
        level.CreateNewSequence(AllColors_, Context.Random);
        ClearButtons();
        _ended = false;
        _buttons = WC_Labels.ButtonsFor(level.buttonAmount_, AllColors_);
        if (_buttons < level.buttonAmount_)
            Debug.LogWarning($"[WC_GameManager.StartPlaying] Level {level.code_} asks for {level.buttonAmount_} buttons but the palette " +
                             $"has {WC_Labels.DistinctNames(AllColors_)} colour names; showing {_buttons}");
        LayOutButtons(_buttons);
        sequenceIndex_ = 0;
        SetColorWord();
    }

    /// <summary>Two big buttons a row up to six, three a row beyond; fewer rows make taller buttons, so the first levels fill the screen.</summary>
    private void LayOutButtons(int count)
    {
        var grid = buttonGrid_;
        if (grid == null) return;
        int columns = count <= 6 ? 2 : 3;
        int rows = (count + columns - 1) / columns;
        float width = columns == 2 ? 460 : 315, height = MathF.Min(340 - 40 * rows, (760 - (rows - 1) * 30) / (float)rows);
        grid.constraintCount = columns;
        grid.cellSize = new System.Numerics.Vector2(width, height);
        grid.spacing = new System.Numerics.Vector2(columns == 2 ? 40 : 27, 30);
    }

    /// <summary>Shows the next word with its buttons, or ends the level after the last one.</summary>
    public void SetColorWord()
    {
        var level = currentLevel_;
        if (level == null || _ended) return;
        if (correctEffect != null) correctEffect.SetActive(false);
        if (sequenceIndex_ >= level.sequence_.Count)
        {
            EndLevel();
            return;
        }
        var w = level.sequence_[sequenceIndex_];
        ShowWord(GetColorName(w.nameColor_.colorName_), w.fontColor_.color_);
        if (level.gameType_ == WC_GameType.HARD && colorBackground_ != null)
        {
            colorBackground_.SetActive(true);
            var back = colorBackground_.GetComponent<Image>();
            if (back != null) back.color = w.backColor_.color_;
        }
        ClearButtons();
        int right = WC_Labels.Draw(AllColors_, w.fontColor_.colorName_, _buttons, Context.Random, _labels, usedColors_);
        for (int i = 0; i < _labels.Count; i++) AddButton(level.gameType_, i == right, _labels[i]);
        sequenceIndex_++;
        if (progressText_ != null)
            progressText_.text = sequenceIndex_.ToString(CultureInfo.InvariantCulture) + "/" + level.colorAmount_.ToString(CultureInfo.InvariantCulture);
        _acceptingPresses = true;
    }

    private void ShowWord(string text, Color ink)
    {
        if (ColorWord_ != null)
        {
            ColorWord_.text = text;
            ColorWord_.color = ink;
        }
        // Dark edges round a light ink, light edges round a dark one.
        var edge = WC_Color.Lightness(ink) > 0.6f ? new Color(0.14f, 0.13f, 0.25f) : Color.white;
        foreach (var t in wordOutline_)
        {
            t.text = text;
            t.color = edge;
        }
    }

    private void AddButton(WC_GameType type, bool right, WC_GameColors label)
    {
        if (buttonColorPrefab_ == null) return;
        var go = buttonColorPrefab_.Instantiate(buttonContainer_);
        var b = go.GetComponent<WC_ColorButton>()!;
        b.correctAnswer_ = right;
        var face = go.transform.childCount > 0 ? go.transform.GetChild(0).GetComponent<Image>() : null;
        Color tint = Color.white;
        if (type == WC_GameType.EASY)
        {
            if (face != null) face.sprite = transparentButtonSprite_;
        }
        else
        {
            tint = Context.Random.Pick(AllColors_).color_;
            if (face != null) face.sprite = colorButtonSprite_;
        }
        if (face != null) face.color = tint;
        b.SetText(GetColorName(label));
        if (b.txtNormal != null)
            b.txtNormal.color = type == WC_GameType.EASY || WC_Color.Lightness(tint) > 0.6f ? new Color(0.16f, 0.15f, 0.32f) : Color.white;
    }

    private void ClearButtons()
    {
        var parent = buttonContainer_;
        if (parent == null) return;
        for (int i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).gameObject;
            // Detached at once so the new buttons are laid out from the first slot on this frame.
            child.transform.SetParent(null);
            Destroy(child);
        }
    }
}
