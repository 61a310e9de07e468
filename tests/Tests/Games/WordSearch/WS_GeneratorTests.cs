/*
 * Runs WS_WordSearchGenerator without an engine host and checks the grids it builds from given
 * words, directions and seeds. The words to hide are passed in separately from the dictionary,
 * whose alphabet fills the cells left free. The generator makes several attempts and keeps the
 * best, with shared letters counting in its favour; tests that need the draws of a single attempt
 * pass attempts: 1. Most tests end in AssertEveryPlacedWordReads, which reads each placed word
 * back from panel_. RandomSource is seeded throughout, so a failing grid can be built again.
 */
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Tests.Games.WordSearch;

/// <summary>The grid generator as a plain class: directions, shared letters, words that do not fit, the best attempt, the filling.</summary>
public class WS_GeneratorTests
{
    /// <summary>
    /// Serves as the source of filler letters. Its one word is there because a list without words
    /// is unusable; it isn't hidden unless a test passes it in.
    /// </summary>
    private static readonly WS_Dictionary Latin = new("Latin", "English\nABCDEFGHIJKLMNOPQRSTUVWXYZ\n#x\nHORSE\n", 5, 12);

    private static List<WS_Word> Words(params string[] words) => WS_Play.Words(words);

    private static WS_WordDirections Only(WS_Directions d) => WS_Play.Only(d);

    /// <summary>The letters of the grid from a cell, step by step in a direction.</summary>
    private static string Read(WS_WordSearchGenerator g, WS_Square from, WS_Directions d, int length)
    {
        // WS_Steps gives the change in row and column for one step, so the same loop reads
        // backwards and diagonal words too.
        var chars = new char[length];
        for (int i = 0; i < length; i++)
            chars[i] = g.panel_[from.row_ + WS_Steps.Row(d) * i, from.col_ + WS_Steps.Col(d) * i].letter_;
        return new string(chars);
    }

    /// <summary>
    /// Catches a word whose letters were overwritten by a later one that crosses it. It looks only
    /// at words that were placed, so a word left out goes unnoticed unless the test also checks the
    /// count.
    /// </summary>
    private static void AssertEveryPlacedWordReads(WS_WordSearchGenerator g)
    {
        foreach (var p in g.wordList_)
            Assert.Equal(p.word_.word_, Read(g, p.startSquare_, p.direction_, p.word_.word_.Length));
    }

    public static IEnumerable<object[]> EveryDirection() => Enum.GetValues<WS_Directions>().Select(d => new object[] { d });

    [Theory]
    [MemberData(nameof(EveryDirection))]
    public void WordsRunInTheOneDirectionAllowedAndReadBackFromTheGrid(WS_Directions d)
    {
        var g = new WS_WordSearchGenerator(Words("HORSE", "TIGER", "ZEBRA", "SHEEP", "CAMEL"), WS_Difficulty.HARD, Only(d), Latin, 9,
            new RandomSource(11));
        // Checked first because the assertions below would pass on an empty list.
        Assert.Equal(5, g.wordList_.Count);
        Assert.All(g.wordList_, p => Assert.Equal(d, p.direction_));
        AssertEveryPlacedWordReads(g);
    }

    [Theory]
    [InlineData(WS_Difficulty.VERY_EASY, new[] { WS_Directions.RIGHT, WS_Directions.DOWN })]
    [InlineData(WS_Difficulty.EASY, new[] { WS_Directions.RIGHT, WS_Directions.DOWN, WS_Directions.RIGHT_DOWN, WS_Directions.RIGHT_UP })]
    [InlineData(WS_Difficulty.MEDIUM, new[] { WS_Directions.RIGHT, WS_Directions.LEFT, WS_Directions.DOWN, WS_Directions.UP,
        WS_Directions.RIGHT_DOWN, WS_Directions.LEFT_UP, WS_Directions.RIGHT_UP, WS_Directions.LEFT_DOWN })]
    public void EachDifficultyHidesWordsOnlyInItsDirectionsAndInTimeInAllOfThem(WS_Difficulty difficulty, WS_Directions[] allowed)
    {
        var dirs = WS_WordDirections.For(difficulty);
        // GetValues goes by rising value, so the allowed directions in the data above have to be
        // listed in the enum's order.
        Assert.Equal(allowed, Enum.GetValues<WS_Directions>().Where(dirs.Allows));
        var seen = new HashSet<WS_Directions>();
        // One grid of six words can't show all eight directions of MEDIUM, so they are gathered
        // over 40 seeds, up to 240 placements.
        for (int seed = 0; seed < 40; seed++)
        {
            var g = new WS_WordSearchGenerator(Words("HORSE", "TIGER", "ZEBRA", "SHEEP", "CAMEL", "MOUSE"), difficulty, dirs, Latin, 9,
                new RandomSource(seed), attempts: 1);
            AssertEveryPlacedWordReads(g);
            foreach (var p in g.wordList_) seen.Add(p.direction_);
        }
        Assert.Equal(allowed.ToHashSet(), seen);
    }

