/*
 * Checks the fire game from its level table up to whole played levels. Tests of the table, the
 * placement rules and the panel's size call FR_LevelLoader, FR_GameManager.PastTableRow,
 * FR_Placement and FR_Scene directly. Tests of play start from Open, which returns a running host,
 * disposed by the test, and its manager. They usually call FireballsAway first, so that no stray
 * fireball burns the character, then use Touch, Burn or DragOnScreen to act and let frames run
 * before looking at the result. Placement and launches are random, so the seed given to Open
 * decides how a level lies.
 */
using System.Numerics;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class FuegoPeligrosoTests
{
    /// <summary>Opens the game's scene as the menu would, with a stored level, the tutorial seen and a seeded random source.</summary>
    internal static (EngineHost host, FR_GameManager m) Open(int storedLevel, int seed = 7) =>
        GameSceneHost.OpenAndRun<FR_GameManager>(Game.FuegoPeligr, FR_Scene.Build, storedLevel, "PP_RiskyFireTit", 1f, seed); // the fade opens the level

    private static List<FR_numero> NumbersOf(FR_GameManager m) => EngineObject.FindObjectsOfType<FR_numero>();
    private static List<FR_maloSol> FireballsOf(FR_GameManager m) => EngineObject.FindObjectsOfType<FR_maloSol>();
    /// <summary>
    /// Finds a number by the text it shows and throws unless exactly one shows it, so a number
    /// already collected cannot be asked for.
    /// </summary>
    private static FR_numero Number(FR_GameManager m, int n) => NumbersOf(m).Single(x => x.sTexto == n.ToString());

    /// <summary>Sends every fireball far off the panel, where it can touch nothing.</summary>
    private static void FireballsAway(FR_GameManager m)
    {
        foreach (var f in FireballsOf(m))
        {
            // A kinematic body is not pushed by contacts or gravity, so the fireball stays out
            // there. A test that wants one back in play has to make it dynamic again.
            f.body!.bodyType = RigidbodyType2D.Kinematic;
            f.body.velocity = Vector2.Zero;
            f.transform.position = new Vector3(50, 50, 0);
        }
    }

    /// <summary>Moves the character onto a point (as a drag would) and lets the physics see it.</summary>
    private static void Touch(EngineHost host, FR_GameManager m, Vector3 at)
    {
        // Sets the position directly, without the drag and its limits. The 0.1 s after it gives
        // the physics time to report the overlap.
        m.player!.transform.position = at;
        host.RunFor(0.1f);
    }

    private static IEnumerable<FR_Level> ShippedRows() => FR_LevelLoader.Parse(Resources.Load<TextAsset>("FR_Levels")!.text);

    [Fact]
    public void EveryShippedRowAndEveryBuiltRowLaysOutWithinTheCharactersReach()
    {
        using var host = EngineHost.CreateHeadless();
        // Kept as a list because the rows are counted, walked and indexed below.
        var rows = ShippedRows().ToList();
        Assert.True(rows.Count >= 30);
        // The built rows taken are the first one past the table, both sides of the step at 60, and
        // one far beyond.
        var built = new[] { rows.Count, 59, 60, 200 }.Select(FR_GameManager.PastTableRow);
        // Where the character can be: the drag's clamp, in panel units, widened by the two circles that touch.
        float reachX = FR_Scene.PanelWidth / 2 - 15 + FR_Scene.PlayerRadius + FR_Scene.NumberRadius;
        // The placements are in panel units, while 0.85 and FR_player.Bottom are in world units,
        // so both are divided by PanelUnit.
        float top = (FR_Scene.PanelHeight / 2 + 17 - 0.85f / FR_Scene.PanelUnit) + FR_Scene.PlayerRadius + FR_Scene.NumberRadius;
        float bottom = FR_player.Bottom / FR_Scene.PanelUnit - FR_Scene.PlayerRadius - FR_Scene.NumberRadius;
        int last = 0;
        foreach (var r in rows.Concat(built))
        {
            Assert.True(r.numItems_ >= 1, $"level {r.code_}: no number to touch");
            Assert.True(r.numLlamas_ >= 0);
            // The number count may not fall from one row to the next; last carries the previous
            // row's count, and codes 60 and 200 are exempt.
            Assert.True(r.numItems_ >= last || r.code_ == "60" || r.code_ == "200", $"level {r.code_}: fewer numbers than before");
            last = r.numItems_;
            // One lucky layout proves little, so each row is laid out with twenty seeds, each
            // starting from an empty list.
            for (int seed = 0; seed < 20; seed++)
            {
                var random = new RandomSource(seed);
                var placed = new List<Vector3>();
                for (int n = 0; n < r.numItems_; n++)
                {
                    // Each number must keep clear of those in placed, so the later ones have the
                    // least room and are the likeliest to fail.
                    Assert.True(FR_Placement.PlaceNumber(FR_Scene.PanelWidth, FR_Scene.PanelHeight, placed, random, out var p),
                        $"level {r.code_}, seed {seed}: number {n + 1} found no room");
                    Assert.True(MathF.Abs(p.X) <= reachX && p.Y <= top && p.Y >= bottom, $"level {r.code_}: number {n + 1} at {p} is out of reach");
                    placed.Add(new Vector3(p, 0));
                }
            }
        }
        Assert.True(rows[0].numItems_ <= 3 && rows[0].numLlamas_ <= 1, "the first level is a five-year-old's");
        Assert.Equal((10, 10), (rows[^1].numItems_, rows[^1].numLlamas_));
    }

    [Fact]
    public void ThePanelFitsBetweenTheBarAndTheBottomOfTheScreen()
    {
        // PanelUnit turns panel units into world units, the measure that WorldView uses.
        float halfW = FR_Scene.PanelWidth / 2 * FR_Scene.PanelUnit, halfH = FR_Scene.PanelHeight / 2 * FR_Scene.PanelUnit;
        var view = Mindsprout.Games.Common.WorldView.HalfWidth;
        Assert.True(halfW < view, $"{halfW} of {view}");
        // The bar ends 210 canvas units below the top of the screen.
        float barBottom = Mindsprout.Games.Common.WorldView.HalfHeight - 210 / Mindsprout.Games.Common.WorldView.CanvasUnitsPerUnit;
        Assert.True(halfH <= barBottom + 0.01f, $"the panel's top {halfH} is under the bar at {barBottom}");
        // With its border, as the lifted camera shows it: the whole panel clears the bar, the sides and the bottom.
        float edge = FR_Scene.Border * FR_Scene.PanelUnit, top = halfH + edge - FR_Scene.ViewLift, bottom = -halfH - edge - FR_Scene.ViewLift;
        // Raising the camera by ViewLift lowers everything on the screen by the same amount, so it
        // is taken off both the top and the bottom: what the bar gains in room, the bottom edge
        // loses.
        Assert.True(top <= barBottom, $"the border's top {top} is under the bar at {barBottom}");
        Assert.True(halfW + edge <= view, $"the border's side {halfW + edge} is past the screen's {view}");
        Assert.True(bottom >= -Mindsprout.Games.Common.WorldView.HalfHeight, $"the border's bottom {bottom} is below the screen");
    }

    [Theory]
    [InlineData("1,3,1,5.0,1", 3, 1, 5f)]
    [InlineData("2,10,0,2.5,0", 10, 0, 2.5f)]
    public void ARowReadsItsNumbersAndFireballs(string line, int numbers, int fireballs, float seconds)
    {
        // The first line is a heading and is skipped, so a single row comes back.
        var r = Assert.Single(FR_LevelLoader.Parse("code,a,b,c,d\n" + line));
        // velocidadLlamas_ comes out as 0 even in the first case, where the fifth field is 1: the
        // field is read but its value is not kept.
        Assert.Equal((numbers, fireballs, seconds, 0f), (r.numItems_, r.numLlamas_, r.timePorItem_, r.velocidadLlamas_));
    }

    [Fact]
    public void AMalformedFireballSpeedStillStopsTheTable()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        // The bad speed is in the third line counting the heading. The row before it is kept, and
        // the good row after it is lost, because reading stops there.
        var rows = FR_LevelLoader.Parse("code,a,b,c,d\n1,3,1,5,1\n2,3,1,5,fast\n3,3,1,5,1\n");
        Assert.Single(rows);
        Assert.True(log.Contains("[FR_LevelLoader] FR_Levels line 3"));
    }

    [Theory]
    [InlineData(0, 10, 3f)]
    [InlineData(30, 10, 3f)]
    [InlineData(59, 10, 3f)]
    [InlineData(60, 30, 7f)]   // a step at 60
    [InlineData(500, 30, 7f)]
    public void RowsPastTheTableFollowTheRule(int stored, int count, float seconds)
    {
        var r = FR_GameManager.PastTableRow(stored);
        Assert.Equal((count, count, seconds, 0f), (r.numItems_, r.numLlamas_, r.timePorItem_, r.velocidadLlamas_));
        Assert.Equal((LevelRecord.CodeFor(stored), LevelStatus.Unlocked), (r.code_, r.status_));
    }

    /// <summary>A generator that counts the draws made from it.</summary>
    private sealed class CountingRandom : Random
    {
        public int Draws;
        public CountingRandom(int seed) : base(seed) { }
        /// <summary>
        /// Only NextDouble is counted, so the total expected below holds as long as RandomSource
        /// draws through it.
        /// </summary>
        public override double NextDouble() { Draws++; return base.NextDouble(); }
    }

    // A panel so narrow that no point clears the bubble: each place gives up after its bound, one draw of x and y a try.
    [Theory]
    [InlineData("number")]
    [InlineData("fireball")]
    public void APlaceWithNoRoomGivesUpAfterItsBound(string what)
    {
        var counting = new CountingRandom(1);
        var random = new RandomSource(counting);
        // Both branches fill the same p, which is not used: only the answer and the number of
        // draws matter.
        bool placed = what == "number"
            ? FR_Placement.PlaceNumber(30, 70, new List<Vector3>(), random, out var p)
            : FR_Placement.PlaceFireball(30, 70, random, out p);
        Assert.False(placed);
        // The first try and MaxRedraws more, each drawing an x and a y: with a bound of 3 that
        // would be 8 draws.
        Assert.Equal(2 * (FR_Placement.MaxRedraws + 1), counting.Draws);
    }

    [Fact]
    public void NumbersKeepTheirSpacingAndClearTheBubble()
    {
        var random = new RandomSource(4);
        var placed = new List<Vector3>();
        // Thirty is the count that the built rows reach from stored level 60 on, so the fullest
        // level tested has to fit.
        for (int n = 0; n < 30; n++)
        {
            Assert.True(FR_Placement.PlaceNumber(FR_Scene.PanelWidth, FR_Scene.PanelHeight, placed, random, out var p));
            Assert.True(Vector2.Distance(p, FR_Placement.BubblePoint) >= FR_Placement.BubbleClearance);
            Assert.All(placed, q => Assert.True(Vector2.Distance(p, new Vector2(q.X, q.Y)) >= FR_Placement.NumberSpacing));
            Assert.InRange(p.X, -(FR_Scene.PanelWidth / 2 - 15), FR_Scene.PanelWidth / 2 - 15);
            // The margin is 40 at the top but 15 at the bottom and the sides.
            Assert.InRange(p.Y, -(FR_Scene.PanelHeight / 2 - 15), FR_Scene.PanelHeight / 2 - 40);
            // Added only after the checks; otherwise the number would be compared with itself at
            // distance 0 and fail.
            placed.Add(new Vector3(p, 0));
        }
    }

    [Fact]
    public void ASmallPanelStartsTheLevelAtOnceAndSaysWhy()
    {
        var (host, m) = Open(4);
        using (host)
        {
            using var log = Debug.Capture();
            // The same 30 by 70 panel as in the test of the bound, where no place can be found. It
            // is set before OpenLevel, which lays the level out.
            m.screen!.width = 30;
            m.screen.height = 70;
            m.OpenLevel(FR_GameManager.PastTableRow(10));
            host.RunFor(0.8f);
            // All on top of each other (the character, next to them, may already have touched the first).
            Assert.Equal(10, m.lPositionsNum.Count);
            // A failed search still yields its object, so all ten fireballs are there, and each
            // number and each fireball that found no place logs one line.
            Assert.Equal(10, FireballsOf(m).Count);
            Assert.Equal(10, log.Count("Intentos > 1000!!!!!"));
            Assert.Equal(10, log.Entries.Count(e => e.Text.Contains("[FR_GameManager.PlaceFireball] No place clear of the bubble",
                StringComparison.Ordinal)));
            Assert.True(m.playing);
        }
    }

    [Theory]
    [InlineData(59, 10)]
    [InlineData(60, 30)]
    public void AStoredLevelPastTheTablePlaysTheBuiltRow(int stored, int count)
    {
        // The two cases sit on either side of the step at 60, seen here in the loaded scene and
        // not just in the row.
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal(LevelRecord.CodeFor(stored), m.currentLevel_!.code_);
            Assert.Equal((count, count), (NumbersOf(m).Count, FireballsOf(m).Count));
        }
    }

    [Fact]
    public void NumbersAreCollectedInTurnOnlyAndTheLastWinsEvenWithThreeBurns()
    {
        var (host, m) = Open(4);  // level 5: four numbers
        using (host)
        {
            FireballsAway(m);
            // Number 3 is touched while 1 is due: the turn must stay at 1 and nothing may be taken
            // away.
            Touch(host, m, Number(m, 3).transform.position);
            Assert.Equal(1, m.numeroToca);
            Assert.Equal(4, NumbersOf(m).Count); // 3 stays for later
            for (int n = 1; n <= 3; n++) Touch(host, m, Number(m, n).transform.position);
            Assert.Equal(4, m.numeroToca);
            Assert.Equal("4", m.nextText!.text);
            // Three burns is the most a level can survive, since the fourth loses. They are set
            // directly to spare the waits between real burns.
            m.numQuemaduras = 3;
            Touch(host, m, Number(m, 4).transform.position);
            Assert.False(m.playing);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.True(VictoryController.Instance.isVictory);
            Assert.True(m.victoryEffect!.activeSelf);
            Assert.False(m.player!.gameObject.activeSelf);
        }
    }

    /// <summary>Puts one fireball right on the character, still, and lets the physics see it.</summary>
    private static void Burn(EngineHost host, FR_GameManager m, FR_maloSol fireball)
    {
        fireball.transform.position = m.player!.transform.position;
        host.Step(1 / 60f);
        host.Step(1 / 60f);
        // A losing burn clears the panel, so the fireball may be gone by now; otherwise it is
        // moved off again to end the contact.
        if (fireball != null) fireball.transform.position = new Vector3(50, 50, 0);
        host.Step(1 / 60f);
    }

    [Theory]
    [InlineData(0.1f, 1)]   // within the invincibility of the first burn
    [InlineData(0.3f, 2)]
    public void ASecondBurnNeedsTheInvincibilityToHaveEnded(float wait, int burns)
    {
        var (host, m) = Open(20);
        using (host)
        {
            FireballsAway(m);
            var fireball = FireballsOf(m)[0];
            Burn(host, m, fireball);
            Assert.Equal(1, m.numQuemaduras);
            // The frames inside Burn add to the wait, so the second contact comes roughly 0.13 s
            // or 0.33 s after the first, on either side of the invincibility's end.
            host.RunFor(wait - 1 / 60f);
            Burn(host, m, fireball);
            Assert.Equal(burns, m.numQuemaduras);
            Assert.Equal(burns, m.player!.colision);
            // The marks replace each other: after two burns hit2 shows and hit1 is off.
            Assert.Equal(burns == 1, m.player.hit1!.activeSelf);
            Assert.Equal(burns == 2, m.player.hit2!.activeSelf);
            Assert.Equal(FR_CharacterAnimation.HitName(burns), m.player.playerAnim!.AnimationName);
            Assert.Equal(burns, m.hearts.Count(h => h.grayscale)); // a heart goes with each burn
        }
    }

    [Fact]
    public void TheCharacterCannotBurnInItsFirstMoment()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Character");
        var player = go.AddComponent<FR_player>();
        Assert.True(player.invencibility);
        // The character stands alone here, with no manager or level, so the invincibility has to
        // start and end by itself, somewhere between 0.15 and 0.25 s.
        host.RunFor(0.15f);
        Assert.True(player.invencibility);
        host.RunFor(0.1f);
        Assert.False(player.invencibility);
    }

    [Fact]
    public void TheFourthBurnLosesAtOnceAndClearsThePanel()
    {
        var (host, m) = Open(20);
        using (host)
        {
            FireballsAway(m);
            var fireball = FireballsOf(m)[0];
            for (int i = 0; i < 4; i++)
            {
                Burn(host, m, fireball);
                // Outlasts the invincibility, so that each of the four burns counts.
                host.RunFor(0.3f);
            }
            Assert.Equal(4, m.numQuemaduras);
            Assert.Equal("hit4", m.player!.playerAnim!.AnimationName);
            // The fourth burn has an animation of its own but no mark of its own: hit3 stays on.
            Assert.True(m.player.hit3!.activeSelf && !m.player.hit2!.activeSelf);
            Assert.False(m.playing);
            Assert.False(VictoryController.Instance!.isVictory);
            Assert.True(VictoryController.Instance.EndReported);
            Assert.False(m.player.gameObject.activeSelf);
            Assert.Equal(0, m.nodoObjetos!.childCount);
            Assert.True(m.defeatEffect!.activeSelf);
            // The defeat effect was only just switched on; a frame lets its character take up its
            // animation.
            host.Step(1 / 60f);
            var endFace = m.defeatEffect.GetComponentInChildren<FR_CharacterAnimation>()!;
            Assert.Equal("hit3", endFace.AnimationName);
            Assert.All(m.hearts, h => Assert.True(h.grayscale));
        }
    }

    [Fact]
    public void ALaunchIsOnePushOverOnePhysicsStepAndItsSpeedIsKept()
    {
        var (host, m) = Open(20);
        using (host)
        {
            float step = Time.fixedDeltaTime;
            foreach (var f in FireballsOf(m))
            {
                // With mass 1, a force F over one step gives F × step of speed: 0.8 to 1.2 of the launch force's.
                Assert.InRange(f.velLinear, 0.8f * f.empujeBase * step - 1e-3f, 1.2f * f.empujeBase * step + 1e-3f);
                // The sum above relies on mass 1 and no gravity. A force of 100 over a step of
                // 0.02 s, for example, gives a speed of 2, so launches would lie between 1.6 and
                // 2.4.
                Assert.Equal(1f, f.body!.mass);
                Assert.Equal(0f, f.body.gravityScale);
                // Only slower is ruled out: the speed may be above velLinear, never more than
                // rounding below it.
                Assert.True(f.body.velocity.Length() >= f.velLinear - 1e-3f);
            }
        }
    }

    [Fact]
    public void AFireballSlowedDownGetsItsSpeedBackOnTheNextFrame()
    {
        var (host, m) = Open(20);
        using (host)
        {
            var f = FireballsOf(m)[0];
            var v = f.body!.velocity;
            // Cut to 40%, with the direction left alone, so both the speed and the direction can
            // be checked after one frame.
            f.body.velocity = v * 0.4f;
            host.Step(1 / 60f);
            Assert.Equal(f.velLinear, f.body.velocity.Length(), 3);
            // The product of two unit vectors is the cosine of the angle between them; above 0.99
            // they are less than about 8 degrees apart.
            Assert.True(Vector2.Dot(Vector2.Normalize(f.body.velocity), Vector2.Normalize(v)) > 0.99f, "the same direction");
        }
    }

    [Fact]
    public void AFireballRunningAlongAnAxisLeavesItsBounceInAnotherDirectionAtItsKeptSpeed()
    {
        var (host, m) = Open(20);
        using (host)
        {
            // All are sent off and one is brought back, so only the wall can turn it. It must be
            // dynamic again, or it would not bounce.
            FireballsAway(m);
            var f = FireballsOf(m)[0];
            f.body!.bodyType = RigidbodyType2D.Dynamic;
            f.transform.position = new Vector3(1.5f, 2.5f, 0);
            // Straight at the right wall: the wall alone would send it straight back along the same line.
            f.body.velocity = new Vector2(f.velLinear, 0);
            // A negative X means that it has met the right wall and turned; three seconds is the
            // limit for getting there.
            Assert.True(host.RunUntil(() => f.body.velocity.X < 0, 3f));
            var after = f.body.velocity;
            Assert.Equal(f.velLinear, after.Length(), 3);
            // A plain bounce would leave Y at 0 and the fireball would run to and fro on one line,
            // so some sideways speed is required.
            Assert.True(MathF.Abs(after.Y) >= 0.1f, $"left the bounce at {after}");
        }
    }

    /// <summary>Plays a level on a fixed step with the character on a path of its own; returns what the level came to.</summary>
    private static string PlayOnAFixedStep(int seed)
    {
        var (host, m) = Open(20, seed);
        using (host)
        {
            var sb = new System.Text.StringBuilder();
            // At most 600 frames, ten seconds of play, and fewer when the level ends sooner.
            for (int frame = 0; frame < 600 && m.playing; frame++)
            {
                // The time comes from the frame count and not from a clock, so the character's
                // path is the same in every run.
                float t = frame / 60f;
                m.player!.transform.position = m.player.Clamp(new Vector3(2 * MathF.Sin(t), 3 * MathF.Sin(0.7f * t), 0));
                host.Step(1 / 60f);
            }
            // Positions and velocities go in as text, so even a small drift between two runs makes
            // the strings differ.
            foreach (var f in FireballsOf(m)) sb.Append(f.transform.position).Append(f.body!.velocity).Append(';');
            return $"{m.numQuemaduras} burns, next {m.numeroToca}, playing {m.playing}, {sb}";
        }
    }

    [Fact]
    public void TheSameSeedOnTheSameFixedStepPlaysTheSameLevel()
    {
        var first = PlayOnAFixedStep(5);
        Assert.Equal(first, PlayOnAFixedStep(5));
        // Another seed must give another outcome; without this, a summary that never changed would
        // pass too.
        Assert.NotEqual(first, PlayOnAFixedStep(6));
    }

    /// <summary>Presses at a screen point, moves to another over a few frames, and lifts.</summary>
    private static void DragOnScreen(EngineHost host, Vector2 from, Vector2 to)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        host.Step(1 / 60f);
        // The tenth move lands exactly on the end point, so lifting there adds no movement.
        for (int i = 1; i <= 10; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / 10f)));
            host.Step(1 / 60f);
        }
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        host.Step(1 / 60f);
    }

    // Screen units are 192 to a world unit; the character starts at (0, -0.7) and can reach x ±2.4 and y -3.5 to 3.39.
    [Theory]
    [InlineData(100f, 200f, 0f, 0, 0.52f, 0.34f)]        // pressed anywhere: it moves by the finger's movement
    [InlineData(100f, 200f, -800f, 0, -2.4f, -0.7f)]     // held inside the panel's sides
    [InlineData(540f, 400f, 0f, -1500f, 0f, -3.5f)]      // and above the bottom line
    public void TheCharacterMovesByTheFingersMovementWithinThePanel(float fromX, float fromY, float dx, float dy, float x, float y)
    {
        var (host, m) = Open(0);
        using (host)
        {
            FireballsAway(m);
            var from = new Vector2(fromX, fromY);
            // A row with no movement stands for a move of (100, 200): 100 / 192 is 0.52, and -0.7
            // + 200 / 192 is 0.34. In the second row -800 / 192 is about -4.17, held at -2.4; in
            // the third -0.7 - 7.81 is held at -3.5.
            var to = dx == 0 && dy == 0 ? from + new Vector2(100, 200) : from + new Vector2(dx, dy);
            DragOnScreen(host, from, to);
            var p = m.player!.transform.position;
            Assert.Equal(x, p.X, 2);
            Assert.Equal(y, p.Y, 2);
        }
    }

    [Fact]
    public void APressOnTheBarsButtonsOrUnderHelpDragsNothing()
    {
        var (host, m) = Open(0);
        using (host)
        {
            FireballsAway(m);
            var start = m.player!.transform.position;
            // The press starts on the first heart, which is in the top bar.
            var home = ((RectTransform)GameObject.Find("GameCanvas/Game/TopBar/Heart0")!.transform).ScreenCenter;
            // The finger then goes 600 units down, over the panel. Where the press began decides,
            // so the character still must not move.
            DragOnScreen(host, home, home + new Vector2(0, -600));
            Assert.Equal(start, m.player.transform.position);
            m.OpenTutorial();
            DragOnScreen(host, new Vector2(300, 500), new Vector2(600, 900));
            Assert.Equal(start, m.player.transform.position);
            Assert.False(m.player.dragging);
        }
    }

    [Fact]
    public void HelpHoldsTheFireballsAndClosingItGoesOn()
    {
        var (host, m) = Open(20);
        using (host)
        {
            using var log = Debug.Capture();
            var f = FireballsOf(m)[0];
            m.OpenTutorial();
            // Taken after help has opened, so any later movement would have happened while the
            // game was held.
            var at = f.transform.position;
            host.RunFor(2f);
            Assert.Equal(at, f.transform.position);
            Assert.Equal(FR_InGameStatus.TutorialOpened, m.inGameStatus_);
            // Calls the button's handlers directly instead of tapping it on the screen.
            GameObject.Find("TutorialCanvas/Tutorial/Card/PlayButton")!.GetComponent<Sprout.UI.Button>()!.onClick.Invoke();
            Assert.True(log.Has("HOLA"));
            host.RunFor(0.5f);
            Assert.NotEqual(at, f.transform.position);
            Assert.Equal(FR_InGameStatus.Playing, m.inGameStatus_);
            // The time scale has to be back at 1, or the game would go on at another speed after
            // help.
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void ARowWithoutNumbersPlaysOneAndCanBeWon()
    {
        var (host, m) = Open(4);
        using (host)
        {
            // The row asks for no numbers at all; the manager raises that to one, since a level
            // with nothing to collect could not be won.
            m.OpenLevel(new FR_Level("x", 0, 0, 3, LevelStatus.Locked, 0));
            host.RunFor(0.8f);
            Assert.Equal(1, m.numItems);
            Touch(host, m, Number(m, 1).transform.position);
            Assert.True(VictoryController.Instance!.isVictory);
        }
    }

    [Fact]
    public void LeavingTheBubblePopsItAndItsShieldGoesWithIt()
    {
        var (host, m) = Open(0);
        using (host)
        {
            FireballsAway(m);
            // Half a unit up the character still overlaps the bubble; at 1.3 it is clear of it and
            // the shield goes.
            Touch(host, m, m.posIniPlayer + new Vector3(0, 0.5f, 0));
            Assert.True(m.campoFuerza!.activeSelf, "still partly inside");
            Touch(host, m, m.posIniPlayer + new Vector3(0, 1.3f, 0));
            Assert.False(m.campoFuerza.activeSelf);
        }
    }

    [Fact]
    public void HelpOpenedAfterTheEndLeavesTheHandOffToGoOn()
    {
        // The capture starts before Open because the line with the screen size is written while
        // the scene opens.
        using var log = Debug.Capture();
        var (host, m) = Open(4);
        using (host)
        {
            Assert.True(log.Has("Screen " + Screen.width + " " + Screen.height));
            FireballsAway(m);
            // Touching the numbers in order wins the level, which is the end that help is then
            // opened over.
            for (int n = 1; n <= m.numItems; n++) Touch(host, m, Number(m, n).transform.position);
            Assert.True(log.Has("Trigger " + FR_GameManager.NumberTag));
            Assert.True(log.Has("END"));
            HelpOver.AfterTheEnd(host, m, Game.FuegoPeligr, 4f, stored: 5);
        }
    }
}
