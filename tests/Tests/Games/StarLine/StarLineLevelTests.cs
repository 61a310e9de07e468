/*
 * Checks StarLine's levels as data, without putting a board on screen. Levels come in two forms:
 * the JSON texts that SL_LevelText.Read parses, and a short notation such as 23>26*2, which
 * SL_Cases.Level turns into the same list of segments, with > for one way and *n for n traces.
 * Either list goes through the validator and the solver, and SL_Cases.Replay then draws the
 * solver's stroke over the segments and returns null when it holds. The maker's levels take the
 * whole path: written as text, compared with the shipped files, read back, validated, solved and
 * replayed.
 */
using Mindsprout.Games.StarLine;
using Sprout;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>StarLine's levels as plain data: the grid, the text format, the validator, the solver, the maker and the 300 shipped texts.</summary>
public class StarLineLevelTests
{
    private static readonly string Resources = ResourceStore.Locate(null)!;

    /// <summary>
    /// Columns stand 0.6667 apart from x = -2.6667 and rows 0.4667 apart downwards from y = 3.7. So
    /// 95, column 5 of the tenth row, has x = -2.6667 + 5 * 0.6667 = 0.6667 and y = 3.7 - 9 *
    /// 0.4667 = -0.5.
    /// </summary>
    [Theory]
    // grid number, x, y: the column is the number mod 10, so 10 and 20 stand at the left edge of the rows of 1 and 11
    [InlineData(1, -2.0f, 3.7f)]
    [InlineData(9, 3.3333f, 3.7f)]
    [InlineData(10, -2.6667f, 3.7f)]
    [InlineData(11, -2.0f, 3.2333f)]
    [InlineData(20, -2.6667f, 3.2333f)]
    [InlineData(95, 0.6667f, -0.5f)]
    [InlineData(100, -2.6667f, -0.5f)]
    public void AGridNumberStandsAtItsColumnAndRow(int n, float x, float y)
    {
        var p = GridManager.GetGridManger().GetPosForGrid(n);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0, p.Z);
        // The way back from column and row must give the same number. Multiples of ten are the
        // hard case: their column is 0, yet 20 shares its row with 11 and must not come back as 10
        // or 30.
        Assert.Equal(n, GridManager.Number(GridManager.Column(n), GridManager.Row(n)));
    }

    /// <summary>
    /// Up and down need opposite signs, which the angle between two directions alone cannot give,
    /// as it is 90 for both.
    /// </summary>
    [Theory]
    // from, to, degrees: an arrow drawn along +x turned by the angle points from the start star to the end star
    [InlineData(0, 0, 0, 1, 90f)]
    [InlineData(0, 1, 0, 0, -90f)]
    [InlineData(1, 0, 0, 0, 180f)]
    [InlineData(0, 0, 1, 0, 0f)]
    [InlineData(0, 0, 1, -1, -45f)]
    [InlineData(2, 2, 2, 2, 0f)]   // no direction at all
    public void TheArrowAngleIsSignedByTheWayUpOrDown(float x1, float y1, float x2, float y2, float degrees) =>
        Assert.Equal(degrees, PathReader.AngleBetweenVector2(new(x1, y1), new(x2, y2)), 3);

    /// <summary>
    /// Every text below that yields a record keeps 26 as the end star, which the loop over the
    /// records read relies on; Replace("23", "56") changes the start star only.
    /// </summary>
    private const string Record = "{\"startingGridPosition\":23,\"endGridPositon\":26}";

    /// <summary>
    /// Pieces are split at = and numbered from 1, so in Record=[1,2]=Record the middle one is
    /// reported as piece 2 and the two around it are still read. 99999999999 is refused because it
    /// does not fit an int, whose largest value is 2147483647.
    /// </summary>
    public static TheoryData<string, int, string?> Texts => new()
    {
        // text, records read, the problem reported (null: none)
        { "  \n" + Record + "\n\t ", 1, null },                                        // white space around the text
        { Record + "=\n" + Record.Replace("23", "56"), 2, null },
        { "{ \"endGridPositon\" : 26 ,\n  \"startingGridPosition\": 23, \"colour\": \"red\" }", 1, null }, // a key it lacks is ignored
        { "{\"startingGridPosition\":23,\"endGridPositon\":26,\"solutions\":5}", 1, null },                 // carried only
        { Record + "=", 1, "piece 2 is not a segment record (it is empty)" },
        { Record + "=[1,2]=" + Record, 2, "piece 2 is not a segment record (it is not a JSON object)" },
        { "{\"startingGridPosition\":\"23\",\"endGridPositon\":26}", 0, "\"startingGridPosition\" is \"23\", not a whole number" },
        { "{\"startingGridPosition\":23,\"endGridPositon\":2.5}", 0, "\"endGridPositon\" is 2.5, not a whole number" },
        { "{\"startingGridPosition\":23,\"pathTag\":99999999999}", 0, "\"pathTag\" is 99999999999, not a whole number" },
        { "{\"startingGridPosition\":23", 0, "piece 1 is not a segment record (" },
        { "", 0, "piece 1 is not a segment record (it is empty)" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ALevelTextIsReadPieceByPieceAndABadPieceIsReportedAndLeftOut(string text, int records, string? problem)
    {
        var problems = new List<string>();
        var ways = SL_LevelText.Read(text, "Package_1/level_1", problems);
        Assert.Equal(records, ways.Count);
        // Only the start and a part of the message are compared, so the parser's own detail after
        // an open bracket may vary.
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith("Package_1/level_1: ") && p.Contains(problem));
        foreach (var w in ways)
        {
            Assert.Equal(26, w.endGridPositon);
            Assert.True(w.Traces >= 1);
        }
    }

    [Fact]
    public void AMissingKeyLeavesZeroWhichIsOneTraceBothWays()
    {
        // Traces is 1 although pathTag and direction are both 0, so a record that gives only its
        // two stars is a plain segment to be traced once.
        var w = SL_LevelText.Read(Record, "t", new List<string>()).Single();
        Assert.Equal((0, 0, 1, false, null), (w.pathTag, w.direction, w.Traces, w.OneWay, w.solutions));
    }

    public static TheoryData<string, string?> Levels()
    {
        // One segment more than allowed, all of them the same. They overlap as well, so the
        // validator must check the count first to give the message expected here.
        var tooMany = string.Join(" ", Enumerable.Range(0, SL_Validator.MaxSegments + 1).Select(i => "23-26"));
        return new()
        {
            // level, the problem the validator names (null: playable)
            { "23-26 26-56 56-23", null },
            { "23-26*3", null },                         // back and forth three times
            { "23>26*2 26-56 56-23", null },             // the loop brings the stroke back for the second trace
            { "23-26 26>56", null },
            { "", "it has no segments" },
            { tooMany, "it has 41 segments (at most 40)" },
            { "0-3", "segment 1 joins stars 0 and 3; stars are numbered 1 to 100" },
            { "3-101", "segment 1 joins stars 3 and 101" },
            { "23-23", "segment 1 starts and ends at star 23" },
            { "23-26*4", "segment 1 asks for 4 traces (at most 3)" },
            { "1-11", "stars 1 and 11 stand so close that one touch finds both" },
            { "23-26 26-23", "segments 1 and 2 overlap" },
            { "21-24 22-25", "segments 1 and 2 overlap" },
            { "21-23 23-52 52-22", "segment 1 passes over star 22" },
            { "23-26 53-56", "no single stroke traces it" },          // two pieces
            { "44-47 44-14 44-74", "no single stroke traces it" },    // three ends meet at one star
            { "23>26 56>26", "no single stroke traces it" },          // both arrows point into the same star
            { "23>26*2 26-56", "no single stroke traces it" },        // nothing leads back for the second trace
        };
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheValidatorNamesWhatMakesALevelUnplayable(string level, string? problem)
    {
        var ways = SL_Cases.Level(level);
        var found = SL_Validator.Problem(ways);
        if (problem == null) Assert.Null(found);
        else Assert.StartsWith(problem, found);
        // The solver also runs on the levels refused, the empty one and the one with star 101
        // among them, so it must return from these without an exception. Its stroke is replayed
        // only when the validator found nothing wrong.
        var stroke = SL_Solver.Solve(ways);
        if (found == null) Assert.Null(SL_Cases.Replay(ways, stroke));
    }

    /// <summary>
    /// In 23-26*2 26-56 two traces end at 23, three at 26 and one at 56, so a stroke has to run
    /// between the odd stars 26 and 56. In the loop each star has two, and the start expected is
    /// the arrow's own star, 26.
    /// </summary>
    [Theory]
    // level, the stars a stroke may start on
    [InlineData("23>26", "23")]
    [InlineData("26>23 26-56 56-23", "26")]
    [InlineData("23-26*2 26-56", "26 56")]  // the stars where an odd count of traces ends
    public void TheSolverStartsWhereTheArrowsAndTheOddStarsAllow(string level, string starts)
    {
        var ways = SL_Cases.Level(level);
        var stroke = SL_Solver.Solve(ways);
        Assert.True(stroke.Found);
        Assert.Null(SL_Cases.Replay(ways, stroke));
        Assert.Contains(stroke.Start.ToString(), starts.Split(' '));
    }

    [Fact]
    public void TheSearchGivesUpAfterItsStepsAndTheValidatorSaysSo()
    {
        var ways = SL_Generator.Make(SL_LevelText.Count - 1);
        // One step cannot finish the last level, so the solver reports that it gave up. The
        // validator words this differently from "no single stroke traces it", because a search cut
        // short proves nothing about the level.
        Assert.True(SL_Solver.Solve(ways, budget: 1).GaveUp);
        Assert.Equal("no stroke was found in 1 steps of the search", SL_Validator.Problem(ways, solverBudget: 1));
    }

    public static TheoryData<int> Packages => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Packages))]
    public void EveryShippedLevelIsTheMakersOwnAndOneStrokePlaysIt(int package)
    {
        for (int i = 1; i <= SL_LevelText.LevelsPerPackage; i++)
        {
            // Package and level count from 1 and the maker's number from 0: with 50 levels in a
            // package, package 2, level 1 is (2 - 1) * 50 + 1 - 1 = 50.
            int number = (package - 1) * SL_LevelText.LevelsPerPackage + i - 1;
            string name = SL_LevelText.ResourceName(package, i);
            string text = File.ReadAllText(Path.Combine(Resources, name + ".txt"));
            // Made by tools/make_starline_levels.sh: run it again when the maker changes.
            Assert.True(text == SL_Generator.Text(number), $"{name} is not what the level maker makes");
            var problems = new List<string>();
            var ways = SL_LevelText.Read(text, name, problems);
            Assert.Empty(problems);
            Assert.True(SL_Validator.Problem(ways) == null, $"{name}: {SL_Validator.Problem(ways)}");
            Assert.True(SL_Cases.Replay(ways, SL_Solver.Solve(ways)) == null, name);
        }
    }

    [Fact]
    public void PackagesRiseInStarsAndSegmentsAndLaterOnesTraceTwiceAndOneWay()
    {
        var levels = Enumerable.Range(0, SL_LevelText.Count).Select(SL_Generator.Make).ToList();
        var first = levels[0];
        Assert.Equal((2, 3), (first.Count, SL_Validator.Stars(first).Count)); // a five-year-old's first win
        double lastStars = 0, lastSegments = 0;
        for (int p = 0; p < SL_LevelText.Packages; p++)
        {
            var package = levels.Skip(p * SL_LevelText.LevelsPerPackage).Take(SL_LevelText.LevelsPerPackage).ToList();
            double stars = package.Average(l => SL_Validator.Stars(l).Count), segments = package.Average(l => l.Count);
            Assert.True(stars > lastStars && segments > lastSegments, $"package {p + 1}: {stars:0.0} stars, {segments:0.0} segments");
            (lastStars, lastSegments) = (stars, segments);
            bool twice = package.All(l => l.Exists(w => w.Traces > 1)), oneWay = package.All(l => l.Exists(w => w.OneWay));
            Assert.Equal((p >= 2, p >= 3), (twice, oneWay));
            // The All checks above still hold if just some levels of an early package repeat a
            // segment. These Exists checks rule that out: no level traces twice before package 3
            // (p = 2) or has an arrow before package 4.
            Assert.Equal(p >= 2, package.Exists(l => l.Exists(w => w.Traces > 1)));
            Assert.Equal(p >= 3, package.Exists(l => l.Exists(w => w.OneWay)));
        }
        Assert.Contains(levels, l => l.Exists(w => w.Traces == 3));
    }

    [Fact]
    public void TheMakerMakesTheSameLevelForTheSameNumberAndItsLastResortIsPlayable()
    {
        Assert.Equal(SL_Generator.Text(123), SL_Generator.Text(123));
        // Guards against a maker that ignores its number, which would pass the line above.
        Assert.NotEqual(SL_Generator.Text(123), SL_Generator.Text(124));
        Assert.Null(SL_Validator.Problem(SL_Generator.Triangle()));
    }

    [Fact]
    public void DamagedLevelTextsAreReadWithoutAThrowAndWhatPassesCanBePlayed()
    {
        // The fixed seed repeats the same damage on every run, so a failure can be reproduced.
        var random = new Random(28);
        const string noise = "{}[]=,:\"0123456789-. \nab";
        for (int i = 0; i < 400; i++)
        {
            var text = SL_Generator.Text(random.Next(SL_LevelText.Count)).ToCharArray().ToList();
            // One to five edits, each cutting up to 11 characters or inserting one. A text cut
            // down to nothing is no problem: Next(0) gives 0, where an empty cut and an insertion
            // are both valid.
            for (int k = random.Next(1, 6); k > 0; k--)
            {
                int at = random.Next(text.Count);
                if (random.Next(2) == 0) text.RemoveRange(at, Math.Min(text.Count - at, random.Next(1, 12)));
                else text.Insert(at, noise[random.Next(noise.Length)]);
            }
            // The problems are thrown away because damage is expected; what counts is that Read
            // returns. A text that still passes the validator, perhaps with a digit changed, must
            // have a stroke that replays.
            var ways = SL_LevelText.Read(new string(text.ToArray()), "fuzz", new List<string>());
            if (SL_Validator.Problem(ways) == null) Assert.Null(SL_Cases.Replay(ways, SL_Solver.Solve(ways)));
        }
    }
}
