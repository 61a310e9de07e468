namespace Mindsprout.Games.FillTheLine;

/// <summary>What a finger entering a cell did to the line.</summary>
public enum FL_LineStep
{
    /// <summary>Nothing: the cell is not beside the head, or it is on the line already.</summary>
    None,
    /// <summary>The finger came back over the cell before the head: the head left the line.</summary>
    Shortened,
    /// <summary>The cell joined the line as its new head.</summary>
    Extended,
}

/// <summary>
/// The line the child draws in one stroke: the start cell first, the head (where the snail is) last. Moving back over
/// the cell before the head shortens it; any cell beside the head that is not on it yet joins it.
/// </summary>
public sealed class FL_Line
{
    private readonly List<FL_RowCol> _cells = new(64);

    public int Count => _cells.Count;
    public FL_RowCol this[int i] => _cells[i];
    /// <summary>The head of the line (the start cell for a line of one).</summary>
    public FL_RowCol Head => _cells[^1];

    public bool Contains(FL_RowCol cell) => _cells.Contains(cell);

    public void Clear() => _cells.Clear();

    public void Push(FL_RowCol cell) => _cells.Add(cell);

    /// <summary>Back to the start cell alone (the bottom of the line).</summary>
    public void BackToStart()
    {
        if (_cells.Count > 1) _cells.RemoveRange(1, _cells.Count - 1);
    }

    /// <summary>Whether the cell lies beside the head in a row or a column (and is not the head).</summary>
    public bool IsCorrectCell(FL_RowCol cell) => _cells.Count > 0 && Head.IsBeside(cell);

    /// <summary>The finger entered a cell: the line shortens, grows or stays; <paramref name="left"/> is the cell that left it.</summary>
    public FL_LineStep Enter(FL_RowCol cell, out FL_RowCol left)
    {
        left = default;
        if (!IsCorrectCell(cell)) return FL_LineStep.None;
        if (_cells.Count >= 2 && _cells[^2] == cell)
        {
            left = Head;
            _cells.RemoveAt(_cells.Count - 1);
            return FL_LineStep.Shortened;
        }
        if (_cells.Contains(cell)) return FL_LineStep.None;
        _cells.Add(cell);
        return FL_LineStep.Extended;
    }

    /// <summary>
    /// The side of <paramref name="from"/> on which <paramref name="to"/> lies, tested left, top, right, bottom; NONE
    /// for cells that do not touch.
    /// </summary>
    public static FL_BridgePosition GetBridgePosition(FL_RowCol from, FL_RowCol to)
    {
        if (to.row_ == from.row_ && to.col_ == from.col_ - 1) return FL_BridgePosition.LEFT;
        if (to.col_ == from.col_ && to.row_ == from.row_ - 1) return FL_BridgePosition.TOP;
        if (to.row_ == from.row_ && to.col_ == from.col_ + 1) return FL_BridgePosition.RIGHT;
        if (to.col_ == from.col_ && to.row_ == from.row_ + 1) return FL_BridgePosition.BOT;
        return FL_BridgePosition.NONE;
    }
}
