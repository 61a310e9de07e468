namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// The rules of a board of N × N cells numbered row by row from the top-left corner: which cells touch, on which side,
/// how a board turns, and whether a road can join the character to the goal without crossing an obstacle.
/// </summary>
public static class RR_Board
{
    /// <summary>Whether two cells lie side by side in a row or a column (a cell is not its own neighbour; diagonals are not).</summary>
    public static bool AreNeighbours(int a, int b, int n)
    {
        int cells = n * n;
        if (n <= 0 || a < 0 || b < 0 || a >= cells || b >= cells) return false;
        int ra = a / n, ca = a % n, rb = b / n, cb = b % n;
        return (ra == rb && Math.Abs(ca - cb) == 1) || (ca == cb && Math.Abs(ra - rb) == 1);
    }

    /// <summary>The side of cell <paramref name="from"/> on which its neighbour <paramref name="to"/> lies; CENTER when they do not touch.</summary>
    public static RR_Position LinkPos(int from, int to, int n)
    {
        if (!AreNeighbours(from, to, n)) return RR_Position.CENTER;
        if (to == from - 1) return RR_Position.LEFT;
        if (to == from - n) return RR_Position.UP;
        if (to == from + 1) return RR_Position.RIGHT;
        return RR_Position.DOWN;
    }

    /// <summary>A new board turned a quarter clockwise as shown: new[i][j] = old[N − 1 − j][i] (i the row, j the column).</summary>
    public static RR_CellType[] QuarterTurn(RR_CellType[] cells, int n)
    {
        var turned = new RR_CellType[cells.Length];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                turned[i * n + j] = cells[(n - 1 - j) * n + i];
        return turned;
    }

    /// <summary>A new board turned by <paramref name="quarters"/> quarter turns (0 to 3); the given one is never changed.</summary>
    public static RR_CellType[] Turn(RR_CellType[] cells, int n, int quarters)
    {
        var result = (RR_CellType[])cells.Clone();
        for (int k = 0; k < ((quarters % 4) + 4) % 4; k++) result = QuarterTurn(result, n);
        return result;
    }

    /// <summary>
    /// The shortest road of neighbouring cells from the character to the goal that crosses no obstacle (both ends
    /// included), found breadth first; null when there is none, or no character or goal.
    /// </summary>
    public static List<int>? SafeRoad(RR_CellType[] cells, int n)
    {
        int start = Array.IndexOf(cells, RR_CellType.Character), goal = Array.IndexOf(cells, RR_CellType.Goal);
        if (n <= 0 || cells.Length != n * n || start < 0 || goal < 0) return null;
        var from = new int[cells.Length];
        Array.Fill(from, -1);
        from[start] = start;
        var queue = new Queue<int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            int c = queue.Dequeue();
            if (c == goal) break;
            foreach (int next in Neighbours(c, n))
            {
                if (from[next] >= 0 || cells[next] == RR_CellType.Obstacle) continue;
                from[next] = c;
                queue.Enqueue(next);
            }
        }
        if (from[goal] < 0) return null;
        var road = new List<int>();
        for (int c = goal; c != start; c = from[c]) road.Add(c);
        road.Add(start);
        road.Reverse();
        return road;
    }

    /// <summary>What makes a board unplayable, or null: exactly one character, one goal, and a safe road between them.</summary>
    public static string? Problem(RR_CellType[] cells, int n)
    {
        if (cells.Length != n * n) return $"{cells.Length} cells for a board of {n} x {n}";
        int characters = cells.Count(c => c == RR_CellType.Character), goals = cells.Count(c => c == RR_CellType.Goal);
        if (characters != 1) return $"{characters} characters";
        if (goals != 1) return $"{goals} goals";
        return SafeRoad(cells, n) == null ? "no road from the character to the goal that misses every obstacle" : null;
    }

    private static IEnumerable<int> Neighbours(int c, int n)
    {
        int r = c / n, col = c % n;
        if (col > 0) yield return c - 1;
        if (r > 0) yield return c - n;
        if (col < n - 1) yield return c + 1;
        if (r < n - 1) yield return c + n;
    }
}
