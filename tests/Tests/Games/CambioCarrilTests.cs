/*
 * Tests the two-road driving game, from its level rows to the end of a level. Rows come from the
 * shipped table through CL_LevelLoader.Parse or, past its end, from CL_GameManager.PastTableRow,
 * and CL_LanePlanner turns each half's coins and obstacles into placements. The play tests call
 * Open to start the scene, may swap in a row of their own with Play, and then move objects or cars
 * by hand so that a catch or a miss is certain. Both cars share one count, aciertosRecogidos, and
 * a level ends when lObjetos, the list of objects still on the way, runs empty.
 */
using System.Numerics;
using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class CambioCarrilTests
{
    /// <summary>Opens the game's scene as the menu would, with a stored level, the tutorial seen and a seeded random source.</summary>
    internal static (EngineHost host, CL_GameManager m) Open(int storedLevel, int seed = 7) =>
        GameSceneHost.OpenAndRun<CL_GameManager>(Game.CambioCarr, CL_Scene.Build, storedLevel, "PP_CambioTut", 1f, seed); // the fade opens the level

    /// <summary>Plays a row of the test's own in the open scene.</summary>
    private static void Play(EngineHost host, CL_GameManager m, CL_Level level)
    {
        // The row replaces the level that Open started. A row that places nothing has already
        // ended by the time this method returns.
        m.OpenLevel(level);
        host.RunFor(0.8f);
    }

    /// <summary>
    /// The counts are for the whole level and are split over two halves, with an odd one dropped:
    /// Row(1, 2) places no coin and one obstacle on each half.
    /// </summary>
    private static CL_Level Row(int coins, int obstacles, float speed = 1f) =>
        new("t", coins, obstacles, false, speed, 1, LevelStatus.Locked, 0);

    private static IEnumerable<CL_Level> ShippedRows() => CL_LevelLoader.Parse(Resources.Load<TextAsset>("CL_Levels")!.text);

    /// <summary>
    /// Whether a child who sees everything coming can catch every coin of a half and miss every obstacle: between two
    /// objects of a half in different lanes the car must be clear of the first and over in the other lane before the
    /// second arrives, at the level's fastest pace (every gap at its smallest).
    /// </summary>
    private static bool EveryCatchIsReachable(CL_Level level, CL_GameManager settings)
    {
        // Objects come down at this rate in world units per second. The smallest gap does not grow
        // with the speed, so faster levels leave less time.
        float fall = level.velocidad_ * settings.velocidadBase;
        float gap = settings.distMin * CL_Scene.LaneUnit;
        // Contact lasts from one sum of radii before the centres meet to one after. The car must
        // get clear of the first object and not yet reach the second, so the sum counts twice.
        float touching = 2 * (CL_Scene.RunnerRadius + CL_Scene.ObjectRadius);
        // The way from lane to lane is twice the offset from the road's middle. Divided by 10, the
        // car's sideways speed, it becomes seconds, to be compared with the time the gap leaves.
        float laneChange = 2 * CL_Scene.LaneOffset / 10f;
        return (gap - touching) / fall >= laneChange;
    }

    [Fact]
    public void EveryShippedRowAndEveryBuiltRowCanBeWon()
    {
        using var host = EngineHost.CreateHeadless();
        // A bare manager is enough here, as only its default distances and base speed are read; no
        // level is opened.
        var settings = new GameObject("Settings").AddComponent<CL_GameManager>();
        var rows = ShippedRows().ToList();
        Assert.True(rows.Count >= 30);
        // Stored levels count from 0, so the table's row count is the first level past it.
        var built = Enumerable.Range(rows.Count, 200).Select(CL_GameManager.PastTableRow);
        float speed = 0;
        foreach (var r in rows.Concat(built))
        {
            Assert.True(r.CoinsPerHalf >= 1, $"level {r.code_}: no coin on a half");
            Assert.True(r.ObstaclesPerHalf >= 1, $"level {r.code_}: no obstacle on a half, so the road never moves");
            // An odd coin is lost in the halving, so the target is held against what is really
            // placed and not against the row's own number.
            Assert.True(r.Target <= 2 * r.CoinsPerHalf, $"level {r.code_}: more coins to win than the level has");
            Assert.True(EveryCatchIsReachable(r, settings), $"level {r.code_}: objects too close for a lane change at speed {r.velocidad_}");
            // The speed carries over from row to row and from the table into the built rows, so a
            // drop at the seam fails too. Equal speeds are allowed.
            Assert.True(r.velocidad_ >= speed, $"level {r.code_}: slower than the level before");
            speed = r.velocidad_;
        }
        // The first level is a five-year-old's: few objects, slow; the table's last row leads into the built ones.
        Assert.True(rows[0].CoinsPerHalf + rows[0].ObstaclesPerHalf <= 4 && rows[0].velocidad_ <= 1);
        // The first built row asks for 100 coins, so the table's last row must ask for 90 to 100,
        // which avoids a jump where the table ends.
        var first = CL_GameManager.PastTableRow(rows.Count);
        Assert.True(rows[^1].numRecoger_ <= first.numRecoger_ && rows[^1].numRecoger_ >= first.numRecoger_ * 0.9);
    }

    /// <summary>
    /// The columns are code, coins, obstacles, flag, speed and shapes. A 2 in the flag column reads
    /// as false, just like 0.
    /// </summary>
    [Theory]
    [InlineData("1,6,2,1,0.8,1", 6, 2, true, 0.8f, 1)]
    [InlineData("7,20,8,2,1.25,3", 20, 8, false, 1.25f, 3)]    // the flag is 1 or not
    [InlineData("7,20,8,0,2,3", 20, 8, false, 2f, 3)]
    public void ARowReadsTheFlagBeforeTheSpeed(string line, int coins, int obstacles, bool flag, float speed, int shapes)
    {
        // Parse skips the first line as a header, so the row under test has to be the second.
        var r = Assert.Single(CL_LevelLoader.Parse("code,a,b,c,d,e\n" + line));
        Assert.Equal((coins, obstacles, flag, speed, shapes), (r.numRecoger_, r.numObstaculos_, r.diferentesElementos_, r.velocidad_,
            r.numFormasDiferentes_));
        Assert.Equal(LevelStatus.Locked, r.status_);
    }

    [Fact]
    public void AMalformedSpeedStopsTheTableThereAndSaysWhere()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = CL_LevelLoader.Parse("code,a,b,c,d,e\n1,6,2,0,0.8,1\n2,6,2,0,1;5,1\n3,6,2,0,1,1\n");
        Assert.Single(rows);
        Assert.True(log.Contains("[CL_LevelLoader] CL_Levels line 3"));
    }

    /// <summary>
    /// The rule looks only at the stored number and not at whether the table covers it, so it
    /// answers for 0 as well. Unlike parsed rows, built ones come out unlocked.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 60, 3f)]
    [InlineData(30, 100, 60, 3f)]
    [InlineData(59, 100, 60, 3f)]
    [InlineData(60, 150, 100, 5f)]   // a step at 60, not a ramp
    [InlineData(500, 150, 100, 5f)]
    public void RowsPastTheTableFollowTheRule(int stored, int coins, int obstacles, float speed)
    {
        var r = CL_GameManager.PastTableRow(stored);
        Assert.Equal((coins, obstacles, speed, true), (r.numRecoger_, r.numObstaculos_, r.velocidad_, r.diferentesElementos_));
        Assert.Equal(LevelRecord.CodeFor(stored), r.code_);
        Assert.Equal(LevelStatus.Unlocked, r.status_);
    }

    /// <summary>
    /// The cases cover more coins than obstacles at two speeds, and a half with no coin at all. The
    /// same seed is replayed below, so a change in the number or order of the planner's draws fails
    /// this test even if the counts still hold.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1f)]
    [InlineData(50, 30, 3f)]
    [InlineData(0, 4, 2f)]
    public void AHalfIsPlannedObjectByObjectUpwardsFromItsRunUp(int coins, int obstacles, float speed)
    {
        var plan = new List<CL_Placement>();
        CL_LanePlanner.PlanHalf(coins, obstacles, 150, 250, speed, new RandomSource(3), plan);
        Assert.Equal(coins, plan.Count(p => !p.Obstacle));
        Assert.Equal(obstacles, plan.Count(p => p.Obstacle));
        // Replays the draws in their order (kind, gap, lane) and finds the same plan.
        var random = new RandomSource(3);
        // The run-up is the largest gap times the speed. At speed 1 the first object therefore
        // lies between 400 and 500, at speed 3 between 900 and 1000.
        float h = 250 * speed;
        int c = coins, o = obstacles;
        foreach (var p in plan)
        {
            // The draw runs from 1 to the number of objects left and means a coin up to c: with 3
            // coins and 1 obstacle left, 1 to 3 is a coin and 4 an obstacle. Once one kind is used
            // up only the other can come, so the counts come out exact.
            bool coin = random.Range(1, c + o + 1) <= c;
            h += random.Range(150f, 250f);
            Assert.Equal(new CL_Placement(h, random.Next(2), !coin), p);
            if (coin) c--; else o--;
        }
    }

    [Fact]
    public void AHalfWithNothingToPlacePlansNothingAndDrawsNothing()
    {
        var random = new RandomSource(3);
        var plan = new List<CL_Placement>();
        CL_LanePlanner.PlanHalf(0, 0, 150, 250, 1, random, plan);
        Assert.Empty(plan);
        // A fresh source with the same seed must give the same next number, which shows that the
        // empty plan took no draw.
        Assert.Equal(new RandomSource(3).Next(1000), random.Next(1000));
    }

    /// <summary>
    /// Each half gets half of all objects: (100 + 60) / 2 = 80 at 59, and (150 + 100) / 2 = 125 at
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(59, 80, 3f)]
    [InlineData(60, 125, 5f)]
    public void AStoredLevelPastTheTablePlaysTheBuiltRow(int stored, int perHalf, float speed)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal(LevelRecord.CodeFor(stored), m.currentLevel_!.code_);
            Assert.Equal(speed, m.velocidad);
            // The lane of each object is random, so only the sum of a half's two lanes is fixed.
            Assert.Equal(perHalf, m.lIzq_cIzq!.childCount + m.lIzq_cDer!.childCount);
            Assert.Equal(perHalf, m.lDer_cIzq!.childCount + m.lDer_cDer!.childCount);
            Assert.Equal(-speed * m.velocidadBase, m.roadController!.speed);
        }
    }

    /// <summary>
    /// Keeps one object of the given kind, just above the left car in the car's lane, and with a spare one the
    /// object far up the other road, so the level goes on after the catch.
    /// </summary>
    private static CL_obstaculo DropOnLeftCar(CL_GameManager m, bool obstacle, bool spare)
    {
        // The open level must still hold an object of this kind, or First throws.
        var item = m.lObjetos.First(o => o.obstaculo_ == obstacle);
        var kept = spare ? m.lObjetos.First(o => o != item) : null;
        // ToList copies the selection, because the loop removes from the list it was made from.
        // Each object leaves both the list and the scene; one left in the list would keep the
        // level from ending.
        foreach (var other in m.lObjetos.Where(o => o != item && o != kept).ToList())
        {
            m.lObjetos.Remove(other);
            EngineObject.Destroy(other.gameObject);
        }
        var car = m.playerIzq!.transform.position;
        item.transform.position = new Vector3(car.X, car.Y + 1.2f, 0);
        if (kept != null) kept.transform.position = new Vector3(2, 40, 0);
        return item;
    }

    /// <summary>Drives both cars off their roads, where nothing can touch them.</summary>
    private static void CarsAside(CL_GameManager m)
    {
        // The lane references are cleared along with the move, so that nothing is left to draw a
        // car back to its lane.
        m.playerIzq!.objCarrilIzq = m.playerIzq.objCarrilDer = m.playerDer!.objCarrilIzq = m.playerDer.objCarrilDer = null;
        m.playerIzq.transform.position = new Vector3(-40, CL_Scene.RunnerY, 0);
        m.playerDer.transform.position = new Vector3(40, CL_Scene.RunnerY, 0);
    }

    [Theory]
    [InlineData(false, 0, 1, 0)]   // a coin: one more
    [InlineData(true, 0, 0, 1)]    // an obstacle at 0 leaves no debt
    [InlineData(true, 2, 1, 1)]    // an obstacle takes one off
    public void ACatchChangesTheSharedCount(bool obstacle, int before, int after, int hits)
    {
        var (host, m) = Open(4);
        using (host)
        {
            DropOnLeftCar(m, obstacle, spare: true);
            m.aciertosRecogidos = before;
            // The caught object leaves the list and only the spare remains, so a count of 1 marks
            // the catch.
            Assert.True(host.RunUntil(() => m.lObjetos.Count == 1, 2f));
            // An obstacle hit at 0 leaves -1 until the next frame, so one more step is needed
            // before the count and its text are read.
            host.Step(1 / 60f);
            Assert.True(m.playing);
            Assert.Equal(after, m.aciertosRecogidos);
            Assert.Equal(hits, m.fallosRecogidos);
            Assert.Equal(Mindsprout.Games.Common.GameTexts.Number(after), m.coinsText!.text);
            Assert.Equal(obstacle, m.frameRojo!.color.a > 0.5f);
            Assert.Equal(obstacle ? "Shake" : "Idle", m.cameraAnimator!.GetCurrentState().name);
        }
    }

    [Theory]
    [InlineData(false, true)]    // both obstacles go by: a count of 0 meets the target of 0
    [InlineData(true, false)]    // the last object an obstacle hit at 0: −1 until the next frame, so the end check loses
    public void ANoCoinRowHasATargetOfNothingAndLosesOnlyToALastObstacle(bool lastHits, bool won)
    {
        var (host, m) = Open(4);
        using (host)
        {
            // One coin halves to none and two obstacles to one per half, which gives a target of 0
            // with two objects on the road.
            Play(host, m, Row(1, 2));
            Assert.Equal(0, m.currentLevel_!.Target);
            Assert.Equal(2, m.lObjetos.Count(o => o.obstaculo_));
            // Without a spare the obstacle is the last object, so the end is judged while the
            // count is still -1, below the target of 0.
            if (lastHits) DropOnLeftCar(m, obstacle: true, spare: false);
            else CarsAside(m);
            Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 30f));
            Assert.Equal(won, VictoryController.Instance!.isVictory);
            Assert.False(m.playing);
        }
    }

    /// <summary>
    /// One coin and one obstacle both halve to nothing, so the second row is as empty as the first.
    /// No object is left to go by and end the level, so it must end by itself when it opens.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void ARowThatPlacesNothingEndsAtOnceAsAWin(int coins, int obstacles)
    {
        var (host, m) = Open(4);
        using (host)
        {
            using var log = Debug.Capture();
            Play(host, m, Row(coins, obstacles));
            Assert.Empty(m.lObjetos);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.True(VictoryController.Instance.isVictory);
            Assert.True(log.Contains("places no object"));
        }
    }

    /// <summary>
    /// With both cars out of the way nothing is caught or hit. The count stays 0, short of the
    /// first level's target, so the end is a loss.
    /// </summary>
    [Fact]
    public void ObjectsThatGoByCountForNothingAndTheLastOneEndsTheLevel()
    {
        var (host, m) = Open(0);
        using (host)
        {
            CarsAside(m);
            Assert.True(host.RunUntil(() => !m.playing, 60f));
            Assert.Equal((0, 0), (m.aciertosRecogidos, m.fallosRecogidos));
            Assert.False(VictoryController.Instance!.isVictory);
            Assert.Empty(m.lObjetos);
        }
    }

    [Fact]
    public void BothArrowKeysInOneFrameFlipBothCarsAndHelpHoldsThem()
    {
        var (host, m) = Open(0);
        using (host)
        {
            bool left = m.playerIzq!.carrilIzq, right = m.playerDer!.carrilIzq;
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.LeftArrow));
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.RightArrow));
            host.Step(1 / 60f);
            Assert.Equal((!left, !right), (m.playerIzq.carrilIzq, m.playerDer.carrilIzq));
            // The lane change has to be finished before help opens, so that the car's position
            // below compares a car at rest.
            host.RunFor(0.3f);

            m.OpenTutorial();
            var at = m.lObjetos[0].transform.position;
            var carAt = m.playerIzq.transform.position;
            // Both ways of steering are tried under help: a key for the left car and the button's
            // method for the right one.
            host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.LeftArrow));
            m.ClickLadoDer();
            host.RunFor(2f);
            Assert.Equal((!left, !right), (m.playerIzq.carrilIzq, m.playerDer.carrilIzq));
            // The position must be exactly the same after 2 s, so even a single frame of falling
            // would show.
            Assert.Equal(at, m.lObjetos[0].transform.position);
            Assert.Equal(carAt, m.playerIzq.transform.position);
            Assert.Equal(CL_InGameStatus.TutorialOpened, m.inGameStatus_);

            m.CloseTutorial();
            host.RunFor(0.5f);
            Assert.Equal(CL_InGameStatus.Playing, m.inGameStatus_);
            Assert.True(m.lObjetos[0].transform.position.Y < at.Y - 0.5f);
        }
    }

    /// <summary>
    /// The empty row has already been won when help opens. The stored level is then expected to go
    /// from 4 to 5 despite the panel.
    /// </summary>
    [Fact]
    public void HelpOpenedAfterTheEndLeavesTheHandOffToGoOn()
    {
        var (host, m) = Open(4);
        using (host)
        {
            Play(host, m, Row(0, 0));
            HelpOver.AfterTheEnd(host, m, Game.CambioCarr, 3f, stored: 5);
        }
    }

    [Fact]
    public void EachHalfSaysWhatItPlacesAndTheEndSaysSo()
    {
        // The capture starts before the scene opens, because the halves are reported while the
        // level is being laid out.
        using var log = Debug.Capture();
        var (host, m) = Open(0);
        using (host)
        {
            var first = Assert.Single(ShippedRows().Take(1));
            // One message per half makes two. They give the counts per half, not the row's totals.
            Assert.Equal(2, log.Count($"Colocar {first.CoinsPerHalf} elementos, {first.ObstaclesPerHalf} obstaculos"));
            m.EndLevel();
            Assert.True(log.Has("END"));
        }
    }
}
