using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LevelPattern;

/// <summary>
/// The shared manager of a level game, on the game frame: one level per scene load, read from the game's table (or
/// built past its end), layers changed behind a fade, a get-ready step, a clock, a score and the end through the
/// hand-off. A game derives from it, states its choices in its <see cref="LevelSettings"/>, gives its play states
/// and fills in its own play.
/// </summary>
public abstract partial class LevelGameManager<TSelf, TLevel, TState, TLoader> : GameFrame<TSelf>, ILevelLayerHost
    where TSelf : LevelGameManager<TSelf, TLevel, TState, TLoader>
    where TLevel : LevelRecord
    where TState : struct, Enum
    where TLoader : LevelLoader<TLevel>, new()
{
    public TLoader? levelLoader_;
    public GameObject? Game, FadeInOut;
    public LevelAction action_;
    /// <summary>A level has been started in this scene.</summary>
    public bool isGameRunning;
    public TLevel? currentLevel_;
    /// <summary>The level's clock (its limit is the level's time limit).</summary>
    public readonly LevelClock clock_ = new();
    public float getReadyTime_ = 3f;
    public GameObject? getReadyText_, CountdownTimer_, GameTimer_, gamePanel_, victoryEffect;
    public Text? timeText, scoreText_;
    public int score_, hits_, errors_;
    public bool gameFinished_;

    private readonly LevelClock _getReady = new();
    private LevelLayer _layer = LevelLayer.LevelSelector;
    private TState _playState;
    private bool _helpOnLayer, _helpHidGame;

    /// <summary>
    /// The play state. While help is open it reads TutorialOpened (so input and play hold back), but the level's
    /// own state is never replaced: whatever it was, or was set to meanwhile, is what play goes on with.
    /// </summary>
    public TState inGameStatus_
    {
        get => IsHelpOpen ? StateTutorialOpened : _playState;
        set => _playState = value;
    }

    /// <summary>The level's own play state, help or not.</summary>
    public TState PlayState => _playState;

    /// <summary>The layer showing; Tutorial while help opened through the layer pair (or the fade) is open.</summary>
    public LevelLayer activeLayer_
    {
        get => _helpOnLayer && IsHelpOpen ? LevelLayer.Tutorial : _layer;
        set => _layer = value;
    }

    /// <summary>The level's time limit.</summary>
    public float levelTime_ => clock_.Limit;
    /// <summary>Play time counted so far (frozen at the end).</summary>
    public float elapsedShowTime_ => clock_.Elapsed;
    /// <summary>The game clock is counting.</summary>
    public bool runGameTimer_ => clock_.IsRunning;

    // ---- the game's states and choices ----

    protected abstract override LevelSettings Settings { get; }

    protected abstract TState StatePlaying { get; }
    protected abstract TState StateTutorialOpened { get; }
    /// <summary>The get-ready state, where the game has one.</summary>
    protected virtual TState? StateCountdown => null;
    /// <summary>The end state, where the game has one.</summary>
    protected virtual TState? StateEndAnimation => null;

    /// <summary>The row played at or beyond the table's end.</summary>
    protected abstract TLevel BuildLevelPastTable(int levelNumber);
    /// <summary>Builds the level's play field when play starts.</summary>
    protected abstract void BuildPlayField();
    /// <summary>The level's time limit in seconds (remaining-time timer).</summary>
    protected virtual float LevelTimeLimit(TLevel level) => 0;
    /// <summary>N of the hit-and-error score.</summary>
    protected virtual int ElementCount => 1;
    protected virtual int ComputeScore() => LevelScore.HitAndError(ElementCount, hits_, errors_);

    /// <summary>A level game whose screen shows its score hands it on for the victory card's stars.</summary>
    protected override int EndScore => scoreText_ != null ? score_ : -1;
    protected abstract bool IsLevelWon();
    /// <summary>
    /// Whether a perfect play can win the level in its time, given what the game's own animations take of the
    /// clock (see <see cref="LevelTime.CanBeWon"/>); a level that cannot is reported when it opens.
    /// </summary>
    protected virtual bool CanBeWon(TLevel level) => true;
    /// <summary>Per-frame work of the game's own play states (not Countdown or Playing).</summary>
    protected virtual void UpdateGameState(TState state) { }
    /// <summary>Puts the end-of-level effects back to their start when a level opens.</summary>
    protected virtual void ResetEndEffects()
    {
        // The game's reset clip (prefix + "_WinAnimationReset") puts its end-of-level effects back, where it has one.
        var anim = Game != null ? Game.GetComponent<Animation>() : null;
        string reset = Settings.Prefix + "_WinAnimationReset";
        if (anim != null && anim.GetClip(reset) != null) anim.Play(reset);
        if (victoryEffect != null) victoryEffect.SetActive(false);
    }

    /// <summary>Help always holds a level game: its clock, animations, timed routines and physics wait.</summary>
    protected sealed override bool HelpPausesGame => true;

    protected List<TLevel> Rows => levelLoader_?.levels_ ?? new List<TLevel>();

    /// <summary>
    /// A random row of the table from index <paramref name="first"/> to the last, drawn from the game's random source
    /// (what some games play for a stored level past their table); null when the table has no row that far.
    /// </summary>
    protected TLevel? RandomRowFrom(int first)
    {
        var rows = Rows;
        return rows.Count > first && first >= 0 ? rows[Context.Random.Range(first, rows.Count)] : null;
    }

    // ---- lifecycle ----

    protected override void Awake()
    {
        base.Awake();
        clock_.CountsHelpTime = Settings.CountsHelpTime;
        Initialize(false);
    }

    /// <summary>Adds a fresh loader (which reads the table at once), hides the fade unless it called, hides the game.</summary>
    public virtual void Initialize(bool fromFade)
    {
        levelLoader_ = gameObject.AddComponent<TLoader>();
        if (!fromFade && FadeInOut != null) FadeInOut.SetActive(false);
        if (Game != null) Game.SetActive(false);
    }

    // ---- level choice and layers ----

    /// <summary>Row n of the table, or the game's row past its end; then opens it.</summary>
    protected sealed override void LoadLevel(int n)
    {
        var rows = Rows;
        var level = n >= 0 && n < rows.Count ? rows[n] : BuildLevelPastTable(n);
        if (!CanBeWon(level))
            Debug.LogError($"[{GetType().Name}.LoadGame] Level {level.code_} cannot be won in its time");
        currentLevel_ = level;
        if (Settings.OpenThroughFade) FadeToChangeLayer(LevelAction.OpenLevel);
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

    bool ILevelLayerHost.FadeOnUnscaledTime => action_ is LevelAction.OpenTutorial or LevelAction.CloseTutorial;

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
                CloseLevel();
                break;
            case LevelAction.RestartLevel:
                StopAllCoroutines();
                InitGame();
                activeLayer_ = LevelLayer.Game;
                break;
            case LevelAction.NextLevel:
                // Codes are 1-based row numbers here: the row after code k is row k; past the last, the level closes.
                int k = int.TryParse(currentLevel_?.code_, out var parsed) ? parsed : -1;
                var rows = Rows;
                if (k < 0 || k >= rows.Count) { CloseLevel(); break; }
                StopAllCoroutines();
                currentLevel_ = rows[k];
                InitGame();
                activeLayer_ = LevelLayer.Game;
                break;
            case LevelAction.OpenTutorial:
                // The game layer hides behind this help; whichever way help closes brings it back.
                if (isGameRunning && Game != null && Game.activeSelf)
                {
                    Game.SetActive(false);
                    _helpHidGame = true;
                }
                _helpOnLayer = true;
                OpenHelp();
                break;
            case LevelAction.CloseTutorial:
                CloseHelp();
                break;
        }
    }

    private void CloseLevel()
    {
        StopAllCoroutines();
        clock_.Stop();
        Initialize(true);
        activeLayer_ = LevelLayer.LevelSelector;
    }
}
