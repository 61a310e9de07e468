using BenchmarkDotNet.Attributes;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// One WordSearch grid of the largest level (10 × 10, all eight directions, up to nine words) from the largest
/// subject of the shipped word lists: the 400 attempts, the choice and the filling.
/// </summary>
[MemoryDiagnoser]
public class WordSearchGeneratorBenchmark
{
    private WS_Dictionary _dictionary = null!;
    private List<WS_Word> _words = null!;
    private readonly RandomSource _random = new(17);

    [GlobalSetup]
    public void Setup()
    {
        var root = ResourceStore.Locate(null) ?? throw new InvalidOperationException("No resources folder");
        var folder = Path.Combine(root, WS_DictionaryLoader.Folder);
        foreach (var file in Directory.GetFiles(folder))
        {
            var d = new WS_Dictionary(Path.GetFileName(file), File.ReadAllText(file), 5, 12);
            var words = d.GetWordsOfLargestSubject(WS_Difficulty.HARD);
            if (_words != null && words.Count <= _words.Count) continue;
            _dictionary = d;
            _words = words;
        }
        Console.WriteLine($"// {_dictionary.language_}: {_words.Count} words of {_words[0].subject_}");
    }

    [Benchmark]
    public int LargestLevel()
    {
        var g = new WS_WordSearchGenerator(_words, WS_Difficulty.HARD, WS_WordDirections.For(WS_Difficulty.HARD), _dictionary, 9, _random);
        return g.wordList_.Count;
    }
}
