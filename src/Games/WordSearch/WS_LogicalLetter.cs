namespace Mindsprout.Games.WordSearch;

/// <summary>One cell of a generated grid: its letter, where it is, and whether it holds a letter yet.</summary>
public sealed class WS_LogicalLetter
{
    public char letter_;
    public int row_, col_;
    public bool gotLetter;

    public WS_LogicalLetter(int row, int col)
    {
        row_ = row;
        col_ = col;
    }
}
