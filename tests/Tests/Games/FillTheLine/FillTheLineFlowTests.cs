/*
 * Plays FillTheLine on a headless host with simulated finger strokes and checks the manager's
 * state afterwards: the line, the cells' looks, the flying copies, the panel index, the status and
 * the stored level. Most tests open a scene through FL_Play, which by default swaps in a small
 * level table, so expected cells and counts come from that table's digits. A stroke counts only
 * once the panel takes the finger, so tests wait for play before drawing, either directly or
 * through PlayPanel. The later tests open help in different phases and check that closing it
 * resumes the phase it interrupted. The host is disposed at the end of each run.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.FillTheLine;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.FillTheLine;

/// <summary>FillTheLine played on its scene: the stroke, the bridges, the flying toys, the five panels, the end and help.</summary>
public class FillTheLineFlowTests
{
    /// <summary>
    /// Reads the row from the first character and the column from the third, so "0,2" is row 0,
    /// column 2. Both must be single digits.
    /// </summary>
    private static FL_Square Sq(FL_GameManager m, string rc) => m.squares[rc[0] - '0'][rc[2] - '0'];

    /// <summary>
    /// Writes the line from its first cell to its head in the same "r,c r,c" form that
    /// FL_Play.Cells parses, so an expected line can serve as text and as a list of cells.
    /// </summary>
    private static string Line(FL_GameManager m) => string.Join(" ", Enumerable.Range(0, m.roadStack.Count).Select(i => $"{m.roadStack[i].row_},{m.roadStack[i].col_}"));

    [Fact]
    public void APanelIsLaidWithItsToysAndTheSnailOnTheStart()
    {
        // The stored level is 0-based, so 1 opens the table's second row, whose code is "2" and
        // whose panels are 4 × 4.
        var (host, m) = FL_Play.Open(1);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            Assert.Equal("2", m.currentLevel_!.code_);
            Assert.Equal(0, m.sequenceIndex);
            // The start counts as a cell to fill: the panel has 4 × 4 = 16 cells, one start and 15
            // playable, none hidden.
            Assert.Equal(16, m.cellsToFill);
            // The start is on the line before any touch, so a line is never shorter than one cell
            // here.
            Assert.Equal("0,0", Line(m));
            var start = Sq(m, "0,0");
            Assert.True(start.caracol!.activeSelf);
            Assert.False(start.item!.activeSelf);
            var other = Sq(m, "2,2");
            Assert.True(other.item!.activeSelf);
            Assert.False(other.caracol!.activeSelf);
            // The cells show the same sprite as the target toy picked by toyToGet, which is also
            // where the copies fly.
            Assert.Same(m.itemsTarget[m.toyToGet].GetComponent<Sprout.UI.Image>()!.sprite, other.itemImage!.sprite);
        }
    }

    [Fact]
    public void HiddenCellsShowNothingAndAreNotCounted()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            // Three passes lead to panel index 3, "011121111", the first one with a hidden cell:
            // (0,0) is hidden and the start is in the middle, at (1,1).
            for (int i = 0; i < 3; i++)
            {
                FL_Play.PlayPanel(host, m, pass: true);
                FL_Play.WaitForCopies(host, m);
            }
            FL_Play.WaitForPlay(host, m);
            Assert.Equal(3, m.sequenceIndex);
            // Nine cells less the hidden one leave 8, the start included.
            Assert.Equal(8, m.cellsToFill);
            var hidden = Sq(m, "0,0");
            Assert.False(hidden.squareImage!.enabled);
            Assert.False(hidden.item!.activeSelf);
            // A finger over a hidden cell adds nothing: it takes no touch.
            FL_Play.Draw(host, m, FL_Play.Cells("1,1 0,1 0,0"), lift: false);
            Assert.Equal("1,1 0,1", Line(m));
        }
    }

    [Fact]
    public void LiftingOnTheStartBeforeMovingDoesNothingAndTheNextTouchStartsAgain()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            // A single cell makes the finger go down and up on the start without crossing another
            // cell. That is not judged as a failed stroke: the drag stays on and the panel index
            // stays at 0.
            FL_Play.Draw(host, m, FL_Play.Cells("0,0"));
            Assert.Equal("0,0", Line(m));
            Assert.True(m.isDragging);
            Assert.Equal(0, m.sequenceIndex);
            FL_Play.Draw(host, m, FL_Play.Solution(m));
            // The index moves on as soon as the stroke passes, before the next panel has been
            // laid.
            Assert.Equal(1, m.sequenceIndex);
        }
    }

    [Fact]
    public void EachCellTakenSendsACopyAndBackingUpShowsTheToyAgainWithoutCallingTheCopyBack()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            // The finger takes (0,1) and (0,2), then returns to (0,1), the cell before the head.
            // That removes (0,2) from the line instead of adding a cell.
            FL_Play.Draw(host, m, FL_Play.Cells("0,0 0,1 0,2 0,1"), lift: false);
            Assert.Equal("0,0 0,1", Line(m));
            // One copy for each of the two cells taken. Backing up neither removes the copy of
            // (0,2) nor sends another, and both are still in the air at this point.
            Assert.Equal(2, m.zonaPanel!.childCount);
            var left = Sq(m, "0,2");
            Assert.True(left.item!.activeSelf);
            Assert.False(left.caracol!.activeSelf);
            Assert.Equal(FL_BridgePosition.NONE, left.Bridge);
            var head = Sq(m, "0,1");
            Assert.True(head.caracol!.activeSelf);
            Assert.Equal(FL_BridgePosition.NONE, head.Bridge);
            // A bridge belongs to the cell being left and points to the next one, so (0,0) points
            // right to (0,1) while the head has none.
            Assert.Equal(FL_BridgePosition.RIGHT, Sq(m, "0,0").Bridge);
            Assert.False(Sq(m, "0,0").caracol!.activeSelf);
        }
    }

    /// <summary>
    /// Covers a diagonal neighbour, a return to a cell already on the line that isn't the one
    /// before the head, and a plain run of neighbours.
    /// </summary>
    [Theory]
    // cells the finger crosses after the start (0,0), and the line after them
    [InlineData("1,1", "0,0")]                       // diagonal
    [InlineData("0,1 1,1 1,0 0,0", "0,0 0,1 1,1 1,0")]   // back on the start: not taken again
    [InlineData("0,1 1,1 2,1 2,0 1,0", "0,0 0,1 1,1 2,1 2,0 1,0")]
    public void OnlyACellBesideTheHeadJoinsTheLine(string crossed, string line)
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            var cells = FL_Play.Cells("0,0 " + crossed);
            FL_Play.Draw(host, m, cells, lift: false);
            Assert.Equal(line, Line(m));
            // The start sends no copy, so the copies number one less than the line's cells: 0, 3
            // and 5 for the three cases.
            Assert.Equal(FL_Play.Cells(line).Count - 1, m.zonaPanel!.childCount);
        }
    }

    [Fact]
    public void AStrokeMissingOneCellShakesTheBoardAndGoesBackToTheStart()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            // The stroke covers 8 of the 9 cells and lifts, which fails the panel without moving
            // the index.
            FL_Play.PlayPanel(host, m, pass: false);
            Assert.Equal(0, m.sequenceIndex);
            Assert.Equal("0,0", Line(m));
            // Unlike a lift on the start alone, a failed stroke ends the drag, so the next try
            // needs a new press.
            Assert.False(m.isDragging);
            Assert.True(m.gameAnimation_!.IsPlaying(FL_Animations.ShakePanel));
            foreach (var row in m.squares)
                foreach (var sq in row)
                {
                    Assert.Equal(FL_BridgePosition.NONE, sq.Bridge);
                    // Each cell must be back to its laid-out look: toys on playable cells only,
                    // the snail on the start only, no bridges. A leftover from the failed stroke
                    // would show here.
                    Assert.Equal(sq.type == FL_SquareType.PLAYABLE, sq.item!.activeSelf);
                    Assert.Equal(sq.type == FL_SquareType.START, sq.caracol!.activeSelf);
                }
            // The panel can be drawn again at once.
            FL_Play.Draw(host, m, FL_Play.Solution(m));
            Assert.Equal(1, m.sequenceIndex);
        }
    }

    [Fact]
    public void TheNextPanelWaitsForTheLastCopyAndThePanelChangeIsNotCounted()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.PlayPanel(host, m, pass: true);
            Assert.Equal(FL_InGameStatus.ChangingPanel, m.inGameStatus_);
            // The time is read right after the pass and compared once the next panel is in play,
            // so any time counted while copies fly or panels change would show as a difference.
            float used = m.clock_.Elapsed;
            var first = m.squares[0][0];
            Assert.True(m.zonaPanel!.childCount > 0);
            host.RunFor(0.2f);
            // After 0.2 seconds the copies are still flying, so the old squares must still be
            // there. Comparing the square object itself tells a rebuilt panel from a kept one,
            // even where the cells look alike.
            Assert.Same(first, m.squares[0][0]);
            FL_Play.WaitForCopies(host, m);
            FL_Play.WaitForPlay(host, m);
            Assert.NotSame(first, m.squares[0][0]);
            Assert.Equal(1, m.sequenceIndex);
            Assert.Equal(used, m.clock_.Elapsed, 2);
            Assert.False(m.clock_.IsPaused);
        }
    }

    [Fact]
    public void EveryLandingBurstsAtTheToyAndTheFriendPoints()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            var toy = m.itemsTarget[m.toyToGet];
            FL_Play.Draw(host, m, FL_Play.Cells("0,0 0,1"), lift: false);
            // The finger is still down on (0,1), so the single copy lands while the line is being
            // drawn, not after a passed panel.
            Assert.True(host.RunUntil(() => m.zonaPanel!.childCount == 0, 5f));
            // The burst is looked for under the toy's parent, beside the toy, and one landing must
            // leave exactly one.
            Assert.Single(EngineObject.FindObjectsOfType<UIParticleRenderer>(), p => p.transform.parent == toy.parent);
            host.Step();
            Assert.Equal("Point", m.vnAnim!.GetCurrentState().name);
        }
    }

    [Fact]
    public void TheFifthPassWinsAtOnceWhileCopiesStillFly()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            // PlayPanel waits for play before each stroke, so the four panel changes run their
            // course here. Nothing waits after the fifth stroke, which is why its copies can be
            // checked in flight.
            for (int i = 0; i < 4; i++) FL_Play.PlayPanel(host, m, pass: true);
            FL_Play.PlayPanel(host, m, pass: true);
            Assert.Equal(FL_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(m.EndReported);
            Assert.True(m.zonaPanel!.childCount > 0);
            Assert.True(VictoryController.Instance!.isVictory);
            // The score is worked out again from the level's budget and the clock's elapsed time,
            // so the clock must not move on after the win.
            Assert.Equal(LevelScore.TimeRamp(m.currentLevel_!.Budget, m.clock_.Elapsed), m.score_);
            Assert.Equal(GameTexts.ScoreText(m.score_), m.scoreText_!.text);
            // The hand-off replaces the manager, so a different instance marks the reload. Only
            // then is the stored level read, which has gone from 0 to 1.
            Assert.True(host.RunUntil(() => FL_GameManager.Instance != m, 15f), "the hand-off reloads the level");
            Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.FillTheLine));
        }
    }

    /// <summary>
    /// Stored level, then the lowest and highest row that may be played. Rows are 0-based and both
    /// bounds are included.
    /// </summary>
    [Theory]
    [InlineData(36, 20, 35)]
    [InlineData(400, 20, 35)]
    public void AStoredLevelPastTheTablePlaysARandomLaterRowAndStaysStored(int stored, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 10; seed++)
        {
            // A null table stands in place of the quick one, whose two rows could not hold the
            // range checked here. Each seed opens a fresh scene.
            var (host, m) = FL_Play.Open(stored, table: null, seed: seed);
            using (host)
            {
                FL_Play.WaitForPlay(host, m);
                int row = m.levelLoader_!.levels_.IndexOf(m.currentLevel_!);
                Assert.InRange(row, lowest, highest);
                seen.Add(row);
                // The random row is only played, not saved: the stored number must stay as it was,
                // even at 400.
                Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.FillTheLine));
            }
        }
        // A single seed can't tell a random row from a fixed one, so ten seeds must give at least
        // two different rows.
        Assert.True(seen.Count > 1, "the row is drawn, not fixed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FillTheLineIsPlayedFromTheMenu(bool play)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.FillTheLine);
        var m = FL_GameManager.Instance!;
        FL_Play.WaitForPlay(host, m);
        Assert.Equal("1", m.currentLevel_!.code_);
        if (!play)
        {
            // The game cannot be lost: a child who stops goes home with the back key, the level as it was.
            FL_Play.PlayPanel(host, m, pass: false);
            GameSceneHost.Back(host);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
            Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)Game.FillTheLine));
            return;
        }
        // All the panels are played in one sitting. Each round waits for play first, because the
        // solution is worked out from the panel at the current index and drawn over the squares on
        // screen.
        for (int panel = 0; panel < FL_Level.Panels; panel++)
        {
            FL_Play.WaitForPlay(host, m);
            // One finger drawn over the cells' centres, down, through and up.
            FL_Play.Draw(host, m, FL_Play.Solution(m));
        }
        MenuRun.EndsAndReloads(host, Game.FillTheLine, m, won: true);
    }

    // ---- the tutorial, help and the back key ----

    [Fact]
    public void TheFirstRunShowsTheTutorialAndItsCloseOpensTheLevel()
    {
        var (host, m) = FL_Play.Open(0, tutorialSeen: false);
        // An empty squares array is the sign that no panel has been laid while the tutorial is up.
        // The last callback waits for the panel once it has closed.
        using (host)
            HelpOver.FirstRun(host, m, m.PP_FillTheLine, () => m.squares.Length == 0, 1f, () => FL_Play.WaitForPlay(host, m));
    }

    // Phases: "play" (waiting for the finger), "drawing" (a finger down, copies in the air), "copies" (a panel passed,
    // its copies still flying), "change" (the panel change under way), "end" (the fifth panel passed).
    [Theory]
    [InlineData("play")]
    [InlineData("drawing")]
    [InlineData("copies")]
    [InlineData("change")]
    [InlineData("end")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            switch (phase)
            {
                case "play": FL_Play.WaitForPlay(host, m); break;
                case "drawing":
                    FL_Play.WaitForPlay(host, m);
                    FL_Play.Draw(host, m, FL_Play.Cells("0,0 0,1 0,2"), lift: false);
                    break;
                case "copies": FL_Play.PlayPanel(host, m, pass: true); break;
                case "change":
                    FL_Play.PlayPanel(host, m, pass: true);
                    FL_Play.WaitForCopies(host, m);
                    // Stops 0.05 seconds past ChangeHalf, with the change still under way, so help
                    // interrupts it in the middle.
                    host.RunFor(FL_GameManager.ChangeHalf + 0.05f);
                    Assert.Equal(FL_InGameStatus.ChangingPanel, m.PlayState);
                    break;
                case "end":
                    for (int i = 0; i < FL_Level.Panels; i++) FL_Play.PlayPanel(host, m, pass: true);
                    break;
            }
            // PlayState is compared rather than inGameStatus_, which reads TutorialOpened while
            // help is up. The copy count is part of what must hold, so copies may not land
            // meanwhile, and their panel is hidden.
            HelpOver.Holds(host, m, FL_InGameStatus.TutorialOpened, () => (m.PlayState, m.sequenceIndex, Line(m), m.zonaPanel!.childCount),
                5f, () => Assert.False(m.zonaPanel!.gameObject.activeSelf));

            HelpOver.Close(m);
            Assert.True(m.zonaPanel!.gameObject.activeSelf);
            if (phase == "end")
            {
                Assert.True(host.RunUntil(() => FL_GameManager.Instance != m, 15f), "the hand-off reloads the level");
                return;
            }
            if (phase == "drawing")
            {
                // The finger is still down: the line goes on where it was.
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, FL_Play.Centre(m, FL_Play.RC(1, 2))));
                // Only a move is sent, with no new press, so (1,2) joins the line only if the drag
                // outlived help.
                host.Step(1 / 60f);
                Assert.Equal("0,0 0,1 0,2 1,2", Line(m));
                return;
            }
            // The panel change set play going while help was open or after: play goes on, on the right panel.
            FL_Play.WaitForPlay(host, m);
            // In the "play" phase no panel has been passed yet. In "copies" and "change" one has,
            // so the index is already 1, and the next pass adds one to either.
            Assert.Equal(phase == "play" ? 0 : 1, m.sequenceIndex);
            FL_Play.Draw(host, m, FL_Play.Solution(m));
            Assert.Equal(phase == "play" ? 1 : 2, m.sequenceIndex);
        }
    }

    [Fact]
    public void TheStateThePanelChangeSetsWhileHelpIsOpenIsKeptWhenHelpCloses()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.PlayPanel(host, m, pass: true);
            FL_Play.WaitForCopies(host, m);
            m.OpenTutorial();
            // The change's last event lands while help is open (as it would through any path that plays it then).
            m.GenerateGamePanel();
            // Setting play while help is open must not take the screen from help: the visible
            // status stays TutorialOpened, and the new state appears only on closing. Restoring
            // the status from before help opened would leave the panel stuck in ChangingPanel.
            m.SetPlayingStatus();
            Assert.Equal(FL_InGameStatus.TutorialOpened, m.inGameStatus_);
            m.CloseTutorial();
            Assert.Equal(FL_InGameStatus.Playing, m.inGameStatus_);
            FL_Play.Draw(host, m, FL_Play.Solution(m));
            Assert.Equal(2, m.sequenceIndex);
        }
    }

    [Fact]
    public void TheBackKeyClosesHelpFirstAndThenLeavesForTheMenu()
    {
        var (host, m) = FL_Play.Open(0);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            HelpOver.BackClosesItFirst(host, m, FL_InGameStatus.Playing);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenTexts.Languages), MemberType = typeof(ScreenTexts))]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language)
    {
        var (host, m) = FL_Play.Open(0, tutorialSeen: false);
        // The tutorial is left unseen so that it is on screen for the first step, which needs no
        // action. The second step closes it and waits for the panel, so the order of the steps
        // matters.
        using (host)
            ScreenTexts.FitAtEachStep(host, language, ("the tutorial", () => { }),
                ("play", () => { m.CloseTutorial(); FL_Play.WaitForPlay(host, m); }));
    }
}
