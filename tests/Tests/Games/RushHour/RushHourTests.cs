using System.Numerics;
using Mindsprout.Games.RushHour;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.RushHour;

/// <summary>RushHour played in its scene with the finger: the drags, the drop, the win and its drive-out, help and the back key.</summary>
public class RushHourTests
{
    private static float Step(RH_GameManager m) => m.squaresRT[0][1].ScreenCenter.X - m.squaresRT[0][0].ScreenCenter.X;

    [Fact]
    public void ADraggedPieceStopsAtTheLastFreeCellAndFollowsTheFingerBack()
    {
        // Level 3: the red car at columns 2-3 of row 2, a car standing in column 4 at rows 2-3, a truck across row 4.
        var (host, m) = RH_Play.Open(2);
        using (host)
        {
            var car = m.movingPieces[0]!;
            var start = RH_Play.Screen(m, 2, 2);
            // Far to the right, through the standing car and off the board: the car stays on its own cells.
            RH_Play.Drag(host, start, start + new Vector2(5 * Step(m), 0), lift: false);
            Assert.Equal(m.SquarePos(2, 2), car.anchoredPosition);
            // Far to the left: it stops at the left edge, and comes back with the finger.
            for (int i = 1; i <= 10; i++)
            {
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, start - new Vector2(i * Step(m), 0)));
                host.Step(1 / 60f);
            }
            Assert.Equal(m.SquarePos(2, 0).X, car.anchoredPosition.X, 3);
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, start - new Vector2(Step(m) * 0.7f, 0)));
            host.Step(1 / 60f);
            Assert.Equal(m.SquarePos(2, 2).X - Step(m) * 0.7f, car.anchoredPosition.X, 2);
            Assert.Equal(m.SquarePos(2, 2).Y, car.anchoredPosition.Y, 3);
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, start - new Vector2(Step(m) * 0.7f, 0)));
            host.Step(1 / 60f);
            // Dropped nearer column 1 than column 2, it settles there and its cells move with it.
            Assert.Equal((2, 1), (m.pieces[0].row_, m.pieces[0].col_));
            Assert.Equal(m.SquarePos(2, 1), car.anchoredPosition);
            Assert.Equal(new[] { -1, 0, 0, -1 }, m.squares[2][..4]);
            Assert.Equal(-1, m.draggingPieceIndex);
        }
    }

    [Theory]
    [InlineData(0.4f, 2)]
    [InlineData(0.5f, 2)]   // halfway: the left cell
    [InlineData(0.6f, 3)]
    [InlineData(-0.5f, 1)]  // halfway the other way: the left cell again
    public void ADropSettlesOnTheNearerCellAndHalfwayOnTheLeftOne(float steps, int col)
    {
        var (host, m) = RH_Play.Open(2);
        using (host)
        {
            // Level 3 once the standing car is out of the way: the red car can slide either way.
            RH_Play.Slide(host, m, 1, new RH_RowCol(4, 4));
            Assert.Equal(new RH_RowCol(4, 4), m.pieces[1].TopLeft);
            var start = RH_Play.Screen(m, 2, 2);
            RH_Play.Drag(host, start, start + new Vector2(steps * Step(m), 0));
            Assert.Equal(col, m.pieces[0].col_);
        }
    }

    [Fact]
    public void TheRedCarOnTheExitWinsOnceAndDrivesOutAndTheBoardTakesNoMoreDrags()
    {
        var (host, m) = RH_Play.Open(1);
        using (host)
        using (var log = Debug.Capture())
        {
            // Level 2: a truck stands in the red car's way; moving it alone wins nothing.
            RH_Play.Slide(host, m, 1, new RH_RowCol(3, 3));
            Assert.Equal(RH_InGameStatus.Playing, m.inGameStatus_);
            RH_Play.Drag(host, RH_Play.Screen(m, 2, 0), RH_Play.Screen(m, 2, 4));
            Assert.Equal(RH_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(100, m.score_);
            var car = m.movingPieces[0]!;
            host.RunFor(0.5f);
            Assert.InRange(car.anchoredPosition.X, m.SquarePos(2, 4).X + 1, m.playerOutMaxX - 1);
            // A drag after the win moves nothing and reports nothing again.
            var truck = m.movingPieces[1]!.anchoredPosition;
            RH_Play.Drag(host, RH_Play.Screen(m, 3, 3), RH_Play.Screen(m, 0, 3));
            RH_Play.Drag(host, car.ScreenCenter, car.ScreenCenter - new Vector2(3 * Step(m), 0));
            Assert.Equal(truck, m.movingPieces[1]!.anchoredPosition);
            host.RunFor(0.6f);
            Assert.True(m.playerOutIsFinished);
            Assert.Equal(m.playerOutMaxX, car.anchoredPosition.X, 3);
            Assert.DoesNotContain(log.Lines, l => l.Contains("already reported", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ADragOnAFreeSquareOnlyPlaysTheClick()
    {
        var (host, m) = RH_Play.Open(0);
        using (host)
        {
            var before = m.pieces.Select(p => (p.row_, p.col_)).ToList();
            RH_Play.Drag(host, RH_Play.Screen(m, 5, 5), RH_Play.Screen(m, 5, 0));
            Assert.Equal(before, m.pieces.Select(p => (p.row_, p.col_)));
            Assert.Equal(-1, m.draggingPieceIndex);
        }
    }

    [Fact]
    public void AStoredLevelPastTheTablePlaysARowFromTheTwentyFirstOn()
    {
        var table = "code,time,pieces\n" + string.Concat(Enumerable.Range(1, 25).Select(i => $"{i},30,1&3&1&1#2&{1 + i % 2}&3&2\n"));
        var codes = new HashSet<string>();
        for (int seed = 0; seed < 12; seed++)
        {
            var (host, m) = RH_Play.Open(0, table, seed);
            using (host)
            {
                // The row chosen for a stored level of 40: the loader's table is already read, so the level is opened again.
                m.lvlNumber = 40;
                codes.Add(typeof(RH_GameManager).GetMethod("BuildLevelPastTable", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                    .Invoke(m, new object[] { 40 }) is RH_Level l ? l.code_ : "");
            }
        }
        Assert.All(codes, c => Assert.InRange(int.Parse(c, System.Globalization.CultureInfo.InvariantCulture), 21, 25));
        Assert.True(codes.Count > 1);
    }

    [Fact]
    public void TheBackKeyOnTheFirstTutorialOpensTheLevelAndLaterLeavesForTheMenu()
    {
        var (host, m) = RH_Play.Open(0, tutorialSeen: false);
        using (host)
        {
            Assert.True(m.Tutorial!.activeSelf);
            GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(1, PlayerPrefs.GetInt("RushHpurTut"));
            RH_Play.WaitForPlay(host, m);
            // Help over the level: the back key closes it, then leaves.
            m.OpenTutorial();
            GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(GameScenes.SceneOf(Game.RushHour), SceneManager.GetActiveScene().name);
            GameSceneHost.Back(host);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        }
    }

    // Phases: "play" (waiting for a drag), "drag" (a car held half a cell along), "driveout" (the red car leaving).
    [Theory]
    [InlineData("play")]
    [InlineData("drag")]
    [InlineData("driveout")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = RH_Play.Open(1);
        using (host)
        {
            var truck = m.movingPieces[1]!;
            var car = m.movingPieces[0]!;
            var from = RH_Play.Screen(m, 0, 3);
            if (phase == "drag") RH_Play.Drag(host, from, from - new Vector2(0, Step(m) * 0.5f), lift: false);
            if (phase == "driveout")
            {
                RH_Play.Slide(host, m, 1, new RH_RowCol(3, 3));
                RH_Play.Drag(host, RH_Play.Screen(m, 2, 0), RH_Play.Screen(m, 2, 4));
                host.RunFor(0.3f);
            }
            var held = HelpOver.Holds(host, m, RH_InGameStatus.TutorialOpened, () => (truck.anchoredPosition, car.anchoredPosition, m.PlayState, m.clock_.Elapsed), 2f, () =>
            {
                // Under help the held car does not follow the finger, and no new drag starts.
                if (phase == "drag")
                {
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, from - new Vector2(0, Step(m) * 2)));
                    host.Step(1 / 60f);
                }
                m.BeginDrag(2, 0);
            });
            Assert.Equal(phase == "drag" ? 1 : -1, m.draggingPieceIndex);

            HelpOver.Close(m);
            Assert.Equal(held.PlayState, m.inGameStatus_);
            switch (phase)
            {
                case "play":
                    RH_Play.Slide(host, m, 1, new RH_RowCol(3, 3));
                    Assert.Equal(3, m.pieces[1].TopLeft.row_);
                    break;
                case "drag":
                    // The finger moves on and lifts: the truck settles where it is dropped.
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, from - new Vector2(0, Step(m) * 3)));
                    host.Step(1 / 60f);
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, from - new Vector2(0, Step(m) * 3)));
                    host.Step(1 / 60f);
                    Assert.Equal(3, m.pieces[1].TopLeft.row_);
                    break;
                case "driveout":
                    host.RunFor(1f);
                    Assert.True(m.playerOutIsFinished);
                    break;
            }
        }
    }
}
