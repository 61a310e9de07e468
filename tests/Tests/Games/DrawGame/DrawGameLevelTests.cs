using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Sprout;
using Xunit.Abstractions;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>Every shipped level: what it holds stands on the board, and its own solution stroke wins it.</summary>
public class DrawGameLevelTests
{
    private readonly ITestOutputHelper _out;
    public DrawGameLevelTests(ITestOutputHelper output) => _out = output;

    private static LevelRecords Shipped()
    {
        using var host = EngineHost.CreateHeadless();
        return LevelRecords.LoadShipped();
    }

    public static IEnumerable<object[]> Numbers() => Shipped().Records.Select(r => new object[] { r.levelNumber });

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheSolutionStrokeWinsTheLevel(int number)
    {
        using var b = new DrawBoard(storedLevel: number - 1);
        var record = b.M.Level!;
        Assert.Equal(number, b.M.lvlNumber);
        b.DrawSolution(record);
        bool blocked = b.M.stopHolding;
        float start = Time.time;
        bool won = b.RunToEnd();
        _out.WriteLine($"level {number}: {(won ? "won" : b.M.gameOver ? "lost" : "stuck")} after {Time.time - start:0.00} s; " +
            $"pink {P(b.M.pinkBallRigid!)} blue {P(b.M.blueBallRigid!)} lines {b.M.listLine.Count}{(blocked ? " BLOCKED" : "")}");
        Assert.True(won);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ATapAloneDoesNotWinTheLevel(int number)
    {
        using var b = new DrawBoard(storedLevel: number - 1);
        b.Down(new Vector2(0, 3.5f));
        b.Up(new Vector2(0, 3.5f));
        bool won = b.RunToEnd(8f);
        _out.WriteLine($"level {number} tapped: {(won ? "WON" : b.M.gameOver ? "lost" : "stuck")}");
        Assert.False(won);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Sloppy(int number)
    {
        var shifts = new[] { new Vector2(0, 0.15f), new Vector2(0, 0.35f), new Vector2(0.15f, 0), new Vector2(-0.15f, 0), new Vector2(0.1f, 0.2f) };
        var results = new List<string>();
        foreach (var shift in shifts)
        {
            using var b = new DrawBoard(storedLevel: number - 1);
            b.DrawSolution(b.M.Level!, shift);
            results.Add(b.RunToEnd() ? "W" : b.M.gameOver ? "l" : "s");
        }
        _out.WriteLine($"level {number} sloppy: {string.Join("", results)}");
    }

    private static string P(Rigidbody2D r) => $"({r.position.X:0.00}, {r.position.Y:0.00})";
}
