using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindNew;

/// <summary>
/// FindNew: a level is a run of sequences. Each shows a few pictures to remember, then deals them again among new
/// ones; the child taps the new pictures. A sequence is passed when every new picture is found and failed when the
/// wrong taps reach the number of new pictures; the level is won when at least half of <see cref="totalSecuences"/>
/// sequences were passed.
/// </summary>
public sealed partial class FN_GameManager : LevelGameManager<FN_GameManager, FN_Level, FN_InGameStatus, FN_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "TUTFINDNEW",
        Prefix = "FN",
        // The banner is asked for as the level loads, and only when the app opened the scene.
        FirstFrame = new[] { StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        BannerOnLoad = true,
        Victory = new EndReport(1.5f),
        Defeat = new EndReport(0.5f),
        // A child must always find the way out: the back key leaves for the menu, as the home button does.
        BackKey = BackKeyForm.Menu,
        Timer = TimerForm.None,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_ColorMaster => Choices.TutorialKey;

    /// <summary>The row played for a stored level past the table (the thirtieth).</summary>
    public const int PastTableRow = 29;
    /// <summary>Seconds from a sequence's start to its pictures showing, and from a sequence's end to the next one.</summary>
    public const float StartDelay = 0.5f, NextSequenceDelay = 1f;

    /// <summary>Every picture under "FN_Cards".</summary>
    public Sprite[] cardSprites_ = Array.Empty<Sprite>();
    public Prefab? cardPrefab_;
    /// <summary>The cards' grid; its parent is the panel the layout moves.</summary>
    public Transform? cardContainer_;
    public Text? instructionsText;
    /// <summary>The memorising dial: a filled image with a child "Text".</summary>
    public GameObject? showTime_, BlueFade_;
    public List<FN_Card> cardsInGame_ = new();
    /// <summary>The card gate: cards take taps only while it is open.</summary>
    public bool canPressCard_;
    public int solvedCards_, cardsToSolve_, errors;
    /// <summary>Sequences ended so far, and passed so far.</summary>
    public int secuenceNum, secuencesPassed;
    /// <summary>The level plays this many sequences plus one.</summary>
    public int totalSecuences = 4;
    public Animator? cameraShake;
    public GameObject? correctEffect, inGameTutotialButton, HomeButton, levelName;
    public AudioClip? correctClip_, failClip_;
    /// <summary>The dots of the level's sequences in the top bar.</summary>
    public ProgressDots? progress_;

    private readonly LevelDial _dial = new();
    // The cards dealt and remembered in the sequence in play, within the pictures there are.
    private int _cards, _shown;

    protected override LevelSettings Settings => Choices;
    protected override FN_InGameStatus StatePlaying => FN_InGameStatus.Playing;
    protected override FN_InGameStatus StateTutorialOpened => FN_InGameStatus.TutorialOpened;

    /// <summary>The text codes of the instruction line while remembering and while finding.</summary>
    public const string MemorizeText = "FN_MEMORIZE", FindText = "FN_FIND";

    /// <summary>A fresh loader, the pictures, the fade and the tutorial hidden; the game shows on its own layer from the start.</summary>
    public override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        cardSprites_ = Resources.LoadAll<Sprite>("Pictures/FN_Cards");
        if (cardSprites_.Length == 0) Debug.LogError("[FN_GameManager.Initialize] No pictures under Pictures/FN_Cards");
        SetActive(BlueFade_, false);
        SetActive(Tutorial, false);
        SetActive(Game, true);
        SetActive(inGameTutotialButton, false);
        activeLayer_ = LevelLayer.Game;
        inGameStatus_ = FN_InGameStatus.Starting;
    }

    /// <summary>Past the table the thirtieth row plays, whatever the stored level.</summary>
    protected override FN_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count > PastTableRow) return rows[PastTableRow];
        if (rows.Count > 0) return rows[^1];
        return new FN_Level(LevelRecord.CodeFor(n), 12, 6, 6, LevelStatus.Unlocked, 0);
    }

    /// <summary>Lost when fewer than half of <see cref="totalSecuences"/> sequences were passed.</summary>
    public static bool IsWin(int totalSequences, int passed) => !(totalSequences * 0.5 > passed);

    protected override bool IsLevelWon() => IsWin(totalSecuences, secuencesPassed);

    // The sequences build their own cards; the library's play-field step has nothing to add.
    protected override void BuildPlayField() { }

    // ---- per frame ----

    protected override void UpdateGameState(FN_InGameStatus state)
    {
        if (state == FN_InGameStatus.ShowTime)
            _dial.Tick();
        else if (state == FN_InGameStatus.Starting && showTime_ != null && showTime_.activeSelf)
            showTime_.SetActive(false);
    }

    // ---- the ways out ----

    /// <summary>The home button: back to the menu, as the back key.</summary>
    public override void PressHomeButton() => Context.LeaveToMenu();

    /// <summary>The daily how-to button of other games; this one has none.</summary>
    public void ClickDailyHowTo() { }

    // ---- the end ----

    /// <summary>After the last sequence: lost with fewer than half the sequences passed, else the victory effect and the win.</summary>
    public override void EndAnimation()
    {
        canPressCard_ = false;
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        SetActive(victoryEffect, true);
        ReportVictory();
    }

    private void SetInstruction(string code)
    {
        var set = instructionsText != null ? instructionsText.GetComponent<SetText>() : null;
        if (set != null) set.SetTextCode(code);
    }
}
