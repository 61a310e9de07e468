using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>
/// IzdaDcha, the left-right game: a column of gift orders slides down between two children, each on a side of its own
/// colour; for the gift at the head the child taps the left side, the right side or the gift, twice, both sides, or
/// nothing at all, as the gift says. A wrong answer or a missed deadline knocks the gift away; the level is lost
/// when those reach half the orders.
/// </summary>
public sealed partial class LR_GameManager : LevelGameManager<LR_GameManager, LR_Level, LR_InGameStatus, LR_LevelLoader>
{
    /// <summary>The fewest orders a level plays: with one, half of it would be nothing and the level always lost.</summary>
    public const int MinOrders = 2;
    /// <summary>The most orders a level plays: the rule past the table grows without end, a level must not.</summary>
    public const int MaxOrders = 200;

    private static readonly LevelSettings Choices = new()
    {
        TutorialKey = "asawawawdtut",
        Prefix = "LR",
        FirstFrame = new[] { StartStep.Music, StartStep.Banner, StartStep.TutorialOrLevel },
        Banner = BannerRule.Always,
        Victory = new EndReport(1f),
        Defeat = new EndReport(1f),
        BackKey = BackKeyForm.TutorialAware,
        ClickOnFirstClose = true,
        OpenThroughFade = true,
        Timer = TimerForm.None,
    };

    /// <summary>The tutorial key.</summary>
    public string PP_LeftRight => Choices.TutorialKey;

    // ---- the catalogue and the colours ----
    public List<Sprite?> lSpritesOrdenes = new();
    public List<int> lIdsOrdenes = new();
    /// <summary>Per entry: 0 the gift takes the right side's colour, anything else the left side's.</summary>
    public List<int> lColorIzq = new();
    /// <summary>Colour pairs: entries 2p and 2p+1 are pair p.</summary>
    public List<Color> lColores = new();
    public Color colorIzq, colorDer;
    /// <summary>What shows each side's colour (their images and shapes are painted with it).</summary>
    public GameObject? fIzq, fDer;

    // ---- the scene ----
    public Animator? ninIzq, ninDcha, cameraShake;
    public Prefab? objOrden, particulasAcierto;
    public GameObject? nodoBotones, frameRojo, Victory;
    public Sprout.Animation? gameAnimation_;
    public AudioClip? acertarRegaloNiños, fallarRegalo;

    // ---- the queue and its timing ----
    public List<LR_Orden> lOrdenes = new();
    public float posYIni = -1.5f, distOrdenes = 2.5f;
    public float baseTurnoT = 2f, minEspera = 0.5f, baseCambioColorT = 6f;
    /// <summary>The level's own clock, running while <see cref="playing"/>.</summary>
    public float tiempoPartida;
    /// <summary>Clock times of the head's deadline and of the next colour change; 0 or less: none.</summary>
    public float nextTurnoT = -1, nextColorChangeT = -1;
    public int aciertos, fallos;
    public bool primeraOrden, playing;
    /// <summary>Alpha lost a second by the red frame of a wrong answer.</summary>
    public float velFrameRojo = 6f;
    /// <summary>The bar under the head that shrinks as its deadline comes (hidden while there is none).</summary>
    public ShapeRenderer? timeBar;
    /// <summary>How many gifts are still to give.</summary>
    public Text? giftsLeftText;

    private float _turnStart, _barWidth;

    private int _orders, _unlocked;
    private bool _playingBeforeHelp;
    private Image? _frameImage;

    protected override LevelSettings Settings => Choices;
    protected override LR_InGameStatus StatePlaying => LR_InGameStatus.Playing;
    protected override LR_InGameStatus StateTutorialOpened => LR_InGameStatus.TutorialOpened;
    protected override LR_InGameStatus? StateCountdown => LR_InGameStatus.Countdown;
    protected override LR_InGameStatus? StateEndAnimation => LR_InGameStatus.EndAnimation;

    /// <summary>The orders the level in play has (never fewer than <see cref="MinOrders"/>).</summary>
    public int OrderCount => _orders;

    /// <summary>Past the table every level has five orders more than the one before, all kinds, speed 3, colours changing often.</summary>
    protected override LR_Level BuildLevelPastTable(int n) => PastTableRow(n);

    /// <summary>The row built for a stored level at or beyond the table's end.</summary>
    public static LR_Level PastTableRow(int n) => new(LevelRecord.CodeFor(n), 5 * n - 50, 11, 3f, 3f, LevelStatus.Unlocked, 0);

    /// <summary>The orders a row plays: its own number, within <see cref="MinOrders"/> and <see cref="MaxOrders"/>.</summary>
    public static int OrdersToPlay(int rowOrders) => Math.Clamp(rowOrders, MinOrders, MaxOrders);

    protected override bool IsLevelWon() => !LR_Rules.IsLost(fallos, _orders);

    // ---- the level's set-up ----

