namespace Mindsprout.Games.FillTheLine;

/// <summary>A cell of a panel: its row (0 the top one) and its column (0 the left one).</summary>
public readonly struct FL_RowCol : IEquatable<FL_RowCol>
{
    public readonly int row_, col_;

    public FL_RowCol(int row, int col)
    {
        row_ = row;
        col_ = col;
    }

    /// <summary>Whether the two cells lie side by side in a row or a column (a cell is not beside itself).</summary>
    public bool IsBeside(FL_RowCol other) =>
        (row_ == other.row_ && Math.Abs(col_ - other.col_) == 1) || (col_ == other.col_ && Math.Abs(row_ - other.row_) == 1);

    public bool Equals(FL_RowCol other) => row_ == other.row_ && col_ == other.col_;
    public override bool Equals(object? obj) => obj is FL_RowCol o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(row_, col_);
    public static bool operator ==(FL_RowCol a, FL_RowCol b) => a.Equals(b);
    public static bool operator !=(FL_RowCol a, FL_RowCol b) => !a.Equals(b);
    public override string ToString() => $"({row_}, {col_})";
}
