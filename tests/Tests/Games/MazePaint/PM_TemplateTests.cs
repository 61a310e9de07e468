/*
 * Checks how MazePaint's boards are read from text, judged and made, without starting a scene.
 * PM_Template.Parse turns text into a board and adds what is wrong to the caller's list, giving
 * null for text with no rows or no ball. PM_Check.Problems then tells what keeps a board from
 * being played through, and PM_Check.Plan gives the rolls that paint it. PM_LevelMaker makes
 * boards by level number, and the shipped files must equal its output.
 */
using Mindsprout.Games.MazePaint;
using Sprout;

namespace Mindsprout.Tests.Games.MazePaint;

public class PM_TemplateTests
{
    private static string Shipped(int level) =>
        File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "PM_Levels", $"LevelPM_{level}.txt"));

    /// <summary>
    /// One case for each level from 0 to Levels - 1, wrapped in the object array that MemberData
    /// expects.
    /// </summary>
    public static IEnumerable<object[]> Levels() => Enumerable.Range(0, PM_LevelMaker.Levels).Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedTemplateIsWhatTheMakerMakesAndCanBePaintedWhole(int level)
    {
        var text = Shipped(level);
        var problems = new List<string>();
        var t = PM_Template.Parse(text, "LevelPM_" + level, problems)!;
        Assert.Empty(problems);
        // The match is exact, so a change to the maker also needs the shipped files written anew.
        Assert.Equal(PM_LevelMaker.Make(level).ToText(), text);
        // Every roll meets a wall on the board, no roll traps the ball, every tile lies on a roll.
        Assert.Empty(PM_Check.Problems(t));
        Assert.True(t.FloorCount >= PM_LevelMaker.MinimumTiles(level));
        // A run of moves paints every tile.
        var plan = PM_Check.Plan(t)!;
        // The start tile counts as painted before the first roll.
        var painted = new HashSet<(int, int)> { (t.StartX, t.StartY) };
        int x = t.StartX, y = t.StartY;
        foreach (int w in plan)
        {
            var (dx, dy) = PM_Check.Ways[w];
            var (hit, ex, ey) = t.Slide(x, y, dx, dy);
            Assert.True(hit);
            // Each pass paints the next tile and then steps onto it, so a roll from (3,1) to (5,1)
            // adds (4,1) and (5,1). The loop leaves x and y at the stop, where the next roll
            // begins.
            for (; (x, y) != (ex, ey); x += dx, y += dy) painted.Add((x + dx, y + dy));
        }
        // The set holds a tile once however often it is crossed, so equal counts mean the whole
        // floor is painted.
        Assert.Equal(t.FloorCount, painted.Count);
    }

    [Fact]
    public void TheBoardsGrowFromAFirstWinToATenYearOldsChallenge()
    {
        var first = PM_Template.Parse(Shipped(0), "0", new List<string>())!;
        var last = PM_Template.Parse(Shipped(PM_LevelMaker.Levels - 1), "79", new List<string>())!;
        Assert.InRange(PM_Check.Plan(first)!.Count, 2, 6);
        Assert.True(last.FloorCount >= 3 * first.FloorCount, $"{first.FloorCount} tiles, then {last.FloorCount}");
        // Averages over the first ten and the last ten levels even out single boards that are
        // easier or harder than their neighbours.
        double early = Enumerable.Range(0, 10).Average(l => PM_Check.Plan(PM_LevelMaker.Make(l))!.Count);
        double late = Enumerable.Range(70, 10).Average(l => PM_Check.Plan(PM_LevelMaker.Make(l))!.Count);
        Assert.True(late > 2.5 * early, $"{early:0.0} moves early on, {late:0.0} at the end");
    }

    [Theory]
    // the template's text (lines split by |), whether it reads, what one of the problems says
    [InlineData("", false, "has no rows")]
    [InlineData("XXXX|X..X|XXXX", false, "has no ball")]
    [InlineData("XXXX|Xo#X|XXXX", true, "line 2, column 3: '#' is not a tile")]
    [InlineData("XXXX|Xo.X|XX|XXXX", true, "line 3 has 2 tiles, not 4")]
    [InlineData("XXXXX|Xo.oX|XXXXX", true, "a second ball; the first one at line 2, column 2 stays")]
    public void AMalformedTemplateIsReportedByLineAndColumn(string text, bool reads, string problem)
    {
        var problems = new List<string>();
        var t = PM_Template.Parse(text.Replace('|', '\n'), "PM_Levels/LevelPM_9", problems);
        Assert.Equal(reads, t != null);
        Assert.Contains(problems, p => p.StartsWith("PM_Levels/LevelPM_9: ") && p.Contains(problem));
    }

    [Fact]
    public void ABrokenTileReadsAsAWallAShortRowIsWalledAndASecondBallIsFloor()
    {
        var t = PM_Template.Parse("XXXXX\r\nXo#oX\r\nX..\r\nXXXXX\r\n", "t", new List<string>())!;
        // The longest row sets the width, and neither the carriage returns nor the final line end
        // add a tile or a row.
        Assert.Equal((5, 4), (t.Width, t.Height));
        Assert.Equal((1, 1), (t.StartX, t.StartY));
        Assert.True(t.IsWall(2, 1));
        Assert.True(t.IsFloor(3, 1));
        // The third row has only three tiles, so columns 3 and 4 are filled with wall.
        Assert.True(t.IsWall(3, 2) && t.IsWall(4, 2));
    }

    [Fact]
    public void AnOversizedTemplateIsCutToTheLargestBoard()
    {
        // Sixty rows of 72 tiles go over the limit both ways, and two problems are expected.
        var text = string.Join('\n', Enumerable.Range(0, 60).Select(i => (i == 1 ? "Xo" : "XX") + new string('.', 70)));
        var problems = new List<string>();
        var t = PM_Template.Parse(text, "big", problems)!;
        Assert.Equal((PM_Template.MaxSide, PM_Template.MaxSide), (t.Width, t.Height));
        Assert.Equal(2, problems.Count);
    }

    [Theory]
    // a board (lines split by |), what the check finds
    [InlineData("XXXXX|Xo...|XXXXX", "rolling right from (1,1) the ball meets no wall")]
    [InlineData("XXXXXX|X.o..X|XXXXXX", "the ball can roll to (4,1) and never get back")]
    [InlineData("XXXXX|Xo.XX|XXXXX|XX.XX|XXXXX", "no roll crosses the tile at (2,3)")]
    public void TheCheckFindsWhatKeepsABoardFromBeingPlayedThrough(string board, string problem)
    {
        var t = PM_Template.Parse(board.Replace('|', '\n'), "t", new List<string>())!;
        // The first board is open at its right edge. In the second the ball starts at (2,1) but
        // can stop only at (1,1) and (4,1), so it never rests on its start again. In the third the
        // tile at (2,3) is shut in by walls.
        Assert.Contains(problem, PM_Check.Problems(t));
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(11, 14)]
    [InlineData(2, 2)]
    public void TheRingThatStandsInIsAlwaysSound(int columns, int rows)
    {
        var ring = PM_LevelMaker.Ring(columns, rows);
        Assert.Empty(PM_Check.Problems(ring));
        Assert.NotNull(PM_Check.Plan(ring));
    }

    [Fact]
    public void HostileTemplatesNeverThrowNorHang()
    {
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var r = new Random(27);
        const string alphabet = "X.oX.X..\n\r\t #\0é";
        for (int i = 0; i < 400; i++)
        {
            // The upper bound is exclusive and 0 is possible, so empty text is tried too; every
            // tenth text may be far longer.
            int length = r.Next(0, i % 10 == 0 ? 3000 : 200);
            var chars = new char[length];
            for (int c = 0; c < length; c++) chars[c] = alphabet[r.Next(alphabet.Length)];
            var problems = new List<string>();
            var t = PM_Template.Parse(new string(chars), "fuzz", problems);
            if (t == null)
            {
                Assert.NotEmpty(problems);
                continue;
            }
            Assert.InRange(t.Width, 1, PM_Template.MaxSide);
            Assert.InRange(t.Height, 1, PM_Template.MaxSide);
            // A board the check finds no problem with must have a plan; the others are not asked
            // for one.
            if (PM_Check.Problems(t).Count == 0) Assert.NotNull(PM_Check.Plan(t));
        }
    }
}
