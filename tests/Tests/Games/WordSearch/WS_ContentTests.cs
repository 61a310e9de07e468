/*
 * Checks the shipped word lists, level table and line colours as data, so a bad edit to a list
 * fails here with its file and word. Alphabets supplies both the languages the theories run over
 * and the letters each list has to declare. The checks climb from raw text (spelling, case,
 * length), through the parsed WS_Dictionary (subjects and their words), to grids built with the
 * loader and generator and searched with the game's own line finder. Content problems are gathered
 * in a list and asserted once at the end, so one run reports them together.
 */
using System.Globalization;
using System.Text;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games.WordSearch;

/// <summary>The shipped word lists, level table and colours, checked against what a level needs, in every language.</summary>
public class WS_ContentTests
{
    private static readonly string Root = ResourceStore.Locate(null)!;

    /// <summary>The app's languages, each with its complete alphabet.</summary>
    public static readonly Dictionary<SystemLanguage, string> Alphabets = new()
    {
        [SystemLanguage.English] = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        [SystemLanguage.Spanish] = "ABCDEFGHIJKLMNÑOPQRSTUVWXYZ",
        [SystemLanguage.French] = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        [SystemLanguage.German] = "ABCDEFGHIJKLMNOPQRSTUVWXYZÄÖÜ",
        [SystemLanguage.Italian] = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        [SystemLanguage.Portuguese] = "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
    };

    public static IEnumerable<object[]> Languages() => Alphabets.Keys.Select(l => new object[] { l });

    private static List<WS_Level> Table() => WS_LevelLoader.Parse(File.ReadAllText(Path.Combine(Root, "WS_Levels.csv")));

    /// <summary>
    /// Picks a language's list by its first line, not by its file name, so a list can be renamed
    /// freely. Two files with the same first line, or none, fail here before any content is looked
    /// at. An empty file gives null as its first line and matches no language.
    /// </summary>
    private static (string file, string text) FileOf(SystemLanguage language)
    {
        var files = Directory.GetFiles(Path.Combine(Root, WS_DictionaryLoader.Folder))
            .Where(f => File.ReadLines(f).FirstOrDefault() == language.ToString()).ToList();
        Assert.True(files.Count == 1, $"{language}: {files.Count} word lists");
        return (Path.GetFileName(files[0]), File.ReadAllText(files[0]));
    }

