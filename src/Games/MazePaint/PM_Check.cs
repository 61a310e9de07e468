namespace Mindsprout.Games.MazePaint;

/// <summary>
/// What makes a MazePaint template playable, checked on the grid: every roll from every tile meets a wall on the
/// board, the ball can get back to its start from wherever it rolls (so no move ever traps a child short of the win),
/// and every tile lies on some roll. <see cref="Plan"/> finds a run of moves that paints the whole board.
/// </summary>
public static class PM_Check
{
    /// <summary>The four ways a ball rolls on the grid (y grows downwards): up, right, down, left.</summary>
    public static readonly (int dx, int dy)[] Ways = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    private static readonly string[] WayNames = { "up", "right", "down", "left" };

    /// <summary>Everything that keeps the template from being played to its end; empty when it is sound.</summary>
    public static List<string> Problems(PM_Template t)
    {
        var problems = new List<string>();
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                if (!t.IsFloor(x, y)) continue;
                for (int w = 0; w < Ways.Length; w++)
                    if (!t.Slide(x, y, Ways[w].dx, Ways[w].dy).hit)
                        problems.Add($"rolling {WayNames[w]} from ({x},{y}) the ball meets no wall");
            }
        if (!t.IsFloor(t.StartX, t.StartY))
        {
            problems.Add($"the ball starts on a wall at ({t.StartX},{t.StartY})");
            return problems;
        }
        var (nodes, next) = Positions(t);
        var back = new List<int>[t.Width * t.Height];
        foreach (int u in nodes)
            for (int w = 0; w < Ways.Length; w++)
            {
                int v = next[u * 4 + w];
                if (v < 0) continue;
                (back[v] ??= new List<int>()).Add(u);
            }
        // Every position must lead back to the start: walk the rolls backwards from it.
        int start = t.StartY * t.Width + t.StartX;
        var leadsBack = new bool[t.Width * t.Height];
        var queue = new Queue<int>();
        queue.Enqueue(start);
        leadsBack[start] = true;
        while (queue.Count > 0)
        {
            int v = queue.Dequeue();
            if (back[v] == null) continue;
            foreach (int u in back[v])
                if (!leadsBack[u])
                {
                    leadsBack[u] = true;
                    queue.Enqueue(u);
                }
        }
        foreach (int u in nodes)
            if (!leadsBack[u]) problems.Add($"the ball can roll to ({u % t.Width},{u / t.Width}) and never get back");
        var crossed = new bool[t.Width * t.Height];
        foreach (int u in nodes)
            for (int w = 0; w < Ways.Length; w++)
                if (next[u * 4 + w] >= 0) Mark(t, u, w, crossed);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                if (t.IsFloor(x, y) && !crossed[y * t.Width + x]) problems.Add($"no roll crosses the tile at ({x},{y})");
        return problems;
    }

    /// <summary>
    /// The cells the ball can come to rest on from the start (the start first), and for each cell and way the cell it
    /// rolls to (−1 where the way meets no wall).
    /// </summary>
    private static (List<int> nodes, int[] next) Positions(PM_Template t)
    {
        var next = new int[t.Width * t.Height * 4];
        Array.Fill(next, -1);
        var seen = new bool[t.Width * t.Height];
        var nodes = new List<int>();
        int start = t.StartY * t.Width + t.StartX;
        var queue = new Queue<int>();
        queue.Enqueue(start);
        seen[start] = true;
        while (queue.Count > 0)
        {
            int u = queue.Dequeue();
            nodes.Add(u);
            for (int w = 0; w < Ways.Length; w++)
            {
                var (hit, x, y) = t.Slide(u % t.Width, u / t.Width, Ways[w].dx, Ways[w].dy);
                if (!hit) continue;
                int v = y * t.Width + x;
                next[u * 4 + w] = v;
                if (seen[v]) continue;
                seen[v] = true;
                queue.Enqueue(v);
            }
        }
        return (nodes, next);
    }

    /// <summary>Marks the cells a roll from cell u along way w crosses, its start and its end included; returns how many were new.</summary>
    private static int Mark(PM_Template t, int u, int w, bool[] painted)
    {
        var (_, ex, ey) = t.Slide(u % t.Width, u / t.Width, Ways[w].dx, Ways[w].dy);
        int x = u % t.Width, y = u / t.Width, fresh = 0;
        while (true)
        {
            int i = y * t.Width + x;
            if (!painted[i])
            {
                painted[i] = true;
                fresh++;
            }
            if (x == ex && y == ey) return fresh;
            x += Ways[w].dx;
            y += Ways[w].dy;
        }
    }

    /// <summary>
    /// A run of moves (indexes into <see cref="Ways"/>) that paints every tile: again and again, the nearest roll that
    /// paints a tile not yet painted. Null when some tile cannot be painted from where the ball has got to.
    /// </summary>
    public static List<int>? Plan(PM_Template t)
    {
        var (_, next) = Positions(t);
        var painted = new bool[t.Width * t.Height];
        int left = t.FloorCount;
        int at = t.StartY * t.Width + t.StartX;
        painted[at] = true;
        left--;
        var moves = new List<int>();
        var via = new int[t.Width * t.Height];
        while (left > 0)
        {
            // Breadth first from where the ball is, to the first roll that paints something new.
            Array.Fill(via, -1);
            via[at] = at * 4;
            var queue = new Queue<int>();
            queue.Enqueue(at);
            int from = -1, way = -1;
            var scratch = new bool[painted.Length];
            while (queue.Count > 0 && from < 0)
            {
                int u = queue.Dequeue();
                for (int w = 0; w < Ways.Length && from < 0; w++)
                {
                    int v = next[u * 4 + w];
                    if (v < 0) continue;
                    Array.Copy(painted, scratch, painted.Length);
                    if (Mark(t, u, w, scratch) > 0)
                    {
                        from = u;
                        way = w;
                    }
                    else if (via[v] < 0)
                    {
                        via[v] = u * 4 + w;
                        queue.Enqueue(v);
                    }
                }
            }
            if (from < 0) return null;
            var path = new List<int>();
            for (int c = from; c != at; c = via[c] / 4) path.Add(via[c] % 4);
            path.Reverse();
            path.Add(way);
            foreach (int w in path)
            {
                left -= Mark(t, at, w, painted);
                moves.Add(w);
                at = next[at * 4 + w];
            }
        }
        return moves;
    }
}
