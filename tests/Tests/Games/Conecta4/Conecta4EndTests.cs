/*
 * Checks how a game of Connect Four ends: who won, what the discs and effects show, and which
 * level the computer plays next. Most tests lay a nearly finished board with C4Juego.Preparar,
 * then let a disc fall so that the game's own check finds the end. In board text the top row comes
 * first, x is the child (player 1) and o the computer (player 2). Resultado is 1 or 2 for the
 * winner and 3 for a draw.
 */
using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>The end of a game: the check's result, the looks, the hand-off and the computer's next level.</summary>
public class Conecta4EndTests
{
    /// <summary>
    /// The third board fills its last cell with a disc that also makes four in the top row, columns
    /// 3 to 6, so a win must be looked for before a draw.
    /// </summary>
    [Theory]
    // the board before the child's last disc, the column, the result, the level stored after a game at level 2
    [InlineData("......./......./......./......./ooo..../xxx....", 3, 1, 3)]
    [InlineData("xoxoxo./xoxoxox/oxoxoxo/oxoxoxo/xoxoxox/xoxoxox", 6, 3, 2)]
    [InlineData("oxoxxx./xoxoxox/oxoxoxo/oxoxoxo/xoxoxox/xoxoxox", 6, 1, 3)]
    public void TheLastDiscEndsTheGameAndTheLevelFollows(string board, int column, int result, int level)
    {
        using var j = new C4Juego(0);
        j.Preparar(board);
        j.Jugar(column);
        Assert.True(j.M.Terminado);
        Assert.Equal(result, j.M.Resultado);
        Assert.False(j.M.iniciado);
        // After a draw no level has been stored, so the default of 2 is what comes back.
        Assert.Equal(level, PlayerPrefs.GetInt(Ctrl_IA4Raya.PP_Nivel, 2));
        Assert.Equal(result == 1, VictoryController.Instance!.isVictory);
        Assert.True(VictoryController.Instance.EndReported);
        Assert.Equal(result == 1, j.M.victoryEffect!.activeSelf);
        Assert.Equal(result != 1, j.M.defeatEffect!.activeSelf);
        // A game with a winner stores the next level at once; a draw leaves it.
        Assert.Equal(result == 3, j.Host.Prefs.IsDirty);
        // Nothing more reacts: the turn does not change and no disc drops.
        j.Host.RunFor(2f);
        // In the first board column 0 still has room, so only the ended game can stop this disc.
        j.Soltar(0);
        Assert.Equal(1, j.M.turnoPlayerI);
        Assert.False(j.M.iniciado);
    }

    [Fact]
    public void TheComputersFourLowersItsNextLevelAndTheWinnersFacesSmile()
    {
        using var j = new C4Juego(0, nivel: 5);
        // The computer holds columns 0 to 2 of the bottom row and column 3 is free. The child's
        // disc in column 0 does not block it.
        j.Preparar("......./......./......./......./x....../ooo.x.x");
        // The child plays elsewhere; the computer completes its row.
        j.Jugar(0);
        Assert.True(j.Host.RunUntil(() => j.M.Terminado, 8f));
        Assert.Equal(2, j.M.Resultado);
        Assert.Equal(4, PlayerPrefs.GetInt(Ctrl_IA4Raya.PP_Nivel));
        Assert.False(VictoryController.Instance!.isVictory);
        foreach (var disc in j.Caja.Fichas())
        {
            Assert.Equal(disc.iJugador == 2, disc.caraContenta!.activeSelf);
            Assert.Equal(disc.iJugador == 1, disc.caraTriste!.activeSelf);
        }
    }

