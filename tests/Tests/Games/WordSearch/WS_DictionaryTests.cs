/*
 * Feeds small word lists, written out in the tests, to WS_Dictionary and checks what it stores,
 * what it draws and what it says of a list it can't use. A list is the language's name, then the
 * alphabet, then '#' lines that each open a subject, with the subject's words below. Read builds
 * the dictionary from such text, and Describe flattens the result into one string, so a whole
 * parse is compared at once. Draws take a seeded RandomSource and repeat exactly. Only the loader
 * test needs an engine host.
 */
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Tests.Games.WordSearch;

/// <summary>Reading word lists, drawing their subjects, and taking the accents off letters for display.</summary>
public class WS_DictionaryTests
{
    /// <summary>
    /// Both limits are inclusive: with the defaults APPLE (5) and BLACKCURRANT (12) stay, PEAR (4)
    /// and STRAWBERRYJAM (13) go.
    /// </summary>
    private static WS_Dictionary Read(string text, int min = 5, int max = 12) => new("test", text, min, max);

    /// <summary>
    /// Follows each subject's indexes_ into wordList_, so a wrong index shows up as a wrong word in
    /// the string.
    /// </summary>
    private static string Describe(WS_Dictionary d) => string.Join(" | ",
        d.subjectList_.Select(s => $"{s.ID_}:{s.name_}=" + string.Join(",", s.indexes_.Select(i => d.wordList_[i].word_))));

    [Theory]
    // text (\n between lines), what is stored: "ID:name=words" per subject
    [InlineData("English\nABC\nHORSE\nTIGER\n#Fruit\nAPPLE", "0:=HORSE,TIGER | 1:Fruit=APPLE")]           // words before any subject
    [InlineData("English\nABC\n#Empty\n#Fruit\nAPPLE\n#Toys\nROBOT", "0:Fruit=APPLE | 1:Toys=ROBOT")]      // an empty subject takes no ID
    [InlineData("English\nABC\n#Fruit\nAPPLE\n  #LEMON\n #KIWI", "0:Fruit=APPLE,#LEMON,#KIWI")]            // a '#' after spaces is a word
    [InlineData("English\nABC\n#Fruit\nFIG\nPEAR\nAPPLE\nSTRAWBERRY\nBLACKCURRANT\nSTRAWBERRYJAM", "0:Fruit=APPLE,STRAWBERRY,BLACKCURRANT")] // 5 to 12
    [InlineData("English\r\nABC\r\n\r\n#  Fruit  \r\n  APPLE  \r\n\r\nLEMON", "0:Fruit=APPLE,LEMON")]       // CR LF, blank lines, trimming
    [InlineData("English\nABC\n#Fruit\nAPPLE\n#Toys", "0:Fruit=APPLE")]                                    // an empty last subject
    public void SubjectsAndWordsAreReadAsWritten(string text, string expected)
    {
        var d = Read(text);
        Assert.True(d.IsUsable, d.Problem);
        Assert.Equal(SystemLanguage.English, d.language_);
        Assert.Equal(expected, Describe(d));
        // A word also carries its subject's name; it has to agree with the subject that points to
        // it.
        Assert.All(d.subjectList_, s => Assert.All(s.indexes_, i => Assert.Equal(s.name_, d.wordList_[i].subject_)));
    }

    [Fact]
    public void TheAlphabetIsOneLetterPerCharacterOfTheTrimmedLine()
    {
        var d = Read("Spanish\n  ABCNÑ \n#x\nRATÓN");
        Assert.Equal(new[] { "A", "B", "C", "N", "Ñ" }, d.letterList_);
        Assert.Equal(SystemLanguage.Spanish, d.language_);
        Assert.Equal("RATÓN", d.wordList_[0].word_);
        var random = new RandomSource(3);
        for (int i = 0; i < 50; i++) Assert.Contains(d.GetRandomLetter(random), "ABCNÑ");
    }

    [Fact]
    public void ALengthLimitOfZeroKeepsEveryLength()
    {
        // A maximum of 0 means no upper limit, not that nothing fits: the 26-letter word stays.
        // The minimum of 1 is what lets AB in.
        var d = Read("English\nABC\n#x\nAB\nABCDEFGHIJKLMNOPQRSTUVWXYZ", min: 1, max: 0);
        Assert.Equal(new[] { "AB", "ABCDEFGHIJKLMNOPQRSTUVWXYZ" }, d.wordList_.Select(w => w.word_));
    }

    /// <summary>
    /// The language has to match by exact name. An enum parse alone would accept "10" as a number,
    /// so that case is refused separately. In the last case CAT is below the minimum of 5, which
    /// leaves both subjects empty.
    /// </summary>
    [Theory]
    [InlineData("", "has 0 line(s); it needs the language's name and the alphabet first")]
    [InlineData("English", "has 1 line(s); it needs the language's name and the alphabet first")]
    [InlineData("Klingon\nABC\n#x\nHORSE", "line 1 \"Klingon\" is not the name of a language")]
    [InlineData("10\nABC\n#x\nHORSE", "line 1 \"10\" is not the name of a language")]
    [InlineData("english\nABC\n#x\nHORSE", "line 1 \"english\" is not the name of a language")]
    [InlineData("English\n   \n#x\nHORSE", "line 2 holds no alphabet")]
    [InlineData("English\nABC\n#x\nCAT\n#y", "holds no subject with words")]
    public void AListThatCannotServeALevelSaysWhy(string text, string problem)
    {
        var d = Read(text);
        Assert.False(d.IsUsable);
        Assert.Equal(problem, d.Problem);
        // Drawing from it still gives something sound.
        var random = new RandomSource(1);
        // Assert.All also passes on an empty draw, so an unusable list may give no words at all,
        // but no word other than HORSE.
        Assert.All(d.GetWordsOfRandomSubject(false, 0, random), w => Assert.Equal("HORSE", w.word_));
        // Without an alphabet of its own the list falls back on LatinLetters, so a letter can
        // still be drawn.
        Assert.Contains(d.GetRandomLetter(random), d.letterList_.Count > 0 ? "ABC" : WS_Dictionary.LatinLetters);
    }

