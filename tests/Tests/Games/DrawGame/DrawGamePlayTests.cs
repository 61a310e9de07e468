/*
 * Plays small levels written as JSON text by O and Rec, parsed by LevelRecords and handed to the
 * game through DrawBoard before its first frame. A test moves the finger in board units, lets the
 * host run and reads the result from the GameManager's state, the scene's objects, PlayerPrefs or
 * the log. The balls and the hanging obstacles are kinematic until a first press and release, so
 * tests about falling, winning or losing start with a tap at Empty.
 */
using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>Drawing and play on a small board of the tests' own: strokes, the release of the level, the ends, help and
/// the back key, the wire and its switch.</summary>
public class DrawGamePlayTests
{
    /// <summary>
    /// One obstacle as JSON. The scale defaults to 1 on both axes, and no rotating speed is
    /// written.
    /// </summary>
    private static string O(string id, float x, float y, float sx = 1, float sy = 1) =>
        $"{{\"id\":\"{id}\",\"position\":{{\"x\":{F(x)},\"y\":{F(y)}}},\"scale\":{{\"x\":{F(sx)},\"y\":{F(sy)}}}}}";

    /// <summary>
    /// Numbers are written in the invariant culture, because a decimal comma, as in 0,5, would
    /// break the JSON on a machine with such a locale.
    /// </summary>
    private static string F(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A whole record as JSON, with the obstacles already in text form. It carries no solution, so
    /// the tests supply their own strokes.
    /// </summary>
    private static string Rec(int n, Vector2 pink, Vector2 blue, params string[] obstacles) =>
        $"{{\"levelNumber\":{n},\"pinkBallPosition\":{{\"x\":{F(pink.X)},\"y\":{F(pink.Y)}}},\"blueBallPosition\":{{\"x\":{F(blue.X)},\"y\":{F(blue.Y)}}}," +
        $"\"listObstacleData\":[{string.Join(",", obstacles)}]}}";

    /// <summary>A floor across the board, the balls standing on it far apart, a rock held up in the air, a live wire on
    /// the floor and its switch under a ball that falls onto it.</summary>
    private static LevelRecords Board(int number = 1) => LevelRecords.Parse(Rec(number, new(-2f, -0.4f), new(2f, -0.4f),
        O("Ground", 0, -1, 5.6f, 0.5f), O("Rock", 0, 2, 0.5f, 0.5f), O("Wire", 0.8f, -0.68f, 0.6f), O("Switch", -1f, -0.75f)));

    /// <summary>
    /// A spot above the obstacles of Board, so a press here does not start on one of them.
    /// </summary>
    private static readonly Vector2 Empty = new(0, 3.2f);

    [Fact]
    public void ATapReleasesTheBallsAndTheHeldObstaclesAndLeavesNoLine()
    {
        using var b = new DrawBoard(levels: Board());
        // Of the board's four obstacles only the rock is in this list: the floor, the wire and the
        // switch are not held for release.
        var rock = Assert.Single(b.M.listObstacleNonKinematic);
        Assert.True(rock.isKinematic);
        Assert.True(b.M.pinkBallRigid!.isKinematic && b.M.blueBallRigid!.isKinematic);
        Assert.Equal(GameState.Playing, b.M.GameState);
        b.Host.RunFor(0.5f);
        Assert.Equal(2f, rock.position.Y, 3);   // nothing moves before the first line
        b.Down(Empty);
        b.Up(Empty);
        Assert.False(b.M.pinkBallRigid.isKinematic || b.M.blueBallRigid.isKinematic || rock.isKinematic);
        Assert.Empty(b.M.listLine);
        b.Host.RunFor(0.2f);
        // Backs up the empty list: a line dropped from listLine but left in the scene would be
        // found here.
        Assert.Empty(EngineObject.FindObjectsOfType<LineRenderer>());
        Assert.True(rock.position.Y < 1.9f, "the rock falls");
    }

    [Fact]
    public void AStrokeThatStartsOnAnObstacleEndsAfterItsFirstPointYetStillFallsAndReleasesTheLevel()
    {
        using var b = new DrawBoard(levels: Board());
        b.Stroke(new Vector2(0, -0.85f), new Vector2(0.6f, -0.6f), new Vector2(1.2f, 1f));
        // The stroke starts at y -0.85, on the floor centred at y -1, so drawing is blocked from
        // the start and the later moves add no points.
        Assert.True(b.M.stopHolding);
        var line = Assert.Single(b.M.listLine);
        Assert.Equal(1, line.GetComponent<LineRenderer>()!.positionCount);
        // Segments join two points, so a line of one point has no child, yet it still gets a body
        // and releases the level.
        Assert.Equal(0, line.transform.childCount);
        Assert.NotNull(line.GetComponent<Rigidbody2D>());
        Assert.False(b.M.pinkBallRigid!.isKinematic);
    }

    [Fact]
    public void AFinishedLineIsOneFallingBodyOfEnabledSegmentsAndNoObstacle()
    {
        using var b = new DrawBoard(levels: Board());
        b.Stroke(new Vector2(-1.5f, 1.5f), new Vector2(1.5f, 1.2f));
        var line = Assert.Single(b.M.listLine);
        Assert.False(b.M.stopHolding);
        Assert.Equal("Line", line.name);
        Assert.NotEqual(BallController.ObstacleTag, line.tag);
        var segments = line.GetComponentsInChildren<BoxCollider2D>(includeInactive: true);
        // Each segment spans two neighbouring points, so n points give n - 1 colliders. Inactive
        // ones are counted too, so a segment left switched off cannot hide.
        Assert.Equal(line.GetComponent<LineRenderer>()!.positionCount - 1, segments.Length);
        Assert.All(segments, s => Assert.True(s.enabled));
        Assert.Equal(RigidbodyType2D.Dynamic, line.GetComponent<Rigidbody2D>()!.bodyType);
        float y = line.transform.position.Y;
        b.Host.RunFor(0.3f);
        Assert.True(line.transform.position.Y < y - 0.1f, "the line falls");
    }

    [Fact]
    public void HoldingStillOrComingBackToAPointAddsNothing()
    {
        using var b = new DrawBoard(levels: Board());
        b.Down(new Vector2(-1, 2));
        b.Move(new Vector2(-0.9f, 2));
        for (int i = 0; i < 5; i++) b.Host.Step();
        // The press, one move and five still frames leave a single stored point.
        Assert.Single(b.M.listPoint);
        b.Move(new Vector2(-0.8f, 2));
        b.Move(new Vector2(-0.9f, 2));    // back to a point of the stroke
        Assert.Equal(2, b.M.listPoint.Count);
        b.Move(new Vector2(-0.7f, 2.1f));
        // The points are now at x -0.9, -0.8 and -0.7; the return to -0.9 was not stored. Three
        // points make the two segments counted below.
        Assert.Equal(3, b.M.listPoint.Count);
        Assert.Equal(2, b.M.currentLine!.transform.childCount);
    }

    [Fact]
    public void APressOnAButtonDrawsNothingUntilTheNextPress()
    {
        using var b = new DrawBoard(levels: Board());
        // The button's place is already a screen point, so the press is queued directly; Down
        // would convert it as if it were a board position.
        var help = ((RectTransform)GameObject.Find("GameCanvas/TopBar/HelpButton")!.transform).ScreenCenter;
        b.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, help));
        b.Host.Step();
        b.Move(new Vector2(0, 2));
        b.Move(new Vector2(0.5f, 1.5f));
        b.Up(new Vector2(1, 1));
        // The moves cross free board, yet nothing is stored: a press that began on the button
        // stays ignored until it is let go.
        Assert.Empty(b.M.listPoint);
        Assert.Empty(b.M.listLine);
        Assert.True(b.M.pinkBallRigid!.isKinematic, "nothing was finished, so nothing moves yet");
        b.Stroke(new Vector2(-1, 2), new Vector2(1, 2));
        Assert.Single(b.M.listLine);
    }

    [Fact]
    public void AStrokeBeforeTheLevelStandsDoesNothing()
    {
        // The first visit: the tutorial is up and no level is built yet.
        using var b = new DrawBoard(tutorialSeen: false, levels: Board());
        // The records are already handed over at this point, but the balls do not exist while the
        // first tutorial is open.
        Assert.True(b.M.Tutorial!.activeSelf);
        Assert.False(b.M.HasBalls);
        b.Stroke(new Vector2(-1, 2), new Vector2(1, 1));
        b.Down(Empty);
        b.Up(Empty);
        Assert.Empty(b.M.listLine);
        Assert.Empty(EngineObject.FindObjectsOfType<LineRenderer>());
        // The strokes find no level to act on, and that must not show up as an error in the log
        // either.
        Assert.DoesNotContain(b.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void NoLevelAtAllLeavesTheGameWaitingAndStrokesHarmless()
    {
        // The JSON breaks off after its first key, so no record comes out of it and the game stays
        // in Prepare.
        using var b = new DrawBoard(levels: LevelRecords.Parse("{\"levelNumber\":", "Json/Broken"));
        Assert.Equal(GameState.Prepare, b.M.GameState);
        Assert.False(b.M.HasBalls);
        b.Stroke(new Vector2(-1, 2), new Vector2(1, 1));
        Assert.Empty(b.M.listLine);
        Assert.True(b.Log.Contains("holds no level record"));
    }

    /// <summary>
    /// The stored level counts from zero, so the record wanted is stored + 1. In the second case
    /// stored 2 asks for record 3 and gets 2; in the last, stored 0 asks for record 1 and gets 5.
    /// </summary>
    [Theory]
    // records in the file, stored level, the record played, whether a missing record was reported
    [InlineData("1 2 3", 1, 2, false)]
    [InlineData("1 2 4", 2, 2, true)]    // record 3 is missing: the one below it
    [InlineData("5 6", 0, 5, true)]      // nothing below: the nearest above
    public void TheRecordOfTheStoredLevelIsPlayedOrTheNearestWhenItIsMissing(string numbers, int stored, int played, bool reported)
    {
        var file = string.Join(";\n", numbers.Split(' ').Select(n => Rec(int.Parse(n), new(-2, 0), new(2, 0))));
        using var b = new DrawBoard(storedLevel: stored, levels: LevelRecords.Parse(file));
        Assert.Equal(played, b.M.lvlNumber);
        Assert.Equal(played, b.M.Level!.levelNumber);
        // The log line is expected only when another record had to stand in, so an exact match
        // must stay silent.
        Assert.Equal(reported, b.Log.Contains("is played instead"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinFreezesTheBallsAndLinesAndMarksTheLevelSolvedOnce(bool solvedBefore)
    {
        // GameEnded is static and outlives the scene, so the handler is taken off in the finally
        // block; left on, it would also be called by later tests.
        var ends = new List<(bool won, bool first)>();
        void OnEnd(bool won, bool first) => ends.Add((won, first));
        GameManager.GameEnded += OnEnd;
        try
        {
            var floor = LevelRecords.Parse(Rec(4, new(-2f, -0.4f), new(2f, -0.4f), O("Ground", 0, -1, 5.6f, 0.5f)));
            // The solved mark is stored by the before hook, ahead of the first frame. Record 4 is
            // the only one, so it is played although the stored level is 0.
            using var b = new DrawBoard(levels: floor, before: _ => { if (solvedBefore) PlayerPrefs.SetString(LevelManager.LEVELSOLVED_KEY, "4"); });
            // The level released by a tap, then both balls sent rolling at each other.
            b.Down(Empty);
            b.Up(Empty);
            // The speeds are set after the tap, once the balls are released. They start 4 units
            // apart and close at 8 units a second, so they meet well within the 3 seconds allowed.
            b.M.pinkBallRigid!.velocity = new Vector2(4, 0);
            b.M.blueBallRigid!.velocity = new Vector2(-4, 0);
            Assert.True(b.RunToEnd(3f));
            // Comparing the whole list also proves that the event came just once. Its second value
            // is true only when the level had not been solved before.
            Assert.Equal([(true, !solvedBefore)], ends);
            // The key holds a single 4 in both cases, so winning a solved level again adds no
            // second entry.
            Assert.Equal("4", PlayerPrefs.GetString(LevelManager.LEVELSOLVED_KEY));
            Assert.True(b.M.pinkBallRigid.isKinematic && !b.M.pinkBallRigid.simulated);
            // A win leaves the state at Playing; it is the win flag that RunToEnd waits for.
            Assert.Equal(GameState.Playing, b.M.GameState);
            Assert.True(VictoryController.Instance!.isVictory);
        }
        finally { GameManager.GameEnded -= OnEnd; }
    }

    [Fact]
    public void ABallOffTheBottomBurstsAndLosesWhileTheOtherGoesOn()
    {
        var ends = new List<(bool, bool)>();
        void OnEnd(bool won, bool first) => ends.Add((won, first));
        GameManager.GameEnded += OnEnd;
        try
        {
            // No floor: both balls fall off the bottom; the first one to go ends the level.
            using var b = new DrawBoard(levels: LevelRecords.Parse(Rec(1, new(-2, 0), new(2, 1))));
            b.Down(Empty);
            b.Up(Empty);
            // False alone could also mean that the time ran out, so the next line asks for
            // gameOver itself.
            Assert.False(b.RunToEnd(3f));
            Assert.True(b.M.gameOver);
            Assert.Equal(GameState.GameOver, b.M.GameState);
            Assert.Equal([(false, false)], ends);
            // The lost ball's object stays, hidden and kinematic. The pink one goes first because
            // it starts a unit lower, and the run stops there with the blue one still falling.
            Assert.False(b.M.pinkBallRigid!.GetComponent<SpriteRenderer>()!.enabled);
            Assert.True(b.M.pinkBallRigid.isKinematic);
            Assert.False(b.M.blueBallRigid!.isKinematic, "the other ball goes on");
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.False(VictoryController.Instance.isVictory);
        }
        finally { GameManager.GameEnded -= OnEnd; }
    }

    [Fact]
    public void HelpDuringPlayLeavesTheBallsMovingAndTheBackKeyClosesItFirst()
    {
        // The balls start 5 units above the floor's centre, so they are still in the air when help
        // opens and their fall can be measured.
        using var b = new DrawBoard(levels: LevelRecords.Parse(Rec(1, new(-2, 2), new(2, 2), O("Ground", 0, -3, 5.6f, 0.5f))));
        b.Down(Empty);
        b.Up(Empty);
        b.M.OpenTutorial();
        Assert.True(b.M.Tutorial!.activeSelf);
        float y = b.M.pinkBallRigid!.position.Y;
        b.Host.RunFor(0.3f);
        Assert.True(b.M.pinkBallRigid.position.Y < y - 0.1f, "the game goes on under help");
        // The first back key only closes help and the scene stays; the second, with nothing left
        // to close, leads to the menu.
        GameSceneHost.Back(b.Host);
        Assert.False(b.M.Tutorial.activeSelf);
        Assert.Equal("DrawGame", SceneManager.GetActiveScene().name);
        GameSceneHost.Back(b.Host);
        b.Host.RunFor(0.2f);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheBackKeyOnTheFirstTutorialClosesItStoresTheFlagAndBuildsTheLevel()
    {
        using var b = new DrawBoard(tutorialSeen: false, levels: Board());
        Assert.False(b.M.HasBalls);
        // Here one back key closes the tutorial, stores its flag and builds the level, where
        // during play it would only close the help panel.
        GameSceneHost.Back(b.Host);
        Assert.False(b.M.Tutorial!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(GameManager.FrameSettings.TutorialKey));
        Assert.True(b.M.HasBalls);
        Assert.Equal("DrawGame", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheBackKeyLeavesAfterTheEndToo()
    {
        using var b = new DrawBoard(levels: LevelRecords.Parse(Rec(1, new(-2, 0), new(2, 1))));
        b.Down(Empty);
        b.Up(Empty);
        // The result is not used; the run just brings the level to its end, and the next line
        // makes sure that it was a defeat.
        b.RunToEnd(3f);
        Assert.True(b.M.gameOver);
        GameSceneHost.Back(b.Host);
        b.Host.RunFor(0.2f);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWireHumsOnASourceOfItsOwnThatObeysTheEffectsSwitch(bool sfx)
    {
        // The effects switch is set before the first frame, so the wire's hum starts under the
        // chosen setting.
        using var b = new DrawBoard(levels: Board(), before: _ => AudioManager.Instance!.SetSFX(sfx));
        var wire = EngineObject.FindObjectOfType<WireController>()!;
        var hum = wire.manualSource!;
        Assert.True(hum.loop && hum.isPlaying);
        Assert.Equal("wire_hum", hum.clip!.name);
        // With effects off the hum still plays and loops but is muted, so isPlaying is true in
        // both cases.
        Assert.Equal(!sfx, hum.mute);
        // The source sits on the audio manager's object and not on the wire, so it does not vanish
        // by itself when the wire is removed.
        Assert.Same(AudioManager.Instance!.gameObject, hum.gameObject);
        // It blinks between its two pictures.
        bool first = wire.transform.GetChild(0).gameObject.activeSelf;
        Assert.NotEqual(first, wire.transform.GetChild(1).gameObject.activeSelf);
        b.Host.RunFor(0.25f);
        // The wait has to cover an odd number of swaps; an even number would bring the first
        // picture back and fail the test.
        Assert.NotEqual(first, wire.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void TheSwitchStruckOnceRemovesEveryWireGivesBackTheirHumAndFlattensAway()
    {
        // The pink ball stands right above the switch and drops onto it once the level is released.
        using var b = new DrawBoard(levels: LevelRecords.Parse(Rec(1, new(-1f, 0.2f), new(2f, -0.4f),
            O("Ground", 0, -1, 5.6f, 0.5f), O("Wire", 0.8f, -0.68f, 0.6f), O("Wire", 0.8f, 1.5f, 0.6f), O("Switch", -1f, -0.75f))));
        // The sources are collected while the wires exist, since afterwards there is no
        // WireController left to ask for them.
        var hums = EngineObject.FindObjectsOfType<WireController>().Select(w => w.manualSource!).ToList();
        Assert.Equal(2, hums.Count);
        var sw = EngineObject.FindObjectOfType<WireDestroyer>()!;
        b.Down(Empty);
        b.Up(Empty);
        Assert.True(b.Host.RunUntil(() => sw.isScaled, 2f));
        // One more frame passes between the strike and the search for wires.
        b.Host.Step();
        Assert.Empty(EngineObject.FindObjectsOfType<WireController>());
        // The list still holds the references, so this relies on the engine's own comparison,
        // which treats a destroyed object as null.
        Assert.All(hums, h => Assert.True(h == null, "the hum is handed back"));
        Assert.False(b.M.gameOver);
        b.Host.RunFor(0.6f);
        // The flattening takes time: the switch is looked for only 0.6 seconds later, while the
        // wires are already gone a frame after the strike.
        Assert.True(sw == null, "the switch is gone");
    }
}
