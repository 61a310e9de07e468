/*
 * Checks the course of a Connect Four game: who begins, when turns change, and which pointer input
 * drops a disc. C4Juego scripts the first random draw, so a test chooses the starter, and the
 * host's clock is stepped to measure the waits. A turn passes from a release to the falling disc,
 * its landing, a pause and then the other player. Input counts only while iniciado is true, on the
 * child's turn, with the indicator ready.
 */
using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

public class Conecta4FlowTests
{
    /// <summary>
    /// The limit itself belongs to the child: 50 gives player 1, 51 gives player 2.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(0, 1)]
    [InlineData(51, 2)]
    [InlineData(99, 2)]
    public void ADrawAbove50GivesTheComputerTheFirstTurn(int draw, int first)
    {
        using var j = new C4Juego(draw);
        j.Host.RunFor(0.15f);
        Assert.Equal(first, j.M.turnoPlayerI);
        // Input opens at once only when the child begins.
        Assert.Equal(first == 1, j.M.iniciado);
        j.Host.RunFor(0.3f);
        Assert.True(j.M.fichaAct!.gameObject.activeSelf, "the indicator shows 0.3 s after the first turn is known");
    }

    [Fact]
    public void TheComputerBeginningDropsItsDisc2Point6SecondsIn()
    {
        using var j = new C4Juego(80);
        j.Host.RunFor(2.55f);
        Assert.Equal(0, j.DiscosEnPantalla);
        // The two waits, to 2.55 s and then 2.65 s, bracket the moment of the drop.
        j.Host.RunFor(0.1f);
        Assert.Equal(1, j.DiscosEnPantalla);
        Assert.True(j.Log.Has("----IA Nivel 2"));
        Assert.Contains(j.Log.Entries, e => e.Text.StartsWith(" |0 ->"));
        j.EsperarTurnoHumano();
        Assert.Equal(1, j.Tablero.Count(ch => ch == 'o'));
    }

    [Fact]
    public void TheChildsDiscDropsWhereReleasedAndTheTurnsFollowTheirTimes()
    {
        using var j = new C4Juego(0);
        j.EsperarTurnoHumano();
        Assert.Equal("Your turn!", j.M.txtTurno!.text);
        j.Soltar(5);
        Assert.False(j.M.iniciado);
        Assert.False(j.M.fichaAct!.gameObject.activeSelf, "the indicator hides as the disc drops");
        // A filled cell is not enough, as the disc may still be falling; moviendo turning false
        // marks the landing from which the next times are measured.
        Assert.True(j.Host.RunUntil(() => j.Caja.mFichas[5, 0] != null && !j.Caja.mFichas[5, 0]!.moviendo, 2f));
        Assert.Equal("......./......./......./......./......./.....x.", j.Tablero);
        float landed = Sprout.Time.time;

        // One second later the turn is the computer's, the indicator over the middle column and its lowest cell lit.
        Assert.True(j.Host.RunUntil(() => j.M.turnoPlayerI == 2, 1.5f));
        Assert.InRange(Sprout.Time.time - landed, 0.95f, 1.05f);
        Assert.Equal(Ctrl_Game.NombreCpu, j.M.txtTurno.text);
        // Column 3 is the middle of columns 0 to 6.
        Assert.Equal(j.Caja.ObtPosXColumna(3), j.M.fichaAct.transform.position.X, 2);
        Assert.True(j.M.casillaSelect!.lCasillas[0].gameObject.activeSelf);

        // The computer's disc starts to fall 3.5 s after the child's landed, and 1.5 s after it lands the child plays.
        Assert.True(j.Host.RunUntil(() => j.DiscosEnPantalla == 2, 3f));
        // That is one second until the turn changes plus 2.5 s of the computer's own wait.
        Assert.InRange(Sprout.Time.time - landed, 3.45f, 3.55f);
        Assert.True(j.Host.RunUntil(() => j.Tablero.Contains('o') && j.Caja.Fichas().All(f => !f.moviendo), 2f));
        float computerLanded = Sprout.Time.time;
        Assert.True(j.Host.RunUntil(() => j.M.iniciado, 3f));
        Assert.InRange(Sprout.Time.time - computerLanded, 1.45f, 1.55f);
        Assert.Equal(1, j.M.turnoPlayerI);
        // The label names the child again on the child's turn.
        Assert.Equal("Your turn!", j.M.txtTurno.text);
    }