    [Fact]
    public void EveryLanguageTheAppOffersHasOneWordList()
    {
        using var host = EngineHost.CreateHeadless();
        // The engine's own language table is the reference: adding a language there without
        // extending Alphabets and shipping a list breaks this test.
        var offered = Localization.Create().languages.ToHashSet();
        Assert.Equal(offered, Alphabets.Keys.ToHashSet());
        var loader = new GameObject("L").AddComponent<WS_DictionaryLoader>();
        Assert.Equal(offered, loader.dictionaries_.Select(d => d.language_).ToHashSet());
        // The set comparison above can't see two lists for one language; the count can.
        Assert.Equal(offered.Count, loader.dictionaries_.Count);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryWordIsACapitalisedWordOfItsAlphabetThatNoGridDrops(SystemLanguage language)
    {
        var (file, text) = FileOf(language);
        var lines = text.Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        // A letter passes if the alphabet has it, or has it once its accent is off. In Spanish Ñ
        // passes as itself and Ó passes as O.
        var alphabet = Alphabets[language];
        // Compared untrimmed and in order, so a stray space or two swapped letters in the alphabet
        // line fails too.
        Assert.Equal(alphabet, lines[1]);
        var culture = CultureInfo.GetCultureInfo(language switch
        {
            SystemLanguage.Spanish => "es", SystemLanguage.French => "fr", SystemLanguage.German => "de",
            SystemLanguage.Italian => "it", SystemLanguage.Portuguese => "pt-PT", _ => "en",
        });
        var problems = new List<string>();
        for (int i = 2; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.StartsWith('#'))
            {
                if (line[1..].Trim().Length == 0) problems.Add($"line {i + 1}: a subject without a name");
                continue;
            }
            // Every length from 5 to 9 is kept by the loader and fits the largest grid.
            if (line != line.Trim() || line.Length < 5 || line.Length > 9) problems.Add($"line {i + 1} \"{line}\": length or spaces");
            // An N followed by a combining tilde looks like Ñ but is two chars: it would count
            // twice towards the length and take two cells of the grid.
            if (!line.IsNormalized(NormalizationForm.FormC)) problems.Add($"line {i + 1} \"{line}\": not composed");
            // ToUpper leaves ß as it is, so this line lets it through; the alphabet check below
            // reports it, because ß has no accent to lose.
            if (line != line.ToUpper(culture)) problems.Add($"line {i + 1} \"{line}\": not in capitals");
            foreach (char c in line)
                if (!alphabet.Contains(c) && !alphabet.Contains(RemoveDiacritics.Remove(c)))
                    problems.Add($"line {i + 1} \"{line}\": '{c}' is no letter of the alphabet");
        }
        Assert.True(problems.Count == 0, $"{file}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySubjectMakesALevelOfEveryDifficultyAndEachOfItsWordsCanBeFound(SystemLanguage language)
    {
        var (file, text) = FileOf(language);
        var d = new WS_Dictionary(file, text, 5, 12);
        Assert.True(d.IsUsable, d.Problem);
        Assert.True(d.subjectList_.Count >= 8, $"{file}: {d.subjectList_.Count} subjects");
        var difficulties = Table().Select(r => r.difficulty_).Distinct().ToList();
        var problems = new List<string>();
        foreach (var s in d.subjectList_)
        {
            // A subject holds positions in wordList_, not the words themselves.
            var words = s.indexes_.Select(i => d.wordList_[i].word_).ToList();
            // A word twice, or a word and its reverse, could be hidden on the same cells, and the second could never be found.
            foreach (var w in words.GroupBy(w => w).Where(g => g.Count() > 1)) problems.Add($"{s.name_}: {w.Key} twice");
            // A palindrome is its own reverse and would always match itself, so it is skipped. A
            // real pair is reported twice, once from each word.
            foreach (var w in words.Where(w => w != Reverse(w) && words.Contains(Reverse(w)))) problems.Add($"{s.name_}: {w} and its reverse");
            foreach (var difficulty in difficulties)
            {
                // Only words shorter than the grid's side count. With a side of 7, words of five
                // and six letters do, so a subject rich in long words can still fail the easiest
                // level.
                int fit = WS_WordSearchGenerator.RemoveWordsByLength(d.WordsOf(s), difficulty).Count;
                if (fit < WS_LevelWords.MinimumWords) problems.Add($"{s.name_}: {fit} words shorter than {(int)difficulty}");
            }
        }
        Assert.True(problems.Count == 0, $"{file}:\n" + string.Join("\n", problems));
    }

    private static string Reverse(string w) => new(w.Reverse().ToArray());

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryShippedLevelIsBuiltInItsLanguageWithWordsThatCanAllBeFound(SystemLanguage language)
    {
        using var host = EngineHost.CreateHeadless();
        var loader = new GameObject("L").AddComponent<WS_DictionaryLoader>();
        // Seeding by language makes a failure repeat on the next run, while each language gets
        // draws of its own.
        var random = new RandomSource((int)language);
        // Capturing starts after the loader is in place, so the check at the end covers only what
        // choosing words and building grids logs.
        using var log = Debug.Capture();
        // Rows of one difficulty differ only in their unused seconds per word; one build per difficulty and subject draw.
        foreach (var difficulty in Table().Select(r => r.difficulty_).Distinct())
            for (int draw = 0; draw < 3; draw++)
            {
                var (dictionary, words) = WS_LevelWords.Choose(loader.dictionaries_, language, difficulty, random);
                Assert.Equal(language, dictionary!.language_);
                var dirs = WS_WordDirections.For(difficulty);
                var g = new WS_WordSearchGenerator(words, difficulty, dirs, dictionary, 9, random);
                Assert.True(g.wordList_.Count >= 6, $"{language} {difficulty}: {g.wordList_.Count} words hidden");
                for (int k = 0; k < g.wordList_.Count; k++)
                {
                    // The line a player would draw over word k, from its first cell to its last.
                    var p = g.wordList_[k];
                    var a = new WS_RowCol(p.startSquare_.row_, p.startSquare_.col_);
                    var b = new WS_RowCol(p.EndSquare().row_, p.EndSquare().col_);
                    // The search gives the index of the first word that matches the line. If two
                    // words could be read from the same cells, the later one would get the earlier
                    // one's index and the assertion below would fail.
                    int found = WS_GameManager.FirstWordOnLine(g.wordList_, dirs, a, b, WS_LineBehavior.DirectionOf(a, b),
                        (r, c) => g.panel_[r, c].letter_);
                    Assert.True(found == k, $"{language} {difficulty}: {p.word_.word_}'s line finds {(found < 0 ? "nothing" : g.wordList_[found].word_.word_)}");
                }
            }
        Assert.False(log.Entries.Any(e => e.Level != LogLevel.Info), string.Join("\n", log.Entries.Select(e => e.Text)));
    }

    [Fact]
    public void TheTableRisesFromTheSmallestGridToTheLargestOverThirtyLevels()
    {
        var rows = Table();
        Assert.True(rows.Count >= 30, $"{rows.Count} rows");
        // Codes run "1", "2", "3" without gaps, so a row inserted in the middle means renumbering
        // those after it.
        Assert.Equal(Enumerable.Range(1, rows.Count).Select(i => i.ToString(CultureInfo.InvariantCulture)), rows.Select(r => r.code_));
        Assert.Equal(WS_Difficulty.VERY_EASY, rows[0].difficulty_);
        Assert.Equal(WS_Difficulty.HARD, rows[^1].difficulty_);
        // Distinct keeps the order of first appearance and GetValues goes by rising value, so
        // every difficulty must occur and first occur in rising order. The loop below adds that
        // none comes back later.
        Assert.Equal(Enum.GetValues<WS_Difficulty>(), rows.Select(r => r.difficulty_).Distinct());
        for (int i = 1; i < rows.Count; i++) Assert.True(rows[i].difficulty_ >= rows[i - 1].difficulty_, $"level {rows[i].code_} is easier");
        Assert.All(rows, r => Assert.True(r.timePerWord_ > 0));
        // Without a table, the built rows take the same steps.
        Assert.Equal(rows.Select(r => r.difficulty_), Enumerable.Range(0, rows.Count).Select(WS_GameManager.DifficultyOfLevel));
    }

    [Fact]
    public void ThereIsALineColourForEveryFindOfAFullGrid()
    {
        // Nine is the most words the build test above asks of a grid, so each find can have a
        // colour of its own.
        Assert.True(WS_Scene.LineColours.Length >= 9);
        Assert.Equal(WS_Scene.LineColours.Length, WS_Scene.LineColours.Distinct().Count());
    }
}