    /// <summary>The queue: every order of the level stacked above the head, the head marked, play on.</summary>
    protected override void BuildPlayField()
    {
        var level = currentLevel_!;
        ClearQueue();
        SetFrameAlpha(0);
        CambioColor();
        fallos = aciertos = 0;
        tiempoPartida = 0;
        nextTurnoT = -1;
        primeraOrden = true;
        _orders = OrdersToPlay(level.numOrdenes_);
        if (_orders != level.numOrdenes_)
            Debug.LogWarning($"[LR_GameManager.StartPlaying] Level {level.code_} has {level.numOrdenes_} orders; playing {_orders}");
        _unlocked = Math.Clamp(level.numOrdenesDesbloqueadas_, 1, Math.Max(1, lIdsOrdenes.Count));
        if (_unlocked != level.numOrdenesDesbloqueadas_)
            Debug.LogError($"[LR_GameManager.StartPlaying] Level {level.code_} draws from {level.numOrdenesDesbloqueadas_} kinds of order " +
                           $"but the catalogue has {lIdsOrdenes.Count}; drawing from {_unlocked}");
        for (int i = 0; i < _orders; i++)
        {
            var o = CreateOrden();
            if (o == null) break;
            o.gameObject.layer = 8;
            o.transform.SetParent(nodoBotones != null ? nodoBotones.transform : null);
            o.transform.localScale = new Vector3(0.7f, 0.7f, 1);
            float y = posYIni + distOrdenes * i;
            o.transform.position = new Vector3(0, y, 0);
            o.posYObj = y;
            lOrdenes.Add(o);
        }
        MarcarCabeza();
        ShowGiftsLeft();
        playing = true;
    }

    /// <summary>Draws the entry of the next order and makes it, coloured as its side.</summary>
    private LR_Orden? CreateOrden()
    {
        if (objOrden == null || lIdsOrdenes.Count == 0) return null;
        int e = LR_Catalog.DrawEntry(_unlocked, primeraOrden, Context.Random);
        primeraOrden = false;
        bool left = e < lColorIzq.Count && lColorIzq[e] != 0;
        var go = objOrden.Instantiate(nodoBotones != null ? nodoBotones.transform : null);
        var o = go.GetComponent<LR_Orden>()!;
        o.Setup(lIdsOrdenes[e], e < lSpritesOrdenes.Count ? lSpritesOrdenes[e] : null, left ? colorIzq : colorDer, left, this);
        return o;
    }

    private void ClearQueue()
    {
        lOrdenes.Clear();
        var parent = nodoBotones != null ? nodoBotones.transform : null;
        if (parent == null) return;
        for (int i = parent.childCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).gameObject;
            child.transform.SetParent(null);
            Destroy(child);
        }
    }

    // ---- per frame ----

    /// <summary>The red frame fades; while playing the level's clock runs, the colours change and the head's deadline passes.</summary>
    protected override void FrameUpdate()
    {
        FadeRedFrame();
        if (playing)
        {
            tiempoPartida += Time.deltaTime;
            if (nextColorChangeT > 0 && tiempoPartida >= nextColorChangeT) CambioColor();
            if (playing && nextTurnoT > 0 && tiempoPartida >= nextTurnoT) AvanzarTurnoVencido();
        }
        ShowTimeLeft();
        base.FrameUpdate();
    }

    /// <summary>The head's deadline, from now.</summary>
    private void SetDeadline(float seconds)
    {
        _turnStart = tiempoPartida;
        nextTurnoT = tiempoPartida + seconds;
    }

    /// <summary>The bar shows the share of the head's time still left, while it has a deadline.</summary>
    private void ShowTimeLeft()
    {
        var bar = timeBar;
        if (bar == null) return;
        if (_barWidth <= 0) _barWidth = bar.size.X;
        bool on = nextTurnoT > 0 && (playing || IsHelpOpen) && nextTurnoT > _turnStart;
        // The bar and its track show together.
        var shown = bar.transform.parent != null ? bar.transform.parent.gameObject : bar.gameObject;
        if (shown.activeSelf != on) shown.SetActive(on);
        if (!on) return;
        float f = Math.Clamp((nextTurnoT - tiempoPartida) / (nextTurnoT - _turnStart), 0, 1);
        var size = new Vector2(_barWidth * f, bar.size.Y);
        if (size != bar.size)
        {
            bar.size = size;
            Graphics.MarkDirty();
            bar.transform.localPosition = new Vector3(-_barWidth * (1 - f) / 2, 0, 0);
        }
    }

    /// <summary>Shows how many gifts are still waiting.</summary>
    private void ShowGiftsLeft()
    {
        if (giftsLeftText != null) giftsLeftText.text = lOrdenes.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void FadeRedFrame()
    {
        var img = FrameImage;
        if (img == null || img.color.a <= 0) return;
        var c = img.color;
        c.a = MathF.Max(0, c.a - velFrameRojo * Time.deltaTime);
        img.color = c;
    }

    private Image? FrameImage => _frameImage ??= frameRojo != null ? frameRojo.GetComponent<Image>() : null;

    private void SetFrameAlpha(float a)
    {
        var img = FrameImage;
        if (img != null) img.color = new Color(1, 0.1f, 0.1f, a);
    }

    // ---- help ----

    /// <summary>Help stops the level's clock, its deadlines, its colour changes and its taps until it closes.</summary>
    protected override void OnHelpOpened()
    {
        base.OnHelpOpened();
        _playingBeforeHelp = playing;
        playing = false;
    }

    /// <summary>Play goes on only where it was going on: a level that ended while help was open stays ended.</summary>
    protected override void OnHelpClosed()
    {
        base.OnHelpClosed();
        if (_playingBeforeHelp) playing = true;
        _playingBeforeHelp = false;
    }
}
