/*
 * Plays MazePaint on a headless host through PM_Play, which puts finger events in the input queue,
 * and checks the board, the roll, the painting, help and the end. Most tests use level 0, whose
 * first roll right goes from (3,1) to (5,1) and leaves three tiles painted. A swipe only starts a
 * roll, so the host must run until isItMoving falls before the ball's resting cell is read. The
 * ball, the manager and the victory controller are reached through static instances, so one
 * PM_Play is disposed before the next is made.
 */
using System.Numerics;
using Mindsprout.Games.MazePaint;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.MazePaint;

public class MazePaintTests
{
    // Level 0's board: the ball at (3,1) rolls right to (5,1), down to (5,6), left to (1,6) and up to (1,3).
    private const int Right = 1, Down = 2, Left = 3, Up = 0;

    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    [InlineData(79)]
    public void TheLevelLaysOutItsTemplateWithTheBallOnItsStart(int level)
    {
        using var t = new PM_Play(level);
        var board = t.M.board!;
        var file = File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "PM_Levels", $"LevelPM_{level}.txt"));
        // The board written back as text must match the shipped file character for character, line
        // ends included.
        Assert.Equal(file, board.ToText());
        Assert.Equal("LevelPM_" + level, t.M.loadedLevel!.name);
        Assert.Equal(board.FloorCount, t.Ball.CalculateAllGroundBlocks.Length);
        // A tile is the largest square that fits the board's width and height into the play area,
        // but never above MaxTile, so small boards do not fill the area.
        float tile = MathF.Min(PM_GameManager.MaxTile, MathF.Min(PM_GameManager.BoardWidth / board.Width, PM_GameManager.BoardHeight / board.Height));
        Assert.Equal(tile, t.Ball.gameScale.X, 4);
        Assert.Equal(PlayerController.CellPosition(board, board.StartX, board.StartY), t.Ball.transform.localPosition);
        Assert.Equal(PM_Pictures.PaintOf(level), t.Ball.GroundColor);
        // The tile under the ball is painted on the first step, and only that one.
        Assert.Equal(1, t.Painted);
        Assert.True(t.Ball.CalculateAllGroundBlocks.Single(b => b.ColoredBlock) is { } b && (b.x, b.y) == (board.StartX, board.StartY));
    }

    [Theory]
    [InlineData(80)]
    [InlineData(500)]
    public void AStoredLevelPastTheLastTemplatePlaysOneOfTheLaterOnes(int stored)
    {
        var played = new HashSet<string>();
        // The template is picked by chance, so twelve seeds are tried and the distinct names
        // gathered. A fixed fallback would leave one name in the set; more than three shows a real
        // choice.
        for (int seed = 0; seed < 12; seed++)
        {
            using var t = new PM_Play(stored, seed);
            Assert.Equal(stored, t.M.lvlNumber);
            played.Add(t.M.loadedLevel!.name);
        }
        // The prefix is cut off to get the number, so LevelPM_64 gives 64, which must lie in the
        // last twenty templates.
        Assert.All(played, name => Assert.InRange(int.Parse(name["LevelPM_".Length..]), 60, 79));
        Assert.True(played.Count > 3);
    }

    [Theory]
    // the finger's move in world units, the way it sends the ball (-1: nowhere)
    [InlineData(0.99f, 0f, -1)]
    [InlineData(1f, 0f, Right)]
    [InlineData(2f, 1.5f, Right)]     // a long diagonal goes along its longer axis
    [InlineData(-1.5f, -1.5f, Down)]  // a perfect diagonal goes vertically
    [InlineData(-0.4f, 3f, Up)]
    public void ASwipeOfAWorldUnitSendsTheBallAlongItsLongerAxis(float dx, float dy, int way)
    {
        // The longer axis decides and its sign gives the way: (2, 1.5) goes right because 2 is
        // more than 1.5, while (-1.5, -1.5) is a tie, falls to the vertical and goes down. A move
        // of 0.99 stays below the one-unit threshold and leaves the direction at zero, without a
        // sound.
        using var t = new PM_Play(0);
        t.Swipe(new Vector2(dx, dy));
        var expected = way < 0 ? Vector3.Zero : PlayerController.DirectionOf(way switch
        {
            Right => Mindsprout.Games.Common.SwipeDirection.Right,
            Down => Mindsprout.Games.Common.SwipeDirection.Down,
            Left => Mindsprout.Games.Common.SwipeDirection.Left,
            _ => Mindsprout.Games.Common.SwipeDirection.Up,
        });
        Assert.Equal(expected, t.Ball.SwipePos);
        Assert.Equal(way < 0 ? 0 : 1, t.Sounds.Count("slide"));
    }

    [Fact]
    public void ASecondSwipeDuringARollIsIgnored()
    {
        using var t = new PM_Play(0);
        t.Swipe(PM_Play.Toward(Right));
        Assert.True(t.Ball.isItMoving);
        // A swipe that was stored instead of dropped would run after the first roll and take the
        // ball on to (5,6); the extra 0.3 seconds below would show it.
        t.Swipe(PM_Play.Toward(Down));
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
        t.Host.RunFor(0.3f);
        Assert.Equal((5, 1), (t.Ball.cellX, t.Ball.cellY));
        // The three are the start tile (3,1), then (4,1) and (5,1).
        Assert.Equal(3, t.Painted);
    }

    [Fact]
    public void AFingerKeptDownSwipesOnFromWhereTheRollStopped()
    {
        using var t = new PM_Play(0);
        // The finger stays down, so the next swipe has to be accepted without a new touch.
        t.Swipe(PM_Play.Toward(Right), lift: false);
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
        Assert.False(t.Ball.waitNewInput);
        // From where the finger is now, a unit down is a new swipe.
        var held = PM_Play.Middle + PM_Play.Toward(Right) * PM_Play.Unit;
        // The finger now stands 2 units right of the first touch. Measured from that touch the
        // move would be (2, -1.2) and read as right; measured from the held point it is (0, -1.2)
        // and goes down.
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, held + new Vector2(0, -1.2f) * PM_Play.Unit));
        t.Host.Step(1 / 60f);
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
        Assert.Equal((5, 6), (t.Ball.cellX, t.Ball.cellY));
    }

    [Fact]
    public void PaintingTheLastTileWinsAtOnceEvenMidRollAndLaterTilesChangeNothing()
    {
        using var t = new PM_Play(0);
        // Everything painted but the tile the first roll crosses on its way.
        foreach (var b in t.Ball.CalculateAllGroundBlocks) b.ColoredBlock = (b.x, b.y) != (4, 1);
        t.Swipe(PM_Play.Toward(Right));
        // The roll crosses (4,1) on its way to (5,1), so the win must come while the ball is still
        // moving.
        Assert.True(t.Host.RunUntil(() => t.Ball.win, 1f));
        Assert.True(t.Ball.isItMoving);
        Assert.True(VictoryController.Instance!.EndReported);
        Assert.True(t.M.victoryEffect!.activeSelf);
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 1f));
        // Once won, swipes are not taken.
        t.Swipe(PM_Play.Toward(Down));
        t.Host.RunFor(0.5f);
        Assert.Equal((5, 1), (t.Ball.cellX, t.Ball.cellY));
        // The roll goes on to (5,1) after the win, and that tile must not report the end a second
        // time.
        Assert.DoesNotContain(t.Log.Entries, e => e.Text.Contains("already reported"));
    }

    [Fact]
    public void ARollThatMeetsNoWallStartsNothingAndLeavesTheInputFree()
    {
        using var t = new PM_Play(0);
        // The same board with its first row open to the right edge.
        var open = PM_Template.Parse(t.M.board!.ToText().Replace("XXXo..X", "XXXo..."), "open", new List<string>())!;
        // Only the ball's board is swapped; the manager keeps the real one, which is handed back
        // below. With the wall at (6,1) gone, a roll right runs off the edge.
        t.Ball.board = open;
        t.Swipe(PM_Play.Toward(Right));
        Assert.False(t.Ball.isItMoving);
        // A zero HitPos means no target was set, so no movement is left half started.
        Assert.Equal(Vector3.Zero, t.Ball.HitPos);
        Assert.Contains(t.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("meets no wall"));
        t.Host.RunFor(0.5f);
        Assert.Equal((3, 1), (t.Ball.cellX, t.Ball.cellY));
        // The next swipe is taken: the ball rolls down the board it is given back.
        t.Ball.board = t.M.board;
        // The same swipe now works, which shows that the refused roll did not leave the input
        // locked.
        t.Swipe(PM_Play.Toward(Right));
        Assert.True(t.Ball.isItMoving);
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
        Assert.Equal((5, 1), (t.Ball.cellX, t.Ball.cellY));
    }

    [Fact]
    public void TheArrowKeysRollTheBallToo()
    {
        using var t = new PM_Play(0);
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.RightArrow));
        // The key must be seen down for a step before its release is queued. One press then rolls
        // the ball all the way to the wall, as a swipe does.
        t.Host.Step(1 / 60f);
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.RightArrow));
        Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
        Assert.Equal((5, 1), (t.Ball.cellX, t.Ball.cellY));
    }

    [Fact]
    public void ThePlanPaintsTheBoardAndTheBarFillsOnTheWay()
    {
        using var t = new PM_Play(12, seed: 4);
        // The start tile is already counted, so the bar is above zero, yet one tile is less than a
        // fifth of this board.
        Assert.True(t.M.paintBar!.fillAmount > 0 && t.M.paintBar.fillAmount < 0.2f);
        t.PlayThrough();
        Assert.Equal(1f, t.M.paintBar.fillAmount, 4);
        Assert.True(VictoryController.Instance!.isVictory);
    }

    /// <summary>
    /// What the ball is doing at the moment help is opened.
    /// </summary>
    public enum Phase { Waiting, Rolling, Won }

    [Theory]
    [InlineData(Phase.Waiting)]
    [InlineData(Phase.Rolling)]
    [InlineData(Phase.Won)]
    public void HelpOverTheBoardNeitherHoldsNorResetsIt(Phase phase)
    {
        using var t = new PM_Play(0);
        if (phase == Phase.Won) t.PlayThrough();
        if (phase == Phase.Rolling) t.Swipe(PM_Play.Toward(Right));
        // Read before help opens, while a roll may still be under way.
        int painted = t.Painted;
        t.M.OpenTutorial();
        Assert.True(t.M.Tutorial!.activeSelf);
        // Help does not stop game time, so a roll already started ends beneath it.
        Assert.Equal(1f, Time.timeScale);
        t.Host.RunFor(1f);
        Assert.False(t.Ball.isItMoving);
        // The roll right finishes under help with three tiles painted; in the other phases the
        // count must not change.
        Assert.Equal(phase == Phase.Rolling ? 3 : painted, t.Painted);
        t.M.CloseTutorial();
        Assert.False(t.M.Tutorial.activeSelf);
        Assert.Equal(phase == Phase.Won, VictoryController.Instance!.EndReported);
        if (phase != Phase.Won)
        {
            // From wherever it stands the board can still be painted whole.
            var rest = new[] { Down, Left, Up };
            // A waiting ball has not yet made the first roll right, a rolling one has. From here
            // both follow the same way round: down, left, up.
            if (phase == Phase.Waiting) t.Swipe(PM_Play.Toward(Right));
            foreach (int way in rest)
            {
                // Each roll must end first, as a swipe during a roll is ignored.
                Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 2f));
                t.Swipe(PM_Play.Toward(way));
            }
            Assert.True(t.Host.RunUntil(() => t.Ball.win, 2f));
        }
    }

    [Fact]
    public void AMissingOrBrokenTemplateIsReportedAndAMadeBoardIsPlayedInstead()
    {
        // The random name keeps runs side by side from sharing a folder.
        var dir = Path.Combine(Path.GetTempPath(), "mindsprout-pm-" + Guid.NewGuid().ToString("N"));
        try
        {
            var shipped = ResourceStore.Locate(null)!;
            Directory.CreateDirectory(dir);
            // The shipped resources except the templates are linked into the folder, so the game
            // finds its other data and only PM_Levels differs.
            foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
            {
                if (Path.GetFileName(entry) == "PM_Levels") continue;
                var link = Path.Combine(dir, Path.GetFileName(entry));
                if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
                else File.CreateSymbolicLink(link, entry);
            }
            var levels = Directory.CreateDirectory(Path.Combine(dir, "PM_Levels")).FullName;
            // Level 0 gets floor but no ball, and level 1 gets no file at all; neither can be
            // played, so the maker's board takes over.
            File.WriteAllText(Path.Combine(levels, "LevelPM_0.txt"), "XXXX\nX..X\nXXXX\n");
            var sound = File.ReadAllText(Path.Combine(shipped, "PM_Levels", "LevelPM_2.txt"));
            // Only the first corner is spoiled. It reads as a wall, which it was before, so the
            // board still equals the shipped text and is played after the error.
            File.WriteAllText(Path.Combine(levels, "LevelPM_2.txt"), "#" + sound[1..]);
            // level, what the error names, whether the maker's board stands in
            foreach (var (level, named, made) in new[] { (0, "has no ball", true), (1, "no level template PM_Levels/LevelPM_1", true), (2, "'#' is not a tile", false) })
            {
                using var t = new PM_Play(level, options: new EngineOptions { ResourcesDir = dir });
                // Exactly one error from the manager is allowed, naming both the template and the
                // cause.
                var error = Assert.Single(t.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("PM_GameManager"));
                Assert.Contains(named, error.Text);
                Assert.Contains("PM_Levels/LevelPM_" + level, error.Text);
                Assert.Equal(made, error.Text.Contains("a board made for level"));
                var expected = made ? PM_LevelMaker.Make(level).ToText() : sound;
                Assert.Equal(expected, t.M.board!.ToText());
                // The board that stands in must also be one that can be won.
                t.PlayThrough();
            }
        }
        finally
        {
            // Deleting removes the links and not what they point to. A failed delete is passed
            // over so that it does not hide the test's own result.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    // game time, how far the sky is from the first colour to the second
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(4.5f, 0.5f)]
    [InlineData(6f, 0f)]
    [InlineData(7.5f, 0.5f)]
    public void TheSkyDriftsToTheSecondColourAndBack(float time, float factor)
    {
        // The factor rises for 3 seconds and falls for 3, a cycle of 6. At 4.5 it is halfway back,
        // and 7.5 is 1.5 seconds into the second cycle, so both give 0.5.
        Assert.Equal(factor, ColorFade.Factor(time, 3f), 4);
    }

    [Fact]
    public void TheOpeningFadeClearsAndSwitchesItselfOff()
    {
        using var t = new PM_Play(0);
        // The cover is fetched while it is still active and the reference kept, so its state can
        // be read after it switches off.
        var cover = GameObject.Find("FadeCanvas/FadeScreen")!;
        Assert.True(cover.activeSelf);
        t.Host.RunFor(0.7f);
        Assert.False(cover.activeSelf);
    }
}
