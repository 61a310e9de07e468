using Sprout;

namespace Mindsprout.Games.Common;

/// <summary>
/// The frame every game with a level and a tutorial stands on: its first frame (banner, music, tutorial or level,
/// in the game's order), the tutorial-seen flag, the level from the app manager, help laid over the game, one end
/// report and the back key. A game states its choices in its <see cref="GameFrameSettings"/> and fills in
/// <see cref="LoadLevel"/>; the level-game library and the arcade frame are thin layers on it.
/// </summary>
public abstract partial class GameFrame<TSelf> : Behaviour where TSelf : GameFrame<TSelf>
{
    private static TSelf? _instance;

    /// <summary>The scene's manager.</summary>
    public static TSelf? Instance => _instance == null ? null : _instance;

    /// <summary>The tutorial panel, shown and hidden as a whole.</summary>
    public GameObject? Tutorial;
    /// <summary>The game's music loop.</summary>
    public AudioClip? musicLoop;
    /// <summary>The level in play (0-based); the one played when the scene runs without the app manager.</summary>
    public int lvlNumber;

    private bool _levelLoaded, _endReported;

    /// <summary>What the game may ask of the app: level, end, menu, banner, sounds, voice, random source.</summary>
    public GameContext Context { get; } = new();

    /// <summary>The game's choices on the frame.</summary>
    protected abstract GameFrameSettings Settings { get; }

    /// <summary>Builds the level to play (the rule past the last level already applied).</summary>
    protected abstract void LoadLevel(int levelNumber);

    /// <summary>The game's own first-frame set-up, run at <see cref="StartStep.Setup"/>.</summary>
    protected virtual void FirstFrameSetup() { }

    /// <summary>The game's per-frame work; skipped while help holds the game.</summary>
    protected virtual void FrameUpdate() { }

    /// <summary>What a stored level past the last one plays; the settings' rule unless the game's content sets the
    /// count (a game whose levels are records it reads).</summary>
    protected virtual PastLastLevel PastEnd => Settings.PastEnd;

    /// <summary>Whether the level to play is the app manager's stored level (the default whenever the scene was opened
    /// through the app); a game with a switch that plays the level set on its scene object says so here.</summary>
    protected virtual bool PlaysStoredLevel => Context.HasAppManager;

    /// <summary>Whether the tutorial has been closed once (the flag in the preferences store).</summary>
    public bool TutorialSeen => PlayerPrefs.GetInt(Settings.TutorialKey, 0) != 0;

    /// <summary>Whether the level has been loaded in this scene.</summary>
    public bool LevelLoaded => _levelLoaded;

    /// <summary>Whether this scene has reported its end.</summary>
    public bool EndReported => _endReported;

    // ---- lifecycle ----

    /// <summary>The game's music loop under its own name; it plays as <see cref="musicLoop"/> when the scene set none.</summary>
    protected virtual AudioClip? OwnMusicLoop => null;

    protected override void Awake()
    {
        _instance = (TSelf)this;
        musicLoop ??= OwnMusicLoop;
    }

    /// <summary>Sealed so that no game can keep game time held after its scene has gone; clean up in OnDisable.</summary>
    protected sealed override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        // Leaving the scene while help is open must not leave game time held.
        GamePause.Release(this);
    }

    /// <summary>The first frame runs the game's steps in its order; a game's own first-frame work is its <see cref="StartStep.Setup"/>.</summary>
    protected sealed override void Start()
    {
        var steps = Settings.FirstFrame;
        for (int i = 0; i < steps.Count; i++) RunStartStep(steps[i]);
    }

    /// <summary>One step of the first frame.</summary>
    protected virtual void RunStartStep(StartStep step)
    {
        switch (step)
        {
            case StartStep.Setup: FirstFrameSetup(); break;
            case StartStep.Banner: RequestBanner(); break;
            case StartStep.Music: Context.PlayMusic(musicLoop); break;
            case StartStep.TutorialOrLevel:
                if (TutorialSeen) LoadGame(); else OpenTutorial();
                break;
        }
    }

    /// <summary>Sealed so that help holds every game alike: a game's per-frame work goes in <see cref="FrameUpdate"/>.</summary>
    protected sealed override void Update()
    {
        if (!IsPaused) FrameUpdate();
        if (Input.GetKeyDown(KeyCode.Escape)) BackKeyPressed();
    }

    /// <summary>Asks for the banner as the game's banner rule says.</summary>
    protected void RequestBanner()
    {
        if (Settings.Banner == BannerRule.Always || Context.HasAppManager) Context.ShowBanner();
    }

    // ---- the level ----

    /// <summary>
    /// Reads the level to play (the app manager's stored level; without it the level in <see cref="lvlNumber"/>),
    /// keeps it in lvlNumber, applies the rule past the last level and builds it. Runs once per scene: on the first
    /// frame when the tutorial has been seen, else on its first close.
    /// </summary>
    public void LoadGame()
    {
        if (PlaysStoredLevel) lvlNumber = Context.LoadLevelNumber();
        _levelLoaded = true;
        if (Settings.BannerOnLoad && Context.HasAppManager) Context.ShowBanner();
        LoadLevel(PastEnd.LevelToPlay(lvlNumber, Context.Random));
    }

    // ---- the end ----

    /// <summary>Reports a win, once per scene: the cheer first where the game has one, then the hand-off.</summary>
    protected bool ReportVictory()
    {
        if (!AcceptEnd(nameof(ReportVictory))) return false;
        var v = Settings.Victory;
        if (v.Voice) Context.SpeakPositive();
        Context.ReportVictory(v.Delay, EndScore);
        return true;
    }

    /// <summary>Reports a loss, once per scene: the encouragement first where the game has one, then the hand-off.</summary>
    protected bool ReportDefeat()
    {
        if (Settings.Defeat is not EndReport d)
        {
            Debug.LogWarning($"[{GetType().Name}.ReportDefeat] This game cannot be lost; the report is ignored");
            return false;
        }
        if (!AcceptEnd(nameof(ReportDefeat))) return false;
        if (d.Voice) Context.SpeakNegative();
        Context.ReportDefeat(d.Delay);
        return true;
    }

    /// <summary>The score (0 to 100) the child saw at the end, which the victory card's stars follow; −1 for a game without one.</summary>
    protected virtual int EndScore => -1;

    private bool AcceptEnd(string caller)
    {
        // A late tap or an end animation that finishes after the level was decided must not report again.
        if (_endReported)
        {
            Debug.LogWarning($"[{GetType().Name}.{caller}] The end was already reported; the first report stands");
            return false;
        }
        _endReported = true;
        return true;
    }

    // ---- the back key ----

    /// <summary>The home button of the top bar: does what the back key does in this game, unless the game says otherwise.</summary>
    public virtual void PressHomeButton() => BackKeyPressed();

    /// <summary>The back key, looked at every frame after the game's own work (also while help holds the game).</summary>
    protected virtual void BackKeyPressed()
    {
        switch (Settings.BackKey)
        {
            case BackKeyForm.Menu:
                Context.LeaveToMenu();
                break;
            case BackKeyForm.TutorialAware:
                if (Tutorial != null && Tutorial.activeSelf) CloseTutorial();
                else Context.LeaveToMenu();
                break;
            case BackKeyForm.Layer:
                LayerBackKey();
                break;
        }
    }

    /// <summary>The layer form: help open closes it; with the level loaded, straight to the menu; before it, nothing.</summary>
    protected virtual void LayerBackKey()
    {
        if (IsHelpOpen) CloseHelp();
        else if (_levelLoaded) Context.LoadMenuDirectly();
    }

    protected static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
