/*
 * Plays the maze game end to end on a headless host: it opens a level, feeds in pointer or key
 * events, steps the frames and reads the manager's state and the recorded sounds. Each test builds
 * its own LB_Play, whose constructor waits until the level is loaded unless the first tutorial is
 * to be shown. Input takes effect only as the host is stepped, so each swipe is followed by enough
 * simulated time for the slide to end before the ball's cell is compared. Expected walls, open
 * sides and the way to the exit are read from the generated maze, not written down.
 */
using System.Numerics;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Laberinto;

public class LaberintoTests
{
    /// <summary>
    /// The columns are the rows times 980/1480, truncated: 9 rows give 5.96, so 5, and 25 rows give
    /// 16.55, so 16. The thickness in these cases equals 35 less the rows.
    /// </summary>
    [Theory]
    // level, rows, columns, wall thickness
    [InlineData(0, 6, 3, 29f)]
    [InlineData(5, 9, 5, 26f)]
    [InlineData(36, 24, 15, 11f)]
    [InlineData(37, 25, 16, 10f)]
    [InlineData(400, 25, 16, 10f)]
    public void TheLevelBuildsItsMazeAcrossTheRoom(int level, int rows, int columns, float thickness)
    {
        using var t = new LB_Play(level);
        var m = t.M;
        Assert.Equal((columns, rows), (m.maze!.Width, m.maze.Height));
        Assert.Equal((980f, 1480f), (m.width, m.height));
        Assert.Equal(columns, m.glg!.constraintCount);
        Assert.Equal(rows * columns, m.Cells.Count);
        // Imperfections returns a list of problems, so a failure here shows which cells are wrong.
        Assert.Empty(MazeGeneratorTests.Imperfections(m.maze));
        // Cell x + y x columns stands at column x of row y, rows counted from the top.
        var first = m.Cells[0].transform.position;
        var right = m.Cells[1].transform.position;
        var below = m.Cells[columns].transform.position;
        Assert.True(right.X > first.X && Math.Abs(right.Y - first.Y) < 0.01f);
        // World y grows upward while maze y grows downward, so the next row has the smaller world
        // y.
        Assert.True(below.Y < first.Y && Math.Abs(below.X - first.X) < 0.01f);
        Assert.Equal("(1,0)", m.Cells[1].gameObject.name);
        for (int i = 0; i < m.Cells.Count; i++)
        {
            // The remainder and the quotient undo x + y x columns: with 3 columns, cell 7 is
            // (1,2).
            var cell = m.Cells[i];
            Assert.Equal(m.maze[i % columns, i / columns], cell.cellState);
            Assert.Equal((cell.cellState & CellState.Top) != 0, cell.Top!.activeSelf);
            Assert.Equal((cell.cellState & CellState.Left) != 0, cell.Left!.activeSelf);
        }
        var wall = m.Cells[0].Top!.transform as RectTransform;
        Assert.Equal(new Vector2(thickness, thickness), wall!.sizeDelta);
        // The start in the top row, the exit (its background shown) in the bottom one.
        Assert.Equal((0, rows - 1), (m.startY, m.endY));
        Assert.Equal((m.startX, 0), (m.bolaX, m.bolaY));
        Assert.True(m.endCell!.isEnd && m.endCell.fondo!.gameObject.activeSelf);
        Assert.Same(m.Cells[m.endX + (rows - 1) * columns], m.endCell);
        Assert.True(m.Cells[m.startX].isStart);
        Assert.Equal(LB_Layout.TrailWidth(level), EngineObject.FindObjectOfType<TrailRenderer>()!.startWidth, 4);
    }

