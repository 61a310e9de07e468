using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>Connect Four played from the menu with taps against the computer, on a fixed seed, to a win and to a defeat.</summary>
public class Conecta4FromMenuTests
{
    /// <summary>The child's column: for a win, the computer player's own search with the colours swapped; for a defeat, the leftmost open column.</summary>
    private static int ChildColumn(int[,] board, bool win)
    {
        if (!win) return Enumerable.Range(0, 7).First(c => Tablero4Raya.BuscarPosLibreColumna(board, c) >= 0);
        var swapped = (int[,])board.Clone();
        for (int c = 0; c < 7; c++)
            for (int r = 0; r < 6; r++)
                swapped[c, r] = board[c, r] == 0 ? 0 : 3 - board[c, r];
        return new IA4Raya(Tablero4Raya.Clasico, new RandomSource(1)) { nivelIA = 5 }.CalcularMovIa(swapped).iColumna;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameAgainstTheComputerIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        Debug.ConsoleEnabled = false;
        Rand.InitState(5);
        MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Game.Conecta4);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == Ctrl_Game.Escena, 5f));
        host.RunFor(0.5f);
        // The first visit: the tutorial's pages, then its play button.
        for (int i = 0; i < 3; i++) MenuRun.Tap(host, "TutorialCanvas/Tutorial/Card/Siguiente");
        MenuRun.Tap(host, "TutorialCanvas/Tutorial/Card/PlayButton");
        var m = Ctrl_Game.Instance!;
        Assert.False(m.TutorialAbierto);
        Assert.Equal(2, m.ia!.nivelIA);

        for (int moves = 0; moves < 21 && !m.Terminado; moves++)
        {
            Assert.True(host.RunUntil(() => m.Terminado || (m.iniciado && m.TurnoHumano() && m.fichaAct!.ready), 12f));
            if (m.Terminado) break;
            var caja = m.ctrlCaja!;
            int column = ChildColumn(caja.mPosicionesEstado, win);
            MenuRun.TapAt(host, new System.Numerics.Vector2(caja.posXPantallas[column], m.posYMaxJugar!.transform.position.Y - 40));
            Assert.False(m.iniciado);
            host.RunFor(1f);
        }
        Assert.True(host.RunUntil(() => m.Terminado, 10f));
        Assert.Equal(win ? 1 : 2, m.Resultado);
        Assert.Equal(win, VictoryController.Instance!.isVictory);
        MenuRun.WaitForHandOffAndReload(host, Game.Conecta4, () => Ctrl_Game.Instance != null && Ctrl_Game.Instance != m);
        Assert.Equal(win ? 3 : 1, PlayerPrefs.GetInt(Ctrl_IA4Raya.PP_Nivel));
        Assert.Equal(win ? 3 : 1, Ctrl_Game.Instance!.ia!.nivelIA);
        Assert.Equal(win ? 1 : 0, PlayerPrefs.GetInt("game" + (int)Game.Conecta4));
        Assert.False(Ctrl_Game.Instance.TutorialAbierto);
    }
}
