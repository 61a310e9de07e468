using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Games.Domino.Windows;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>
/// The Domino scene's manager: one double-six round of the child against the computer, from the deal to the hand-off.
/// The rules it follows are plain classes (<see cref="DM_Rules"/>, <see cref="DM_TurnFlow"/>, <see cref="PieceStructure"/>);
/// the tiles, flights and windows call back into it through <see cref="game_"/>.
/// </summary>
public sealed partial class DM_Manager : Behaviour
{
    /// <summary>A tile's long and short side and the board line's width, in board layout units.</summary>
    public const int PIECE_LONG = 200, PIECE_SHORT = 100, MAX_WIDTH = 1000;

    private static DM_Manager? _game;

    /// <summary>The running scene's manager.</summary>
    public static DM_Manager? game_ => _game == null ? null : _game;

    public RectTransform? draggingThreshold, draggingThresholdTop;
    public RectTransform? leftMark, rightMark;
    public OptionsWindow? optionsWindow;
    /// <summary>The computer's tile flight from its hand over the board.</summary>
    public AnimationCurve placeAnimCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float timeToPlace = 0.5f;
    public float startTime;
    public Color markInactiveColor = new(1, 1, 1, 1), markActiveColor = new(0, 1, 0, 1);
    public GameObject? myTurnMark, opponentTurnMark;
    /// <summary>The game area and the board's fitting.</summary>
    public RectTransform? RT;
    public CenterContainer? CC;
    public RectTransform? piecesContainer;
    public Prefab? pieceTemplate;
    public RectTransform? opponentsPiecesContainer, opponentsEndPiecesContainer;
    public Prefab? opponentsPieceTemplate;
    public RectTransform? myPiecesContainer;
    public Prefab? myPieceTemplate;
    public RectTransform? remainingPieceContainer;
    public Prefab? remainingPieceTemplate;
    public RectTransform? opponentsMovingPieceContainer, opponentsTakingPieceContainer;
    public Prefab? opponentsMovingPieceTemplate;
    public bool isYourTurn;
    public RemainingPiecesWindow? remainingPiecesWindow;
    public EndRoundWindow? endRoundWindow;
    public EndGameWindow? endGameWindow;
    /// <summary>The 28 values in deal order.</summary>
    public List<int[]> allPieces = new();
    /// <summary>The boneyard's tiles in deal order.</summary>
    public List<RemainingPiece> remainingPieces_ = new();
    public int remainingPieceAmount, myPiecesAmount, opponentsPiecesAmount;
    public PieceStructure pieceStructure = new();
    public int round_ = 1, myTotalScore, opponentTotalScore;
    public Text? roundText, opponentScoreText, myScoreText;
    public RectTransform? draggingPieceContainer;
    public DraggingPieceTransform? draggingPieceTransform;
    public bool isDragging, overBoard;
    /// <summary>The child's hand takes input.</summary>
    public bool interactable_;
    /// <summary>The board's largest scale, and the size of a lifted tile.</summary>
    public float pieceMaxScale = 2.168f;
    public int scoreToWin = 100;
    /// <summary>The preferences key of the how-to-play flag.</summary>
    public string PP_LeftRight = "PP_TUTDOMI";
    public GameObject? Tutorial;
    public GameObject? victoryEffect, failEffect;
    public Animator? vnAnimator, turnAnimator;
    public AudioClip? musicClip, placePieceClip, victoryClip, defeactClip;
    public Player previousStatus;
    public bool firstSetup = true;

    /// <summary>What the game may ask of the app: banner, music, sounds, voice, the hand-off and the random source.</summary>
    public GameContext Context { get; } = new();

    /// <summary>Makes the random byte source of each shuffle (the system's strong generator; a scripted one in tests).</summary>
    public Func<IRandomBytes> randomBytes = () => new CryptoRandomBytes();

    protected override void Awake() => _game = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_game, this)) _game = null;
    }

    /// <summary>The first frame: the banner, the how-to-play panel on a first visit, the music, then the round.</summary>
    protected override void Start()
    {
        if (Context.HasAppManager) Context.ShowBanner();
        if (PlayerPrefs.GetInt(PP_LeftRight, 0) == 0) OpenTutorial();
        Context.PlayMusic(musicClip);
        _game = this;
        StartRound(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && Context.HasHandOff) Context.LeaveToMenu();
        if (isDragging) TrackDrag();
    }

    /// <summary>The home button: the menu, as the back key goes.</summary>
    public void PressHomeButton()
    {
        if (Context.HasHandOff) Context.LeaveToMenu();
    }

    // ---- the how-to-play panel ----

    private bool TutorialSeen => PlayerPrefs.GetInt(PP_LeftRight, 0) != 0;

    /// <summary>Shows the how-to-play panel (with the click once it has been seen); the round goes on behind it.</summary>
    public void OpenTutorial()
    {
        if (TutorialSeen) Context.PlayButtonClick();
        if (Tutorial != null) Tutorial.SetActive(true);
    }

    /// <summary>Hides the panel; the first close stores and flushes the flag, without the click.</summary>
    public void CloseTutorial()
    {
        if (TutorialSeen) Context.PlayButtonClick();
        else
        {
            PlayerPrefs.SetInt(PP_LeftRight, 1);
            PlayerPrefs.Save();
        }
        if (Tutorial != null) Tutorial.SetActive(false);
    }

    // ---- texts ----

    /// <summary>The round and both totals, as the round starts.</summary>
    public void SetTexts()
    {
        SetRoundText();
        SetOpponentScoreText();
        SetMytScoreText();
    }

    public void SetRoundText() => SetText(roundText, DM_Texts.Round(Context, round_));

    public void SetOpponentScoreText() => SetText(opponentScoreText, DM_Texts.OpponentScore(Context, opponentTotalScore));

    public void SetMytScoreText() => SetText(myScoreText, DM_Texts.MyScore(Context, myTotalScore));

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.text = s;
    }
}
