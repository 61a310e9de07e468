using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// FuegoPeligroso: numbered tokens lie on a panel and fireballs bounce around it. The child drags a character,
/// which starts inside a protecting bubble, to touch the numbers in order; a fireball burns it, with a moment of
/// invincibility after each burn. Touching the last number wins the level, the fourth burn loses it.
/// </summary>
public sealed partial class FR_GameManager : LevelGameManager<FR_GameManager, FR_Level, FR_InGameStatus, FR_LevelLoader>
{
    /// <summary>Tags of a number, a fireball and the bubble.</summary>
    public const string NumberTag = "FR_numero", FireTag = "FR_llama", BubbleTag = "FR_campoFuerza";
    /// <summary>The physics layer of numbers and fireballs.</summary>
    public const int ObjectLayer = 8;
    /// <summary>The numbers' idle state.</summary>
    public const string NumberIdle = "FR_numAnimation";
    /// <summary>Burns the character can take; the next one loses the level.</summary>
    public const int MaxBurns = 3;

    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "PP_RiskyFireTit",
        Prefix = "FR",
        FirstFrame = new[] { StartStep.Banner, StartStep.Music, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1.5f),
        Defeat = new EndReport(1.5f),
        BackKey = BackKeyForm.Layer,
        ClickOnFirstClose = true,
        Timer = TimerForm.None,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_RiskyFire => Choices.TutorialKey;

    public FR_player? player;
    /// <summary>The character's world position when the manager was made; it starts every level there.</summary>
    public Vector3 posIniPlayer;
    /// <summary>The bubble around the character's start.</summary>
    public GameObject? campoFuerza;
    /// <summary>Parent of every number and fireball, at the world origin, scaled to panel units.</summary>
    public Transform? nodoObjetos;
    public FR_Panel? screen;
    public Prefab? numeroPrefab, llamaPrefab, particulasNum, particulasBurbuja;
    public Image? frameRojo;
    public Animator? cameraShake;
    public GameObject? defeatEffect;
    /// <summary>Plays "FR_WinAnimationReset", "FR_WinAnimation" and "FR_LoseAnimation".</summary>
    public Sprout.Animation? gameAnimation_;
    public AudioClip? musicLoopClip, pompaClip, golpeClip, gotaClip;
    /// <summary>Fade speed of the red frame, alpha per second.</summary>
    public float velFrameRojo = 2f;
    /// <summary>The next number to touch.</summary>
    public int numeroToca = 1;
    /// <summary>Burns in this level.</summary>
    public int numQuemaduras;
    /// <summary>From the level's set-up to its end.</summary>
    public bool playing;
    /// <summary>Where the numbers were placed, in panel units.</summary>
    public List<Vector3> lPositionsNum = new();
    /// <summary>The numbers this level plays (the row's, at least one).</summary>
    public int numItems;
    /// <summary>The bar's next number, and its hearts (one lost a burn).</summary>
    public Text? nextText;
    public Image[] hearts = Array.Empty<Image>();

    protected override LevelSettings Settings => Choices;
    protected override FR_InGameStatus StatePlaying => FR_InGameStatus.Playing;
    protected override FR_InGameStatus StateTutorialOpened => FR_InGameStatus.TutorialOpened;
    protected override FR_InGameStatus? StateCountdown => FR_InGameStatus.Countdown;
    protected override FR_InGameStatus? StateEndAnimation => FR_InGameStatus.EndAnimation;

    protected override AudioClip? OwnMusicLoop => musicLoopClip;

    protected override void Awake()
    {
        if (player != null) posIniPlayer = player.transform.position;
        base.Awake();
    }

    // ---- levels ----

    protected override FR_Level BuildLevelPastTable(int n) => PastTableRow(n);

    /// <summary>The row built at or past the table's end: 10 numbers and 10 fireballs below level 60, 30 and 30 from 60 on.</summary>
    public static FR_Level PastTableRow(int n)
    {
        int t = n <= 0 ? 0 : Math.Min((n - 30) / 30, 1);
        return new FR_Level(LevelRecord.CodeFor(n), 10 + 20 * t, 10 + 20 * t, 3 + 4 * t, LevelStatus.Unlocked, 0);
    }

    /// <summary>Won once every number has been touched.</summary>
    protected override bool IsLevelWon() => numeroToca > numItems;

    protected override void ResetEndEffects()
    {
        base.ResetEndEffects();
        if (defeatEffect != null) defeatEffect.SetActive(false);
        if (frameRojo != null) frameRojo.color = new Color(1, 0, 0, 0);
    }

    // ---- the level's set-up ----

    /// <summary>Puts the character back in its bubble and lays out the numbers, then the fireballs.</summary>
    protected override void BuildPlayField()
    {
        var level = currentLevel_!;
        ClearObjects();
        if (player != null)
        {
            player.transform.position = posIniPlayer;
            player.gameObject.SetActive(true);
            player.dragging = false;
            player.gameManager = this;
        }
        if (campoFuerza != null) campoFuerza.SetActive(true);
        lPositionsNum.Clear();
        numQuemaduras = 0;
        numeroToca = 1;
        playing = true;
        Debug.Log("Screen " + Screen.width + " " + Screen.height);
        if (screen != null) Debug.Log(screen.width + " " + screen.height);
        if (nodoObjetos != null) Debug.Log(nodoObjetos.lossyScale.ToString());
        // A row without numbers could never be won: it plays one.
        numItems = level.numItems_;
        if (numItems < 1)
        {
            Debug.LogWarning($"[FR_GameManager.BuildPlayField] Level {level.code_} has no numbers; it plays one");
            numItems = 1;
        }
        for (int n = 1; n <= numItems; n++) PlaceNumber(n);
        for (int i = 0; i < level.numLlamas_; i++) PlaceFireball();
        ShowProgress();
    }

    private void ClearObjects() => GameKit.ClearChildren(nodoObjetos);

    private void PlaceNumber(int n)
    {
        float w = screen?.width ?? 0, h = screen?.height ?? 0;
        if (!FR_Placement.PlaceNumber(w, h, lPositionsNum, Context.Random, out var point)) Debug.Log("Intentos > 1000!!!!!");
        var go = MakeOnPanel(numeroPrefab, point);
        if (go == null) return;
        var number = go.GetComponent<FR_numero>();
        if (number != null)
        {
            number.SetNumber(n);
            number.random = Context.Random;
        }
        lPositionsNum.Add(new Vector3(point, 0));
    }

    private void PlaceFireball()
    {
        float w = screen?.width ?? 0, h = screen?.height ?? 0;
        if (!FR_Placement.PlaceFireball(w, h, Context.Random, out var point))
            Debug.LogWarning($"[FR_GameManager.PlaceFireball] No place clear of the bubble after {FR_Placement.MaxRedraws} tries " +
                $"on a {w} x {h} panel; the last one is used");
        var go = MakeOnPanel(llamaPrefab, point);
        go?.GetComponent<FR_maloSol>()?.Launch(Context.Random);
    }

    /// <summary>
    /// A copy of the template under the panel's node at its origin, then moved to the point taken relative to the
    /// world origin (through the copy's own scale and turn), which is where the node stands.
    /// </summary>
    private GameObject? MakeOnPanel(Prefab? template, Vector2 point)
    {
        if (template == null) return null;
        var go = template.Instantiate(nodoObjetos);
        go.layer = ObjectLayer;
        go.transform.localScale = Vector3.One;
        go.transform.localPosition = Vector3.Zero;
        go.transform.position = go.transform.TransformVector(new Vector3(point, 0));
        return go;
    }
}
