using System.Collections;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// Connect Four: one game of the child (player 1) against the computer (player 2, "Zi.Rir") on a board of 7 columns
/// and 6 rows. Who begins is drawn, the turns change with the indicator, the child drops by releasing over the board,
/// and the first four in a row wins: the child's win through the victory hand-off, the computer's win or a full board
/// through the defeat hand-off. The computer's level moves one up after a child's win and one down after its own.
/// </summary>
public sealed partial class Ctrl_Game : Behaviour
{
    /// <summary>The game's scene.</summary>
    public const string Escena = "JuegoConecta4";
    /// <summary>The column the indicator stands over after each turn change.</summary>
    public const int ColumnaCentral = 3;
    /// <summary>The turn label on the computer's turn.</summary>
    public const string NombreCpu = "Zi.Rir";
    /// <summary>The text code of the turn label on the child's turn (also its text in the scene).</summary>
    public const string TextoTurnoHumano = "C4_YOUR_TURN";

    private static Ctrl_Game? _instance;

    /// <summary>The scene's game.</summary>
    public static Ctrl_Game? Instance => _instance == null ? null : _instance;

    public AudioClip? musicaLoop, seleccionarClip, colocarClip, cambiarTurnoClip;
    /// <summary>The bomb's blast and a disc breaking under the hammer.</summary>
    public AudioClip? explosionClip, martilloClip, romperClip;
    public Ctrl_Caja? ctrlCaja;
    public Ctrl_FichaActual? fichaAct;
    /// <summary>The disc shown inside the indicator, about to be dropped; a new disc starts at its position.</summary>
    public CtrlFicha? ctrFichaSiguiente;
    public Ctrl_CasillaSelect? casillaSelect;
    public Ctrl_IA4Raya? ia;
    public Text? txtTurno;
    /// <summary>Whose turn it is, 1 or 2.</summary>
    public int turnoPlayerI = 1;
    /// <summary>The child's input is accepted.</summary>
    public bool iniciado = true;
    public bool vsCpu;
    /// <summary>The kind of disc the child drops next.</summary>
    public CtrlFicha.Tipo tipoSeleccionado;
    /// <summary>Their screen heights bound the band in which the pointer steers and drops discs.</summary>
    public GameObject? posYMaxJugar, posYMinJugar;
    public GameObject? victoryEffect, defeatEffect;
    public Prefab? pfPolvoFicha, pfExplosion, pfRomperFicha;
    /// <summary>Where the effects are made (above the board's frame).</summary>
    public Transform? capaEfectos;
    public Image? imgTurnoHumano, imgTurnoCPU;
    public Animator? yourTurnAnim, aiTurnAnim, vnAnimator;
    public GameObject? goMesaClasico, goMesaLoco, botRestart, botTuto, vTutorial;
    /// <summary>The bomb and hammer buttons, usable on the child's turn only, and the ring of the one selected.</summary>
    public CanvasGroup? botonesEspeciales;
    public GameObject? selBomba, selMartillo;

    private bool _terminado, _pulsacionEnTutorial;
    private int _resultado = -1;

    /// <summary>What the game may ask of the app: end, menu, banner, sounds, voice, random source.</summary>
    public GameContext Context { get; } = new();

    /// <summary>Whether the game is over (a four or a full board).</summary>
    public bool Terminado => _terminado;

    /// <summary>The last check's result once the game is over: 1 the child won, 2 the computer, 3 a draw.</summary>
    public int Resultado => _resultado;

    /// <summary>Whether the tutorial is showing.</summary>
    public bool TutorialAbierto => vTutorial != null && vTutorial.activeSelf;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Start()
    {
        Context.ShowBanner();
        Context.PlayMusic(musicaLoop);
        vsCpu = true;
        MostrarIndicador(false);
        SetActive(goMesaClasico, true);
        SetActive(goMesaLoco, false);
        SetActive(botRestart, true);
        // The help button shows, and the first visit opens the tutorial (its flag is set when it is closed).
        SetActive(botTuto, true);
        if (PlayerPrefs.GetInt(Ctrl_Tutorial.PP_TutorialVisto, 0) != 1) SetActive(vTutorial, true);
        StartCoroutine(PrepararPrimerTurno());
    }

    /// <summary>Who begins: a draw of 0..99 above 50 gives the computer the first turn (49 chances in 100).</summary>
    private IEnumerator PrepararPrimerTurno()
    {
        yield return new WaitForSeconds(0.1f);
        int r = Context.Random.Range(0, 100);
        if (r > 50)
        {
            iniciado = false;
            turnoPlayerI = 2;
        }
        ActualizarIndicadoresTurno();
        StartCoroutine(MostrarIndicadorTras(0.3f));
        if (!TurnoHumano()) StartCoroutine(EsperarMovIA());
    }