    [Fact]
    public void TheLoaderLeavesOutAListThatCannotServeALevelAndNamesItsFile()
    {
        using var host = EngineHost.CreateHeadless();
        var loader = new GameObject("L").AddComponent<WS_DictionaryLoader>();
        int shipped = loader.dictionaries_.Count;
        using var log = Debug.Capture();
        // Language, subject and word are all good; the blank alphabet line alone makes the list
        // unusable.
        loader.Add(new WS_Dictionary("Broken", "English\n  \n#x\nHORSE", 5, 12));
        Assert.Equal(shipped, loader.dictionaries_.Count);
        Assert.True(log.Has("[WS_DictionaryLoader] WordSearchDictionaries/Broken line 2 holds no alphabet; the list is left out"));
    }

    [Fact]
    public void ASubjectDrawGivesEachWordOnceAndCanLeaveASubjectOut()
    {
        var d = Read("English\nABC\n#Animals\nHORSE\nTIGER\nHORSE\nZEBRA\n#Fruit\nAPPLE\nLEMON");
        var random = new RandomSource(8);
        for (int i = 0; i < 30; i++)
        {
            // Leaves out the subject with ID 1, Fruit, so each draw must give Animals. HORSE is
            // listed twice but comes once, and the words keep the order of the list.
            var words = d.GetWordsOfRandomSubject(true, 1, random).Select(w => w.word_);
            Assert.Equal(new[] { "HORSE", "TIGER", "ZEBRA" }, words);
        }
        // With false the ID is ignored: Animals has ID 0 and still comes up. Forty draws give both
        // subjects ample chance to appear.
        var drawn = Enumerable.Range(0, 40).Select(_ => d.GetWordsOfRandomSubject(false, 0, random)[0].subject_).ToHashSet();
        Assert.Equal(new HashSet<string> { "Animals", "Fruit" }, drawn);
    }

    [Fact]
    public void OnlyASubjectWithTenWordsShorterThanTheSideIsDrawnForALevel()
    {
        var big = string.Join("\n", "HORSE TIGER ZEBRA SHEEP CAMEL SNAKE WHALE KOALA PANDA EAGLE".Split(' '));
        // Each of these has seven or eight letters: none is shorter than the side of 7 of
        // VERY_EASY, yet all fit HARD. Ten words is exactly the minimum asked for below, so losing
        // one would rule the subject out.
        var longOnes = string.Join("\n", "GIRAFFES ELEPHANT PENGUINS DOLPHINS HAMSTERS OCTOPUS KANGAROO HEDGEHOG SQUIRREL PEACOCKS".Split(' '));
        var d = Read($"English\nABC\n#Short\n{big}\n#Long\n{longOnes}\n#Few\nAPPLE\nLEMON");
        var random = new RandomSource(2);
        for (int i = 0; i < 20; i++)
            Assert.All(d.GetWordsOfFittingSubject(WS_Difficulty.VERY_EASY, 10, random)!, w => Assert.Equal("Short", w.subject_));
        var hard = Enumerable.Range(0, 30).Select(_ => d.GetWordsOfFittingSubject(WS_Difficulty.HARD, 10, random)![0].subject_).ToHashSet();
        Assert.Equal(new HashSet<string> { "Short", "Long" }, hard);
        // The result is null, not an empty list, when no subject has enough fitting words, so
        // callers have to check for it.
        Assert.Null(Read($"English\nABC\n#Few\nAPPLE\nLEMON").GetWordsOfFittingSubject(WS_Difficulty.HARD, 10, random));
    }

    /// <summary>
    /// Ñ loses its tilde here even though it is a letter of the Spanish alphabet; keeping such
    /// letters is the work of WordSearchLetter.Shown. ß is a letter without an accent and stays.
    /// </summary>
    [Theory]
    [InlineData("LIMÓN", "LIMON")]
    [InlineData("ÑANDÚ", "NANDU")]
    [InlineData("éàçüöäÂ", "eacuoaA")]
    [InlineData("HORSE", "HORSE")]
    [InlineData("ß", "ß")]
    [InlineData("", "")]
    public void AccentsComeOffForDisplay(string text, string shown) => Assert.Equal(shown, RemoveDiacritics.Remove(text));

    [Theory]
    // letter, alphabet: what the grid shows
    [InlineData('Ñ', "ABCÑ", "Ñ")]   // a letter of the alphabet shows as it is
    [InlineData('Ó', "ABCÑ", "O")]   // any other without its accent
    [InlineData('Ä', "AÄ", "Ä")]
    public void AGridLetterShowsAsTheAlphabetHasIt(char letter, string alphabet, string shown) =>
        Assert.Equal(shown, WordSearchLetter.Shown(letter, Read($"German\n{alphabet}\n#x\nHORSE")));
}
