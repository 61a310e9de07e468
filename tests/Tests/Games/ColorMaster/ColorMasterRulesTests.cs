/*
 * Checks the rules of ColorMaster without building its scene: how a row is scored, how pegs and
 * palette are laid out, and how level rows are parsed. Small tables pin the pure functions of
 * MM_Rules. The shipped level table is then loaded through a headless host and played by
 * ColorMasterSolver, using the same check as the game, to show that its levels can be finished in
 * ten rows.
 */
using Mindsprout.Games.ColorMaster;
using Sprout;
using static Mindsprout.Games.ColorMaster.MM_Color;

namespace Mindsprout.Tests.Games.ColorMaster;

/// <summary>ColorMaster's check, its layouts and its shipped levels over plain classes.</summary>
public class ColorMasterRulesTests
{
    /// <summary>
    /// Each case holds the code, the row, the exact hits and the misplaced ones. A code peg counts
    /// once: GREEN RED BLUE against RED GREEN GREEN gives 0 and 2, because the second GREEN has
    /// nothing left to match.
    /// </summary>
    public static IEnumerable<object[]> Checks() => new[]
    {
        new object[] { new[] { GREEN, RED, BLUE }, new[] { RED, RED, RED }, 1, 0 },
        new object[] { new[] { GREEN, RED, BLUE }, new[] { RED, GREEN, GREEN }, 0, 2 },
        new object[] { new[] { GREEN, RED, BLUE }, new[] { BLUE, GREEN, RED }, 0, 3 },
        new object[] { new[] { GREEN, RED, BLUE }, new[] { GREEN, RED, BLUE }, 3, 0 },
        new object[] { new[] { GREEN, RED, BLUE, PINK }, new[] { PINK, RED, YELLOW, YELLOW }, 1, 1 },
        new object[] { new[] { CYAN, ORANGE, PURPLE, RED, GREEN, BLUE }, new[] { BLUE, ORANGE, PURPLE, PURPLE, PINK, CYAN }, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void ARowIsCheckedAgainstTheCode(MM_Color[] code, MM_Color[] row, int ok, int wrong) =>
        Assert.Equal((ok, wrong), MM_Rules.Check(code, row));

    [Theory]
    [InlineData(1, 1, "OK WRONG EMPTY")]
    [InlineData(0, 3, "WRONG WRONG WRONG")]
    [InlineData(2, 0, "OK OK EMPTY")]
    [InlineData(0, 0, "EMPTY EMPTY EMPTY")]
    public void PegsShowOksThenWrongsThenEmpties(int ok, int wrong, string pegs) =>
        Assert.Equal(pegs, string.Join(' ', Enumerable.Range(0, 3).Select(i => MM_Rules.Peg(i, ok, wrong))));

    /// <summary>
    /// Up to four colours stay in one row; beyond that the first row takes the larger half, so 7
    /// gives 4 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 3)]
    [InlineData(7, 4, 3)]
    [InlineData(8, 4, 4)]
    public void ThePaletteIsLaidOutInOneOrTwoRows(int colours, int first, int second) =>
        Assert.Equal((first, second), MM_Rules.PaletteRows(colours));

    /// <summary>
    /// Pegs split earlier than the palette: four already make 2 and 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 3)]
    public void PegsAreLaidOutInOneOrTwoRows(int size, int first, int second) => Assert.Equal((first, second), MM_Rules.PegRows(size));

    [Fact]
    public void EveryShippedLevelIsSolvedWithinItsTenRows()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = MM_LevelLoader.Parse(Resources.Load<TextAsset>("MM_Levels")!.text);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(rows.Count >= 30);
        Assert.Equal((3, 3), (rows[0].colorsAmount_, rows[0].size_));
        Assert.True(rows[^1].size_ >= 6 && rows[^1].colorsAmount_ == 8);
        // The fixed seed makes a failing game repeatable.
        var random = new RandomSource(9);
        foreach (var r in rows)
        {
            Assert.True(r.size_ >= 3 && r.size_ <= 6 && r.colorsAmount_ >= 3 && r.colorsAmount_ <= 8 && r.size_ <= r.colorsAmount_, $"level {r.code_}");
            for (int game = 0; game < 4; game++)
            {
                var palette = Enumerable.Range(0, 8).Select(c => (MM_Color)c).OrderBy(_ => random.Next(1000)).Take(r.colorsAmount_).ToList();
                // Drawing from the shuffled palette without repeats needs size_ to be no larger
                // than colorsAmount_, which is asserted above.
                var code = palette.OrderBy(_ => random.Next(1000)).Take(r.size_).ToArray();
                var solver = new ColorMasterSolver(palette, r.size_);
                int row = 0;
                for (; row < 10; row++)
                {
                    var guess = solver.Guess();
                    var pegs = MM_Rules.Check(code, guess);
                    if (pegs.ok == r.size_) break;
                    // The true code survives this filter, so Guess has a candidate left, while the
                    // missed guess drops out because it would score full hits against itself.
                    solver.Learn(guess, pegs);
                }
                // A hit breaks out before the increment, so row equals 10 only when all ten
                // guesses missed.
                Assert.True(row < 10, $"level {r.code_}: code {string.Join(' ', code)} not found in ten rows");
            }
        }
    }

    /// <summary>
    /// Values are brought to the nearest bound, colours to 3..8 and size to 3..6, and then size to
    /// the colours: 1,3,5 ends as 3 and 3. The last case also holds a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("1,9,7", 8, 6)]
    [InlineData("1,3,5", 3, 3)]      // a code longer than the palette cannot be drawn
    [InlineData("1,2,2", 3, 3)]
    [InlineData("1,-99999999999,99", 3, 3)]
    public void OutOfRangeRowsAreReportedAndStillMakeALevel(string row, int colours, int size)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var level = Assert.Single(MM_LevelLoader.Parse("code,colorsAmount,size\n" + row));
        Assert.Equal((colours, size), (level.colorsAmount_, level.size_));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[MM_LevelLoader] MM_Levels line 2, column"));
    }
}
