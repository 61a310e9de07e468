using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Sprout;

namespace Mindsprout.Games.WordSearch;

/// <summary>
/// Builds one level's grid: hides up to the most words asked for, each in a direction the level allows, preferring
/// places where it shares letters with the words already hidden; tries 400 times, keeps the grid with the most
/// shared letters, and fills the free cells with letters of the word list's alphabet. A plain class: everything it
/// needs is handed in, the random source included.
/// </summary>
public sealed class WS_WordSearchGenerator
{
    /// <summary>Grids tried for a level of one of the four difficulties (one for any other value).</summary>
    public const int Attempts = 400;

    /// <summary>The placed words of the chosen grid, in placing order.</summary>
    public List<WS_WordAndPosition> wordList_ = new();
    /// <summary>The candidate words handed in; shuffled in place.</summary>
    public List<WS_Word> allWordList_;
    public WS_Difficulty difficulty_;
    /// <summary>Rows and columns of the grid.</summary>
    public int GRID_SIZE;
    /// <summary>The grid [row, column].</summary>
    public WS_LogicalLetter[,] panel_ = new WS_LogicalLetter[0, 0];

    private readonly WS_WordDirections _directions;
    private readonly WS_Dictionary? _dictionary;
    private readonly int _maximumWords, _attempts;
    private readonly RandomSource _random;

    // One attempt's grid ('\0' is a free cell), the allowed directions and the candidate places, kept across attempts.
    private char[] _cells = Array.Empty<char>();
    private readonly WS_Directions[] _allowed;
    private readonly WS_Directions[] _order;
    private WS_WordPossibility[] _candidates = Array.Empty<WS_WordPossibility>();
    private int _candidateCount;
    private readonly List<WS_WordAndPosition> _placed = new();

    /// <summary>Letters the chosen grid's words share.</summary>
    public int CrossLetters { get; private set; }

    /// <summary>
    /// Builds the grid at once. The directions are the level's, the dictionary gives the letters of the free cells,
    /// and at most <paramref name="maximumWords"/> words are hidden (every word that fits when it is 0 or less).
    /// <paramref name="attempts"/> overrides the number of grids tried.
    /// </summary>
    public WS_WordSearchGenerator(List<WS_Word> wordList, WS_Difficulty difficulty, WS_WordDirections directions,
        WS_Dictionary? dictionary, int maximumWords, RandomSource random, int? attempts = null)
    {
        difficulty_ = difficulty;
        GRID_SIZE = Math.Max(0, (int)difficulty);
        allWordList_ = wordList;
        _directions = directions;
        _dictionary = dictionary;
        _maximumWords = maximumWords;
        _random = random;
        _attempts = attempts ?? (Enum.IsDefined(difficulty) ? Attempts : 1);
        int n = 0;
        for (int d = 0; d < 8; d++) if (directions.Allows((WS_Directions)d)) n++;
        _allowed = new WS_Directions[n];
        _order = new WS_Directions[n];
        n = 0;
        for (int d = 0; d < 8; d++) if (directions.Allows((WS_Directions)d)) _allowed[n++] = (WS_Directions)d;
        InsertWords();
        FillPanel();
    }

    /// <summary>The words strictly shorter than the grid's side, in their order.</summary>
    public static List<WS_Word> RemoveWordsByLength(List<WS_Word> words, WS_Difficulty difficulty)
    {
        var kept = new List<WS_Word>(words.Count);
        foreach (var w in words)
            if (w.word_.Length < (int)difficulty) kept.Add(w);
        return kept;
    }

    /// <summary>Tries the grids and keeps the first one with the most shared letters (the first when none shares any).</summary>
    public void InsertWords()
    {
        int size = GRID_SIZE * GRID_SIZE;
        _cells = new char[size];
        _candidates = new WS_WordPossibility[Math.Max(1, size * _allowed.Length)];
        var best = new char[size];
        int bestTotal = -1;
        wordList_.Clear();
        for (int attempt = 0; attempt < _attempts; attempt++)
        {
            CreatePanel();
            _placed.Clear();
            int total = 0;
            _random.Shuffle(allWordList_);
            for (int i = 0; i < allWordList_.Count; i++)
            {
                var word = allWordList_[i];
                if (!TryInsertWord(word, out var start, out var direction, out int crossLetters)) continue;
                _placed.Add(new WS_WordAndPosition(word, start, direction));
                total += crossLetters;
                if (_maximumWords > 0 && _placed.Count == _maximumWords) break;
            }
            if (total <= bestTotal) continue;
            bestTotal = total;
            Array.Copy(_cells, best, size);
            wordList_.Clear();
            wordList_.AddRange(_placed);
        }
        _cells = best;
        CrossLetters = Math.Max(0, bestTotal);
    }

    /// <summary>Empties the attempt's grid.</summary>
    public void CreatePanel() => Array.Clear(_cells);

