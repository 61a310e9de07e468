/*
 * Plays scripted Domino deals on a simulated table and reads the manager's state after each move,
 * so the expected ends, hand sizes and boneyard counts can be worked out from the deal strings. A
 * test opens a DominoTable with the child's hand, the computer's hand and, where draws matter, the
 * first boneyard tiles. It then alternates between running the host and tapping or calling the
 * manager. Tiles travel and windows fade over several frames, so the host has to run until a
 * condition holds or a set time has passed before the next tap or assertion.
 */
using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Games.Domino.Windows;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>A round's flow on fixed deals: who starts, the boneyard for either side, the panels and the ways out.</summary>
public class DominoFlowTests
{
    // The computer starts with its 6-6; the child holds no 6 and must draw.
    private const string NoSix = "0-1 0-2 0-3 1-2 1-3 2-3 0-4", SixSix = "6-6 4-4 1-4 2-4 3-4 0-5 1-5";

    /// <summary>
    /// The index is a slot in deal order: with "4-5 5-6", slot 0 is 4-5 and slot 1 is 5-6. Drawn
    /// tiles keep their slots, so an index stays valid after earlier draws.
    /// </summary>
    private static RemainingPiece Boneyard(DominoTable t, int i) => t.M.remainingPieces_[i];

    /// <summary>
    /// The cast needs the table to run on the headless backend, whose recorder counts played sounds
    /// by name.
    /// </summary>
    private static RecordingAudioDevice Sounds(DominoTable t) => ((HeadlessBackend)t.Host.Backend).Recorder!;

    /// <summary>
    /// The computer lays 6-6, which leaves 6 as the only playable number. The child then draws 4-5,
    /// which does not fit, and 5-6, which does.
    /// </summary>
    [Fact]
    public void AChildWithNothingThatFitsDrawsUntilATileFitsAndThenPlays()
    {
        using var t = DominoTable.Open(NoSix, SixSix, "4-5 5-6");
        var window = t.M.remainingPiecesWindow!;
        // Being active is not enough: the window is also waited on until it is fully faded in and
        // interactable, so that the taps below count.
        Assert.True(t.Host.RunUntil(() => window.gameObject.activeSelf && window.CG!.alpha >= 1 && window.CG.interactable, 5f),
            "the boneyard opens for the child");
        // The one tile laid is the computer's 6-6, so both ends ask for a 6 that the child's hand
        // lacks.
        Assert.Equal(1, t.M.pieceStructure.pieceAmount);
        Assert.Equal((6, 6), t.Ends);
        Assert.False(t.M.interactable_);
        // Two hands of 7 from the 28 tiles leave 14 in the boneyard.
        Assert.Equal(14, t.M.remainingPieceContainer!.childCount);
        Assert.Equal(1, window.CG!.alpha);

        t.Tap(Boneyard(t, 0));                        // 4-5: nothing fits yet, the window stays
        t.Host.RunFor(0.5f);
        Assert.Equal(8, t.M.MyPieces.Count);
        Assert.True(Boneyard(t, 0).alreadyUsed);
        Assert.True(Boneyard(t, 0).noPieceObj!.activeSelf);
        Assert.True(window.CG.interactable);
        Assert.Equal(870, t.M.myPiecesContainer!.sizeDelta.X);
        t.Tap(Boneyard(t, 0));                        // a drawn tile keeps its slot and takes no second tap
        Assert.Equal(8, t.M.MyPieces.Count);

        t.Tap(Boneyard(t, 1));                        // 5-6 fits: the window fades away and it is the child's turn
        t.WaitForMyTurn(2);
        Assert.Equal(0, window.CG.alpha);
        Assert.False(window.CG.interactable);
        // The count is 7 dealt plus 2 drawn, and the boneyard's 14 drop to 12 by the same two
        // draws.
        Assert.Equal(9, t.M.myPiecesAmount);
        Assert.Equal(12, t.M.remainingPieceAmount);
        Assert.True(t.M.myTurnMark!.activeSelf);
        // With 6 at both ends only 5-6 can be laid, so it is shown at full strength and 0-1 is
        // dimmed.
        Assert.Equal(1, t.Hand("5-6").CG!.alpha);
        Assert.Equal(0.5f, t.Hand("0-1").CG!.alpha);
    }

