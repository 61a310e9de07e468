namespace Mindsprout.Games.LondonTower.LT_Graphs;

/// <summary>The shortest way between two board states, by a breadth-first search over the states' neighbours.</summary>
public static class LT_GraphUtility
{
    /// <summary>The longest shortest way on the 36-state graph; the search keeps one frontier per move.</summary>
    public const int MaxMoves = 8;

    /// <summary>A state reached by the search, and the state it was reached from (0 for the start).</summary>
    public sealed class LT_Node
    {
        public int name_, parent_;

        public LT_Node(int name, int parent)
        {
            name_ = name;
            parent_ = parent;
        }
    }

    /// <summary>The node whose name has the digits g and s.</summary>
    public static TOL_Node GetNode(int nodeName, TOL_Node[][] allNodes) => allNodes[nodeName / 10 - 1][nodeName % 10 - 1];

    /// <summary>
    /// The names along one shortest way, from the end back to the start (one element when they are the same). The
    /// frontiers are walked in order and each node's neighbours in table order; the first time the end is reached
    /// the search stops. An end out of reach gives an empty list.
    /// </summary>
    public static List<int> GOOD_BFS(int start, int end, TOL_Node[][] allNodes)
    {
        var result = new List<int>(MaxMoves + 1);
        if (start == end)
        {
            result.Add(start);
            return result;
        }
        var frontiers = new List<LT_Node>[MaxMoves + 1];
        frontiers[0] = new List<LT_Node> { new(start, 0) };
        var visited = new List<int> { start };
        int found = -1;
        for (int i = 1; i <= MaxMoves && found < 0; i++)
        {
            frontiers[i] = new List<LT_Node>();
            var from = frontiers[i - 1];
            for (int k = 0; k < from.Count && found < 0; k++)
            {
                var neighbours = GetNode(from[k].name_, allNodes).neighbors_;
                for (int n = 0; n < neighbours.Length; n++)
                {
                    int next = neighbours[n];
                    if (visited.Contains(next)) continue;
                    frontiers[i].Add(new LT_Node(next, from[k].name_));
                    visited.Add(next);
                    if (next == end)
                    {
                        found = i;
                        break;
                    }
                }
            }
        }
        if (found < 0) return result;
        int c = end;
        for (int i = found; i >= 0; i--)
        {
            var f = frontiers[i];
            for (int k = 0; k < f.Count; k++)
            {
                if (f[k].name_ != c) continue;
                result.Add(c);
                c = f[k].parent_;
                break;
            }
        }
        return result;
    }
}
