using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CambioCarril;

/// <summary>
/// CambioCarril: the screen is two roads of two lanes each, with a car at the bottom of each road. Coins and
/// obstacles come down all four lanes; a tap on a half (or its arrow key) moves that half's car to its other lane.
/// A coin caught adds one to the shared count, an obstacle hit takes one off; once everything has been caught or
/// has gone by, the level is won when the count reaches half the level's coins.
/// </summary>
public sealed partial class CL_GameManager : LevelGameManager<CL_GameManager, CL_Level, CL_InGameStatus, CL_LevelLoader>
{
    /// <summary>The physics layer of the coins and obstacles (they touch only the cars).</summary>
    public const int ObjectLayer = 8;
    /// <summary>World height below which an object has gone by.</summary>
    public const float LeaveHeight = -6f;

    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_CambioTut",
        Prefix = "CL",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.WithAppManager,
        Victory = new EndReport(1f, Voice: true),
        Defeat = new EndReport(1f, Voice: true),
        BackKey = BackKeyForm.Layer,
        ClickOnFirstClose = true,
        Timer = TimerForm.None,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_CambioCarril => Choices.TutorialKey;

    /// <summary>Base fall speed in world units per second.</summary>
    public float velocidadBase = 2f;
    /// <summary>Speed factor of the running level.</summary>
    public float velocidad = 1f;
    /// <summary>Bounds of the gap between one half's consecutive objects, in lane units.</summary>
    public float distMin = 150f, distMax = 250f;
    /// <summary>Fade speed of the red frame, alpha per second.</summary>
    public float velFrameRojo = 2f;
    /// <summary>Objects move and input is taken, from the level's set-up until its end check.</summary>
    public bool playing;
    /// <summary>Every coin and obstacle still in play, both halves.</summary>
    public List<CL_obstaculo> lObjetos = new();
    /// <summary>The shared coin count: coins caught minus obstacles hit.</summary>
    public int aciertosRecogidos;
    /// <summary>Obstacles hit.</summary>
    public int fallosRecogidos;
    public CL_player? playerIzq, playerDer;
    /// <summary>The four lanes: left half's left and right, right half's left and right.</summary>
    public Transform? lIzq_cIzq, lIzq_cDer, lDer_cIzq, lDer_cDer;
    public Prefab? objElemento, particulasAcierto, particulasFail;
    public Image? frameRojo;
    /// <summary>The cars' shared animator ("Normal", "Win", "Lose").</summary>
    public Animator? players;
    /// <summary>The camera's animator ("Shake").</summary>
    public Animator? cameraAnimator;
    public RoadController? roadController;
    public Text? coinsText, objectiveText;
    /// <summary>Plays "CL_WinAnimationReset", "CL_WinAnimation" and "CL_LoseAnimation".</summary>
    public Sprout.Animation? gameAnimation_;
    public AudioClip? musicaLoop, CoinClip, ObstacleClip, changeCarril;

    private readonly List<CL_Placement> _plan = new();

    protected override LevelSettings Settings => Choices;
    protected override CL_InGameStatus StatePlaying => CL_InGameStatus.Playing;
    protected override CL_InGameStatus StateTutorialOpened => CL_InGameStatus.TutorialOpened;
    protected override CL_InGameStatus? StateCountdown => CL_InGameStatus.Countdown;
    protected override CL_InGameStatus? StateEndAnimation => CL_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => musicaLoop;

    /// <summary>Adds the loader once; the roads and the cars stay in view behind the first tutorial and the fade.</summary>
    public override void Initialize(bool fromFade) => levelLoader_ ??= gameObject.AddComponent<CL_LevelLoader>();

    // ---- levels ----

    protected override CL_Level BuildLevelPastTable(int n) => PastTableRow(n);

    /// <summary>
    /// The row built for a stored level at or past the table's end: 50 coins and 30 obstacles a half at speed
    /// factor 3 below level 60, and 75 and 50 at speed factor 5 from level 60 on (a step, not a ramp).
    /// </summary>
    public static CL_Level PastTableRow(int n)
    {
        int t = n <= 0 ? 0 : Math.Min((n - 30) / 30, 1);
        return new CL_Level(LevelRecord.CodeFor(n), 100 + 50 * t, 60 + 40 * t, true, 3 + 2 * t, 3 + 2 * t, LevelStatus.Unlocked, 0);
    }

    /// <summary>Won when the count reaches half the level's coins.</summary>
    protected override bool IsLevelWon() => IsWin(aciertosRecogidos, currentLevel_?.numRecoger_ ?? 0);

    /// <summary>The end rule: the coin count at least numRecoger / 2 (whole division).</summary>
    public static bool IsWin(int count, int numRecoger) => count >= numRecoger / 2;

    protected override void ResetEndEffects()
    {
        base.ResetEndEffects();
        if (frameRojo != null) frameRojo.color = new Color(1, 0, 0, 0);
    }

    // ---- the level's set-up ----

    /// <summary>Clears what a level before left, resets the counts and places both halves' coins and obstacles.</summary>
    protected override void BuildPlayField()
    {
        var level = currentLevel_!;
        for (int i = 0; i < lObjetos.Count; i++)
            if (lObjetos[i] != null) Destroy(lObjetos[i].gameObject);
        players?.SetTrigger("Normal");
        if (frameRojo != null) frameRojo.color = new Color(1, 0, 0, 0);
        aciertosRecogidos = 0;
        fallosRecogidos = 0;
        playing = true;
        if (playerIzq != null) playerIzq.CL_GameManager_ = this;
        if (playerDer != null) playerDer.CL_GameManager_ = this;
        lObjetos = new List<CL_obstaculo>();
        velocidad = level.velocidad_;
        GenerarObjetosLado(level, lIzq_cIzq, lIzq_cDer);
        GenerarObjetosLado(level, lDer_cIzq, lDer_cDer);
        // A row that places nothing would leave no object to end the level: decide it now.
        if (lObjetos.Count == 0)
        {
            Debug.LogWarning($"[CL_GameManager.BuildPlayField] Level {level.code_} places no object; it ends at once");
            EndLevel();
        }
    }

    /// <summary>Places one half's coins and obstacles in its two lanes.</summary>
    public void GenerarObjetosLado(CL_Level level, Transform? leftLane, Transform? rightLane)
    {
        int c = level.CoinsPerHalf, o = level.ObstaclesPerHalf;
        Debug.Log("Colocar " + c + " elementos, " + o + " obstaculos");
        _plan.Clear();
        CL_LanePlanner.PlanHalf(c, o, distMin, distMax, velocidad, Context.Random, _plan);
        foreach (var p in _plan) PlaceObject(p.Lane == 0 ? leftLane : rightLane, p.Height, p.Obstacle);
    }

    private void PlaceObject(Transform? lane, float height, bool isObstacle)
    {
        if (objElemento == null || lane == null) return;
        var go = objElemento.Instantiate(lane);
        go.layer = ObjectLayer;
        go.transform.localScale = Vector3.One;
        go.transform.localPosition = new Vector3(0, height, 0);
        var item = go.GetComponent<CL_obstaculo>()!;
        item.Setup(isObstacle);
        lObjetos.Add(item);
        float v = velocidad * velocidadBase;
        if (item.body != null) item.body.velocity = new Vector2(0, -v);
        // The road scrolls with the objects once the level has an obstacle.
        if (isObstacle && roadController != null) roadController.speed = -v;
    }
}