    /// <summary>
    /// The child's 6-6 meets a computer hand without a 6. The scripted boneyard holds its first
    /// fitting tile, 1-6, in the third slot.
    /// </summary>
    [Fact]
    public void AComputerWithNothingThatFitsDrawsUnseenUntilItCanPlay()
    {
        using var t = DominoTable.Open("6-6 4-5 3-5 2-5 1-5 0-5 5-5", NoSix, "4-4 1-4 1-6");
        t.WaitForMyTurn();
        t.Tap(t.Hand("6-6"));
        // Zero bytes draw the second tile left each time: 1-4 (no fit), then 1-6, which it plays.
        Assert.True(t.Host.RunUntil(() => t.M.pieceStructure.pieceAmount == 2, 10f), "the computer plays after drawing");
        Assert.Equal(0, t.M.remainingPiecesWindow!.CG!.alpha);
        // The list follows slot order and 4-4 stays unused in slot 0, which shows that the draws
        // skipped it.
        Assert.Equal("1-4 1-6", string.Join(" ", t.M.remainingPieces_.Where(p => p.alreadyUsed).Select(p => $"{p.values_[0]}-{p.values_[1]}")));
        Assert.Equal(12, t.M.remainingPieceAmount);
        t.WaitForMyTurn();
        // Seven dealt plus two drawn minus the 1-6 laid gives 8; the amount and both lists must
        // agree on it.
        Assert.Equal(8, t.M.opponentsPiecesAmount);
        Assert.Equal(8, t.M.OpponentsPieces.Count);
        Assert.Equal(8, t.M.OpponentsEndPieces.Count);
        // The 6 of 1-6 joins the 6-6, which leaves its 1 as an open end.
        Assert.Contains(1, new[] { t.Ends.left, t.Ends.right });
        Assert.Equal(0, t.M.opponentsTakingPieceContainer!.childCount);
    }

    [Fact]
    public void ThePanelOpensOnTheFirstVisitOnlyAndTheRoundGoesOnBehindIt()
    {
        // The block disposes this table before the second one opens, so the two never run side by
        // side.
        using (var t = DominoTable.Open(NoSix, SixSix, tutorialSeen: false))
        {
            Assert.True(t.M.Tutorial!.activeSelf);
            // The computer starts: its first tile is laid while the panel is still shown.
            Assert.True(t.Host.RunUntil(() => t.M.pieceStructure.pieceAmount == 1, 3f));
            Assert.True(t.M.Tutorial.activeSelf);
            // The panel that opens by itself makes no click; only the later opening by hand does.
            Assert.Equal(0, Sounds(t).Count("click"));
            t.M.CloseTutorial();
            Assert.Equal(1, PlayerPrefs.GetInt("PP_TUTDOMI"));
            Assert.Equal(0, Sounds(t).Count("click"));     // the first close makes no click
            Assert.False(t.M.Tutorial.activeSelf);
            t.M.OpenTutorial();
            t.M.CloseTutorial();
            // One click comes from opening the panel by hand and one from closing it again.
            Assert.Equal(2, Sounds(t).Count("click"));
        }
        using (var again = DominoTable.Open(NoSix, SixSix, tutorialSeen: true))
        {
            again.Host.RunFor(0.5f);
            Assert.False(again.M.Tutorial!.activeSelf);
        }
    }

