using System.Numerics;
using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>
/// The Connect Four scene on a headless host, opened as the menu opens it (tutorial seen unless asked otherwise), with
/// its random source scripted: the first draw says who begins (above 50 the computer), later draws are seeded.
/// </summary>
internal sealed class C4Juego : IDisposable
{
    public readonly EngineHost Host;
    public readonly Ctrl_Game M;
    public readonly LogCapture Log;

    public C4Juego(int quienEmpieza = 0, bool tutorialVisto = true, int? nivel = null, Action<Ctrl_Game>? cambio = null,
        SystemLanguage? idioma = null)
    {
        Debug.ConsoleEnabled = false;
        Log = Debug.Capture();
        Host = EngineHost.CreateHeadless();
        if (tutorialVisto) PlayerPrefs.SetInt(Ctrl_Tutorial.PP_TutorialVisto, 1);
        if (nivel != null) PlayerPrefs.SetInt(Ctrl_IA4Raya.PP_Nivel, nivel.Value);
        if (idioma != null) PlayerPrefs.SetInt(Nimbari.Localization.PP_Language, (int)idioma.Value);
        new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>().currentGame = Game.Conecta4;
        SceneManager.AddToBuild(Ctrl_Game.Escena, () =>
        {
            C4_Scene.Build();
            var m = EngineObject.FindObjectOfType<Ctrl_Game>()!;
            m.Context.Random = new RandomSource(new Tableros.Scripted(quienEmpieza));
            cambio?.Invoke(m);
        });
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        Host.LoadSceneNow(Ctrl_Game.Escena);
        M = Ctrl_Game.Instance!;
    }

    public Ctrl_Caja Caja => M.ctrlCaja!;

    /// <summary>The board as text (see <see cref="Tableros"/>).</summary>
    public string Tablero => Tableros.Text(Caja.mPosicionesEstado);

    /// <summary>The screen point over a column, inside the band where the pointer plays.</summary>
    public Vector2 Sobre(int column) => new(Caja.posXPantallas[column], M.posYMaxJugar!.transform.position.Y - 40);

    /// <summary>Waits for the child's turn (input open, indicator ready).</summary>
    public void EsperarTurnoHumano(float seconds = 10f) =>
        Assert.True(Host.RunUntil(() => M.iniciado && M.TurnoHumano() && M.fichaAct!.ready, seconds), "the child's turn comes");

    /// <summary>A finger down and up over the column.</summary>
    public void Soltar(int column) => MenuRun.TapAt(Host, Sobre(column));

    /// <summary>The child's turn comes, the child drops in the column, and the disc lands.</summary>
    public void Jugar(int column)
    {
        EsperarTurnoHumano();
        Soltar(column);
        Assert.False(M.iniciado);
        Host.RunFor(0.8f);
    }

    /// <summary>
    /// Lays discs on the board as if they had been played (text as in <see cref="Tableros"/>): each lands where it
    /// belongs without a check of its own.
    /// </summary>
    public void Preparar(string text)
    {
        var board = Tableros.Parse(text);
        for (int r = 0; r < 6; r++)
            for (int c = 0; c < 7; c++)
            {
                if (board[c, r] == 0) continue;
                Assert.True(Caja.CrearFichaColumna(c, board[c, r], CtrlFicha.Tipo.Normal));
                var disc = Caja.mFichas[c, r]!;
                disc.fichaUsada = true;
                disc.transform.localPosition = new Vector3(Caja.lObjColumnas[c].transform.localPosition.X, disc.posYObj, 0);
            }
    }

    /// <summary>Counts the scene's discs on the board layer (the indicator's own disc aside).</summary>
    public int DiscosEnPantalla => Caja.GetComponentsInChildren<CtrlFicha>().Length;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
