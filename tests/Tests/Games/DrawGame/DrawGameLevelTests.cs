/*
 * Checks the shipped level file in two ways: as plain data (numbering, positions, scales, speeds,
 * stroke shapes) and by playing each record on a DrawBoard. Numbers feeds the level numbers to the
 * theories, so a new record is covered without touching the tests. The play tests draw the stored
 * solution, which must win, and a lone tap, which must not.
 */
using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Sprout;
using Xunit.Abstractions;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>Every shipped level: what it holds is known and stands on the board, and its own solution stroke wins it.</summary>
public class DrawGameLevelTests
{
    private readonly ITestOutputHelper _out;
    public DrawGameLevelTests(ITestOutputHelper output) => _out = output;

    // The board is 10 units high and 5.625 wide; the top bar and the banner take its top and bottom strips.
    private const float HalfWidth = DrawGameScene.WorldHalfHeight * 9 / 16, PlayTop = 3.8f, PlayBottom = -4.5f;

    /// <summary>
    /// Loads the records on a short-lived headless host and fails if loading logs an error, so a
    /// bad file shows up here before a test looks at its contents.
    /// </summary>
    private static LevelRecords Shipped()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var levels = LevelRecords.LoadShipped();
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        return levels;
    }

    public static IEnumerable<object[]> Numbers() => Shipped().Records.Select(r => new object[] { r.levelNumber });

    [Fact]
    public void TheFileHoldsMoreThanThirtyRecordsNumberedFromOneWithoutGaps()
    {
        var records = Shipped().Records;
        // The count must be strictly greater than FirstRandomRecord, so at least one record lies
        // beyond that number.
        Assert.True(records.Count > LevelRecords.FirstRandomRecord, $"{records.Count} records");
        Assert.Equal(Enumerable.Range(1, records.Count), records.Select(r => r.levelNumber));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryObjectIsKnownAndOnTheBoard(int number)
    {
        // Number minus one works as an index only while the records are numbered from one without
        // gaps, which the test above checks.
        var r = Shipped().Records[number - 1];
        foreach (var ball in new[] { r.pinkBallPosition, r.blueBallPosition })
        {
            // The limits are drawn in by the ball's radius, so the whole ball and not just its
            // centre lies in the playing area.
            Assert.InRange(ball.x, -HalfWidth + DrawGameTemplates.BallRadius, HalfWidth - DrawGameTemplates.BallRadius);
            Assert.InRange(ball.y, PlayBottom + DrawGameTemplates.BallRadius, PlayTop - DrawGameTemplates.BallRadius);
        }
        Assert.True(Vector2.Distance(r.pinkBallPosition.ToVector2(), r.blueBallPosition.ToVector2()) > 1f, "the balls start apart");
        foreach (var o in r.listObstacleData)
        {
            Assert.Contains(o.id, ObstacleCatalog.Ids);
            Assert.InRange(o.position.x, -HalfWidth, HalfWidth);
            Assert.InRange(o.position.y, PlayBottom, PlayTop);
            Assert.InRange(o.scale.x, 0.1f, 6f);
            Assert.InRange(o.scale.y, 0.1f, 6f);
            if (!o.id.StartsWith("Conveyor", StringComparison.Ordinal)) Assert.Equal(0f, o.rotatingSpeed);
            else Assert.InRange(o.rotatingSpeed, 1f, 200f);
        }
        Assert.NotEmpty(r.solution);
        foreach (var stroke in r.solution)
        {
            Assert.True(stroke.Length >= 4 && stroke.Length % 2 == 0, "a stroke is two points or more");
            // A stroke is a flat list x0, y0, x1, y1, so the loop goes in twos and the even length
            // checked above keeps i + 1 in range.
            for (int i = 0; i < stroke.Length; i += 2)
            {
                Assert.InRange(stroke[i], -HalfWidth, HalfWidth);
                Assert.InRange(stroke[i + 1], PlayBottom, PlayTop);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheSolutionStrokeWinsTheLevel(int number)
    {
        using var b = new DrawBoard(storedLevel: number - 1);
        var record = b.M.Level!;
        Assert.Equal(number, b.M.lvlNumber);
        b.DrawSolution(record);
        // Read straight after drawing, so it tells whether the stroke itself was cut short,
        // whatever happens during the run that follows.
        bool blocked = b.M.stopHolding;
        float start = Time.time;
        bool won = b.RunToEnd();
        // Written before the assertions, so a level that fails still leaves its outcome, time and
        // ball positions in the output.
        _out.WriteLine($"level {number}: {(won ? "won" : b.M.gameOver ? "lost" : "stuck")} after {Time.time - start:0.00} s; " +
            $"pink {P(b.M.pinkBallRigid!)} blue {P(b.M.blueBallRigid!)} lines {b.M.listLine.Count}" +
            (blocked ? $" blocked at {b.M.listPoint[^1]} after {b.M.listPoint.Count} points" : ""));
        Assert.True(won);
        Assert.False(blocked, "the solution is drawn whole");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ATapAloneDoesNotWinTheLevel(int number)
    {
        using var b = new DrawBoard(storedLevel: number - 1);
        b.Down(new Vector2(0, 3.5f));
        b.Up(new Vector2(0, 3.5f));
        // False covers both a defeat and eight seconds without any end.
        Assert.False(b.RunToEnd(8f));
    }

    private static string P(Rigidbody2D r) => $"({r.position.X:0.00}, {r.position.Y:0.00})";
}