    [Fact]
    public void AnUnknownDifficultySetsRightAndDownAndLeavesTheOtherFlags()
    {
        var dirs = new WS_WordDirections { leftUp_ = true, up_ = false };
        // No difficulty has the value 12. The fallback turns on right and down and writes nothing
        // else: leftUp_ stays true and up_ stays false. A caller that reuses an object therefore
        // keeps its old flags.
        dirs.SetFor((WS_Difficulty)12);
        Assert.Equal(new WS_WordDirections { right_ = true, down_ = true, leftUp_ = true }, dirs);
    }

    [Fact]
    public void AWordInsideAnotherIsLaidOverItsLetters()
    {
        // Either order ends the same way: the best of the attempts lays PLANE over the first five letters of PLANET.
        for (int seed = 0; seed < 10; seed++)
        {
            var g = new WS_WordSearchGenerator(Words("PLANE", "PLANET"), WS_Difficulty.VERY_EASY, WS_WordDirections.For(WS_Difficulty.VERY_EASY),
                Latin, 9, new RandomSource(seed));
            // All five letters of PLANE lie on cells of PLANET, which is the most these two words
            // can share.
            Assert.Equal(5, g.CrossLetters);
            var planet = g.wordList_.Single(p => p.word_.word_ == "PLANET");
            var plane = g.wordList_.Single(p => p.word_.word_ == "PLANE");
            Assert.Equal((planet.startSquare_, planet.direction_), (plane.startSquare_, plane.direction_));
        }
    }

    [Fact]
    public void CrossingWordsShareTheirLetterAndEachStillReads()
    {
        var g = new WS_WordSearchGenerator(Words("HORSE", "SHEEP", "MOUSE", "EAGLE", "SNAKE"), WS_Difficulty.VERY_EASY,
            WS_WordDirections.For(WS_Difficulty.VERY_EASY), Latin, 9, new RandomSource(5));
        Assert.True(g.CrossLetters > 0);
        AssertEveryPlacedWordReads(g);
    }

    [Fact]
    public void WithNoSharedLetterAnywhereTheFirstAttemptIsKept()
    {
        // No two words share a letter, so every attempt scores 0; the first attempt's draws are the same whatever follows.
        var words = new[] { "ABCDE", "FGHIJ", "KLMNO", "PQRST", "UVWXY" };
        var dirs = WS_WordDirections.For(WS_Difficulty.MEDIUM);
        // Both generators get the same seed, so their first attempts are identical. If a later
        // attempt with an equal score replaced the one kept, the placements compared below would
        // differ; only a better score may do so.
        var all = new WS_WordSearchGenerator(Words(words), WS_Difficulty.MEDIUM, dirs, Latin, 9, new RandomSource(21));
        var first = new WS_WordSearchGenerator(Words(words), WS_Difficulty.MEDIUM, dirs, Latin, 9, new RandomSource(21), attempts: 1);
        Assert.Equal(0, all.CrossLetters);
        Assert.Equal(first.wordList_.Select(p => (p.word_.word_, p.startSquare_, p.direction_)),
            all.wordList_.Select(p => (p.word_.word_, p.startSquare_, p.direction_)));
    }

    /// <summary>
    /// CROCODILE has nine letters and the side is 7. In the second case eight words of seven
    /// letters each need a whole row and there are seven rows, so one is left out. In the last
    /// three the limit decides: 9 and 4 cap the twelve words, and 0 means no limit.
    /// </summary>
    [Theory]
    // words, grid, most words: how many are hidden
    [InlineData("CROCODILE,HORSE", WS_Difficulty.VERY_EASY, 9, "HORSE")]         // longer than the grid's side
    [InlineData("ABCDEFG,HIJKLMN,OPQRSTU,VWXYZAB,CDEFGHI,JKLMNOP,QRSTUVW,XYZABCD", WS_Difficulty.VERY_EASY, 9, "7 words")] // a full row each
    [InlineData("", WS_Difficulty.EASY, 9, "0 words")]
    [InlineData("HORSE,TIGER,ZEBRA,SHEEP,CAMEL,SNAKE,WHALE,KOALA,PANDA,EAGLE,SHARK,MOUSE", WS_Difficulty.HARD, 9, "9 words")]
    [InlineData("HORSE,TIGER,ZEBRA,SHEEP,CAMEL,SNAKE,WHALE,KOALA,PANDA,EAGLE,SHARK,MOUSE", WS_Difficulty.HARD, 0, "12 words")]
    [InlineData("HORSE,TIGER,ZEBRA,SHEEP,CAMEL,SNAKE,WHALE,KOALA,PANDA,EAGLE,SHARK,MOUSE", WS_Difficulty.HARD, 4, "4 words")]
    public void WordsThatFitNowhereAreLeftOutAndTheMostWordsIsKept(string list, WS_Difficulty difficulty, int most, string expected)
    {
        // Splitting an empty string gives one empty word, not none, so the empty case is built by
        // hand.
        var words = list.Length == 0 ? new List<WS_Word>() : Words(list.Split(','));
        // The all-rows case only fits when each word takes a row of its own: right only.
        var dirs = list.StartsWith("ABCDEFG", StringComparison.Ordinal) ? Only(WS_Directions.RIGHT) : WS_WordDirections.For(difficulty);
        var g = new WS_WordSearchGenerator(words, difficulty, dirs, Latin, most, new RandomSource(2));
        var placed = g.wordList_.Select(p => p.word_.word_).ToList();
        // A single word is compared by name, which proves that HORSE stayed and not CROCODILE;
        // otherwise the count is enough.
        Assert.Equal(expected, placed.Count == 1 ? placed[0] : $"{placed.Count} words");
        AssertEveryPlacedWordReads(g);
    }