    [Fact]
    public void TheWinningDiscsLightUpAQuarterOfASecondApartAndTheOthersStayDimmed()
    {
        using var j = new C4Juego(0);
        j.Preparar("......./......./......./......./ooo.o../xxx.oo.");
        j.EsperarTurnoHumano();
        j.Soltar(3);
        Assert.True(j.Host.RunUntil(() => j.M.Terminado, 2f));
        var four = j.Caja.lFichas4Raya;
        Assert.Equal(4, four.Count);
        // The list starts with the disc just dropped and runs left, and the lights follow this
        // order.
        Assert.Equal(new[] { (3, 0), (2, 0), (1, 0), (0, 0) }, four.Select(f => (f.posX, f.posY)));
        var shown = new float[4];
        float start = Sprout.Time.time;
        j.Host.RunUntil(() =>
        {
            // Zero means not seen yet. The small addition keeps a disc lit at the very start from
            // being recorded as 0 and taken for unseen.
            for (int i = 0; i < 4; i++)
                if (shown[i] == 0 && four[i].marcaGanador!.activeSelf) shown[i] = Sprout.Time.time - start + 1e-4f;
            return shown.All(s => s > 0);
        }, 2f);
        // Disc i is due at i times 0.25 s, so the last lights at 0.75 s; the margins allow for
        // whole frames.
        for (int i = 0; i < 4; i++) Assert.InRange(shown[i], i * 0.25f - 0.02f, i * 0.25f + 0.04f);
        Assert.All(j.Caja.Fichas().Where(f => f.iJugador == 2), f => Assert.Equal(f.colorDesactivado, f.imgFicha!.color));
        Assert.All(four, f => Assert.Equal(Color.white, f.imgFicha!.color));
    }

    [Fact]
    public void AFifthDiscInTheRowMarksTheNewestAndTheThreeBeforeItAgain()
    {
        using var j = new C4Juego(0);
        j.Preparar("......./......./......./......./oo.o.../xx.xxoo");
        j.Jugar(2);
        Assert.Equal(1, j.M.Resultado);
        // Five in a row holds two overlapping fours, columns 0 to 3 and 1 to 4. Both are added, so
        // the list has eight entries and the discs in columns 1 to 3 appear twice.
        Assert.Equal(new[] { (3, 0), (2, 0), (1, 0), (0, 0), (4, 0), (3, 0), (2, 0), (1, 0) },
            j.Caja.lFichas4Raya.Select(f => (f.posX, f.posY)));
    }

    [Theory]
    // the level played, the result, the next game's level
    [InlineData(2, 1, 3)]
    [InlineData(4, 1, 5)]
    [InlineData(5, 1, 5)]
    [InlineData(2, 2, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(3, 3, 3)]
    public void TheLevelStepsOnePerGameWithAWinnerWithinOneToFive(int level, int result, int next)
    {
        // No scene is needed: the component reads the stored level as it is added.
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt(Ctrl_IA4Raya.PP_Nivel, level);
        var player = new GameObject("Ctrl_Game").AddComponent<Ctrl_IA4Raya>();
        Assert.Equal(level, player.nivelIA);
        if (result != 3) player.CambiarNivel(result == 1 ? +1 : -1);
        // The step is held within 1 to 5, so a win at 5 stores 5 and a loss at 1 stores 1.
        Assert.Equal(next, PlayerPrefs.GetInt(Ctrl_IA4Raya.PP_Nivel));
        Assert.Equal(level, player.nivelIA); // this game's level stays
        // The SetInt above leaves the preferences unsaved. CambiarNivel saves them, so they stay
        // dirty only in the draw case, where it is not called.
        Assert.Equal(result == 3, host.Prefs.IsDirty);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 5)]
    [InlineData(-3, 1)]
    [InlineData(6, 5)]
    public void AStoredLevelOutsideOneToFiveIsSaidAndPlayedAtTheNearestLevel(int stored, int played)
    {
        // A draw of 80 gives the computer the first turn, so its level is used without a move by
        // the child.
        using var j = new C4Juego(80, nivel: stored);
        j.Host.Step();
        Assert.Equal(played, j.M.ia!.nivelIA);
        Assert.True(j.Log.Contains($"\"IA_nivel\" is {stored},"));
        Assert.True(j.Log.Has("----IA Nivel " + played));
        // The computer's move looks its chance up by the level: it plays.
        Assert.True(j.Host.RunUntil(() => j.Tablero.Contains('o'), 4f));
    }

    [Fact]
    public void TheBackKeyAndTheHomeButtonLeaveThroughTheHandOff()
    {
        // Each way out gets its own game, and the first host is disposed before the second is made
        // because the managers are reached through static instances.
        using (var j = new C4Juego(0))
        {
            j.Host.RunFor(0.5f);
            GameSceneHost.Back(j.Host);
            Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
            Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
        }
        using (var j = new C4Juego(0))
        {
            j.Host.RunFor(0.5f);
            MenuRun.Tap(j.Host, "GameCanvas/Game/TopBar/HomeButton");
            j.Host.Step();
            Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
            Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
        }
    }
}
