namespace Mindsprout.Games.RushHour;

/// <summary>
/// Proves a level: a breadth-first search over the board's states from the pieces' start, one slide of any length a
/// move, to the first state with the child's car on the exit. The search is bounded by the states it may visit.
/// </summary>
public static class RH_Solver
{
    /// <summary>States visited before a search gives up (a 6 × 6 board's puzzles have far fewer).</summary>
    public const int DefaultMaxStates = 2_000_000;

    /// <summary>A shortest solution, or null when the exit cannot be reached (or the search ran past its bound).</summary>
    public static RH_Solution? Solve(IReadOnlyList<RH_Piece> pieces, int maxStates = DefaultMaxStates)
    {
        var space = new RH_StateSpace(pieces);
        var parent = new Dictionary<ulong, (ulong from, int piece)> { [space.Start] = (space.Start, -1) };
        var queue = new Queue<ulong>();
        queue.Enqueue(space.Start);
        var next = new List<ulong>();
        var moved = new List<int>();
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            if (space.IsGoal(s)) return Path(space, parent, s);
            next.Clear();
            moved.Clear();
            space.Neighbours(s, next, moved);
            for (int k = 0; k < next.Count; k++)
            {
                if (!parent.TryAdd(next[k], (s, moved[k]))) continue;
                if (parent.Count > maxStates) return null;
                queue.Enqueue(next[k]);
            }
        }
        return null;
    }

    private static RH_Solution Path(RH_StateSpace space, Dictionary<ulong, (ulong from, int piece)> parent, ulong goal)
    {
        var steps = new List<(int, RH_RowCol)>();
        for (var s = goal; parent[s].piece >= 0; s = parent[s].from)
            steps.Add((parent[s].piece, space.TopLeft(s, parent[s].piece)));
        steps.Reverse();
        return new RH_Solution(steps);
    }
}
