namespace Mindsprout.Games.FillTheLine;

/// <summary>
/// Finds one line from a panel's start cell through every cell to fill, each once, moving side by side: a depth-first
/// search that tries the cells with the fewest ways on first, gives up on a branch that cuts a cell off, and stops
/// after a fixed number of steps.
/// </summary>
public static class FL_Solver
{
    /// <summary>Steps a search may take before it gives up.</summary>
    public const int StepBudget = 2_000_000;

    /// <summary>The line as the cells in order, the start first; null when there is none or the budget ran out.</summary>
    public static List<FL_RowCol>? Solve(FL_SquareType[][] panel, int stepBudget = StepBudget)
    {
        int n = panel.Length;
        var open = new bool[n * n];
        int start = -1, toFill = 0;
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                if (panel[r].Length != n) return null;
                if (panel[r][c] == FL_SquareType.NON_PLAYABLE) continue;
                open[r * n + c] = true;
                toFill++;
                if (panel[r][c] == FL_SquareType.START) start = r * n + c;
            }
        if (start < 0) return null;
        var path = new List<int>(toFill) { start };
        open[start] = false;
        int budget = stepBudget;
        if (!Search(n, open, path, toFill, ref budget)) return null;
        return path.ConvertAll(i => new FL_RowCol(i / n, i % n));
    }

    private static bool Search(int n, bool[] open, List<int> path, int toFill, ref int budget)
    {
        if (path.Count == toFill) return true;
        if (--budget < 0) return false;
        int head = path[^1];
        if (!StillCoverable(n, open, head, toFill - path.Count)) return false;
        Span<int> next = stackalloc int[4];
        int count = 0;
        foreach (int x in Neighbours(head, n)) if (open[x]) next[count++] = x;
        // Fewest ways on first: a cell with one way left must be taken now or it becomes a dead end.
        for (int i = 1; i < count; i++)
            for (int j = i; j > 0 && Ways(n, open, next[j]) < Ways(n, open, next[j - 1]); j--)
                (next[j], next[j - 1]) = (next[j - 1], next[j]);
        for (int i = 0; i < count; i++)
        {
            int x = next[i];
            open[x] = false;
            path.Add(x);
            if (Search(n, open, path, toFill, ref budget)) return true;
            path.RemoveAt(path.Count - 1);
            open[x] = true;
            if (budget < 0) return false;
        }
        return false;
    }

    /// <summary>
    /// Whether the open cells can still be covered from the head: all reachable from it, and at most one of them a
    /// dead end (a cell with one open way in can only be the line's last).
    /// </summary>
    private static bool StillCoverable(int n, bool[] open, int head, int left)
    {
        if (left == 0) return true;
        var seen = new bool[open.Length];
        var stack = new Stack<int>();
        stack.Push(head);
        seen[head] = true;
        int reached = 0, deadEnds = 0;
        while (stack.Count > 0)
        {
            int c = stack.Pop();
            foreach (int x in Neighbours(c, n))
            {
                if (!open[x] || seen[x]) continue;
                seen[x] = true;
                reached++;
                int ways = Ways(n, open, x) + (Neighbours(x, n).Contains(head) ? 1 : 0);
                if (ways <= 1 && ++deadEnds > 1) return false;
                stack.Push(x);
            }
        }
        return reached == left;
    }

    private static int Ways(int n, bool[] open, int cell)
    {
        int w = 0;
        foreach (int x in Neighbours(cell, n)) if (open[x]) w++;
        return w;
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
