using Mindsprout.Games.RiskyRoad;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.RiskyRoad;

/// <summary>RiskyRoad played on its scene: the show time, roads drawn with a finger, the boards of a level, its end and help.</summary>
public class RiskyRoadFlowTests
{
    private static string Digits(RR_CellType[] cells) => string.Concat(cells.Select(c => (int)c));

    [Fact]
    public void TheObstaclesShowWhileTheDialRunsAndTheBoardTakesNoFingerUntilTheyHide()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            var dial = m.showTime_!;
            Assert.True(host.RunUntil(() => m.inGameStatus_ == RR_InGameStatus.ShowTime, 2f));
            var obstacles = m.cellsInGame_.Where(c => c.type_ == RR_CellType.Obstacle).ToList();
            var ends = m.cellsInGame_.Where(c => c.type_ is RR_CellType.Character or RR_CellType.Goal).ToList();
            Assert.True(dial.activeSelf);
            Assert.All(obstacles, c => Assert.True(c.Element!.activeSelf));
            Assert.All(ends, c => Assert.False(c.Element!.activeSelf));

            // A road drawn while the obstacles show is no road at all.
            RR_Play.Draw(host, m, RR_Play.SafeRoad(m));
            Assert.Equal(0, m.roadStack_.Count);
            Assert.Equal(RR_InGameStatus.ShowTime, m.inGameStatus_);

