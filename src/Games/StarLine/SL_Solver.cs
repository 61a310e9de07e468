namespace Mindsprout.Games.StarLine;

/// <summary>
/// Finds one stroke that plays a level by the game's rules: it starts on any star and goes on from the star it
/// reached; each step traces a segment at that star that still needs a trace, a one-way segment only from its start
/// star; every segment is traced exactly as often as it asks. A depth-first search that remembers the states it has
/// seen fail and drops those from which some untraced segment cannot be reached; it stops after a number of steps.
/// </summary>
public static class SL_Solver
{
    /// <summary>The steps a search may take before it gives up.</summary>
    public const int DefaultBudget = 200_000;

    /// <summary>One stroke that plays the level, or why there is none.</summary>
    public static SL_Stroke Solve(IReadOnlyList<Ways> ways, int budget = DefaultBudget)
    {
        // The states are packed two bits a segment; the validator turns such levels away before this.
        if (ways.Count == 0 || ways.Count > SL_Validator.MaxSegments) return SL_Stroke.None;
        foreach (var w in ways)
            if (w.Traces > SL_Validator.MaxTraces) return SL_Stroke.None;
        var search = new Search(ways, budget);
        for (int v = 0; v < search.Stars.Count; v++)
        {
            if (search.Run(v)) return new SL_Stroke(true, false, search.Stars[v], search.Path.ToArray());
            if (search.Exhausted) return new SL_Stroke(false, true, 0, Array.Empty<int>());
        }
        return SL_Stroke.None;
    }

    private sealed class Search
    {
        public readonly List<int> Stars = new();
        public readonly List<int> Path = new();
        public bool Exhausted;
        private readonly int[] _a, _b, _left, _traces;
        private readonly bool[] _oneWay;
        private readonly List<int>[] _at;
        private readonly HashSet<(int, UInt128)> _failed = new();
        private readonly bool[] _seen;
        private readonly Stack<int> _stack = new();
        private readonly int _budget;
        private int _steps, _total;

        public Search(IReadOnlyList<Ways> ways, int budget)
        {
            _budget = budget;
            int n = ways.Count;
            _a = new int[n]; _b = new int[n]; _left = new int[n]; _traces = new int[n]; _oneWay = new bool[n];
            foreach (var w in ways)
            {
                if (!Stars.Contains(w.startingGridPosition)) Stars.Add(w.startingGridPosition);
                if (!Stars.Contains(w.endGridPositon)) Stars.Add(w.endGridPositon);
            }
            _at = new List<int>[Stars.Count];
            for (int v = 0; v < _at.Length; v++) _at[v] = new List<int>();
            _seen = new bool[Stars.Count];
            for (int s = 0; s < n; s++)
            {
                _a[s] = Stars.IndexOf(ways[s].startingGridPosition);
                _b[s] = Stars.IndexOf(ways[s].endGridPositon);
                _oneWay[s] = ways[s].OneWay;
                _traces[s] = ways[s].Traces;
                _at[_a[s]].Add(s);
                if (_b[s] != _a[s]) _at[_b[s]].Add(s);
            }
        }

        public bool Run(int start)
        {
            _total = 0;
            for (int s = 0; s < _left.Length; s++)
            {
                _left[s] = _traces[s];
                _total += _left[s];
            }
            Path.Clear();
            return Step(start);
        }

        private bool Step(int v)
        {
            if (_total == 0) return true;
            if (++_steps > _budget)
            {
                Exhausted = true;
                return false;
            }
            var key = (v, Pack());
            if (_failed.Contains(key)) return false;
            if (AllReachable(v))
            {
                foreach (int s in _at[v])
                {
                    if (_left[s] == 0 || (_oneWay[s] && _a[s] != v)) continue;
                    int w = _a[s] == v ? _b[s] : _a[s];
                    _left[s]--; _total--;
                    Path.Add(s);
                    if (Step(w)) return true;
                    Path.RemoveAt(Path.Count - 1);
                    _left[s]++; _total++;
                    if (Exhausted) return false;
                }
            }
            _failed.Add(key);
            return false;
        }

        private UInt128 Pack()
        {
            UInt128 key = 0;
            for (int s = 0; s < _left.Length; s++) key = (key << 2) | (uint)_left[s];
            return key;
        }

        /// <summary>Whether every segment still to be traced can be reached from v over segments still to be traced.</summary>
        private bool AllReachable(int v)
        {
            Array.Clear(_seen);
            _stack.Clear();
            _stack.Push(v);
            _seen[v] = true;
            while (_stack.Count > 0)
            {
                int u = _stack.Pop();
                foreach (int s in _at[u])
                {
                    if (_left[s] == 0) continue;
                    int w = _a[s] == u ? _b[s] : _a[s];
                    if (_seen[w]) continue;
                    _seen[w] = true;
                    _stack.Push(w);
                }
            }
            for (int s = 0; s < _left.Length; s++)
                if (_left[s] > 0 && !_seen[_a[s]]) return false;
            return true;
        }
    }
}
