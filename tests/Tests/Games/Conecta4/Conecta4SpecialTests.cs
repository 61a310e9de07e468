/*
 * Prepares boards from text, drops a bomb or a hammer through Drop, and checks the board, the
 * discs on screen, the sounds and the turn as game time runs. A board string lists its rows from
 * the top, so the last group is row 0; 'x' is the child (1) and 'o' the computer (2). The effects
 * spread over many frames, so the tests wait with RunUntil for one stage before they read the
 * next.
 */
using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>The bomb and the hammer: choosing them, dropping them and what they do to the board.</summary>
public class Conecta4SpecialTests
{
    /// <summary>
    /// Waits for the child's turn, chooses the kind and drops it. The buttons toggle, so the kind
    /// must not be chosen already, or the click would go back to Normal. Any kind but Bomba takes
    /// the hammer. The last check shows that the drop was accepted.
    /// </summary>
    private static void Drop(C4Juego j, CtrlFicha.Tipo kind, int column)
    {
        j.EsperarTurnoHumano();
        if (kind == CtrlFicha.Tipo.Bomba) j.M.ClickBomba(); else j.M.ClickMartillo();
        j.Soltar(column);
        Assert.False(j.M.iniciado);
    }

    [Fact]
    public void ABombTakesTheDiscBelowAndBesideItAndTheStacksAboveSlideDown()
    {
        using var j = new C4Juego(0);
        // The bomb rests at (3, 1), on the 'o' of row 0. It takes that disc, (2, 1) and (4, 1), so
        // the 'x' at (2, 2) and the two discs above (4, 1) each slide down one row.
        j.Preparar("......./......./....o../..x.x../..o.o../..xox..");
        Drop(j, CtrlFicha.Tipo.Bomba, 3);
        // Eight prepared discs and the bomb make nine; without the bomb and its three discs, five
        // remain.
        Assert.True(j.Host.RunUntil(() => j.DiscosEnPantalla == 9, 1f), "the bomb falls like a disc");
        Assert.Equal(0, j.Caja.mPosicionesEstado[3, 1]); // a special disc is not on the board
        var recorder = ((HeadlessBackend)j.Host.Backend).Recorder!;
        Assert.True(j.Host.RunUntil(() => recorder.Count(j.M.explosionClip!.name) == 1, 1f));
        Assert.Equal("......./......./......./....o../..x.x../..x.x..", j.Tablero);
        Assert.True(j.Host.RunUntil(() => j.Caja.Fichas().All(f => !f.moviendo), 1f));
        Assert.Equal(5, j.DiscosEnPantalla);
        // The slid discs stand in their new cells.
        Assert.Equal(C4_SceneBoard.AlturaFila(1), j.Caja.mFichas[2, 1]!.transform.localPosition.Y, 1);
        Assert.Equal(C4_SceneBoard.AlturaFila(2), j.Caja.mFichas[4, 2]!.transform.localPosition.Y, 1);
        Assert.True(j.Host.RunUntil(() => j.M.turnoPlayerI == 2, 3f));
        Assert.Equal(CtrlFicha.Tipo.Normal, j.M.tipoSeleccionado);
        Assert.All(j.Caja.Fichas(), f => Assert.True(f.caraNormal!.activeSelf));
    }

