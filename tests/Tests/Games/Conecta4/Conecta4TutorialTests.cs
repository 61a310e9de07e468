/*
 * Drives the tutorial with taps and direct calls, and checks that the game stands still under it
 * and goes on afterwards. The first two tests start with the tutorial unseen, go to page four,
 * where the play button becomes active, and close it there. The third brings a prepared board to a
 * chosen Phase, opens help and compares the board, turn and disc heights across five seconds.
 */
using Mindsprout.Games.Conecta4;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>The paged tutorial: the first visit, its pages and buttons, and help opened in each phase of the game.</summary>
public class Conecta4TutorialTests
{
    private const string Card = "TutorialCanvas/Tutorial/Card/";

    /// <summary>
    /// Pairs how a button looks with whether it answers, as these live on two components that must
    /// agree: (0.3, false) when dimmed, (1, true) when active.
    /// </summary>
    private static (float alpha, bool on) Button(Ctrl_Tutorial t, GameObject? b) =>
        (b!.GetComponent<CanvasGroup>()!.alpha, b.GetComponent<Button>()!.interactable);

    [Fact]
    public void TheFirstVisitOpensTheTutorialAndHoldsTheGameUntilItIsClosedOnItsLastPage()
    {
        using var j = new C4Juego(80, tutorialVisto: false);
        j.Host.Step();
        var t = j.M.vTutorial!.GetComponent<Ctrl_Tutorial>()!;
        Assert.True(j.M.TutorialAbierto);
        Assert.True(GamePause.IsHeld);
        Assert.True(j.M.botTuto!.activeSelf, "the help button shows");
        Assert.Equal("1/4", t.txtNums!.text);
        Assert.Equal((0.3f, false), Button(t, t.botAnt));
        Assert.Equal((0.3f, false), Button(t, t.botCerrar));
        Assert.Equal((1f, true), Button(t, t.botSig));
        // Four seconds is longer than the three allowed at the end for the computer's first disc,
        // so a game that was not held would have shown one by now.
        j.Host.RunFor(4f);
        Assert.Equal(0, j.DiscosEnPantalla); // the computer, who begins, waits

        MenuRun.Tap(j.Host, Card + "PlayButton"); // dimmed: nothing
        Assert.True(j.M.TutorialAbierto);
        for (int i = 0; i < 3; i++) MenuRun.Tap(j.Host, Card + "Siguiente");
        Assert.Equal("4/4", t.txtNums.text);
        Assert.True(t.lPanelesTutorial[3].activeSelf);
        Assert.Equal(1, t.lPanelesTutorial.Count(p => p.activeSelf));
        Assert.Equal((0.3f, false), Button(t, t.botSig));
        Assert.Equal((1f, true), Button(t, t.botAnt));
        MenuRun.Tap(j.Host, Card + "Anterior");
        Assert.Equal("3/4", t.txtNums.text);
        MenuRun.Tap(j.Host, Card + "Siguiente");
        MenuRun.Tap(j.Host, Card + "PlayButton");

        Assert.False(j.M.TutorialAbierto);
        Assert.Equal(1, PlayerPrefs.GetInt(Ctrl_Tutorial.PP_TutorialVisto));
        Assert.False(j.Host.Prefs.IsDirty, "the flag is kept at once");
        Assert.False(GamePause.IsHeld);
        Assert.True(j.Host.RunUntil(() => j.DiscosEnPantalla == 1, 3f), "the game goes on");
    }

    [Fact]
    public void TheTapThatClosesTheTutorialDropsNoDiscAndHelpReopensOnThePageItWasClosedOn()
    {
        // With 0 the child begins, so a closing tap that also reached the board could drop a disc.
        using var j = new C4Juego(0, tutorialVisto: false);
        j.Host.Step();
        for (int i = 0; i < 3; i++) MenuRun.Tap(j.Host, Card + "Siguiente");
        MenuRun.Tap(j.Host, Card + "PlayButton");
        j.EsperarTurnoHumano();
        Assert.Equal(0, j.DiscosEnPantalla);

        MenuRun.Tap(j.Host, "GameCanvas/Game/TopBar/HelpButton");
        Assert.True(j.M.TutorialAbierto);
        Assert.Equal("4/4", j.M.vTutorial!.GetComponent<Ctrl_Tutorial>()!.txtNums!.text);
        GameSceneHost.Back(j.Host);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.False(GamePause.IsHeld, "leaving under the tutorial gives game time back");
    }

