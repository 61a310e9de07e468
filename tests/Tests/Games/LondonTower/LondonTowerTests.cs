/*
 * Plays LondonTower's scene on a headless host and checks the boards, the move count, the scores
 * and the flow from puzzle to puzzle. Open starts the scene on a stored level; the tests then move
 * balls with LondonTowerPlay or raise the panel's drag events by hand, and read the outcome from
 * the manager and its two panels. Game time is moved on with the host's RunFor and RunUntil, so
 * what holds straight after a move and what holds after a wait are checked apart. Each test owns
 * its host and disposes it through a using block.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.LondonTower;
using Mindsprout.Games.LondonTower.LT_Graphs;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.LondonTower;

/// <summary>LondonTower's scene on a headless host: the drag, solving, the change of puzzle, the end, help and the level choice.</summary>
public class LondonTowerTests
{
    /// <summary>
    /// The stored level counts from 0 while the level's code counts from 1, so 4 opens code 5. With
    /// tutorialSeen the tutorial's key is passed along and the level opens by itself; without it
    /// the level stays unopened until the tutorial is closed.
    /// </summary>
    public static (EngineHost host, LT_GameManager m) Open(int storedLevel, bool tutorialSeen = true) =>
        GameSceneHost.OpenAndRun<LT_GameManager>(Game.LondonTower, LT_Scene.Build, storedLevel, tutorialSeen ? "LONDONTUT" : null, 1.2f);

    /// <summary>Waits through the change of boards until the next puzzle can be played.</summary>
    private static void WaitForNextPuzzle(EngineHost host, LT_GameManager m, int sequence) =>
        Assert.True(host.RunUntil(() => m.sequenceIndex == sequence && m.PlayState == LT_InGameStatus.Playing, 3f));

    [Fact]
    public void AFirstPuzzleOfTheLevelsRangeIsOnBothBoards()
    {
        var (host, m) = Open(4);
        using (host)
        {
            var level = m.currentLevel_!;
            Assert.Equal("5", level.code_);
            // Which puzzle comes up is not pinned, only that its fewest moves lie within the
            // level's range, both ends included.
            Assert.InRange(m.currentTest.minMoves, level.min_, level.max_);
            // The puzzle holds references to nodes, not boards, so the node is looked up first and
            // its columns are compared by content.
            Assert.True(LT_Boards.AreEqual(LT_GraphUtility.GetNode(m.currentTest.startNode, m.allNodes_).columns_, m.playPanel!.columns_));
            Assert.True(LT_Boards.AreEqual(LT_GraphUtility.GetNode(m.currentTest.endNode, m.allNodes_).columns_, m.targetPanel!.columns_));
            Assert.Equal(0, m.sequenceIndex);
            Assert.Equal(LT_GameManager.MovesLabel(0, m.currentTest.minMoves), m.movementsText!.text);
            // Three different balls, the same on both boards.
            Assert.Equal(3, m.playPanel.sprites.Distinct().Count());
            // The sequences are compared index by index, so the balls must also stand in the same
            // order on both sides.
            Assert.Equal(m.playPanel.sprites, m.targetPanel.sprites);
        }
    }

    [Fact]
    public void ABallDroppedBackOnItsPegOrOverAFullPegIsNoMove()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var before = LT_Boards.Copy(m.playPanel!.columns_);
            // TopSlot is negative for an empty peg, so this takes the leftmost peg that holds a
            // ball.
            int from = Enumerable.Range(0, 3).First(i => LT_Boards.TopSlot(before[i]) >= 0);
            LondonTowerPlay.Drag(m, from, from);
            Assert.Equal(0, m.movements);
            Assert.True(LT_Boards.AreEqual(before, m.playPanel.columns_));
            Assert.False(m.isDragging_);
            Assert.Equal(0, m.dragPieceContainer!.childCount);

            // FreeSlot is negative for a full peg. The explicit -1 means no other peg is full, as
            // the plain default of 0 would be a valid peg; the second half is then skipped.
            int full = Enumerable.Range(0, 3).FirstOrDefault(i => i != from && LT_Boards.FreeSlot(before[i]) < 0, -1);
            if (full >= 0)
            {
                // The events come in the order a finger causes them: the ball leaves its own peg
                // before it reaches the full one.
                m.playPanel.BeginDrag(from);
                m.playPanel.PointerExit(from);
                m.playPanel.PointerEnter(full);
                // With -1 no peg previews the ball, so letting go puts it back where it came from.
                Assert.Equal(-1, m.playPanel.tempSelectedCol);
                Assert.False(m.draggingPieceOverColumn);
                m.playPanel.EndDrag();
                Assert.Equal(0, m.movements);
                Assert.True(LT_Boards.AreEqual(before, m.playPanel.columns_));
            }
        }
    }

    [Fact]
    public void APreviewMarksTheBallAndALetGoOverAnotherPegCountsAMove()
    {
        var (host, m) = Open(0);
        using (host)
        {
            // Detour's pair serves as a legal move: a peg with a ball, and another with room for
            // it.
            var (from, to) = LondonTowerPlay.Detour(m);
            var p = m.playPanel!;
            p.BeginDrag(from);
            Assert.True(m.isDragging_);
            Assert.Equal(from, p.tempSelectedCol); // previewed back on its own peg first
            p.PointerExit(from);
            // Between pegs the loose piece follows the finger; over a peg with room it hides and
            // the ball shows in the column instead, so the ball is not seen twice.
            Assert.True(m.draggingPiece!.activeSelf);
            p.PointerEnter(to);
            Assert.Equal(to, p.tempSelectedCol);
            Assert.False(m.draggingPiece.activeSelf);
            // The previewed ball lies on top of the target column in the temporary layout. The
            // slot is read before the drop, and the same image must afterwards lose its mark but
            // stay visible.
            int top = LT_Boards.TopSlot(p.tempColumns_[to]);
            Assert.True(p.itemImages[to].columnImages[top].transform.Find("Selected")!.gameObject.activeSelf);
            p.EndDrag();
            Assert.Equal(1, m.movements);
            Assert.False(p.itemImages[to].columnImages[top].transform.Find("Selected")!.gameObject.activeSelf);
            Assert.True(p.itemImages[to].columnImages[top].enabled);
        }
    }

    [Fact]
    public void SolvingInTheFewestMovesScoresFullAndTheNextPuzzleFollows()
    {
        var (host, m) = Open(8);
        using (host)
        {
            int min = m.currentTest.minMoves;
            // With true the helper takes the shortest solution and hands each step to the lambda,
            // which plays it as a drag.
            LondonTowerPlay.SolvePuzzle(m, true, (f, t) => LondonTowerPlay.Drag(m, f, t));
            Assert.Equal(min, m.movements);
            Assert.Equal(100, m.scores[0]);
            // The host has not run since the last drag, so the solving drop itself must change the
            // state and raise the blocker.
            Assert.Equal(LT_InGameStatus.ChangingPanel, m.PlayState);
            Assert.True(m.blocker!.activeSelf);
            host.RunFor(0.6f);
            Assert.False(m.blocker.activeSelf);
            WaitForNextPuzzle(host, m, 1);
            Assert.Equal(0, m.movements);
        }
    }

    [Fact]
    public void NoBallMovesBetweenASolveAndTheNextPuzzleSoNoPuzzleIsSkipped()
    {
        var (host, m) = Open(8);
        using (host)
        {
            LondonTowerPlay.SolvePuzzle(m, true, (f, t) => LondonTowerPlay.Drag(m, f, t));
            var solved = LT_Boards.Copy(m.playPanel!.columns_);
            host.RunFor(0.6f); // the blocker is gone, the change not yet begun
            // If these drags were taken, the ball would leave the solved position and return to
            // it, counting as a second solve and starting a second change.
            var (f, t) = LondonTowerPlay.Detour(m);
            LondonTowerPlay.Drag(m, f, t);
            LondonTowerPlay.Drag(m, t, f);
            Assert.True(LT_Boards.AreEqual(solved, m.playPanel.columns_));
            Assert.False(m.isDragging_);
            WaitForNextPuzzle(host, m, 1);
            // The extra time lets a wrongly started second change show itself as index 2.
            host.RunFor(2f);
            Assert.Equal(1, m.sequenceIndex);
            Assert.Equal(0, m.scores[1]);
        }
    }

    [Fact]
    public void ADragUnderWayWhenHelpOpensIsLetGoWithoutAMove()
    {
        var (host, m) = Open(8);
        using (host)
        {
            var before = LT_Boards.Copy(m.playPanel!.columns_);
            var (f, t) = LondonTowerPlay.Detour(m);
            m.playPanel.BeginDrag(f);
            m.playPanel.PointerExit(f);
            m.playPanel.PointerEnter(t);
            // Help opens while the ball is previewed on another peg, and the finger lifts only
            // afterwards. The late EndDrag must not turn that preview into a move.
            m.OpenTutorial();
            m.playPanel.EndDrag();
            Assert.False(m.isDragging_);
            Assert.Equal(0, m.movements);
            Assert.True(LT_Boards.AreEqual(before, m.playPanel.columns_));
            m.playPanel.BeginDrag(f);
            Assert.False(m.isDragging_); // no drag starts under help
            m.CloseTutorial();
            LondonTowerPlay.Drag(m, f, t);
            Assert.Equal(1, m.movements);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThreePuzzlesEndTheLevelOnTheirMean(bool well)
    {
        var (host, m) = Open(8);
        using (host)
        {
            // For the first puzzle the wait is met at once; later rounds need it, because balls do
            // not move during a change.
            for (int i = 0; i < 3; i++)
            {
                WaitForNextPuzzle(host, m, i);
                LondonTowerPlay.SolvePuzzle(m, well, (f, t) => LondonTowerPlay.Drag(m, f, t));
            }
            Assert.Equal(LT_InGameStatus.EndAnimation, m.PlayState);
            // Three scores of 100 give a mean of 100 and a win, three of 0 give 0 and a loss.
            Assert.Equal(well ? 100 : 0, m.score_);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(well, VictoryController.Instance.isVictory);
            Assert.Equal(well, m.victoryEffect!.activeSelf);
            Assert.Equal(!well, m.failEffect!.activeSelf);
            host.RunFor(1f);
            Assert.True(m.blocker!.activeSelf, "the blocker stays after the last puzzle");
            var (f, t) = LondonTowerPlay.Detour(m);
            LondonTowerPlay.Drag(m, f, t);
            // Index 2 is the last of the three puzzles, so a drag after the end must not lead to a
            // fourth.
            Assert.Equal(2, m.sequenceIndex);
        }
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("change")]
    public void HelpOpenedBetweenPuzzlesHoldsTheChangeAndTheNextPuzzleStillComes(string phase)
    {
        var (host, m) = Open(8);
        using (host)
        {
            LondonTowerPlay.SolvePuzzle(m, true, (f, t) => LondonTowerPlay.Drag(m, f, t));
            // The first wait ends inside the delay before the change, the second just after the
            // change has begun.
            host.RunFor(phase == "wait" ? 0.3f : LT_GameManager.ChangeDelay + 0.1f);
            m.OpenTutorial();
            // The index is read only now, as the change may already have moved it. Three seconds
            // under help would otherwise be enough to finish the change.
            int seq = m.sequenceIndex;
            host.RunFor(3f);
            Assert.Equal(seq, m.sequenceIndex);
            m.CloseTutorial();
            WaitForNextPuzzle(host, m, 1);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(200)]
    public void AStoredLevelPastTheTablePlaysItsLastRowAndKeepsTheStoredLevel(int stored)
    {
        // Row 29 is the last, with code 30, so 30 is the first stored level beyond the table. The
        // row is limited for play only; the saved number must not be lowered.
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal("30", m.currentLevel_!.code_);
            Assert.Equal(8, m.currentTest.minMoves);
            Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.LondonTower));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyLeavesEvenWhileTheTutorialIsShown(bool tutorialSeen)
    {
        // With false the tutorial is up from the start, with true the level is already open, and
        // the helper is told which case it has.
        var (host, m) = Open(0, tutorialSeen);
        using (host)
            HelpOver.BackLeavesOverTheTutorial(host, m, tutorialSeen);
    }

    [Fact]
    public void TheFirstCloseOfTheTutorialOpensTheLevel()
    {
        var (host, m) = Open(0, tutorialSeen: false);
        using (host)
        {
            Assert.Null(m.currentLevel_);
            m.CloseTutorial();
            // Closing stores the key and starts the level, which needs some time before it can be
            // played.
            host.RunFor(1f);
            Assert.Equal(1, PlayerPrefs.GetInt("LONDONTUT"));
            Assert.Equal(LT_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
        }
    }
}