    [Fact]
    public void EveryCellGetsALetterAndTheFreeOnesComeFromTheAlphabet()
    {
        // X and Y don't occur in HORSE, so a filler letter can't be mistaken for a letter of the
        // word.
        var dictionary = new WS_Dictionary("Tiny", "English\nXY\n#x\nHORSE\n", 5, 12);
        var g = new WS_WordSearchGenerator(Words("HORSE"), WS_Difficulty.VERY_EASY, WS_WordDirections.For(WS_Difficulty.VERY_EASY), dictionary, 9,
            new RandomSource(4));
        Assert.Equal(7, g.GRID_SIZE);
        var horse = g.wordList_.Single();
        // The five cells HORSE covers; the other 44 of the 49 must hold X or Y.
        var wordCells = Enumerable.Range(0, 5)
            .Select(i => (horse.startSquare_.row_ + WS_Steps.Row(horse.direction_) * i, horse.startSquare_.col_ + WS_Steps.Col(horse.direction_) * i))
            .ToHashSet();
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 7; c++)
            {
                var cell = g.panel_[r, c];
                // Filler cells count as having a letter too, and each cell has to know its own
                // position in the grid.
                Assert.True(cell.gotLetter && cell.row_ == r && cell.col_ == c);
                if (!wordCells.Contains((r, c))) Assert.Contains(cell.letter_, "XY");
            }
    }

    [Fact]
    public void LettersAreComparedAsWrittenSoAnAccentIsNotItsPlainLetter()
    {
        // LIMÓN and LIMON share every letter but the Ó: laid over each other they would read wrong, so they never are.
        for (int seed = 0; seed < 10; seed++)
        {
            var g = new WS_WordSearchGenerator(Words("LIMÓN", "LIMON"), WS_Difficulty.VERY_EASY, WS_WordDirections.For(WS_Difficulty.VERY_EASY),
                Latin, 9, new RandomSource(seed));
            // Both words must be placed, although Ó isn't in the alphabet of Latin: the alphabet
            // limits the filler, not the hidden words.
            Assert.Equal(2, g.wordList_.Count);
            AssertEveryPlacedWordReads(g);
        }
    }

    /// <summary>
    /// A word as long as the side is dropped: GIRAFFE has seven letters and goes at VERY_EASY. The
    /// words that stay keep their order.
    /// </summary>
    [Theory]
    [InlineData(WS_Difficulty.VERY_EASY, "SHEEP,RABBIT")]   // 5 and 6 letters; 7 is the side
    [InlineData(WS_Difficulty.HARD, "SHEEP,RABBIT,GIRAFFE,ELEPHANT,BUTTERFLY")]
    public void OnlyWordsShorterThanTheSideAreKept(WS_Difficulty difficulty, string kept) =>
        Assert.Equal(kept.Split(','), WS_WordSearchGenerator.RemoveWordsByLength(
            Words("SHEEP", "RABBIT", "GIRAFFE", "ELEPHANT", "BUTTERFLY", "CATERPILLAR"), difficulty).Select(w => w.word_));

    /// <summary>
    /// For a side of 7 the result may run from -1 to 7 in row and column. From (0, 0) LEFT_UP gives
    /// (-1, -1), which passes; from (7, 2) DOWN gives row 8, which throws. A caller still has to
    /// check that the square is on the grid before it reads a cell there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, WS_Directions.LEFT_UP, true)]   // one step off the grid is still a position
    [InlineData(-1, 3, WS_Directions.UP, false)]      // two steps off is not
    [InlineData(6, 6, WS_Directions.RIGHT_DOWN, true)]
    [InlineData(7, 2, WS_Directions.DOWN, false)]
    public void AStepFurtherThanOneCellOffTheGridIsOutOfBounds(int row, int col, WS_Directions d, bool inside)
    {
        // Held as a delegate so that the exception is raised inside Assert.Throws and not here.
        var step = () => WS_WordSearchGenerator.ShiftPoint(new WS_Square(row, col), d, 7);
        if (inside) Assert.Equal(new WS_Square(row + WS_Steps.Row(d), col + WS_Steps.Col(d)), step());
        else Assert.Equal("OUT OF BOUNDS", Assert.Throws<InvalidOperationException>(() => step()).Message);
    }
}