    /// <summary>
    /// Tries every allowed direction (in a shuffled order) from every cell, keeps the places that share the most
    /// letters with the words already there, and writes the word into one of them, drawn at random.
    /// </summary>
    public bool TryInsertWord(WS_Word word, out WS_Square start, out WS_Directions direction, out int crossLetters)
    {
        start = default;
        direction = WS_Directions.RIGHT;
        crossLetters = 0;
        var text = word.word_;
        // An empty word would count as hidden everywhere and could never be found.
        if (text.Length == 0) return false;
        int dirs = GetDirections();
        int most = -1;
        _candidateCount = 0;
        int span = text.Length - 1;
        for (int k = 0; k < dirs; k++)
        {
            var d = _order[k];
            // Only the first cells from which the whole word stays inside the grid; the others never fit.
            int dr = WS_Steps.Row(d), dc = WS_Steps.Col(d);
            int rowFrom = dr < 0 ? span : 0, rowTo = dr > 0 ? GRID_SIZE - 1 - span : GRID_SIZE - 1;
            int colFrom = dc < 0 ? span : 0, colTo = dc > 0 ? GRID_SIZE - 1 - span : GRID_SIZE - 1;
            int step = dr * GRID_SIZE + dc;
            for (int row = rowFrom; row <= rowTo; row++)
                for (int col = colFrom; col <= colTo; col++)
                {
                    if (!Fits(_cells, text, row * GRID_SIZE + col, step, out int cross) || cross < most) continue;
                    if (cross > most)
                    {
                        most = cross;
                        _candidateCount = 0;
                    }
                    _candidates[_candidateCount++] = new WS_WordPossibility(row, col, d, cross);
                }
        }
        if (_candidateCount == 0) return false;
        var chosen = _candidates[_random.Next(_candidateCount)];
        var at = new WS_Square(chosen.row, chosen.col);
        start = at;
        direction = chosen.dir;
        crossLetters = chosen.crossLetters;
        for (int i = 0; i < text.Length; i++)
        {
            _cells[at.row_ * GRID_SIZE + at.col_] = text[i];
            at = ShiftPoint(at, chosen.dir, GRID_SIZE);
        }
        return true;
    }

    /// <summary>Puts the allowed directions, in their order, into the try order and shuffles it; returns how many there are.</summary>
    public int GetDirections()
    {
        Array.Copy(_allowed, _order, _allowed.Length);
        _random.Shuffle(_order);
        return _order.Length;
    }

    /// <summary>
    /// Whether the word fits with its first letter at (row, col) running in the direction: every letter inside the
    /// grid, and every cell already holding a letter holding exactly this one (compared as written, case and accents
    /// included); each such cell is a shared letter.
    /// </summary>
    public bool CanInsert2(string word, int row, int col, WS_Directions d, out int crossLetters)
    {
        crossLetters = 0;
        int dr = WS_Steps.Row(d), dc = WS_Steps.Col(d), last = word.Length - 1;
        int endRow = row + dr * last, endCol = col + dc * last;
        if (row < 0 || row >= GRID_SIZE || col < 0 || col >= GRID_SIZE ||
            endRow < 0 || endRow >= GRID_SIZE || endCol < 0 || endCol >= GRID_SIZE) return false;
        return Fits(_cells, word, row * GRID_SIZE + col, dr * GRID_SIZE + dc, out crossLetters);
    }

    /// <summary>The letter test of a place known to lie inside the grid: from a cell, one step of cells at a time.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Fits(char[] cells, string word, int index, int step, out int crossLetters)
    {
        crossLetters = 0;
        for (int i = 0; i < word.Length; i++, index += step)
        {
            char cell = cells[index];
            if (cell == '\0') continue;
            if (cell != word[i]) return false;
            crossLetters++;
        }
        return true;
    }

    /// <summary>The position one step away; a step further out than one cell beyond the grid is an error.</summary>
    public static WS_Square ShiftPoint(WS_Square start, WS_Directions d, int grid_size)
    {
        var next = start.Step(d);
        if (next.row_ < -1 || next.row_ > grid_size || next.col_ < -1 || next.col_ > grid_size)
            throw new InvalidOperationException("OUT OF BOUNDS");
        return next;
    }

    /// <summary>Makes the grid of the chosen attempt; every free cell gets a letter of the alphabet, row by row from the top left.</summary>
    public void FillPanel()
    {
        panel_ = new WS_LogicalLetter[GRID_SIZE, GRID_SIZE];
        for (int row = 0; row < GRID_SIZE; row++)
            for (int col = 0; col < GRID_SIZE; col++)
            {
                char c = _cells[row * GRID_SIZE + col];
                if (c == '\0') c = _dictionary?.GetRandomLetter(_random) ?? WS_Dictionary.LatinLetters[_random.Next(WS_Dictionary.LatinLetters.Length)];
                panel_[row, col] = new WS_LogicalLetter(row, col) { letter_ = c, gotLetter = true };
            }
    }
}
