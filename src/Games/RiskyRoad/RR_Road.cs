namespace Mindsprout.Games.RiskyRoad;

/// <summary>What a finger entering a cell did to the road.</summary>
public enum RR_RoadStep
{
    /// <summary>Nothing: the cell is not beside the road's end, or it is on the road already.</summary>
    None,
    /// <summary>The finger came back over the cell before the end: the end cell left the road.</summary>
    Shortened,
    /// <summary>The cell joined the road.</summary>
    Extended,
}

/// <summary>
/// The road the child draws: the cells from the character's (the first) to the one under the finger (the last).
/// Moving back over the road shortens it; any cell beside its end may join it, obstacles and the goal included.
/// </summary>
public sealed class RR_Road
{
    private readonly List<int> _cells = new(36);

    public int Count => _cells.Count;
    public int this[int i] => _cells[i];
    /// <summary>The road's end, the cell under the finger (−1 for an empty road).</summary>
    public int Last => _cells.Count > 0 ? _cells[^1] : -1;

    public bool Contains(int cell) => _cells.Contains(cell);

    public void Clear() => _cells.Clear();

    /// <summary>Starts the road on the character's cell.</summary>
    public void Start(int cell)
    {
        _cells.Clear();
        _cells.Add(cell);
    }

    /// <summary>Whether the cell lies beside the road's end (and is not the end itself).</summary>
    public bool IsNext(int cell, int n) => _cells.Count > 0 && RR_Board.AreNeighbours(Last, cell, n);

    /// <summary>The finger entered a cell: the road shortens, grows or stays as it is; <paramref name="left"/> is the cell that left it.</summary>
    public RR_RoadStep Enter(int cell, int n, out int left)
    {
        left = -1;
        if (!IsNext(cell, n)) return RR_RoadStep.None;
        if (_cells.Count >= 2 && _cells[^2] == cell)
        {
            left = Last;
            _cells.RemoveAt(_cells.Count - 1);
            return RR_RoadStep.Shortened;
        }
        if (_cells.Contains(cell)) return RR_RoadStep.None;
        _cells.Add(cell);
        return RR_RoadStep.Extended;
    }

    /// <summary>
    /// Follows the road from the cell after the character's and gives the first cell that is an obstacle or the goal
    /// (−1 when the road reaches neither); with <paramref name="log"/> each cell visited is written to the log.
    /// </summary>
    public int FirstStop(RR_CellType[] cells, bool log = false)
    {
        for (int i = 1; i < _cells.Count; i++)
        {
            int c = _cells[i];
            if (log) Sprout.Debug.Log(c.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (c < 0 || c >= cells.Length) continue;
            if (cells[c] == RR_CellType.Obstacle || cells[c] == RR_CellType.Goal) return c;
        }
        return -1;
    }
}