            RR_Play.WaitForPlay(host, m);
            Assert.False(dial.activeSelf);
            Assert.All(obstacles, c => Assert.False(c.Element!.activeSelf));
            Assert.All(ends, c => Assert.True(c.Element!.activeSelf));
        }
    }

    [Fact]
    public void ARoadLiftedAnywhereButOnTheGoalIsWipedAtNoCost()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.WaitForPlay(host, m);
            var road = RR_Play.SafeRoad(m);
            RR_Play.Draw(host, m, road.Take(road.Count - 1).ToList());
            Assert.Equal(0, m.roadStack_.Count);
            Assert.True(m.canPressCell_);
            Assert.Equal((1, 0), (m.numRondaAct, m.sumaErrores));
            Assert.All(m.cellsInGame_, c => Assert.False(c.isSelected_));

            // The board takes the next road at once.
            RR_Play.Draw(host, m, road);
            Assert.Equal(2, m.numRondaAct);
        }
    }

    [Fact]
    public void ARoadOverAnObstacleFailsAndShowsItOnRedAndTheSameBoardComesBackInTheSameTurn()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.WaitForPlay(host, m);
            var board = Digits(m.cells);
            var road = RR_Play.RoadOverAnObstacle(m);
            RR_Play.Draw(host, m, road);
            Assert.Equal((1, 1, true), (m.numRondaAct, m.sumaErrores, m.repesca));
            Assert.True(m.DefeatEffect!.activeSelf);
            foreach (var c in m.cellsInGame_.Where(c => c.type_ == RR_CellType.Obstacle))
            {
                Assert.True(c.Element!.activeSelf);
                Assert.Equal(road.Contains(c.index_) ? RR_Art.Error : c.groundSprite_, c.groundImage_!.sprite);
            }
            RR_Play.WaitForPlay(host, m);
            Assert.Equal(board, Digits(m.cells));
            Assert.False(m.DefeatEffect.activeSelf);
        }
    }

    [Fact]
    public void ARoadBesideTheObstaclesPassesTheBoardAndTheNextBoardIsTheLevelsSecond()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.PlayBoard(host, m, pass: true);
            Assert.Equal((2, false), (m.numRondaAct, m.repesca));
            Assert.True(m.VictoryEffect!.activeSelf);
            RR_Play.WaitForPlay(host, m);
            // Some turn of the level's second board, which holds two obstacles where the first holds one.
            var second = m.currentLevel_!.cells_2;
            Assert.Contains(Digits(m.cells), Enumerable.Range(0, 4).Select(k => Digits(RR_Board.Turn(second, 3, k))));
        }
    }

    [Theory]
    // cells entered after the character on cell 0 of a 3 × 3 board, and the road after them
    [InlineData("4", "0")]              // diagonal: nothing
    [InlineData("2", "0")]              // a jump over a cell: nothing
    [InlineData("1 2 1", "0 1")]        // back over the road shortens it
    [InlineData("1 2 1 0", "0")]        // down to the character alone
    [InlineData("1 4 3 0", "0 1 4 3")]  // a cell on the road (not the one before the end) is not taken again
    public void TheFingerGrowsAndShortensTheRoadCellByCell(string entered, string road)
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.WaitForPlay(host, m);
            int character = Array.IndexOf(m.cells, RR_CellType.Character);
            // The board is turned at random; the cells are named as seen from the character's corner.
            var corner = CornerMap(character, 3);
            var cells = new List<int> { character };
            cells.AddRange(entered.Split(' ').Select(s => corner[int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)]));
            RR_Play.Draw(host, m, cells, lift: false);
            var expected = road.Split(' ').Select(s => corner[int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)]).ToList();
            Assert.Equal(expected, Enumerable.Range(0, m.roadStack_.Count).Select(i => m.roadStack_[i]));
            Assert.Equal(expected.Count, m.cellsInGame_.Count(c => c.isSelected_));
        }
    }

    /// <summary>Cell numbers as seen from the corner the character stands in, to the cells of the turned board.</summary>
    private static int[] CornerMap(int character, int n)
    {
        // Turning the board k times takes cell 0 to the character's corner; the same turn maps every other cell.
        for (int k = 0; k < 4; k++)
        {
            var marks = new RR_CellType[n * n];
            var map = new int[n * n];
            for (int i = 0; i < map.Length; i++)
            {
                Array.Clear(marks);
                marks[i] = RR_CellType.Character;
                map[i] = Array.IndexOf(RR_Board.Turn(marks, n, k), RR_CellType.Character);
            }
            if (map[0] == character) return map;
        }
        throw new InvalidOperationException("the character is not in a corner");
    }

    [Fact]
    public void ARoadOnPastTheGoalIsWipedUnlessTheFingerComesBackToTheGoal()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.WaitForPlay(host, m);
            var road = RR_Play.SafeRoad(m);
            int goal = road[^1], n = RR_Play.Side(m);
            int past = Enumerable.Range(0, n * n).First(c => RR_Board.AreNeighbours(goal, c, n) && !road.Contains(c));
            RR_Play.Draw(host, m, road.Append(past).ToList());
            Assert.Equal((0, 1, 0), (m.roadStack_.Count, m.numRondaAct, m.sumaErrores));

            RR_Play.Draw(host, m, road.Append(past).Append(goal).ToList());
            Assert.Equal(2, m.numRondaAct);
        }
    }

    [Fact]
    public void FourFailuresOnABoardAreForgivenOnceItIsPassedAndTheFifthOnOneBoardLosesTheLevel()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            for (int i = 0; i < 4; i++) RR_Play.PlayBoard(host, m, pass: false);
            RR_Play.PlayBoard(host, m, pass: true);
            for (int i = 0; i < 4; i++) RR_Play.PlayBoard(host, m, pass: false);
            Assert.Equal((2, 4), (m.numRondaAct, m.sumaErrores));
            Assert.False(m.EndReported);

            RR_Play.PlayBoard(host, m, pass: false);
            host.RunFor(RR_GameManager.EndDelay - 0.1f);
            Assert.False(m.EndReported);
            host.RunFor(0.2f);
            Assert.True(m.EndReported);
            Assert.False(VictoryController.Instance!.isVictory);
            Assert.Equal(0, m.score_);
            Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)Game.RiskyRoad));
        }
    }

    [Fact]
    public void ThreePassedBoardsWinTheLevel()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.PlayBoard(host, m, pass: true);
            RR_Play.PlayBoard(host, m, pass: false);
            RR_Play.PlayBoard(host, m, pass: true);
            RR_Play.PlayBoard(host, m, pass: true);
            Assert.True(host.RunUntil(() => m.EndReported, RR_GameManager.EndDelay + 0.2f));
            Assert.True(VictoryController.Instance!.isVictory);
            Assert.Equal(100, m.score_);
            Assert.True(host.RunUntil(() => RR_GameManager.Instance != m, 15f), "the hand-off reloads the level");
            Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.RiskyRoad));
        }
    }

    [Theory]
    [InlineData(36, 20, 35)]   // past the shipped table: a row from the 21st to the last
    [InlineData(100, 20, 35)]
    [InlineData(35, 35, 35)]   // the last row itself
    public void AStoredLevelPastTheTablePlaysARandomLaterRowAndStaysStored(int stored, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 12; seed++)
        {
            var (host, m) = RR_Play.Open(stored, table: null, seed: seed);
            using (host)
            {
                Assert.Equal(36, m.levelLoader_!.levels_.Count);
                int row = m.levelLoader_.levels_.IndexOf(m.currentLevel_!);
                Assert.InRange(row, lowest, highest);
                seen.Add(row);
                Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.RiskyRoad));
            }
        }
        Assert.True(lowest == highest || seen.Count > 1, "the row is drawn, not fixed");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RiskyRoadIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.RiskyRoad);
        var m = RR_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        // Safe roads to win; roads over an obstacle, five times on the first board, to lose.
        for (int road = 0; road < (win ? 3 : RR_GameManager.MaxErrors); road++) RR_Play.PlayBoard(host, m, pass: win);
        Assert.True(host.RunUntil(() => m.EndReported, 2f));
        MenuRun.EndsAndReloads(host, Game.RiskyRoad, m, win);
    }

    // ---- the tutorial, help and the back key ----

    [Fact]
    public void TheFirstRunShowsTheTutorialAndItsCloseStartsTheFirstBoard()
    {
        var (host, m) = RR_Play.Open(0, tutorialSeen: false);
        using (host)
            HelpOver.FirstRun(host, m, m.PP_RiskyRoad, () => m.cellsInGame_.Count == 0, 3f, () => RR_Play.WaitForPlay(host, m));
    }

    [Fact]
    public void TheBackKeyClosesHelpFirstAndThenLeavesForTheMenu()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.WaitForPlay(host, m);
            Assert.Equal(GameScenes.SceneOf(Game.RiskyRoad), SceneManager.GetActiveScene().name);
            HelpOver.BackClosesItFirst(host, m, RR_InGameStatus.Playing);
        }
    }

    // Phases: "laid" (the board just laid, its obstacles not yet shown), "memorise" (the obstacles on show), "play"
    // (the road may be drawn), "gap" (a road just judged, the next board 2.5 s away), "end" (the last road judged).
    [Theory]
    [InlineData("laid")]
    [InlineData("memorise")]
    [InlineData("play")]
    [InlineData("gap")]
    [InlineData("end")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            switch (phase)
            {
                case "laid": host.RunFor(0.2f); break;
                case "memorise":
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == RR_InGameStatus.ShowTime, 2f));
                    host.RunFor(0.4f);
                    break;
                case "play": RR_Play.WaitForPlay(host, m); break;
                case "gap":
                    RR_Play.PlayBoard(host, m, pass: true);
                    host.RunFor(1f);
                    break;
                case "end":
                    for (int i = 0; i < 3; i++) RR_Play.PlayBoard(host, m, pass: true);
                    break;
            }
            HelpOver.Holds(host, m, RR_InGameStatus.TutorialOpened, () => (m.PlayState, m.numRondaAct, m.canPressCell_, Digits(m.cells), m.showTime_!.activeSelf),
                6f, () =>
                {
                    Assert.False(m.isGameRunning);
                    if (phase == "play") RR_Play.Draw(host, m, RR_Play.SafeRoad(m));
                });
            Assert.False(m.EndReported);

            HelpOver.Close(m);
            Assert.True(m.isGameRunning);
            if (phase == "end")
            {
                Assert.True(host.RunUntil(() => m.EndReported, 2f));
                Assert.True(VictoryController.Instance!.isVictory);
                return;
            }
            // The board is never left in its memorising state: it comes to the road and takes one.
            RR_Play.PlayBoard(host, m, pass: true);
            Assert.Equal(phase == "gap" ? 3 : 2, m.numRondaAct);
        }
    }

    [Fact]
    public void HelpOpenedAndClosedThroughTheLayerPairInTheGapBetweenBoardsLeavesNothingStuck()
    {
        var (host, m) = RR_Play.Open(0);
        using (host)
        {
            RR_Play.PlayBoard(host, m, pass: false);
            host.RunFor(0.5f);
            m.ClickDailyHowTo();
            // The layer pair's help, then the help button over it: one help, closed once.
            m.OpenTutorial();
            Assert.Equal(Mindsprout.Games.LevelPattern.LevelLayer.Tutorial, m.activeLayer_);
            host.RunFor(5f);
            m.PressCloseTutorialButton();
            Assert.False(m.Tutorial!.activeSelf);
            Assert.Equal(Mindsprout.Games.LevelPattern.LevelLayer.Game, m.activeLayer_);
            RR_Play.PlayBoard(host, m, pass: true);
            Assert.Equal(2, m.numRondaAct);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenTexts.Languages), MemberType = typeof(ScreenTexts))]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language)
    {
        var (host, m) = RR_Play.Open(0, tutorialSeen: false);
        using (host)
            ScreenTexts.FitAtEachStep(host, language, ("the tutorial", () => { }),
                ("the obstacles on show", () =>
                {
                    m.CloseTutorial();
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == RR_InGameStatus.ShowTime, 2f));
                }),
                ("the road to draw", () => RR_Play.WaitForPlay(host, m)));
    }
}
