using Nimbari;
using Sprout;

namespace Mindsprout.Shell;

/// <summary>The app-wide manager of the game collection: catalogue, current game, stored levels and opening games.</summary>
public sealed class BRV_GameManager : Behaviour
{
    private static BRV_GameManager? _instance;

    /// <summary>The one app manager; null until the first one is created.</summary>
    public static BRV_GameManager? Instance => _instance == null ? null : _instance;

    /// <summary>The catalogue asset.</summary>
    public GamesData _gamesData = GamesData.CreateDefault();
    /// <summary>Category of the game opened last.</summary>
    public Category category;
    /// <summary>The game being played; selects the stored-level key.</summary>
    public Game currentGame = Game.CorrectSide;
    /// <summary>The level last read or written for the current game.</summary>
    public int targetLevel;
    /// <summary>Levels taken off by adaptation.</summary>
    public int downgradeLvl = 3;
    /// <summary>Prefix of the stored-level key.</summary>
    public string PP_Game = "game";
    /// <summary>The shared button click the games and the hand-off play.</summary>
    public AudioClip? buttonClip;
    /// <summary>The menu shows an interstitial on its next start.</summary>
    public bool m_showInterstitial;
    private bool _gameJustOpened;
    /// <summary>Challenge play is never switched on; kept so games can clear it.</summary>
    public bool isChallenge;

    /// <summary>The catalogue list.</summary>
    public List<GameData> gamesData => _gamesData.gamesData;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            // A later scene brought its own copy; the first one keeps the run's state.
            DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        buttonClip ??= Resources.Load<AudioClip>("Audio/Sfx/click");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The preferences key of a game's stored level ("game" + its value).</summary>
    public string KeyOf(Game game) => PP_Game + ((int)game).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A game's stored level, 0 when nothing was stored; never negative.</summary>
    public int StoredLevel(Game game) => Math.Max(0, PlayerPrefs.GetInt(KeyOf(game), 0));

    /// <summary>Reads the current game's stored level, remembers it as the target level and returns it.</summary>
    public int LoadLvlNum()
    {
        targetLevel = StoredLevel(currentGame);
        return targetLevel;
    }

    /// <summary>Stores a level for the current game when it is above the stored one; a lower one leaves progress alone.</summary>
    public void SaveLvl(int lvl)
    {
        int stored = StoredLevel(currentGame);
        if (lvl <= stored) return;
        PlayerPrefs.SetInt(KeyOf(currentGame), lvl);
        PlayerPrefs.Save();
        targetLevel = lvl;
    }

    /// <summary>
    /// Lowers a procedural game's stored level by downgradeLvl (never below 0). After a defeat it always runs;
    /// on opening only once per run of the app.
    /// </summary>
    public void ReajusteLvl(bool fromfail)
    {
        var list = gamesData;
        for (int i = 0; i < list.Count; i++)
        {
            var rec = list[i];
            if (rec.GameName != currentGame || !rec.isProcedural) continue;
            if (!fromfail && rec.hasBeenReajusted) continue;
            rec.hasBeenReajusted = true;
            int lowered = Math.Max(0, StoredLevel(currentGame) - Math.Max(0, downgradeLvl));
            // Adaptation replaces the stored level on purpose, which SaveLvl would refuse.
            PlayerPrefs.SetInt(KeyOf(currentGame), lowered);
            PlayerPrefs.Save();
            targetLevel = lowered;
        }
    }

    /// <summary>Makes a game current, adapts its level and loads its scene; a game without a record or scene stays in the menu.</summary>
    public void OpenTargetGame(Game game)
    {
        isChallenge = false;
        var rec = _gamesData.Find(game);
        if (rec == null)
        {
            Debug.LogError($"[BRV_GameManager.OpenTargetGame] The catalogue has no record of {game}");
            return;
        }
        string scene = GameScenes.SceneOf(game);
        if (!SceneManager.HasScene(scene))
        {
            // A game not built yet is a normal tap on the menu ("Coming soon!"); a built game without its scene is a fault.
            var line = $"[BRV_GameManager.OpenTargetGame] The scene '{scene}' of {game} is not in the build yet";
            if (GameRegistry.Find(game)?.Build == null) Debug.Log(line);
            else Debug.LogError(line);
            return;
        }
        category = rec.category;
        currentGame = game;
        // Games that never ask for their level (the board games) must still save against their own level.
        targetLevel = StoredLevel(game);
        ReajusteLvl(false);
        MarkGameOpened();
        SceneManager.LoadScene(scene);
    }

    /// <summary>Notes that a game was just opened from the menu (its first banner request counts a new game).</summary>
    public void MarkGameOpened() => _gameJustOpened = true;

    /// <summary>True once after each opening of a game: a level reloaded in the same visit is not a new game.</summary>
    public bool TakeGameOpened()
    {
        bool opened = _gameJustOpened;
        _gameJustOpened = false;
        return opened;
    }

    /// <summary>A game's stored level over its level count, not clamped; −1 when the catalogue has no record.</summary>
    public float GetPercentageGame(Game game)
    {
        var rec = _gamesData.Find(game);
        if (rec == null) return -1f;
        return rec.MaxLevelNUM > 0 ? StoredLevel(game) / (float)rec.MaxLevelNUM : 0f;
    }

    /// <summary>Shows the interstitial a game left behind, at most once per return to the menu.</summary>
    public void BackToMenuInterstitial()
    {
        if (!m_showInterstitial) return;
        m_showInterstitial = false;
        Debug.Log("[BRV_GameManager.BackToMenuInterstitial] Showing the interstitial a game left behind");
        // The scheduled popups of the moment before an ad come first; the ad follows once they have closed.
        if (RemoteConfigPopupsManager.Instance is { } popups) popups.BeforeInterstitial(null);
        else AdsManager.Instance?.ShowInterstitialAd();
    }
}
