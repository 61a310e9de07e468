namespace Mindsprout.Games.WordSearch;

/// <summary>A cell of the letter grid on screen.</summary>
public record struct WS_RowCol(int row_, int col_);
