/*
 * Checks the rope-cutting levels from their text files to a finished game. ShippedLevels feeds
 * each template's number to the theories, ReadShipped turns its file into a level and fails on any
 * reported problem, and CR_Play runs it in the physics world with and without its worked answer.
 * Other tests give CR_LevelReader faulty text, ask for a template that does not exist, and check
 * the geometry of CR_RopeLayout without a scene.
 */
using System.Numerics;
using Mindsprout.Games.CutTheRope;
using Sprout;

namespace Mindsprout.Tests.Games.CutTheRope;

/// <summary>The shipped level templates, played by their worked answers in the physics world, and the reader of the files.</summary>
public class CR_LevelTests
{
    /// <summary>
    /// Numbers run from 0 to Templates - 1, each wrapped in an array because a theory takes one
    /// argument array per case.
    /// </summary>
    public static IEnumerable<object[]> ShippedLevels() =>
        Enumerable.Range(0, CR_GameManager.Templates).Select(i => new object[] { i });

    private static string FileOf(int level) =>
        Path.Combine(AppContext.BaseDirectory, "resources", CR_LevelTemplates.NameOf(level) + ".txt");

    private static CR_Level ReadShipped(int level)
    {
        var problems = new List<string>();
        var read = CR_LevelReader.Read(CR_LevelTemplates.NameOf(level), File.ReadAllText(FileOf(level)), problems.Add);
        // The reader reports a bad line and carries on, so a level coming back does not prove a
        // clean file; the problem list must be empty too.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.NotNull(read);
        return read!;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelIsWonByItsWorkedAnswerAndNotByWaiting(int level)
    {
        var template = ReadShipped(level);
        // With no cuts the answer would be nothing but waiting, and a win would prove nothing
        // about it.
        Assert.NotEmpty(template.Answer);
        // This play is disposed before the idle one opens, since CR_Play reaches its manager
        // through a static instance.
        using (var p = new CR_Play(level))
        {
            // PlayAnswer picks hooks by rope number, so each rope in the file needs its hook.
            Assert.Equal(template.Ropes.Count, p.Hooks.Count);
            p.PlayAnswer(wait: 15f);
            Assert.True(p.Won, $"{template.Name}: {p.M.PinsReached} of {p.M.cttargetWinList.Length} pins, reported {p.Reported}");
            Assert.True(p.Errors == "", p.Errors);
        }
        // A level that wins itself while the child watches teaches nothing.
        using (var idle = new CR_Play(level))
        {
            idle.Host.RunFor(10f);
            Assert.False(idle.Won, $"{template.Name} is won without a cut");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelLiesOnTheScreen(int level)
    {
        var l = ReadShipped(level);
        // The ball, the hooks and the pins stay clear of the top bar and the screen's sides (10.8 x 19.2 units, the bar
        // covering the top 1.2); the ball starts clear of every wall and spike.
        var points = new List<Vector2> { l.Ball };
        points.AddRange(l.Ropes.Select(r => r.Hook));
        points.AddRange(l.Pins);
        foreach (var q in points)
        {
            // The screen reaches 5.4 to each side, which leaves 0.4 free. Upwards it reaches 9.6,
            // the bar ends at 9.6 - 1.2 = 8.4, and the limit of 7.4 keeps one unit below that.
            Assert.InRange(q.X, -5.0f, 5.0f);
            Assert.InRange(q.Y, -9.0f, 7.4f);
        }
        foreach (var b in l.Walls.Concat(l.Spikes))
        {
            // Turns the ball's offset back by the block's angle, given in degrees, so that a
            // tilted block can be tested as an upright one.
            var local = Vector2.Transform(l.Ball - b.Centre, Matrix3x2.CreateRotation(-b.Angle * MathF.PI / 180));
            // The block is grown by the ball's radius on each side and the ball treated as a
            // point. At the corners this covers slightly more than a round ball touches, so the
            // check errs on the strict side.
            bool inside = MathF.Abs(local.X) < b.Size.X / 2 + CR_LevelBuilder.BallRadius && MathF.Abs(local.Y) < b.Size.Y / 2 + CR_LevelBuilder.BallRadius;
            Assert.False(inside, $"{l.Name}: the ball starts in the block at {b.Centre}");
        }
    }

    [Fact]
    public void TheLevelsRiseFromOneRopeToSeveral()
    {
        var levels = Enumerable.Range(0, CR_GameManager.Templates).Select(ReadShipped).ToList();
        // The first levels are one rope and one cut; the last ten hold more ropes, pins and cuts than the first ten.
        Assert.All(levels.Take(5), l => Assert.Single(l.Ropes));
        // The average number of ropes, pins, cuts and spikes in a level; one rope, one pin and one
        // cut score 3.
        double Score(IEnumerable<CR_Level> ls) => ls.Average(l => l.Ropes.Count + l.Pins.Count + l.Answer.Count + l.Spikes.Count);
        // The templates number 60, so skipping 50 leaves the last ten.
        Assert.True(Score(levels.Skip(50)) > Score(levels.Take(10)) + 2);
        Assert.Contains(levels, l => l.Ropes.Count >= 4);
        Assert.Contains(levels, l => l.Ropes.Any(r => r.Timer > 0));
    }

    private const string Base = "ball 0 2\nrope 0 6\npin 0 -5\n";

    /// <summary>
    /// A number out of range is moved to the nearest limit, even one too big for its type, and the
    /// level stays playable. A hook at 2.5 over a ball at 2 is only 0.5 away, under 0.9, so the
    /// rope is dropped, and without a rope there is no level.
    /// </summary>
    [Theory]
    // text, what the error says (null: none), whether the level can still be played
    [InlineData(Base, null, true)]
    [InlineData(Base + "blob 1 2", "'blob' is not a thing a level holds", true)]
    [InlineData(Base + "pin 1", "a number is missing", true)]
    [InlineData(Base + "coin x 2", "'x' is not a number", true)]
    [InlineData(Base + "coin NaN 2", "'NaN' is not a number", true)]
    [InlineData(Base + "coin 1 2 3", "'3' is one word too many", true)]
    [InlineData(Base + "ball 1 1", "a second ball; the first one stays", true)]
    [InlineData(Base + "cut 4 1", "there is no rope 4 to cut", true)]
    [InlineData(Base + "rope 2 6 length 4", "'length' is not a rope's setting", true)]
    [InlineData(Base + "wall 0 0 2 0.3 tilt 4", "'tilt' is not a setting here", true)]
    [InlineData("ball 99 2\nrope 0 6\npin 0 -5", "99 is outside -5.4 to 5.4; 5.4 is used", true)]
    [InlineData("ball 0 2\nrope 0 6 timer 1e40\npin 0 -5", "1e40 is outside 0.1 to 60; 60 is used", true)]
    [InlineData("ball 0 2\nrope 0 6 timer -Infinity\npin 0 -5", "-Infinity is outside 0.1 to 60; 0.1 is used", true)]
    [InlineData("ball 0 2\nrope 0 6 links 99999999999\npin 0 -5", "is outside 2 to 60; 60 is used", true)]
    [InlineData("ball 0 2\nrope 0 6 links 3\npin 0 -5", "rope 0 has 3 links, too few to reach the ball; it gets 13", true)]
    [InlineData("ball 0 2\nrope 0 2.5\npin 0 -5", "closer than 0.9; it is left out", false)]
    [InlineData("rope 0 6\npin 0 -5", "the level has no ball", false)]
    [InlineData("ball 0 2\npin 0 -5", "the level has no rope", false)]
    [InlineData("ball 0 2\nrope 0 6", "the level has no pin to reach", false)]
    [InlineData("", "the level has no ball", false)]
    public void EachBadLineIsReportedWithItsFileAndLineAndTheRestIsKept(string text, string? error, bool playable)
    {
        var problems = new List<string>();
        var level = CR_LevelReader.Read("CR_Levels/Level_7", text, problems.Add);
        Assert.Equal(playable, level != null);
        if (error == null)
        {
            Assert.Empty(problems);
            return;
        }
        // A text may raise several problems, as the empty one does, but just one may match the
        // expected words.
        var problem = Assert.Single(problems, e => e.Contains(error));
        Assert.StartsWith("[CR_LevelReader] CR_Levels/Level_7", problem);
        if (playable && text.StartsWith(Base)) Assert.Contains(" line 4: ", problem);
        if (level != null)
        {
            // A rope line with an unknown setting is dropped whole, so only the rope from the good
            // lines remains.
            Assert.Single(level.Ropes);
            Assert.InRange(level.Ropes[0].Links, 0, CR_RopeLayout.MaxLinks);
        }
    }

    [Fact]
    public void AMissingTemplateIsReportedAndAPlainLevelIsPlayedInstead()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        // Templates count from 0, so this number is the first one without a file.
        var level = CR_LevelTemplates.Load(CR_GameManager.Templates);
        Assert.True(log.Contains("The level template CR_Levels/Level_60 is missing"));
        Assert.Single(level.Ropes);
        Assert.Single(level.Pins);
        Assert.NotEmpty(level.Answer);
    }

    [Theory]
    // hook, ball, links (0: just enough)
    [InlineData(0f, 6f, 0f, 2f, 0)]
    [InlineData(-3f, 6f, 0f, 2f, 0)]
    [InlineData(-3f, 6f, 0f, 2f, 30)]   // slack: the rope sags below the way
    [InlineData(2f, 2f, -2f, 2f, 20)]   // side by side
    [InlineData(0f, 2.95f, 0f, 2f, 0)]  // barely more than the ball's gap
    public void ARopeIsLaidFromItsHookToTheBallWithoutStretchingALink(float hx, float hy, float bx, float by, int links)
    {
        var hook = new Vector2(hx, hy);
        var ball = new Vector2(bx, by);
        var tops = new List<Vector2>();
        var angles = new List<float>();
        // TautLinks supplies the count when a case gives 0; otherwise the case's own count may be
        // more than the distance needs.
        int n = links > 0 ? links : CR_RopeLayout.TautLinks(hook, ball);
        float length = CR_RopeLayout.Place(hook, ball, n, tops, angles);
        Assert.Equal(n, tops.Count);
        Assert.Equal(n, angles.Count);
        Assert.Equal(hook, tops[0]);
        // Neighbouring tops may lie closer than a link's length, but not farther apart, beyond
        // rounding.
        for (int i = 1; i < n; i++) Assert.True(Vector2.Distance(tops[i - 1], tops[i]) <= CR_RopeLayout.LinkLength + 1e-3f, $"link {i - 1}");
        Assert.InRange(Vector2.Distance(tops[^1], ball), CR_RopeLayout.BallGap - 1e-3f, CR_RopeLayout.BallGap + 1e-3f);
        // A rope cannot be shorter than the straight way; a slack one is longer.
        Assert.True(length >= Vector2.Distance(hook, ball) - 1e-3f);
        // Each link points at the top of the next one (the last at the ball).
        for (int i = 0; i < n; i++)
        {
            var next = i + 1 < n ? tops[i + 1] : ball;
            // Two points in the same place give no direction, so there is no angle to compare.
            if (Vector2.Distance(tops[i], next) < 1e-3f) continue;
            Assert.Equal(CR_RopeLayout.AngleOf(next - tops[i]), angles[i], 2);
        }
    }
}
