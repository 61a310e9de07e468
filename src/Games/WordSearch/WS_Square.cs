namespace Mindsprout.Games.WordSearch;

/// <summary>A grid position.</summary>
public readonly record struct WS_Square(int row_, int col_)
{
    /// <summary>One step in a direction.</summary>
    public WS_Square Step(WS_Directions d) => new(row_ + WS_Steps.Row(d), col_ + WS_Steps.Col(d));
}