    [Fact]
    public void AHammerBreaksEveryDiscBelowItOneAfterAnotherThenItselfAndTheBoardIsCheckedOnce()
    {
        using var j = new C4Juego(0);
        j.Preparar("......./......./o....../x....../o....../x......");
        Drop(j, CtrlFicha.Tipo.Martillo, 0);
        var recorder = ((HeadlessBackend)j.Host.Backend).Recorder!;
        var gone = new List<float>();
        int left = 4;
        // The times are noted inside the condition, as the wait runs. Discs vanishing together
        // would add a single entry, so the four entries expected below show that they went one by
        // one.
        Assert.True(j.Host.RunUntil(() =>
        {
            int n = Enumerable.Range(0, 6).Count(r => j.Caja.mPosicionesEstado[0, r] != 0);
            if (n < left) { gone.Add(Sprout.Time.time); left = n; }
            return j.DiscosEnPantalla == 0;
        }, 4f));
        Assert.Equal(4, gone.Count);
        // 0.3 s after each landing, plus a row's fall between two.
        for (int i = 1; i < 4; i++) Assert.InRange(gone[i] - gone[i - 1], 0.35f, 0.45f);
        Assert.Equal(4, recorder.Count(j.M.martilloClip!.name) - 1);
        Assert.Equal("......./......./......./......./......./.......", j.Tablero);
        Assert.True(j.Host.RunUntil(() => j.M.turnoPlayerI == 2, 2f));
        // One check, one turn change: it stays the computer's turn until its disc has landed.
        Assert.True(j.Host.RunUntil(() => j.Tablero.Contains('o'), 4f));
        Assert.Equal(2, j.M.turnoPlayerI);
    }

    [Fact]
    public void ABombWhoseSlidesMakeFoursOfBothEndsInADraw()
    {
        using var j = new C4Juego(0);
        // The bomb lands on (4, 0) and takes it with (3, 1) and (5, 1). The 'x' at (3, 2) slides
        // down to complete row 1, while three 'o' slide onto the one at (5, 0) and make a column
        // of four.
        j.Preparar("......./.....o./.....o./...x.o./xxxo.x./oooxxo.");
        Drop(j, CtrlFicha.Tipo.Bomba, 4);
        Assert.True(j.Host.RunUntil(() => j.M.Terminado, 3f));
        Assert.Equal(3, j.M.Resultado);
        Assert.Equal("......./......./.....o./.....o./xxxx.o./ooox.o.", j.Tablero);
        Assert.False(VictoryController.Instance!.isVictory);
        // The default of 2 lets this pass whether the level is unset or stored as 2: a draw must
        // not move it.
        Assert.Equal(2, PlayerPrefs.GetInt(Ctrl_IA4Raya.PP_Nivel, 2));
    }

    [Fact]
    public void ChoosingAKindShowsOnlyItsIconAndChoosingItAgainGoesBackToNormal()
    {
        using var j = new C4Juego(0);
        j.Preparar("......./......./......./......./......./xo.....");
        j.EsperarTurnoHumano();
        var next = j.M.ctrFichaSiguiente!;
        (bool face, bool bomb, bool hammer) Looks() => (next.cara!.activeSelf, next.sBomba!.gameObject.activeSelf, next.sMartillo!.gameObject.activeSelf);

        j.M.ClickBomba();
        Assert.Equal(CtrlFicha.Tipo.Bomba, j.M.tipoSeleccionado);
        Assert.Equal((false, true, false), Looks());
        Assert.True(j.M.selBomba!.activeSelf);
        Assert.All(j.Caja.Fichas(), f => Assert.True(f.caraAsustada!.activeSelf));

        j.M.ClickMartillo();
        Assert.Equal(CtrlFicha.Tipo.Martillo, j.M.tipoSeleccionado);
        Assert.Equal((false, false, true), Looks());
        Assert.False(j.M.selBomba.activeSelf);
        Assert.True(j.M.selMartillo!.activeSelf);

        j.M.ClickMartillo();
        Assert.Equal(CtrlFicha.Tipo.Normal, j.M.tipoSeleccionado);
        Assert.Equal((true, false, false), Looks());
        Assert.All(j.Caja.Fichas(), f => Assert.True(f.caraNormal!.activeSelf));
    }

    [Fact]
    public void TheSpecialButtonsWorkOnlyWhileTheChildMayDrop()
    {
        // With 80 the computer begins, so the buttons are first read during its turn.
        using var j = new C4Juego(80);
        j.Host.RunFor(0.5f);
        Assert.False(j.M.botonesEspeciales!.interactable);
        j.EsperarTurnoHumano();
        j.Host.Step();
        Assert.True(j.M.botonesEspeciales.interactable);
        MenuRun.Tap(j.Host, "GameCanvas/Game/Especiales/Bomba");
        Assert.Equal(CtrlFicha.Tipo.Bomba, j.M.tipoSeleccionado);
    }
}
