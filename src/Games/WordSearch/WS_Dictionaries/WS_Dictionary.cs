using Sprout;

namespace Mindsprout.Games.WordSearch.WS_Dictionaries;

/// <summary>
/// One language's word list, read from a text file: the language's name on line 1, its alphabet on line 2, then
/// subjects, each opened by a line that starts with '#', followed by its words, one a line.
/// </summary>
public sealed class WS_Dictionary
{
    /// <summary>Letters drawn for the free cells when a list has no alphabet of its own.</summary>
    public const string LatinLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public SystemLanguage language_ = SystemLanguage.Unknown;
    public List<WS_Word> wordList_ = new();
    public List<string> letterList_ = new();
    public List<WS_Subject> subjectList_ = new();

    /// <summary>The file's name, for messages.</summary>
    public string FileName { get; }

    /// <summary>Why the list cannot serve a level (no language, no alphabet, no subject), or null when it can.</summary>
    public string? Problem { get; private set; }

    public bool IsUsable => Problem == null;

    public WS_Dictionary(TextAsset dictionaryFile, int minWordLength, int maxWordLength)
        : this(dictionaryFile.name, dictionaryFile.text, minWordLength, maxWordLength) { }

    /// <summary>Reads a list; lines shorter than the minimum or longer than the maximum (when above 0) are left out.</summary>
    public WS_Dictionary(string fileName, string? text, int minWordLength, int maxWordLength)
    {
        FileName = fileName;
        var lines = (text ?? "").Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
        {
            Problem = $"has {lines.Length} line(s); it needs the language's name and the alphabet first";
            return;
        }
        if (!TryLanguage(lines[0], out language_))
        {
            Problem = $"line 1 \"{lines[0]}\" is not the name of a language";
            return;
        }
        foreach (char c in lines[1].Trim()) letterList_.Add(c.ToString());

        var current = new WS_Subject();
        for (int i = 2; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line[0] == '#')
            {
                if (current.indexes_.Count > 0) subjectList_.Add(current);
                current = new WS_Subject(subjectList_.Count, line[1..].Trim());
                continue;
            }
            var word = line.Trim();
            if (word.Length < minWordLength || (maxWordLength > 0 && word.Length > maxWordLength)) continue;
            current.indexes_.Add(wordList_.Count);
            wordList_.Add(new WS_Word(word, current.name_));
        }
        if (current.indexes_.Count > 0) subjectList_.Add(current);

        if (letterList_.Count == 0) Problem = "line 2 holds no alphabet";
        else if (subjectList_.Count == 0) Problem = "holds no subject with words";
    }

    private static bool TryLanguage(string line, out SystemLanguage language)
    {
        // The name exactly as the language list writes it; a number is not a name.
        language = SystemLanguage.Unknown;
        foreach (var l in Enum.GetValues<SystemLanguage>())
            if (l != SystemLanguage.Unknown && string.Equals(l.ToString(), line, StringComparison.Ordinal))
            {
                language = l;
                return true;
            }
        return false;
    }

    /// <summary>The words of a random subject (leaving one out when asked), each word once, in file order.</summary>
    public List<WS_Word> GetWordsOfRandomSubject(bool excludeSubject, int subjectToExclude, RandomSource random)
    {
        var ids = new List<int>();
        foreach (var s in subjectList_)
            if (!excludeSubject || s.ID_ != subjectToExclude) ids.Add(s.ID_);
        return ids.Count == 0 ? new List<WS_Word>() : WordsOf(SubjectById(random.Pick(ids)));
    }

    /// <summary>
    /// The words that fit a grid (shorter than its side) of a random subject among those with at least the given
    /// number of them; null when no subject has that many.
    /// </summary>
    public List<WS_Word>? GetWordsOfFittingSubject(WS_Difficulty difficulty, int minimumWords, RandomSource random)
    {
        var fitting = new List<int>();
        foreach (var s in subjectList_)
            if (WS_WordSearchGenerator.RemoveWordsByLength(WordsOf(s), difficulty).Count >= minimumWords) fitting.Add(s.ID_);
        if (fitting.Count == 0) return null;
        return WS_WordSearchGenerator.RemoveWordsByLength(WordsOf(SubjectById(random.Pick(fitting))), difficulty);
    }

    /// <summary>The words that fit a grid of the subject that has the most of them (empty when the list has none).</summary>
    public List<WS_Word> GetWordsOfLargestSubject(WS_Difficulty difficulty)
    {
        var best = new List<WS_Word>();
        foreach (var s in subjectList_)
        {
            var words = WS_WordSearchGenerator.RemoveWordsByLength(WordsOf(s), difficulty);
            if (words.Count > best.Count) best = words;
        }
        return best;
    }

    /// <summary>
    /// A subject's words in file order, each once: a word listed twice would be hidden twice under one label, and
    /// the second find could never be counted.
    /// </summary>
    public List<WS_Word> WordsOf(WS_Subject subject)
    {
        var words = new List<WS_Word>(subject.indexes_.Count);
        foreach (int i in subject.indexes_)
        {
            var w = wordList_[i];
            bool seen = false;
            foreach (var other in words)
                if (string.Equals(other.word_, w.word_, StringComparison.Ordinal)) { seen = true; break; }
            if (!seen) words.Add(w);
        }
        return words;
    }

    private WS_Subject SubjectById(int id)
    {
        foreach (var s in subjectList_)
            if (s.ID_ == id) return s;
        return subjectList_[0];
    }

    /// <summary>A letter of the alphabet, drawn uniformly (a Latin letter when the list has no alphabet).</summary>
    public char GetRandomLetter(RandomSource random) =>
        letterList_.Count > 0 ? letterList_[random.Next(letterList_.Count)][0] : LatinLetters[random.Next(LatinLetters.Length)];
}
