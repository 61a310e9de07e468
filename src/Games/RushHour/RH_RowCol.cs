namespace Mindsprout.Games.RushHour;

/// <summary>A board cell: its row (0 at the top) and its column (0 at the left).</summary>
public readonly record struct RH_RowCol(int row_, int col_);
