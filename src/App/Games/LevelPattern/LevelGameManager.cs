using Mindsprout.Shell;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>
/// The shared manager of a level game: one level per scene load, read from the game's table (or built past its
/// end), a first-run tutorial, layers changed behind a fade, a get-ready step, a timer, a score and the end through
/// the hand-off. A game derives from it, states its choices at the variation points and fills in its own play.
/// </summary>
public abstract partial class LevelGameManager<TSelf, TLevel, TState, TLoader> : Behaviour, ILevelLayerHost
    where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
    where TLevel : LevelRecord
    where TState : struct, Enum
    where TLoader : LevelLoader<TLevel>, new()
{
    private static TSelf? _instance;
    private static readonly StartStep[] DefaultOrder = { StartStep.Banner, StartStep.TutorialOrLevel, StartStep.Music };

    /// <summary>The scene's manager.</summary>
    public static TSelf? Instance => _instance == null ? null : _instance;

    protected static readonly TState StatePlaying = Enum.Parse<TState>("Playing");
    protected static readonly TState StateTutorialOpened = Enum.Parse<TState>("TutorialOpened");
    protected static readonly TState? StateCountdown = Enum.TryParse<TState>("Countdown", out var c) ? c : null;
    protected static readonly TState? StateEndAnimation = Enum.TryParse<TState>("EndAnimation", out var e) ? e : null;

    public TLoader? levelLoader_;
    /// <summary>The level in play; the row used when the scene runs without the app manager.</summary>
    public int lvlNumber;
    public GameObject? Tutorial, Game, FadeInOut;
    public LevelLayer activeLayer_ = LevelLayer.LevelSelector;
    public TState inGameStatus_, savedStatus_;
    public LevelAction action_;
    public bool isGameRunning;
    public TLevel? currentLevel_;
    public float startTime_, storedTime_, elapsedShowTime_, levelTime_;
    public bool runGameTimer_;
    public float getReadyTime_ = 3f;
    public GameObject? getReadyText_, CountdownTimer_, GameTimer_, gamePanel_, victoryEffect;
    public Text? timeText, scoreText_;
    public int score_, hits_, errors_;
    public bool gameFinished_;
    public AudioClip? musicLoop;

    // ---- variation points ----

    /// <summary>The game's two-letter prefix; its table is prefix + "_Levels".</summary>
    protected abstract string Prefix { get; }
    /// <summary>The preferences key of the game's tutorial-seen flag.</summary>
    protected abstract string TutorialKey { get; }
    protected virtual IReadOnlyList<StartStep> StartOrder => DefaultOrder;
    /// <summary>Ask for the banner only when the app manager exists (the scene was opened from the menu).</summary>
    protected virtual bool BannerNeedsAppManager => false;
    protected virtual bool OpenThroughFade => true;
    /// <summary>Show the get-ready countdown before play instead of starting at once.</summary>
    protected virtual bool VisibleCountdown => false;
    protected virtual BackKeyForm BackKey => BackKeyForm.Layer;
    protected virtual TimerForm Timer => TimerForm.Remaining;
    protected virtual float VictoryDelay => 1f;
    protected virtual float DefeatDelay => 0.5f;

    /// <summary>The row played at or beyond the table's end.</summary>
    protected abstract TLevel BuildLevelPastTable(int levelNumber);
    /// <summary>Builds the level's play field when play starts.</summary>
    protected abstract void BuildPlayField();
    /// <summary>The level's time limit in seconds (remaining-time timer).</summary>
    protected virtual float LevelTimeLimit(TLevel level) => 0;
    /// <summary>N of the hit-and-error score.</summary>
    protected virtual int ElementCount => 1;
    protected virtual int ComputeScore() => LevelScore.HitAndError(ElementCount, hits_, errors_);
    protected abstract bool IsLevelWon();
    /// <summary>Per-frame work of the game's own play states (not Countdown or Playing).</summary>
    protected virtual void UpdateGameState(TState state) { }
    /// <summary>Puts the end-of-level effects back to their start when a level opens.</summary>
    protected virtual void ResetEndEffects()
    {
        // The game's reset clip (prefix + "_WinAnimationReset") puts its end-of-level effects back, where it has one.
        var anim = Game != null ? Game.GetComponent<Animation>() : null;
        string reset = Prefix + "_WinAnimationReset";
        if (anim != null && anim.GetClip(reset) != null) anim.Play(reset);
        if (victoryEffect != null) victoryEffect.SetActive(false);
    }

    /// <summary>The level taken when no app manager exists: row lvlNumber of the table.</summary>
    protected virtual TLevel LevelWithoutAppManager()
    {
        var rows = Rows;
        return lvlNumber >= 0 && lvlNumber < rows.Count ? rows[lvlNumber] : BuildLevelPastTable(lvlNumber);
    }

    protected List<TLevel> Rows => levelLoader_?.levels_ ?? new List<TLevel>();

    // ---- lifecycle ----

    protected override void Awake()
    {
        _instance = (TSelf)this;
        Initialize(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Adds a fresh loader (which reads the table at once), hides the fade unless it called, hides the game.</summary>
    public virtual void Initialize(bool fromFade)
    {
        levelLoader_ = gameObject.AddComponent<TLoader>();
        if (!fromFade && FadeInOut != null) FadeInOut.SetActive(false);
        if (Game != null) Game.SetActive(false);
    }

    protected override void Start()
    {
        foreach (var step in StartOrder)
        {
            switch (step)
            {
                case StartStep.Banner:
                    if (!BannerNeedsAppManager || BRV_GameManager.Instance != null) LevelGameServices.ShowBanner();
                    break;
                case StartStep.TutorialOrLevel:
                    if (TutorialSeen) LoadGame(); else OpenTutorial();
                    break;
                case StartStep.Music:
                    AudioManager.Instance?.PlayMusic(musicLoop, 1);
                    break;
            }
        }
    }

    /// <summary>Whether the first-run tutorial has been closed once.</summary>
    protected bool TutorialSeen => PlayerPrefs.GetInt(TutorialKey, 0) != 0;

    // ---- level choice and layers ----

    /// <summary>Chooses the level to play and opens it.</summary>
    public virtual void LoadGame()
    {
        var app = BRV_GameManager.Instance;
        TLevel level;
        if (app != null)
        {
            int n = app.LoadLvlNum();
            lvlNumber = n;
            var rows = Rows;
            level = n >= 0 && n < rows.Count ? rows[n] : BuildLevelPastTable(n);
        }
        else level = LevelWithoutAppManager();
        currentLevel_ = level;
        if (OpenThroughFade) FadeToChangeLayer(LevelAction.OpenLevel);
        else
        {
            if (Game != null) Game.SetActive(true);
            InitGame();
            activeLayer_ = LevelLayer.Game;
        }
    }

    public void OpenLevel(TLevel levelInfo)
    {
        currentLevel_ = levelInfo;
        FadeToChangeLayer(LevelAction.OpenLevel);
    }

    /// <summary>Remembers the action and shows the fade, which calls back once the screen is covered.</summary>
    public void FadeToChangeLayer(LevelAction action)
    {
        action_ = action;
        if (FadeInOut == null) { ChangeLayerFromFade(); return; }
        FadeInOut.SetActive(false);
        FadeInOut.SetActive(true);
    }

    public virtual void ChangeLayerFromFade()
    {
        switch (action_)
        {
            case LevelAction.OpenLevel:
                StopAllCoroutines();
                if (Game != null) Game.SetActive(true);
                InitGame();
                activeLayer_ = LevelLayer.Game;
                break;
            case LevelAction.CloseLevel:
                StopAllCoroutines();
                Initialize(true);
                activeLayer_ = LevelLayer.LevelSelector;
                break;
            case LevelAction.RestartLevel:
                StopAllCoroutines();
                InitGame();
                activeLayer_ = LevelLayer.Game;
                break;
            case LevelAction.NextLevel:
                StopAllCoroutines();
                int k = int.TryParse(currentLevel_?.code_, out var parsed) ? parsed : -1;
                var rows = Rows;
                if (k == rows.Count || k < 0 || k > rows.Count)
                {
                    Initialize(true);
                    activeLayer_ = LevelLayer.LevelSelector;
                }
                else
                {
                    currentLevel_ = rows[k];
                    InitGame();
                    activeLayer_ = LevelLayer.Game;
                }
                break;
            case LevelAction.OpenTutorial:
                if (isGameRunning)
                {
                    if (Game != null) Game.SetActive(false);
                    storedTime_ += Time.time - startTime_;
                }
                if (Tutorial != null) Tutorial.SetActive(true);
                activeLayer_ = LevelLayer.Tutorial;
                break;
            case LevelAction.CloseTutorial:
                if (Tutorial != null) Tutorial.SetActive(false);
                if (isGameRunning)
                {
                    if (Game != null) Game.SetActive(true);
                    activeLayer_ = LevelLayer.Game;
                    startTime_ = Time.time;
                }
                else activeLayer_ = LevelLayer.LevelSelector;
                break;
        }
    }
}
