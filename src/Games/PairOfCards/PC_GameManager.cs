using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.PairOfCards;

/// <summary>
/// PairOfCards: the pairs memory game. A level is four deals; each deals a grid of face-down pairs, shows them all for
/// a few seconds, then the child turns two cards at a time. A pair stays up and is marked; a mismatch turns back.
/// After the fourth deal the mismatches and the play time make the score that decides the level.
/// </summary>
public sealed partial class PC_GameManager : LevelGameManager<PC_GameManager, PC_Level, PC_InGameStatus, PC_LevelLoader>
{
    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "ColorTutu",
        Prefix = "PC",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f, Voice: true),
        Defeat = new EndReport(0.5f, Voice: true),
        BackKey = BackKeyForm.Menu,
        Timer = TimerForm.None,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_ColorMaster => Choices.TutorialKey;

    /// <summary>Seconds from a deal to its cards turning up, and from a deal's last pair to the next deal.</summary>
    public const float ShowDelay = 0.5f, NextDealDelay = 1.5f;

    /// <summary>The pictures of each family Animales … Mariposas, in that order.</summary>
    public List<Sprite[]> familySprites_ = new();
    /// <summary>The next picture of the family to deal.</summary>
    public int lastValuePointer;
    public Prefab? cardPrefab_;
    /// <summary>The cards' grid; its parent is the panel the layout moves and sizes.</summary>
    public Transform? cardContainer_;
    public List<PC_Card> cardsInGame_ = new();
    /// <summary>Cards the child turned since the last check (0 or 1 between taps).</summary>
    public int turnedCards_;
    /// <summary>The card gate: cards take taps only while it is open.</summary>
    public bool canPressCard_;
    /// <summary>The memorising dial: a filled image with a child "Text".</summary>
    public GameObject? showTime_;
    /// <summary>Deals per level, and the deal in play (1 … 4).</summary>
    public int numRondas = 4, rondaAct;
    /// <summary>Seconds before a mismatched pair turns back.</summary>
    public float timeToReverseCards_ = 0.5f;
    public AudioClip? cardSwipeClip_, pairCorrectClip_, FailClip_;
    public float cardSwipeClipVolume_ = 0.2f;
    public GameObject? finRondaEffect, inGameTutotialButton, HomeButton, levelName;
    public Animator? cameraShake;
    public Text? instructionsText;
    /// <summary>The dots of the level's deals in the top bar.</summary>
    public ProgressDots? progress_;

    /// <summary>The play time so far: from each deal's face-down moment to its last pair, summed; help is not counted.</summary>
    public float storedTime_ => clock_.Elapsed;

    /// <summary>The text codes of the instruction line while remembering and while playing.</summary>
    public const string MemorizeText = "PC_MEMORIZE", FindText = "PC_FIND";

    protected override LevelSettings Settings => Choices;
    protected override PC_InGameStatus StatePlaying => PC_InGameStatus.Playing;
    protected override PC_InGameStatus StateTutorialOpened => PC_InGameStatus.TutorialOpened;

    /// <summary>A fresh loader and the families' pictures; the game stays in view behind the first tutorial.</summary>
    public override void Initialize(bool fromFade)
    {
        base.Initialize(fromFade);
        familySprites_ = new List<Sprite[]>();
        for (var f = PC_Families.Animales; f < PC_Families.Random; f++)
            familySprites_.Add(Resources.LoadAll<Sprite>("Pictures/PC_Cards/" + f));
        if (familySprites_[(int)PC_Families.Comida].Length == 0)
            Debug.LogError("[PC_GameManager.Initialize] No pictures under Pictures/PC_Cards/Comida; every card shows a blank face");
        SetActive(Game, true);
        SetActive(inGameTutotialButton, false);
        inGameStatus_ = PC_InGameStatus.Starting;
    }

    /// <summary>Past the table the last row plays.</summary>
    protected override PC_Level BuildLevelPastTable(int n)
    {
        var rows = Rows;
        if (rows.Count > 0) return rows[^1];
        return new PC_Level(LevelRecord.CodeFor(n), 16, 120, 6, 4, 4, PC_Families.Comida, false, LevelStatus.Unlocked, 0);
    }

    // The deals build their own cards; the library's play-field step has nothing to add.
    protected override void BuildPlayField() { }

    protected override int ComputeScore() => ComputeFinalScore();

    /// <summary>The level's score from its mismatches and play time (see <see cref="PC_Score"/>).</summary>
    public int ComputeFinalScore()
    {
        var level = currentLevel_;
        return level == null ? 0 : PC_Score.Compute(errors_, storedTime_, level.minTime_, level.cardAmount_, numRondas);
    }

    protected override bool IsLevelWon() => PC_Score.Wins(score_);

    /// <summary>A lost level hands over to the defeat screen; a won one shows its effect first. The voice comes with either.</summary>
    public override void EndAnimation()
    {
        if (!IsLevelWon())
        {
            ReportDefeat();
            return;
        }
        SetActive(victoryEffect, true);
        ReportVictory();
    }

    // ---- per frame ----

    protected override void UpdateGameState(PC_InGameStatus state)
    {
        if (state == PC_InGameStatus.ShowTime) _dial.Tick();
    }

    // ---- the ways out ----

    /// <summary>The home button: back to the menu, as the back key.</summary>
    public override void PressHomeButton() => Context.LeaveToMenu();

    /// <summary>The daily how-to button: the help of the layer pair.</summary>
    public void ClickDailyHowTo() => PressTutorialButton();

    private void SetInstruction(string code)
    {
        var set = instructionsText != null ? instructionsText.GetComponent<SetText>() : null;
        if (set != null) set.SetTextCode(code);
    }
}
