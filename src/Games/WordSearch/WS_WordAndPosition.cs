using Mindsprout.Games.WordSearch.WS_Dictionaries;

namespace Mindsprout.Games.WordSearch;

/// <summary>A placed word: the word, the cell of its first letter and the way it runs.</summary>
public readonly record struct WS_WordAndPosition(WS_Word word_, WS_Square startSquare_, WS_Directions direction_)
{
    /// <summary>The cell of its last letter.</summary>
    public WS_Square EndSquare()
    {
        int last = word_.word_.Length - 1;
        return new WS_Square(startSquare_.row_ + WS_Steps.Row(direction_) * last, startSquare_.col_ + WS_Steps.Col(direction_) * last);
    }
}