    [Fact]
    public void AReleaseOverAFullColumnOnlyClicksAndTheChildChoosesAgain()
    {
        using var j = new C4Juego(0);
        // Column 2 is filled with alternating discs, so it is full without making four.
        j.Preparar("..o..../..x..../..o..../..x..../..o..../..x....");
        j.EsperarTurnoHumano();
        var recorder = ((HeadlessBackend)j.Host.Backend).Recorder!;
        // The clip may have played already, so the count is compared with this starting value.
        int clicks = recorder.Count(j.M.seleccionarClip!.name);
        j.Soltar(2);
        Assert.Equal(clicks + 1, recorder.Count(j.M.seleccionarClip!.name));
        Assert.True(j.M.iniciado);
        Assert.Equal(6, j.DiscosEnPantalla);
        Assert.False(j.M.casillaSelect!.lCasillas.Any(c => c.gameObject.activeSelf), "a full column lights no cell");
        j.Soltar(4);
        Assert.False(j.M.iniciado);
        Assert.True(j.Host.RunUntil(() => j.Caja.mPosicionesEstado[4, 0] == 1, 1f));
    }

    [Fact]
    public void InputOutsideTheBandOnTheComputersTurnOrBeforeTheIndicatorIsReadyDropsNothing()
    {
        using var j = new C4Juego(0);
        j.Host.RunFor(0.15f);
        j.Soltar(1); // the indicator is not shown yet
        j.EsperarTurnoHumano();
        // Both taps use a valid column, so only the height, 30 below and then 30 above the band,
        // can reject them.
        MenuRun.TapAt(j.Host, new System.Numerics.Vector2(j.Caja.posXPantallas[1], j.M.posYMinJugar!.transform.position.Y - 30));
        MenuRun.TapAt(j.Host, new System.Numerics.Vector2(j.Caja.posXPantallas[1], j.M.posYMaxJugar!.transform.position.Y + 30));
        Assert.Equal(0, j.DiscosEnPantalla);
        // The same column accepts a disc inside the band, which shows that the place and not the
        // column was refused.
        j.Jugar(1);
        Assert.True(j.Host.RunUntil(() => j.M.turnoPlayerI == 2, 2f));
        j.Soltar(6); // the computer's turn
        // The computer waits longer than this before its own drop, so a disc in column 6 could
        // only be the child's.
        j.Host.RunFor(0.5f);
        Assert.Equal(0, j.Caja.mPosicionesEstado[6, 0]);
    }

    [Fact]
    public void TheIndicatorIsReadyAfterItShowsEvenWhenItsAnimationNeverEnds()
    {
        // The change runs while the scene is being built, before play begins, so the indicator's
        // animation never gets to report its end and readiness has to come without it.
        using var j = new C4Juego(0, cambio: m => m.fichaAct!.GetComponent<Animator>()!.enabled = false);
        j.EsperarTurnoHumano(2f);
        j.Soltar(0);
        Assert.False(j.M.iniciado);
    }

    [Theory]
    // a column right between two recorded ones goes to the smaller
    [InlineData(0.5f, 0)]
    [InlineData(3.5f, 3)]
    [InlineData(3.51f, 4)]
    [InlineData(-5f, 0)]
    [InlineData(20f, 6)]
    public void TheNearestColumnTakesTheSmallerOnATie(float at, int column)
    {
        using var j = new C4Juego(0);
        var xs = j.Caja.posXPantallas;
        // Turns at into a screen position. Up to 0 it goes left of the first column by 100 per
        // unit, so -5 is 500 left; from 6 on it goes right of the last by at itself. In between it
        // counts in columns: 3.5 is halfway from column 3 to 4, a tie that goes to 3, while 3.51
        // goes to 4.
        float x = at <= 0 ? xs[0] + at * 100 : at >= 6 ? xs[6] + at : xs[(int)at] + (at - (int)at) * (xs[1] - xs[0]);
        Assert.Equal(column, j.Caja.ColumnaMasCercana(x));
    }
}
