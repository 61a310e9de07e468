/*
 * Plays StarLine on a headless host through SL_Board, whose presses and strokes are given by star
 * number. A test either keeps the level that the stored number selects or calls Play to lay out
 * its own in the short notation, then touches the board and reads the outcome from PathReader
 * (b.M), the segments, the log and the sounds. Preferences, LevelData and the Instance fields are
 * static, so each test disposes its board when it ends. A restart replaces PathReader.Instance, so
 * tests wait for a new instance whose level is loaded before they look at it.
 */
using Mindsprout.Games.StarLine;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>StarLine's board on a headless host: the level it reads, how it is drawn, tracing, undo, the win and the restart.</summary>
public class StarLineTests
{
    /// <summary>
    /// A closed loop, two segments at each star, so a stroke may start anywhere and ends where it
    /// began: 23, 26, 56, 53, 23 wins, while stopping at 53 leaves one segment open.
    /// </summary>
    private const string Square = "23-26 26-56 56-53 53-23";

    [Theory]
    // stored level, package and level of the text it reads (both from 1)
    [InlineData(0, 1, 1)]
    [InlineData(49, 1, 50)]
    [InlineData(50, 2, 1)]
    [InlineData(299, 6, 50)]
    public void AStoredLevelReadsTheTextOfItsPackageAndLevel(int stored, int world, int level)
    {
        using var b = new SL_Board(stored);
        Assert.Equal((world, level), (LevelData.worldSelected, LevelData.levelSelected));
        // LevelData counts from 1 and PathReader from 0. Stored level 50 is 50 / 50 = 1 and 50 %
        // 50 = 0 here, but (2, 1) in LevelData.
        Assert.Equal((world - 1, level - 1), (b.M.package, b.M.level));
        Assert.Equal(SL_Generator.Make(stored).Count, b.Segments.Count);
        Assert.DoesNotContain(b.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(1000)]
    public void FromTheThreeHundredthLevelOnARandomLevelOfTheLastTwoPackagesIsDrawnOnEveryLoad(int stored)
    {
        using var b = new SL_Board(stored);
        var seen = new HashSet<(int, int)>();
        for (int load = 0; load < 12; load++)
        {
            Assert.InRange(LevelData.worldSelected, 5, 6);
            seen.Add((LevelData.worldSelected, LevelData.levelSelected));
            // The old instance is kept for comparison, because waiting for LevelLoaded alone could
            // be satisfied by the reader being replaced and count its level twice.
            var before = PathReader.Instance;
            b.M.resetGame();
            Assert.True(b.Host.RunUntil(() => PathReader.Instance != null && PathReader.Instance != before && PathReader.Instance.LevelLoaded, 2f));
        }
        Assert.Contains(seen, s => s.Item1 == 5);
        Assert.Contains(seen, s => s.Item1 == 6);
        // Seven different levels in twelve loads leave room for the repeats a random draw brings,
        // yet rule out one fixed level. The stored number must stay as it was: the level drawn is
        // not saved over it.
        Assert.True(seen.Count > 6);
        Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.StarLine));
    }

    [Fact]
    public void LinesShowTheirTracesAndOneWaySegmentsGetAnArrowAFifthOfTheWayAlong()
    {
        using var b = new SL_Board();
        b.Play("56>53 53>23 26>56 23-26*2 26-53 23-56*3");
        Assert.Equal(WaysUI.Untraced, b.Segment(26, 53).line!.startColor);
        Assert.Equal(WaysUI.Repeated, b.Segment(23, 26).line!.endColor);
        Assert.Equal(WaysUI.Repeated, b.Segment(23, 56).line!.endColor);
        var arrows = b.M.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.name == "Arrow").ToList();
        Assert.Equal(3, arrows.Count);
        // leftwards, up, down
        foreach (var (from, to, angle) in new[] { (56, 53, 180f), (53, 23, 90f), (26, 56, -90f) })
        {
            // For 56>53 the stars stand at x = 1.3333 and -0.6667, so the arrow is expected at
            // 1.3333 - 0.2 * 2 = 0.9333. Rows run downwards as numbers rise, which is why 53>23
            // points up (90) and 26>56 down (-90).
            var p = GridManager.Position(from) + 0.2f * (GridManager.Position(to) - GridManager.Position(from));
            var arrow = arrows.Single(a => Vector2Near(a.transform.position, p));
            Assert.Equal(angle, arrow.transform.localAngle, 3);
        }
        // Only segments with more than one trace carry a badge. The trace count is the key, so the
        // level may hold just one segment of each count, or ToDictionary throws.
        var badges = b.Segments.Where(w => w.badge != null).ToDictionary(w => w.way.Traces, w => w.badge!.text);
        Assert.Equal(new Dictionary<int, string> { [2] = "2", [3] = "3" }, badges);
    }

    /// <summary>
    /// Compares x and y only, so the depth at which an arrow is drawn plays no part.
    /// </summary>
    private static bool Vector2Near(System.Numerics.Vector3 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(new(a.X, a.Y), b) < 1e-4f;

    [Fact]
    public void BeforeTheFirstTraceAnyStarStartsALineAndAfterItOnlyTheMarkersStar()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.Down(b.At(56));
        Assert.True(b.M.isLineStarted);
        Assert.Equal(new[] { 26, 53 }, b.Offered);
        // Letting go on the star pressed makes no trace, so the board still waits for its first
        // one and the next stroke may start at 23 instead.
        b.Up(b.At(56));
        Assert.False(b.M.isLineStarted);
        b.Stroke(23, 26);
        Assert.Equal((1, 26), (b.Traces, b.MarkerAt));
        b.Down(b.At(53));
        Assert.False(b.M.isLineStarted);
        b.Up(b.At(53));
        b.Down(b.At(26));
        Assert.True(b.M.isLineStarted);
        // 26 joins 23 and 56, but 23-26 is done, so 56 is the only star left to offer.
        Assert.Equal(new[] { 56 }, b.Offered);
    }

    /// <summary>
    /// At 26 the arrow segment is still untraced but leads in, so only 56 is offered. At 23 both
    /// are offered, though 56-23 is written from its other star: the written order binds one-way
    /// segments only.
    /// </summary>
    [Theory]
    // the star pressed, the stars offered: a one-way segment is offered only from its start star
    [InlineData(26, new[] { 56 })]
    [InlineData(23, new[] { 26, 56 })]
    public void AOneWaySegmentIsOfferedOnlyFromItsStartStar(int pressed, int[] offered)
    {
        using var b = new SL_Board();
        b.Play("23>26 26-56 56-23");
        b.Down(b.At(pressed));
        Assert.Equal(offered, b.Offered);
    }

    [Fact]
    public void ASegmentTracedTwiceDeepensItsRedAndStaysOfferedUntilItsSecondTrace()
    {
        using var b = new SL_Board();
        b.Play("23-26*2 26-56");
        var twice = b.Segment(23, 26);
        b.Stroke(26, 23);
        // After the first of two traces the colour is still the red of a repeated segment, now at
        // alpha 0.8. The theme's line colour comes only with the last trace, together with
        // isConnected.
        Assert.Equal(0.8f, twice.line!.startColor.a, 4);
        Assert.Equal(0.8f, twice.line.endColor.a, 4);
        Assert.False(twice.isConnected);
        b.Down(b.At(23));
        Assert.Equal(new[] { 26 }, b.Offered);
        b.Up(b.At(23));
        b.Stroke(23, 26);
        Assert.True(twice.isConnected);
        Assert.Equal(ThemeChanger.current.lineColor, twice.line.startColor);
        b.Down(b.At(26));
        Assert.Equal(new[] { 56 }, b.Offered);
    }

    [Fact]
    public void APressAndReleaseOnTheMarkerThenATapOnAnOfferedStarTracesWithoutDrawing()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.Stroke(23, 26);
        b.Tap(26);
        // The tap before this left the offers of 26 standing after its release, so the press on 56
        // makes the trace at once, without a drag or a release, and the line that follows a finger
        // stays hidden.
        b.Down(b.At(56));
        Assert.False(b.M.linePath!.activeSelf);
        Assert.Equal((2, 56), (b.Traces, b.MarkerAt));
        Assert.Equal(2, b.Sounds("star"));
    }

    [Fact]
    public void OneStrokeThroughFourStarsTracesThreeSegments()
    {
        using var b = new SL_Board();
        b.Play(Square);
        // One press without a release: each star reached ends a trace and starts the next from
        // there.
        b.Stroke(23, 26, 56, 53);
        Assert.Equal(3, b.Traces);
        Assert.Equal(53, b.MarkerAt);
        Assert.Equal("3/4", b.M.progressText!.text);
        Assert.False(b.M.linePath!.activeSelf);
    }

    [Fact]
    public void UndoAfterASingleTraceHidesTheMarkerAndLetsAnyStarStart()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.Stroke(23, 26);
        // With its only trace gone there is no star to go on from, so the marker is disabled and
        // turned fully transparent. The press on 56, which the undone trace never touched, shows
        // that any star may start again.
        b.M.revertConnection();
        Assert.Equal(0, b.Traces);
        Assert.False(b.M.isStarted);
        Assert.False(b.M.Marker!.isEnabled);
        Assert.Equal(0f, b.M.Marker.sp!.color.a);
        Assert.Equal(WaysUI.Untraced, b.Segment(23, 26).line!.startColor);
        b.Down(b.At(56));
        Assert.True(b.M.isLineStarted);
        b.M.revertConnection(); // an empty stack: nothing
        Assert.Equal(0, b.Traces);
    }

    [Fact]
    public void UndoOfTheTraceThatFinishedATwiceSegmentShowsItRedAgainAndOffersItFromTheStarItCameFrom()
    {
        using var b = new SL_Board();
        b.Play("23-26*2 26-56");
        b.Stroke(26, 23, 26);
        var twice = b.Segment(23, 26);
        Assert.True(twice.isConnected);
        // Takes back the second trace only: connectTime falls from 2 to 1, the colour returns to
        // that of one trace made, and the marker goes back to 23, where that trace began.
        b.M.revertConnection();
        Assert.False(twice.isConnected);
        Assert.Equal(1, twice.connectTime);
        Assert.Equal(WaysUI.Repeated with { a = 0.8f }, twice.line!.startColor);
        Assert.Equal(23, b.MarkerAt);
        Assert.True(b.M.Marker!.isEnabled);
        Assert.Equal(new[] { 26 }, b.Offered);
        Assert.False(b.M.isLineStarted);
        // The offer stands: a tap on 26 traces it again.
        b.Tap(26);
        Assert.True(twice.isConnected);
    }

    [Fact]
    public void TheBadgeCountsTheTracesLeftAndGoesWhenTheSegmentIsDone()
    {
        using var b = new SL_Board();
        b.Play("23-26*3");
        var w = b.Segments.Single();
        var shown = new List<string>();
        foreach (int to in new[] { 26, 23, 26 })
        {
            // Read before each stroke, so the list holds the traces still to make. The badge is
            // hidden through its parent object, and a "-" here would mean that it went too early.
            shown.Add(w.badge!.transform.parent!.gameObject.activeSelf ? w.badge.text : "-");
            // Each stroke starts where the last one ended, as the marker requires: 23 to 26, 26 to
            // 23, 23 to 26.
            b.Stroke(to == 26 ? 23 : 26, to);
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        Assert.False(w.badge!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void TheLastTraceReportsTheWinOnceWithAPulseOnEveryStarAndTheDogsCheer()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.Stroke(23, 26, 56, 53, 23);
        var ui = b.M.ui!;
        Assert.True(ui.Won);
        Assert.False(b.M.Marker!.gameObject.activeSelf);
        var copies = b.M.GetComponentsInChildren<DotAnimation>();
        Assert.Equal(4, copies.Length);
        Assert.All(copies, c => Assert.Equal((2.5f, 2.5f, true), (c.targetScale, c.scalingSpeed, c.isEnabled)));
        Assert.True(FeedbackAudios.Instance!.prevRandPos >= 0);
        Assert.Equal((1, 1), (b.Sounds("sparkle"), b.Sounds("bark")));
        // The dog's state is looked at only after a frame has run, since the animator takes up the
        // change when the host steps.
        b.Host.Step();
        Assert.Equal("Win", ui.perro!.GetCurrentState().name);
        Assert.True(ui.victoryEffect!.activeSelf);
        var v = VictoryController.Instance!;
        Assert.True(v.isVictory);
        Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.StarLine));
        // The two runs bracket the moment the victory screen appears: still hidden about 0.1
        // before 1.5 + VictoryScreenDelay, shown about 0.1 after it.
        b.Host.RunFor(1.5f + VictoryController.VictoryScreenDelay - 0.1f);
        Assert.False(v.VictoryScreen!.activeSelf);
        b.Host.RunFor(0.2f);
        Assert.True(v.VictoryScreen.activeSelf);
    }

    [Fact]
    public void AfterTheWinNeitherUndoNorATraceNorTheRestartChangesTheBoard()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.Stroke(23, 26, 56, 53, 23);
        MenuRun.Tap(b.Host, "GameCanvas/Content/UndoButton");
        Assert.Equal(4, b.Traces);
        b.Stroke(23, 53);
        Assert.Equal(4, b.Traces);
        MenuRun.Tap(b.Host, "GameCanvas/Content/RestartButton");
        b.Host.Step();
        // A restart would have put a new PathReader in Instance, so the same object shows that the
        // button did nothing after the win.
        Assert.Same(b.M, PathReader.Instance);
        Assert.Equal(4, b.M.GetComponentsInChildren<DotAnimation>().Length);
        Assert.Equal(1, b.Sounds("sparkle"));
        Assert.False(b.Log.Contains("already reported"));
    }

    [Fact]
    public void TheRestartButtonLoadsTheStarLineSceneAgainOnTheSameLevel()
    {
        using var b = new SL_Board(level: 7);
        // The var pattern matches any value, so it serves only to name the solver's result; the
        // default! branch is never taken.
        b.Stroke(SL_Solver.Solve(b.M.ways) is var s ? FirstTrace(b.M.ways, s) : default!);
        Assert.Equal(1, b.Traces);
        MenuRun.Tap(b.Host, "GameCanvas/Content/RestartButton");
        Assert.True(b.Host.RunUntil(() => PathReader.Instance != null && PathReader.Instance != b.M && PathReader.Instance.LevelLoaded, 2f));
        Assert.Equal("StarLine", SceneManager.GetActiveScene().name);
        var m = PathReader.Instance!;
        Assert.Equal((0, 7), (m.connetedPaths.Count, m.level));
        Assert.False(VictoryController.Instance!.EndReported);
    }

    /// <summary>
    /// Gives the two stars of the stroke's first segment, the start first. A two-way segment may be
    /// traced against its written order: 23-26 in a stroke that starts at 26 gives 26, 23. The
    /// stroke must have been found and hold at least one segment.
    /// </summary>
    private static int[] FirstTrace(List<Ways> ways, SL_Stroke s)
    {
        var w = ways[s.Segments[0]];
        return new[] { s.Start, w.startingGridPosition == s.Start ? w.endGridPositon : w.startingGridPosition };
    }

    [Fact]
    public void APressOnAButtonOrOnHelpLaidOverTheBoardTracesNothing()
    {
        using var b = new SL_Board();
        b.Play(Square);
        b.M.OpenTutorial();
        b.Stroke(23, 26);
        Assert.Equal(0, b.Traces);
        Assert.False(b.M.isLineStarted);
        b.M.CloseTutorial();
        b.Stroke(23, 26);
        Assert.Equal(1, b.Traces);
        // The undo button takes the trace back, and its press starts no line.
        MenuRun.Tap(b.Host, "GameCanvas/Content/UndoButton");
        // A press that also reached the board would leave a line started, so both the count and
        // isLineStarted are checked.
        Assert.Equal(0, b.Traces);
        Assert.False(b.M.isLineStarted);
    }

    public enum Phase { NoTrace, LineHeld, Tracing, Won }

    [Theory]
    [InlineData(Phase.NoTrace)]
    [InlineData(Phase.LineHeld)]
    [InlineData(Phase.Tracing)]
    [InlineData(Phase.Won)]
    public void HelpOpenedAtAnyMomentLeavesTheBoardAsItWasAndTheBackKeyStillLeaves(Phase phase)
    {
        using var b = new SL_Board();
        b.Play(Square);
        if (phase == Phase.Tracing) b.Stroke(23, 26);
        if (phase == Phase.LineHeld) b.Down(b.At(23));
        if (phase == Phase.Won) b.Stroke(23, 26, 56, 53, 23);
        var before = (b.Traces, b.M.isStarted, b.M.Marker!.isEnabled, b.M.Marker.transform.position, b.Offered.Count);
        b.M.OpenTutorial();
        b.Host.RunFor(1f);
        Assert.True(b.M.Tutorial!.activeSelf);
        Assert.Equal(1f, Time.timeScale); // help lies over the board without holding time
        b.M.CloseTutorial();
        Assert.False(b.M.Tutorial.activeSelf);
        // The finger went down before help opened and is lifted only now. No trace may come of it,
        // and the offers stay, so the state must equal the one taken before.
        if (phase == Phase.LineHeld) b.Up(b.At(23));
        var after = (b.Traces, b.M.isStarted, b.M.Marker.isEnabled, b.M.Marker.transform.position, b.Offered.Count);
        // A won board is left out of the comparison because the win's own sequence goes on during
        // the second that help is open.
        if (phase != Phase.Won) Assert.Equal(before, after);
        else Assert.True(VictoryController.Instance!.isVictory);
        if (phase != Phase.Won)
        {
            // After a trace the stroke must go on from the marker at 26; without one it starts at
            // 23. Either way exactly one trace is added.
            b.Stroke(phase == Phase.Tracing ? 26 : 23, phase == Phase.Tracing ? 56 : 26);
            Assert.Equal(before.Traces + 1, b.Traces);
        }
        b.M.OpenTutorial();
        // Pressed with help open again: the key leaves for the menu at once instead of only
        // closing help.
        GameSceneHost.Back(b.Host);
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
    }
}
