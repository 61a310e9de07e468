namespace Mindsprout.Games.RushHour;

/// <summary>One piece of a level: its place in the level's list, its kind, its anchor cell and the way it reaches from there.</summary>
public sealed class RH_Piece
{
    public int index_;
    public RH_PieceType type_;
    public int row_, col_;
    public RH_PieceDirection direction_;

    public RH_Piece(int index, RH_PieceType type, int row, int col, RH_PieceDirection direction)
    {
        index_ = index;
        type_ = type;
        row_ = row;
        col_ = col;
        direction_ = direction;
    }

    /// <summary>3 cells for a truck, 2 for the cars.</summary>
    public int Length => type_ == RH_PieceType.LONG ? 3 : 2;

    /// <summary>The piece lies across (it slides left and right).</summary>
    public bool Across => direction_ is RH_PieceDirection.RIGHT or RH_PieceDirection.LEFT;

    /// <summary>The j-th cell the piece covers, from its anchor along its direction.</summary>
    public RH_RowCol Cell(int j) => direction_ switch
    {
        RH_PieceDirection.RIGHT => new(row_, col_ + j),
        RH_PieceDirection.DOWN => new(row_ + j, col_),
        RH_PieceDirection.LEFT => new(row_, col_ - j),
        _ => new(row_ - j, col_),
    };

    /// <summary>The top-left cell the piece covers (whatever its direction).</summary>
    public RH_RowCol TopLeft
    {
        get
        {
            var a = Cell(0);
            var b = Cell(Length - 1);
            return new(Math.Min(a.row_, b.row_), Math.Min(a.col_, b.col_));
        }
    }

    public RH_Piece Copy() => new(index_, type_, row_, col_, direction_);

    /// <summary>
    /// The same cells, anchored so the piece faces RIGHT or UP: a DOWN piece becomes UP from its lowest cell, a LEFT
    /// one RIGHT from its leftmost cell.
    /// </summary>
    public RH_Piece FacingRightOrUp() => direction_ switch
    {
        RH_PieceDirection.DOWN => new(index_, type_, row_ + Length - 1, col_, RH_PieceDirection.UP),
        RH_PieceDirection.LEFT => new(index_, type_, row_, col_ - (Length - 1), RH_PieceDirection.RIGHT),
        _ => Copy(),
    };

    public override string ToString() => $"{type_} ({row_},{col_}) {direction_}";
}