    /// <summary>
    /// The moment at which help is opened. ChildTurn has no case in the switch below, because
    /// EsperarTurnoHumano already stops there.
    /// </summary>
    public enum Phase { ChildTurn, ComputerThinking, ComputerShowing, Falling, TurnChange, Bomb, Hammer, Over }

    [Theory]
    [InlineData(Phase.ChildTurn)]
    [InlineData(Phase.ComputerThinking)]
    [InlineData(Phase.ComputerShowing)]
    [InlineData(Phase.Falling)]
    [InlineData(Phase.TurnChange)]
    [InlineData(Phase.Bomb)]
    [InlineData(Phase.Hammer)]
    [InlineData(Phase.Over)]
    public void HelpOpenedInAnyPhaseHoldsTheGameAndClosingItGoesOnFromThere(Phase phase)
    {
        using var j = new C4Juego(0);
        // For Over, the child's disc in column 3 completes four in row 0. On the other board the
        // bomb in column 1 lands beside the 'o' at (0, 1) and the hammer in column 0 lands on top
        // of it, so both remove the computer's only disc.
        j.Preparar(phase == Phase.Over ? "......./......./......./......./ooo..../xxx...." : "......./......./......./......./o....../xx.....");
        j.EsperarTurnoHumano();
        // The waits count from the drop: in column 6 the disc is still falling at 0.1 s, the turn
        // changes around 0.8 s, and the computer thinks at 1.6 s and shows its choice at 2.6 s.
        // They depend on the game's timings and must follow them if those change.
        switch (phase)
        {
            case Phase.ComputerThinking: j.Soltar(6); j.Host.RunFor(1.6f); break;
            case Phase.ComputerShowing: j.Soltar(6); j.Host.RunFor(2.6f); break;
            case Phase.Falling: j.Soltar(6); j.Host.RunFor(0.1f); break;
            case Phase.TurnChange: j.Soltar(6); j.Host.RunFor(0.8f); break;
            case Phase.Bomb: j.M.ClickBomba(); j.Soltar(1); j.Host.RunFor(0.5f); break;
            case Phase.Hammer: j.M.ClickMartillo(); j.Soltar(0); j.Host.RunFor(0.5f); break;
            case Phase.Over: j.Soltar(3); j.Host.RunFor(0.5f); break;
        }
        MenuRun.Tap(j.Host, "GameCanvas/Game/TopBar/HelpButton");
        Assert.True(j.M.TutorialAbierto);
        string board = j.Tablero;
        int turn = j.M.turnoPlayerI, discs = j.DiscosEnPantalla;
        // ToList reads the heights now. A lazy query would run only after the five seconds and
        // compare the later heights with themselves, missing a disc that went on falling.
        var heights = j.Caja.Fichas().Select(f => f.transform.localPosition.Y).ToList();
        j.Host.RunFor(5f);
        Assert.Equal(board, j.Tablero);
        Assert.Equal(turn, j.M.turnoPlayerI);
        Assert.Equal(discs, j.DiscosEnPantalla);
        Assert.Equal(heights, j.Caja.Fichas().Select(f => f.transform.localPosition.Y));
        // The expression is null when the victory screen is missing or inactive; the screen may
        // appear only once help is closed.
        if (phase == Phase.Over) Assert.Null(VictoryController.Instance!.VictoryScreen is { activeSelf: true } ? "shown" : null);

        j.M.vTutorial!.GetComponent<Ctrl_Tutorial>()!.ClickCerrar();
        if (phase == Phase.Over)
        {
            Assert.True(j.Host.RunUntil(() => VictoryController.Instance!.VictoryScreen!.activeSelf, 5f));
            return;
        }
        // The game goes on to the child's next turn with the computer's disc played.
        if (phase == Phase.ChildTurn) j.Soltar(6);
        j.Host.RunFor(0.2f);
        j.EsperarTurnoHumano(12f);
        // Zi.Rir has played once more than the board showed before: its first 'o' (which a bomb or hammer took) and one more.
        int computer = j.Tablero.Count(c => c == 'o');
        Assert.Equal(phase is Phase.Bomb or Phase.Hammer ? 1 : 2, computer);
    }
}