    /// <summary>Whether the child is to play.</summary>
    public bool TurnoHumano() => !vsCpu || turnoPlayerI == 1;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Context.LeaveToMenu();
            return;
        }
        ActualizarBotonesEspeciales();
        // A press on the tutorial (its close button included) never reaches the board, even once the panel has gone.
        if (Input.GetMouseButtonDown(0)) _pulsacionEnTutorial = TutorialAbierto;
        bool released = Input.GetMouseButtonUp(0);
        if (TutorialAbierto || _pulsacionEnTutorial)
        {
            if (released) _pulsacionEnTutorial = false;
            return;
        }
        if (!iniciado || !EnBanda(Input.mousePosition.Y) || ctrlCaja == null || fichaAct == null) return;
        if (!TurnoHumano() || !(released || Input.GetMouseButton(0))) return;

        int column = ctrlCaja.ObtColumnaCLickMasCercana();
        if (column < 0) return;
        fichaAct.posXObj = ctrlCaja.ObtPosXColumna(column);
        if (casillaSelect != null) casillaSelect.SetCasillaPosY(ctrlCaja.BuscarPosLibreColumna(column));
        if (!released || !fichaAct.ready) return;
        fichaAct.ColocarInsta();
        if (ctrlCaja.ClickPantalla(tipoSeleccionado))
        {
            iniciado = false;
            MostrarIndicador(false);
        }
    }

    /// <summary>Whether a screen height lies in the band where the pointer plays (both ends included).</summary>
    public bool EnBanda(float y)
    {
        if (posYMinJugar == null || posYMaxJugar == null) return false;
        return y >= posYMinJugar.transform.position.Y && y <= posYMaxJugar.transform.position.Y;
    }

    /// <summary>A disc has landed: handled once; a normal one checks the board, a special one runs its effect first.</summary>
    public void FichaColocada(CtrlFicha disc)
    {
        if (disc.fichaUsada) return;
        disc.fichaUsada = true;
        switch (disc.tipo)
        {
            case CtrlFicha.Tipo.Normal:
                Context.PlaySound(colocarClip);
                Efecto(pfPolvoFicha, disc.transform);
                ComprobarEstado();
                break;
            case CtrlFicha.Tipo.Bomba:
                StartCoroutine(EfectoBomba(disc));
                break;
            case CtrlFicha.Tipo.Martillo:
                StartCoroutine(EfectoMartillo(disc));
                break;
        }
    }

    /// <summary>Play goes on with the next turn, or the game is over: every disc dimmed, the four marked, the end handed off.</summary>
    public void ComprobarEstado()
    {
        if (ctrlCaja == null) return;
        int r = ctrlCaja.Comprobar4Raya();
        if (r == -1)
        {
            MostrarIndicador(false);
            EsperarYCambiarTurno();
            return;
        }
        foreach (var disc in ctrlCaja.Fichas()) disc.Desactivar(true);
        ctrlCaja.Marcar4Raya();
        if (r == 1 || r == 2)
            foreach (var disc in ctrlCaja.Fichas())
                if (disc.iJugador == r) disc.SetCaraFeliz(); else disc.SetCaraTriste();
        iniciado = false;
        _terminado = true;
        _resultado = r;
        if (r == 1)
        {
            SetActive(victoryEffect, true);
            Context.SpeakPositive();
            Context.ReportVictory(1.5f);
            if (ia != null) ia.CambiarNivel(+1);
        }
        else
        {
            SetActive(defeatEffect, true);
            Context.SpeakNegative();
            Context.ReportDefeat(1.5f);
            if (r == 2 && ia != null) ia.CambiarNivel(-1);
        }
    }

    /// <summary>Makes an effect at an object's place, removed after 4 s.</summary>
    private GameObject? Efecto(Prefab? template, Transform at)
    {
        if (template == null) return null;
        var go = template.Instantiate(capaEfectos != null ? capaEfectos : at.parent);
        go.transform.position = at.position;
        Destroy(go, 4f);
        return go;
    }

    // ---- the controls ----

    /// <summary>Plays the game again: the current scene reloaded.</summary>
    public void ClickReplay() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    /// <summary>A new game.</summary>
    public void ClickRestart()
    {
        Context.PlayButtonClick();
        SceneManager.LoadScene(Escena);
    }

    /// <summary>The menu at once.</summary>
    public void LoadMainMenuButton() => Context.LoadMenuDirectly();

    /// <summary>The home button: the menu through the hand-off, as the back key.</summary>
    public void ClickHome() => Context.LeaveToMenu();

    /// <summary>Shows the tutorial again, on the page it was closed on.</summary>
    public void ClickMostrarTutorial()
    {
        Context.PlayButtonClick();
        SetActive(vTutorial, true);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