    [Fact]
    public void TheBallIsPlacedOnTheStartAFrameLaterWithTheArrowsOfItsWaysOut()
    {
        // With the tutorial unseen the constructor returns before the level is loaded, which
        // leaves the frame between closing the panel and placing the ball open to inspection.
        using var t = new LB_Play(3, tutorialSeen: false);
        t.M.CloseTutorial();
        Assert.False(t.M.isGameLoaded);
        Assert.Null(t.M.bolaInst);
        t.Host.Step(1 / 60f);
        Assert.True(t.M.isGameLoaded);
        var start = t.M.Cells[t.M.startX].transform.position;
        Assert.True(Vector3.Distance(start, t.M.bolaInst!.position) < 0.5f);
        var cell = t.M.maze![t.M.startX, 0];
        var arrows = t.M.dirs!.transform;
        Assert.True(t.M.dirs.activeSelf);
        // The arrows are children in the order down, right, up, left, and each shows only where
        // the start cell has no wall.
        Assert.Equal((cell & CellState.Bottom) == 0, arrows.GetChild(0).gameObject.activeSelf);
        Assert.Equal((cell & CellState.Right) == 0, arrows.GetChild(1).gameObject.activeSelf);
        Assert.False(arrows.GetChild(2).gameObject.activeSelf); // the top row is walled above
        Assert.Equal((cell & CellState.Left) == 0, arrows.GetChild(3).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(1.99f, false)]
    public void ASwipeOfTwoUnitsRollsTheMouseAndAShorterOneDoesNot(float length, bool rolls)
    {
        using var t = new LB_Play(4);
        // The sides come in the order top, right, bottom, left. A perfect maze of more than one
        // cell leaves each cell an open side, so First finds one.
        var open = t.Sides(open: true).First();
        var from = t.Ball;
        // At 100 screen units a world unit, the two cases move the finger 200 and 199 units, just
        // on and just under the threshold.
        t.Swipe(LB_Play.Toward(open, length));
        Assert.Equal(rolls, t.M.isMoving);
        t.Host.RunFor(1.5f);
        Assert.Equal(rolls, t.Ball != from);
        Assert.Equal(rolls ? 1 : 0, t.Sounds.Count("swipe"));
        Assert.Equal(rolls ? 1 : 0, t.Sounds.Count("bump"));
    }

    [Fact]
    public void ASwipeIntoAWallMovesNothingPlaysNothingAndWantsANewPress()
    {
        using var t = new LB_Play(6);
        // Only walls toward a neighbour inside the maze count here, because a swipe at the outer
        // border is a slide of length zero and does play its sounds. First throws if the start
        // cell has no such wall, so the level and seed matter.
        var shut = t.Sides(open: false).First();
        var from = t.Ball;
        var held = LB_Play.Middle + LB_Play.Toward(shut) * LB_Play.Unit;
        t.Swipe(LB_Play.Toward(shut), lift: false);
        t.Host.RunFor(0.5f);
        Assert.Equal(from, t.Ball);
        Assert.False(t.M.isMoving);
        Assert.True(t.M.waitNewInput);
        Assert.DoesNotContain(t.Sounds.Played, s => s.Clip is "swipe" or "bump");
        // The finger still held and moved on toward a way out does nothing until it is put down again.
        var open = t.Sides(open: true).First();
        // This moves the finger 400 screen units from where it rests, so the length of the move is
        // not what holds the mouse back.
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, held + LB_Play.Toward(open, 4) * LB_Play.Unit));
        t.Host.RunFor(0.3f);
        Assert.Equal(from, t.Ball);
        t.Lift(held);
        t.Swipe(LB_Play.Toward(open));
        t.Host.RunFor(1.5f);
        Assert.NotEqual(from, t.Ball);
    }

    [Fact]
    public void ASwipeTowardTheBorderIsASlideOfLengthZeroThatANeedNotLiftFor()
    {
        using var t = new LB_Play(2);
        var from = t.Ball;
        // The start is in the top row, so up is always the outer border.
        t.Swipe(LB_Play.Toward(CellState.Top), lift: false);
        Assert.True(t.M.isMoving);
        Assert.False(t.M.dirs!.activeSelf);
        t.Host.RunFor(0.1f);
        Assert.Equal(from, t.Ball);
        Assert.True(t.M.dirs.activeSelf);
        Assert.Equal(1, t.Sounds.Count("swipe"));
        Assert.Equal(1, t.Sounds.Count("bump"));
        // Held on, the finger sends it against the border again after each rest.
        t.Host.RunFor(0.5f);
        // The count is a lower bound, so the exact length of the rest may change without breaking
        // this.
        Assert.True(t.Sounds.Count("swipe") >= 2);
        Assert.Equal(from, t.Ball);
    }

    [Fact]
    public void AFingerHeldDownKeepsTheMouseGoingFromStopToStopWithARestAtEach()
    {
        using var t = new LB_Play(20, seed: 8);
        // The direction that goes furthest, in stops, when held.
        var open = t.Sides(open: true).First();
        // No further pointer event follows, so each later slide must come from the finger still
        // being down.
        t.Swipe(LB_Play.Toward(open), lift: false);
        var stops = new List<Point>();
        for (int frame = 0; frame < 240; frame++)
        {
            t.Host.Step(1 / 60f);
            // Cells are noted only while the mouse moves, and a repeat of the last one is dropped,
            // so the 240 frames (4 seconds) shrink to a list of distinct successive cells.
            if (!t.M.isMoving) continue;
            if (stops.Count == 0 || stops[^1] != t.Ball) stops.Add(t.Ball);
        }
        Assert.True(stops.Count >= 2, $"{stops.Count} stops while held");
        Assert.True(t.Sounds.Count("bump") >= 2);
    }

    [Fact]
    public void TheMouseRunsTheOnePathToTheExitAndTheLevelIsWon()
    {
        using var t = new LB_Play(12, seed: 5);
        int swipes = t.PlayToTheExit();
        // The start is in the top row and the exit in the bottom one, so at least one swipe is
        // needed.
        Assert.True(swipes >= 1);
        Assert.Equal((t.M.endX, t.M.endY), (t.M.bolaX, t.M.bolaY));
        Assert.True(t.M.victoryEffect!.activeSelf);
        Assert.True(t.M.endCell!.winParticle!.activeSelf);
        Assert.True(VictoryController.Instance!.EndReported);
        Assert.True(VictoryController.Instance.isVictory);
        // Input is over: a swipe now changes nothing.
        t.Host.RunFor(0.5f);
        var at = t.M.bolaInst!.position;
        t.Swipe(LB_Play.Toward(CellState.Top));
        t.Host.RunFor(0.5f);
        Assert.Equal(at, t.M.bolaInst.position);
    }

    [Fact]
    public void TheArrowKeysRollTheMouseToo()
    {
        using var t = new LB_Play(1);
        var open = t.Sides(open: true).First();
        var key = open switch { CellState.Top => KeyCode.UpArrow, CellState.Bottom => KeyCode.DownArrow, CellState.Left => KeyCode.LeftArrow, _ => KeyCode.RightArrow };
        var from = t.Ball;
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        // A frame runs between key down and key up, so the press is seen before it ends.
        t.Host.Step(1 / 60f);
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        t.Host.RunFor(1.5f);
        Assert.NotEqual(from, t.Ball);
    }

    /// <summary>
    /// What the mouse is doing when the help panel opens.
    /// </summary>
    public enum Phase { Waiting, Rolling, Won }

    [Theory]
    [InlineData(Phase.Waiting)]
    [InlineData(Phase.Rolling)]
    [InlineData(Phase.Won)]
    public void HelpOverTheMazeNeitherBlocksNorResetsIt(Phase phase)
    {
        using var t = new LB_Play(10, seed: 2);
        if (phase == Phase.Won) t.PlayToTheExit();
        if (phase == Phase.Rolling) t.Swipe(LB_Play.Toward(t.Sides(open: true).First()));
        var maze = t.M.maze;
        t.M.OpenTutorial();
        Assert.True(t.M.Tutorial!.activeSelf);
        // Time keeps running under the panel, so a slide already begun ends within the second that
        // follows.
        Assert.Equal(1f, Time.timeScale);
        t.Host.RunFor(1f);
        Assert.False(t.M.isMoving);
        if (phase == Phase.Waiting)
        {
            // A swipe over the panel still rolls the mouse.
            var from = t.Ball;
            t.Swipe(LB_Play.Toward(t.Sides(open: true).First()));
            t.Host.RunFor(1.5f);
            Assert.NotEqual(from, t.Ball);
        }
        t.M.CloseTutorial();
        Assert.False(t.M.Tutorial.activeSelf);
        // The same maze object, not merely an equal one, shows that closing the panel did not
        // rebuild the level.
        Assert.Same(maze, t.M.maze);
        Assert.Equal(phase == Phase.Won, VictoryController.Instance!.EndReported);
        if (phase != Phase.Won)
        {
            // Playing on to the exit proves that the input still works after the panel closes.
            t.PlayToTheExit();
            Assert.True(VictoryController.Instance.EndReported);
        }
    }

    [Fact]
    public void TheBackKeyLeavesForTheMenuEvenWithTheFirstTutorialUp()
    {
        using var t = new LB_Play(tutorialSeen: false);
        Assert.True(t.M.Tutorial!.activeSelf);
        GameSceneHost.Back(t.Host);
        t.Host.Step();
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        // Leaving by the back key does not mark the tutorial as seen; a missing key also reads as
        // 0.
        Assert.Equal(0, PlayerPrefs.GetInt(LB_GameManager.FrameSettings.TutorialKey, 0));
    }
}