    [Theory]
    // the phase help is opened in -> the round goes on behind it and carries on after it
    [InlineData("the child's turn")]
    [InlineData("the computer's tile in flight")]
    [InlineData("the child's boneyard")]
    [InlineData("the computer drawing")]
    [InlineData("the end of the round")]
    public void HelpOpenedInAnyPhaseNeverHoldsTheRound(string phase)
    {
        // The child opens with the 6-6; the computer answers with its 1-6, or, holding no 6, draws first.
        bool computerDraws = phase == "the computer drawing", childDraws = phase == "the child's boneyard";
        // Three deals cover the five phases. In the child's boneyard case the computer holds 6-6
        // and opens; in the others the child does. The computer's second hand has 1-6 ready to
        // answer, while NoSix makes it draw.
        using var t = childDraws ? DominoTable.Open(NoSix, SixSix, "4-5 5-6")
            : DominoTable.Open("6-6 4-5 3-5 2-5 1-5 0-5 5-5", computerDraws ? NoSix : "0-0 4-4 1-4 2-4 3-4 0-1 1-6", computerDraws ? "4-4 1-4 1-6" : "");
        // Each phase maps to a condition polled while the host runs, so the panels open in the
        // middle of that phase and not at a guessed time. The last arm stands for the end of the
        // round.
        Func<bool> reached = phase switch
        {
            "the child's turn" => () => t.M.interactable_,
            "the computer's tile in flight" => () => t.M.opponentsMovingPieceContainer!.childCount == 1,
            "the child's boneyard" => () => t.M.remainingPiecesWindow!.gameObject.activeSelf && t.M.remainingPiecesWindow.CG!.interactable && t.M.remainingPiecesWindow.CG.alpha >= 1,
            "the computer drawing" => () => t.M.opponentsTakingPieceContainer!.childCount == 1,
            _ => () => t.M.RoundEnded,
        };
        // The end is forced by a direct call, so no round has to be played out. The boneyard case
        // needs no tap because the computer opens, and the child's turn case keeps its 6-6 for
        // later.
        if (phase == "the end of the round") t.M.EndRound();
        else if (!childDraws && phase != "the child's turn")
        {
            t.WaitForMyTurn();
            t.Tap(t.Hand("6-6"));
        }
        Assert.True(t.Host.RunUntil(reached, 10f), phase);
        t.M.OpenTutorial();
        t.M.PressOptionsButton();
        t.Host.RunFor(1.5f);
        t.M.CloseTutorial();
        t.M.PressCloseOptionsButton();
        t.Host.RunFor(0.5f);
        Assert.False(t.M.Tutorial!.activeSelf || t.M.optionsWindow!.gameObject.activeSelf);
        if (phase == "the end of the round")
        {
            // The end must have been reported although both panels were opened over it.
            Assert.True(Mindsprout.Shell.VictoryController.Instance!.EndReported);
            return;
        }
        if (childDraws)
        {
            // Slot 1 holds 5-6, which fits the 6-6, so a single draw ends the boneyard phase.
            t.Tap(Boneyard(t, 1));
            t.WaitForMyTurn(2);
            return;
        }
        if (phase == "the child's turn")
        {
            // The hand waited unlocked under the panels; it plays at once.
            Assert.True(t.M.interactable_);
            t.Tap(t.Hand("6-6"));
            t.Host.RunFor(0.5f);
        }
        // The computer's move is done behind the panels (or right after), and the child's turn comes.
        t.WaitForMyTurn();
        // The two tiles are the child's 6-6 and the computer's 1-6, whether that was dealt or
        // drawn.
        Assert.Equal(2, t.M.pieceStructure.pieceAmount);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void TheOptionsWindowsPagesStayWithinTheirPages()
    {
        using var t = DominoTable.Open(NoSix, SixSix);
        var w = t.M.optionsWindow!;
        t.M.PressOptionsButton();
        // The run gives the fade time to finish before alpha and interactable are read; the later
        // 0.4 second runs do the same.
        t.Host.RunFor(0.4f);
        Assert.True(w.gameObject.activeSelf && w.CG!.interactable && w.optionsMenuOnlyMenuCG!.interactable);
        Assert.Equal(1, w.CG.alpha);

        w.PressHowToPlayButton();
        t.Host.RunFor(0.4f);
        var page = w.howToPlayWindow!;
        Assert.True(page.gameObject.activeSelf && page.controlsCG!.interactable);
        Assert.False(w.optionsMenuOnlyMenuCG.interactable);
        Assert.Equal("1/4", page.pageText!.text);
        Assert.Equal(HowToPlayGame.DimmedAlpha, page.prevButton!.GetComponent<CanvasGroup>()!.alpha);
        // Three taps reach the last of the four pages; the other three check that the index stops
        // at 3.
        for (int i = 0; i < 6; i++) t.Tap(page.nextButton!.GetComponent<Button>()!);
        Assert.Equal(3, page.currentStep);
        Assert.Equal("4/4", page.pageText.text);
        Assert.False(page.nextButton!.GetComponent<CanvasGroup>()!.interactable);
        Assert.True(page.pages[3].activeSelf && !page.pages[2].activeSelf);
        page.PressPrevious();
        Assert.Equal("3/4", page.pageText.text);
        // Stepping back from the last page must undo the dimming of the next button.
        Assert.Equal(1, page.nextButton.GetComponent<CanvasGroup>()!.alpha);
        w.PressCloseHowToPlayButton();
        t.Host.RunFor(0.4f);
        Assert.False(page.gameObject.activeSelf);
        Assert.True(w.optionsMenuOnlyMenuCG.interactable);

        w.PressChangeThemeButton();
        t.Host.RunFor(0.4f);
        // The two menus swap: the one faded out also loses its interactable state, so only the
        // visible one takes presses.
        Assert.Equal((1f, 0f), (w.themesMenuCG!.alpha, w.optionsMenuCG!.alpha));
        Assert.True(w.themesMenuCG.interactable && !w.optionsMenuCG.interactable);
        Assert.Equal(0, w.themeButtonsContainer!.childCount);
        w.PressBackButton();
        t.Host.RunFor(0.4f);
        Assert.Equal((0f, 1f), (w.themesMenuCG.alpha, w.optionsMenuCG.alpha));
        t.M.PressCloseOptionsButton();
        t.Host.RunFor(0.4f);
        Assert.False(w.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("home")]
    [InlineData("key during the tutorial")]
    public void TheBackKeyAndTheHomeButtonLeaveForTheMenu(string way)
    {
        using var t = DominoTable.Open(NoSix, SixSix, tutorialSeen: way != "key during the tutorial");
        t.Host.RunFor(0.3f);
        // The button is found by its full path in the scene, so renaming or moving an object on
        // that path breaks this case.
        if (way == "home") t.Tap(GameObject.Find("GameCanvas/Game/Header/Bar/HomeButton")!.GetComponent<Button>()!);
        else GameSceneHost.Back(t.Host);
        // No further frame is run here, so the scene change must be complete when the press helper
        // returns.
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
    }
}
