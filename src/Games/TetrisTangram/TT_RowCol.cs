namespace Mindsprout.Games.TetrisTangram;

/// <summary>A cell of the picture's grid or of a piece's box: its row from the top and its column from the left.</summary>
public readonly record struct TT_RowCol(int row_, int col_);
