/*
 * Checks a game in which a child answers a queue of orders by tapping left, right or the order
 * itself, or by leaving a do-not-touch order alone. The first tests call the rules, the catalogue
 * and the table reader directly; the later ones play levels on a headless host. Play tests go
 * through Open, which hands over a running host that the caller disposes, then WaitForHead and
 * Answer, which step that host until the head can be tapped and then answer it. The help tests
 * drive their levels with the same three helpers, so a change to them reaches both classes.
 */
using System.Numerics;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class IzdaDchaTests
{
    /// <summary>
    /// Opens the game's scene as the menu would, with a stored level and the tutorial already seen; a table given as
    /// text replaces the shipped one before the level loads. Runs until the fade has opened the level.
    /// </summary>
    internal static (EngineHost host, LR_GameManager m) Open(int storedLevel, string? table = null, int seed = 7)
    {
        // No frame has run when this returns, so the level has not been chosen yet and the table
        // can still be swapped. The seed fixes which orders are drawn.
        var (host, m) = GameSceneHost.OpenSeeded<LR_GameManager>(Game.IzdaDcha, LR_Scene.Build, storedLevel, "asawawawdtut", seed);
        if (table != null) m.levelLoader_!.LoadLevels(new TextAsset("LR_Levels", table));
        Assert.True(host.RunUntil(() => m.playing, 3f));
        return (host, m);
    }

    /// <summary>Waits until the head has slid into place (or the level is over).</summary>
    internal static void WaitForHead(EngineHost host, LR_GameManager m) =>
        Assert.True(host.RunUntil(() => !m.playing || (m.lOrdenes.Count > 0 && m.lOrdenes[0].transform.position.Y <= m.posYIni + 0.1f), 3f));

    /// <summary>Answers the head right (a do-not-touch order is left to its deadline) or wrong.</summary>
    internal static void Answer(EngineHost host, LR_GameManager m, bool right, Action<int>? tap = null)
    {
        // By default the tap goes straight to the manager; a caller can pass its own tap to reach
        // the same answer another way, such as through a button.
        tap ??= a => m.ProcesarAccion(a);
        WaitForHead(host, m);
        // WaitForHead also returns when the level is over, and then there may be no head left to
        // read at index 0.
        if (!m.playing) return;
        // Read once, before any tap: a first tap can change what the head still asks for, and a
        // finished head leaves the queue, so the second tap must be chosen from this copy.
        int code = m.lOrdenes[0].orden;
        int before = m.aciertos + m.fallos;
        if (!right)
        {
            tap(code == LR_Rules.TapOrder ? LR_Rules.ActionLeft : LR_Rules.ActionOrder);
            // A do-not-touch head is wrong whatever is tapped; the order tap is wrong for every other code.
            Assert.Equal(before + 1, m.aciertos + m.fallos);
            return;
        }
        switch (code)
        {
            // The right answer is no tap at all, so frames run until the deadline counts it. This
            // needs a head that has a deadline: the opening head has none and the wait would run
            // out, which is why a do-not-touch order must not come first.
            case LR_Rules.DoNotTouch: Assert.True(host.RunUntil(() => m.aciertos + m.fallos > before, 5f)); break;
            case LR_Rules.Left or LR_Rules.LeftTwice: tap(LR_Rules.ActionLeft); if (code == LR_Rules.LeftTwice) tap(LR_Rules.ActionLeft); break;
            case LR_Rules.Right or LR_Rules.RightTwice: tap(LR_Rules.ActionRight); if (code == LR_Rules.RightTwice) tap(LR_Rules.ActionRight); break;
            case LR_Rules.TapOrder: tap(LR_Rules.ActionOrder); break;
            case LR_Rules.BothSides: tap(LR_Rules.ActionLeft); tap(LR_Rules.ActionRight); break;
        }
    }

    // ---- rules ----

    [Theory]
    [InlineData(0, 1, LR_Verdict.Wrong, 0)]
    [InlineData(0, 3, LR_Verdict.Wrong, 0)]
    [InlineData(1, 1, LR_Verdict.Correct, 1)]
    [InlineData(1, 2, LR_Verdict.Wrong, 1)]
    [InlineData(1, 3, LR_Verdict.Wrong, 1)]
    [InlineData(2, 2, LR_Verdict.Correct, 2)]
    [InlineData(2, 1, LR_Verdict.Wrong, 2)]
    [InlineData(3, 3, LR_Verdict.Correct, 3)]
    [InlineData(3, 2, LR_Verdict.Wrong, 3)]
    [InlineData(4, 1, LR_Verdict.FirstStep, 1)]
    [InlineData(4, 2, LR_Verdict.Wrong, 4)]
    [InlineData(4, 3, LR_Verdict.Wrong, 4)]
    [InlineData(5, 2, LR_Verdict.FirstStep, 2)]
    [InlineData(5, 1, LR_Verdict.Wrong, 5)]
    [InlineData(6, 1, LR_Verdict.FirstStep, 2)]   // both sides: the other side comes next
    [InlineData(6, 2, LR_Verdict.FirstStep, 1)]
    [InlineData(6, 3, LR_Verdict.Wrong, 6)]
    [InlineData(7, 1, LR_Verdict.Ignored, 7)]
    [InlineData(-1, 3, LR_Verdict.Ignored, -1)]
    public void ATapIsJudgedByTheHeadsCode(int code, int action, LR_Verdict verdict, int next)
    {
        // The out value is the code the head still has to satisfy. Code 4 tapped with 1 gives
        // FirstStep and 1, so one more left tap finishes it; code 6 tapped with 1 leaves 2, the
        // other side. Wrong, correct and ignored taps give back the code they were given.
        Assert.Equal(verdict, LR_Rules.Judge(code, action, out int n));
        Assert.Equal(next, n);
    }

    /// <summary>
    /// Half is rounded down: 11 orders are lost at 5 wrong answers, just as 10 are, while 4 out of
    /// 10 still win.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(10, 4, false)]
    [InlineData(11, 5, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    public void WrongAnswersReachingHalfTheOrdersLose(int orders, int wrong, bool lost) => Assert.Equal(lost, LR_Rules.IsLost(wrong, orders));

    /// <summary>
    /// Pins both ends of the clamp between a row's number and the queue's length. The last case is
    /// what the past-the-table rule gives for stored level 1000: 5 × 1000 − 50 = 4950.
    /// </summary>
    [Theory]
    [InlineData(-25, 2)]   // stored level 5 past a short table: 5 × 5 − 50
    [InlineData(0, 2)]
    [InlineData(1, 2)]     // one order alone would always be lost
    [InlineData(2, 2)]
    [InlineData(100, 100)]
    [InlineData(4950, LR_GameManager.MaxOrders)]
    public void ALevelPlaysAtLeastTwoOrdersAndABoundedNumber(int rowOrders, int played) =>
        Assert.Equal(played, LR_GameManager.OrdersToPlay(rowOrders));

    /// <summary>
    /// The rule is 5 × stored − 50 orders: 30 gives 100, 31 gives 105 and 10 gives 0. The row
    /// carries the raw number, and OrdersToPlay lifts a 0 to a playable count later. Kinds, speed
    /// and colour rate stay the same however far the level goes.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(31, 105)]
    [InlineData(10, 0)]
    public void RowsPastTheTableFollowTheRule(int stored, int orders)
    {
        var row = LR_GameManager.PastTableRow(stored);
        Assert.Equal((LevelRecord.CodeFor(stored), orders, 11, 3f, 3f, LevelStatus.Unlocked),
            (row.code_, row.numOrdenes_, row.numOrdenesDesbloqueadas_, row.velocidad_, row.cambioColor_, row.status_));
    }

    /// <summary>
    /// The deadline is the minimum wait plus the base divided by the speed, with the base halved
    /// for a do-not-touch head: 0.5 + 2 / 3 = 1.1667, and 0.5 + 1 / 3 = 0.8333. The minimum wait is
    /// not scaled by the speed.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 3f, false, 1.1667f)]
    [InlineData(2f, 0.5f, 3f, true, 0.8333f)]
    [InlineData(2f, 0.5f, 1f, false, 2.5f)]
    public void DeadlinesShrinkWithSpeedAndADoNotTouchHeadWaitsHalfTheBase(float baseT, float minWait, float speed, bool dnt, float seconds) =>
        Assert.Equal(seconds, LR_Rules.Deadline(minWait, baseT, speed, dnt), 3);

    [Fact]
    public void TheFirstOrderIsNeverTheOneLeftOutAndEveryOtherEntryIsDrawn()
    {
        var firsts = new HashSet<int>();
        var laters = new HashSet<int>();
        // With five entries to draw from, 300 seeds make it practically certain that each allowed
        // entry turns up, so the sets below can be compared exactly. Entry 4 is the one a first
        // draw must leave out.
        for (int seed = 0; seed < 300; seed++)
        {
            var r = new RandomSource(seed);
            firsts.Add(LR_Catalog.DrawEntry(5, first: true, r));
            laters.Add(LR_Catalog.DrawEntry(5, first: false, r));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, firsts.OrderBy(e => e));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, laters.OrderBy(e => e));
        // With one kind unlocked there is only entry 0 to give, first or not.
        Assert.Equal(0, LR_Catalog.DrawEntry(1, first: true, new RandomSource(3)));
    }

    // ---- content ----

    [Fact]
    public void TheCatalogueAndEveryShippedAndBuiltRowArePlayable()
    {
        // The host comes before the table is read, because the text is loaded through Resources
        // and parsing reads and writes PlayerPrefs.
        using var host = EngineHost.CreateHeadless();
        Assert.True(LR_Catalog.Entries.Length >= 11);
        Assert.Equal(LR_Rules.DoNotTouch, LR_Catalog.Entries[LR_Catalog.NeverFirst].Code);
        Assert.True(LR_Catalog.ColourPairs.Length >= 2 && LR_Catalog.ColourPairs.Length % 2 == 0);
        var rows = LR_LevelLoader.Parse(Resources.Load<TextAsset>("LR_Levels")!.text);
        Assert.True(rows.Count >= 30);
        LR_Level? before = null;
        // The built rows start at the index just after the last shipped one, so the comparison
        // with the row before also covers the seam: with 30 shipped rows, row 30 is built with 100
        // orders and the shipped row 29 may not have more.
        foreach (var r in rows.Concat(Enumerable.Range(rows.Count, 40).Select(LR_GameManager.PastTableRow)))
        {
            Assert.True(r.numOrdenesDesbloqueadas_ >= 1 && r.numOrdenesDesbloqueadas_ <= LR_Catalog.Entries.Length, $"level {r.code_}");
            Assert.True(r.velocidad_ > 0, $"level {r.code_}");
            int orders = LR_GameManager.OrdersToPlay(r.numOrdenes_);
            Assert.True(orders >= LR_GameManager.MinOrders && orders <= LR_GameManager.MaxOrders, $"level {r.code_}");
            // Two taps must fit in a head's time once it has slid in (a tenth of a second at most).
            Assert.True(LR_Rules.Deadline(0.5f, 2f, r.velocidad_, false) - 0.15f >= 0.9f, $"level {r.code_}: speed {r.velocidad_}");
            // Compares the orders played, not the raw numbers, so rows lifted to the minimum count
            // as equal. Equal values pass; only a step down from one level to the next fails.
            if (before != null)
            {
                Assert.True(orders >= LR_GameManager.OrdersToPlay(before.numOrdenes_), $"level {r.code_}: fewer orders");
                Assert.True(r.numOrdenesDesbloqueadas_ >= before.numOrdenesDesbloqueadas_, $"level {r.code_}: fewer kinds");
                Assert.True(r.velocidad_ >= before.velocidad_, $"level {r.code_}: slower");
            }
            before = r;
        }
        // The opening level stays easy: two kinds of order at most, no more than normal speed, and
        // a colour rate of 0 or less, which keeps the side colours still.
        Assert.True(rows[0].numOrdenesDesbloqueadas_ <= 2 && rows[0].velocidad_ <= 1 && rows[0].cambioColor_ <= 0);
    }

    [Fact]
    public void TheFirstLoadStoresEachCodesStatusAndALaterLoadReadsItBack()
    {
        using var host = EngineHost.CreateHeadless();
        const string table = "code,n,k,v,c\n1,6,2,1,0\n2,8,2,1,0\n3,8,3,1,0\n";
        var first = LR_LevelLoader.Parse(table);
        // Each status is stored under the bare level code as status#score, where 1 is unlocked and
        // 0 locked. On a first load only the first row is unlocked.
        Assert.Equal(new[] { "1#0", "0#0", "0#0" }, new[] { "1", "2", "3" }.Select(k => PlayerPrefs.GetString(k, "")));
        Assert.Equal(new[] { LevelStatus.Unlocked, LevelStatus.Locked, LevelStatus.Locked }, first.Select(r => r.status_));
        // Stands for progress made between two loads. The second parse must take the status and
        // score from here and must not write the first-load defaults over them.
        PlayerPrefs.SetString("2", "1#40");
        var second = LR_LevelLoader.Parse(table);
        Assert.Equal((LevelStatus.Unlocked, 40), (second[1].status_, second[1].score_));
        Assert.Equal("1#40", PlayerPrefs.GetString("2", ""));
        Assert.Equal("1#0", PlayerPrefs.GetString("1", ""));
    }

    [Theory]
    [InlineData("1#0#7", 3, null)]                       // a third piece is not read
    [InlineData("bad", 1, "under key \"2\"")]
    [InlineData("1#x", 1, "under key \"2\"")]
    [InlineData("", 1, "under key \"2\"")]
    public void AStoredStatusThatIsNotTwoNumbersStopsTheTableAtItsRow(string stored, int rows, string? error)
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetString("2", stored);
        using var log = Debug.Capture();
        // Only key 2 is set beforehand, so rows 1 and 3 take the first-load path. A bad entry
        // there keeps row 1 and ends the reading, so row 3 is lost too although nothing is wrong
        // with it.
        var read = LR_LevelLoader.Parse("code,n,k,v,c\n1,6,2,1,0\n2,8,2,1,0\n3,8,3,1,0\n");
        Assert.Equal(rows, read.Count);
        if (error != null) Assert.True(log.Contains(error));
    }

    [Theory]
    [InlineData("1,0,2,1,0", 2, 2, 1f)]        // no orders: two are played
    [InlineData("1,6,0,1,0", 6, 1, 1f)]        // no kinds of order: the first one
    [InlineData("1,6,40,1,0", 6, 11, 1f)]      // more kinds than the catalogue has
    [InlineData("1,6,2,0,0", 6, 2, 0.25f)]     // a speed of 0 would leave no time at all
    [InlineData("1,6,2,-3,0", 6, 2, 0.25f)]
    public void OutOfRangeValuesAreReportedAndPlayable(string line, int orders, int kinds, float speed)
    {
        var (host, m) = Open(0, "code,n,k,v,c\n" + line + "\n");
        using (host)
        {
            Assert.Equal(orders, m.OrderCount);
            Assert.Equal(orders, m.lOrdenes.Count);
            // Kinds and speed are read from the level row itself, so the corrected values must be
            // in the row that play uses: kinds are held between 1 and 11, and the speed is raised
            // to 0.25.
            Assert.Equal(kinds, m.currentLevel_!.numOrdenesDesbloqueadas_);
            Assert.Equal(speed, m.currentLevel_.velocidad_);
        }
    }

    // ---- play ----

    [Fact]
    public void TheQueueStacksAboveTheHeadAndOnlyADoNotTouchHeadStartsWithADeadline()
    {
        for (int seed = 0; seed < 6; seed++)
        {
            var (host, m) = Open(6, seed: seed); // level 7 draws from five kinds, the do-not-touch one among them
            using (host)
            {
                // The 12 orders here and the speed of 1.2 in the deadline below belong to the
                // shipped table's seventh row; editing that row means changing both.
                Assert.Equal(12, m.lOrdenes.Count);
                for (int i = 0; i < m.lOrdenes.Count; i++)
                    Assert.Equal(m.posYIni + m.distOrdenes * i, m.lOrdenes[i].transform.position.Y, 3);
                Assert.NotEqual(LR_Rules.DoNotTouch, m.lOrdenes[0].orden);
                // The orders share their states but each plays its own: only the head has grown.
                Assert.Equal("Grow", m.lOrdenes[0].GetComponent<Animator>()!.GetCurrentState().name);
                Assert.Equal("Idle", m.lOrdenes[1].GetComponent<Animator>()!.GetCurrentState().name);
                // A value of 0 or less means that no deadline is running.
                Assert.True(m.nextTurnoT <= 0, "the first order waits for the child");
                // For codes 1 to 3 the right action has the same number as the code, so the code
                // can be passed as the tap. This only works for a head that a single tap answers.
                m.ProcesarAccion(m.lOrdenes[0].orden == LR_Rules.TapOrder ? LR_Rules.ActionOrder : m.lOrdenes[0].orden);
                Assert.Equal(1, m.aciertos);
                // The answered head has already left the queue, so index 0 is the next one and its
                // time counts from this moment: about 2.17 seconds, or 1.33 for a do-not-touch
                // order.
                Assert.Equal(m.tiempoPartida + LR_Rules.Deadline(0.5f, 2f, 1.2f, m.lOrdenes[0].orden == LR_Rules.DoNotTouch),
                    m.nextTurnoT, 3);
            }
        }
    }

    [Fact]
    public void ATapWhileTheHeadSlidesInIsIgnored()
    {
        var (host, m) = Open(0);
        using (host)
        {
            Answer(host, m, right: true);
            host.Step(1 / 60f);
            // After one frame the new head is still above the 0.1 margin that WaitForHead uses, so
            // the tap below arrives too early to count.
            Assert.True(m.lOrdenes[0].transform.position.Y > m.posYIni + 0.1f);
            m.ProcesarAccion(LR_Rules.ActionOrder);
            Assert.Equal((1, 0), (m.aciertos, m.fallos));
            WaitForHead(host, m);
            Assert.Equal(m.posYIni, m.lOrdenes[0].transform.position.Y);
        }
    }

    /// <summary>A level of one kind of order, so the head's code is known.</summary>
    private static (EngineHost, LR_GameManager) OpenWith(int code)
    {
        // The four drawn orders are overwritten before the first answer, while no deadline is
        // running yet. At speed 1 the later heads get 0.5 + 2 = 2.5 seconds, or 1.5 when they are
        // not to be touched.
        var (host, m) = Open(0, "code,n,k,v,c\n1,4,1,1,0\n");
        for (int i = 0; i < m.lOrdenes.Count; i++) m.lOrdenes[i].SetOrden(code);
        return (host, m);
    }

    [Fact]
    public void AnyTapOnADoNotTouchOrderIsWrongAndLeavingItAloneCheersBothChildren()
    {
        var (host, m) = OpenWith(LR_Rules.DoNotTouch);
        using (host)
        {
            m.ClickOrden();
            Assert.Equal((0, 1), (m.aciertos, m.fallos));
            Assert.True(host.RunUntil(() => m.nextTurnoT > 0, 3f)); // the next head, after the knocked gift has gone
            float due = m.nextTurnoT;
            // Half the base of 2 at speed 1 is 1, plus the minimum wait of 0.5. One decimal is
            // enough, as the clock may have moved on a little since the deadline was set.
            Assert.Equal(m.tiempoPartida + 0.5f + 1f, due, 1);
            host.RunFor(0.5f);
            Assert.Equal(0, m.aciertos);
            Assert.True(host.RunUntil(() => m.aciertos == 1, 2f));
            // The children's animators need one more frame to enter the state that the answer
            // asked for.
            host.Step(1 / 60f);
            Assert.Equal("Hop", m.ninIzq!.GetCurrentState().name);
            Assert.Equal("Hop", m.ninDcha!.GetCurrentState().name);
        }
    }

    [Theory]
    [InlineData(LR_Rules.BothSides, new[] { 1, 1 }, 0)]   // the same side again
    [InlineData(LR_Rules.BothSides, new[] { 2, 1 }, 1)]
    [InlineData(LR_Rules.LeftTwice, new[] { 1, 1 }, 1)]
    [InlineData(LR_Rules.LeftTwice, new[] { 1, 2 }, 0)]
    [InlineData(LR_Rules.RightTwice, new[] { 2, 2 }, 1)]
    public void TwoTapOrdersNeedTheirSecondTapAndTheFirstResetsNothing(int code, int[] taps, int right)
    {
        var (host, m) = OpenWith(code);
        using (host)
        {
            Answer(host, m, right: true); // the first head is answered as it should be, so the next one has a deadline
            WaitForHead(host, m);
            float due = m.nextTurnoT;
            // The first tap of a pair counts as neither right nor wrong and leaves the deadline
            // alone. For both sides tapped 1, 1 the first tap leaves code 2, so the second 1 is
            // wrong and the counts end at (1, 1).
            m.ProcesarAccion(taps[0]);
            Assert.Equal((1, 0), (m.aciertos, m.fallos));
            Assert.Equal(due, m.nextTurnoT);
            m.ProcesarAccion(taps[1]);
            Assert.Equal((1 + right, 1 - right), (m.aciertos, m.fallos));
        }
    }

    [Fact]
    public void AMissedDeadlineKnocksTheGiftAway()
    {
        var (host, m) = OpenWith(LR_Rules.Left);
        using (host)
        {
            Answer(host, m, right: true);
            // Kept before the deadline passes, because a missed head leaves the queue at once
            // while its object lives on for the push.
            var head = m.lOrdenes[0];
            Assert.True(host.RunUntil(() => m.fallos == 1, 3f));
            Assert.DoesNotContain(head, m.lOrdenes);
            var at = head.transform.position;
            host.RunFor(0.8f);
            Assert.True(head.transform.position.X > at.X + 1, "pushed off to the side");
            host.RunFor(3f);
            // The variable still holds a reference, so this relies on the engine's own comparison,
            // which reports a destroyed object as null; a pattern test against null would not.
            Assert.True(head == null, "gone");
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(3f, true)]
    public void TheSideColoursChangeOnlyWithARate(float rate, bool changes)
    {
        // The invariant culture keeps the decimal point: a comma would split the rate into two
        // columns of the row.
        var table = "code,n,k,v,c\n1,30,2,0.25," + rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";
        var (host, m) = Open(0, table);
        using (host)
        {
            var waiting = m.lOrdenes[3];
            var seen = new HashSet<(Color, Color)> { (m.colorIzq, m.colorDer) };
            // Nothing is answered during these six seconds, and the opening head has no deadline,
            // so the queue stands still and the gift at index 3 goes on waiting.
            for (int i = 0; i < 12; i++)
            {
                host.RunFor(0.5f);
                seen.Add((m.colorIzq, m.colorDer));
                // Every waiting gift follows its side.
                Assert.Equal(waiting.esColorIzq ? m.colorIzq : m.colorDer, waiting.colorFondo);
                Assert.Equal(waiting.colorFondo, waiting.imgFondo!.GetComponent<SpriteRenderer>()!.color);
            }
            Assert.Equal(changes, seen.Count > 1);
            if (changes) Assert.InRange(m.nextColorChangeT - m.tiempoPartida, 0, 2f);
            else Assert.True(m.nextColorChangeT <= 0);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelIsWonByRightAnswersAndLostByWrongOnes(bool right)
    {
        var (host, m) = Open(0);
        using (host)
        {
            int n = m.OrderCount;
            while (m.playing) Answer(host, m, right);
            // All n answers are counted even when each one is wrong: passing half does not cut the
            // level short, and the result is settled once the queue is empty.
            Assert.Equal(right ? (n, 0) : (0, n), (m.aciertos, m.fallos));
            Assert.Equal(LR_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(right, VictoryController.Instance.isVictory);
            Assert.Equal(right, m.victoryEffect!.activeSelf);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]   // two orders: one wrong answer is half of them
    public void ATwoOrderLevelIsWonWithoutAWrongAnswer(int wrong, bool won)
    {
        // The row asks for one order and two are played, so a single wrong answer already reaches
        // half.
        var (host, m) = Open(0, "code,n,k,v,c\n1,1,2,1,0\n");
        using (host)
        {
            Assert.Equal(2, m.lOrdenes.Count);
            Answer(host, m, right: wrong == 0);
            Answer(host, m, right: true);
            Assert.False(m.playing);
            Assert.Equal(won, VictoryController.Instance!.isVictory);
        }
    }

    [Theory]
    [InlineData(3, "code,n,k,v,c\n1,6,2,1,0\n2,6,2,1,0\n")]   // past a short table: 5 × 3 − 50 orders
    [InlineData(0, "code,n,k,v,c\n")]                          // no rows at all
    public void LevelsBuiltPastAShortTablePlayTwoOrders(int stored, string table)
    {
        var (host, m) = Open(stored, table);
        using (host)
        {
            // Both cases build their row by the rule: 5 × 3 − 50 = −35 and 5 × 0 − 50 = −50
            // orders, each lifted to two. The code still follows the stored level, not the length
            // of the table.
            Assert.Equal(LevelRecord.CodeFor(stored), m.currentLevel_!.code_);
            Assert.Equal(2, m.lOrdenes.Count);
            Answer(host, m, right: true);
            Answer(host, m, right: true);
            Assert.True(VictoryController.Instance!.isVictory);
        }
    }
}
