namespace Mindsprout.Games.RushHour;

/// <summary>A shortest way to the exit: each step slides one piece (by its index) so its top-left cell is the given one.</summary>
public sealed record RH_Solution(IReadOnlyList<(int piece, RH_RowCol topLeft)> Steps)
{
    /// <summary>The fewest slides that win the level.</summary>
    public int Moves => Steps.Count;
}
