namespace Mindsprout.Games.RushHour;

/// <summary>
/// The 6 × 6 board of a level as rules, apart from the scene: which piece covers each cell, how far a piece can
/// slide along its axis, moving it, and the win (the child's car on the exit, row 2 column 5).
/// </summary>
public sealed class RH_Board
{
    public const int Size = 6, ExitRow = 2, ExitCol = 5;

    /// <summary>Per cell the index of the piece covering it, −1 when free; [row][column].</summary>
    public readonly int[][] squares;
    public readonly RH_Piece[] pieces;

    /// <summary>Builds the board of a level's pieces (copied, and turned to face right or up unless the table's directions are kept).</summary>
    public RH_Board(IReadOnlyList<RH_Piece> levelPieces, bool keepDirections = false)
    {
        squares = new int[Size][];
        for (int r = 0; r < Size; r++) squares[r] = new[] { -1, -1, -1, -1, -1, -1 };
        pieces = new RH_Piece[levelPieces.Count];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = keepDirections ? levelPieces[i].Copy() : levelPieces[i].FacingRightOrUp();
            Mark(pieces[i]);
        }
    }

    /// <summary>The first piece of the child's kind, −1 when there is none.</summary>
    public int PlayerIndex
    {
        get
        {
            foreach (var p in pieces) if (p.type_ == RH_PieceType.PLAYER) return p.index_;
            return -1;
        }
    }

    /// <summary>The child's car covers the exit.</summary>
    public bool IsWon
    {
        get
        {
            int player = PlayerIndex;
            return player >= 0 && squares[ExitRow][ExitCol] == player;
        }
    }

    public static bool Inside(int row, int col) => row >= 0 && row < Size && col >= 0 && col < Size;

    private bool Free(int row, int col) => Inside(row, col) && squares[row][col] == -1;

    private void Mark(RH_Piece p)
    {
        for (int j = 0; j < p.Length; j++)
        {
            var c = p.Cell(j);
            squares[c.row_][c.col_] = p.index_;
        }
    }

    /// <summary>
    /// The two extreme anchors the piece can slide to over free cells: the first at the smaller screen coordinate
    /// (leftmost, or lowest on screen), the second at the larger (rightmost, or highest). A way with no free step
    /// keeps the piece's own anchor.
    /// </summary>
    public (RH_RowCol min, RH_RowCol max) Bounds(int index)
    {
        var p = pieces[index];
        int r = p.row_, c = p.col_, L = p.Length;
        var min = new RH_RowCol(r, c);
        var max = min;
        switch (p.direction_)
        {
            case RH_PieceDirection.RIGHT:
                for (int j = c - 1; Free(r, j); j--) min = new(r, j);
                for (int k = c + 1; Free(r, k + L - 1); k++) max = new(r, k);
                break;
            case RH_PieceDirection.LEFT:
                for (int k = c + 1; Free(r, k); k++) max = new(r, k);
                for (int j = c - 1; Free(r, j - L + 1); j--) min = new(r, j);
                break;
            case RH_PieceDirection.UP:
                for (int k = r + 1; Free(k, c); k++) min = new(k, c);
                for (int j = r - 1; Free(j - L + 1, c); j--) max = new(j, c);
                break;
            default:
                for (int j = r - 1; Free(j, c); j--) max = new(j, c);
                for (int k = r + 1; Free(k + L - 1, c); k++) min = new(k, c);
                break;
        }
        return (min, max);
    }

    /// <summary>Moves a piece's anchor (within its bounds) and marks its cells again.</summary>
    public void MoveTo(int index, RH_RowCol anchor)
    {
        var p = pieces[index];
        for (int r = 0; r < Size; r++)
            for (int c = 0; c < Size; c++)
                if (squares[r][c] == index) squares[r][c] = -1;
        p.row_ = anchor.row_;
        p.col_ = anchor.col_;
        Mark(p);
    }

    /// <summary>
    /// The nearest of the anchors lo..hi to a position on the piece's axis, where at(i) is the position of anchor i
    /// (rising or falling with i): the first step i whose two ends hold the position; a tie goes to i, the smaller index.
    /// </summary>
    public static int Nearest(float value, int lo, int hi, Func<int, float> at)
    {
        for (int i = lo; i < hi; i++)
        {
            float a = at(i), b = at(i + 1);
            if (value >= MathF.Min(a, b) && value <= MathF.Max(a, b))
                return MathF.Abs(value - a) <= MathF.Abs(b - value) ? i : i + 1;
        }
        return MathF.Abs(value - at(lo)) <= MathF.Abs(value - at(hi)) ? lo : hi;
    }

    /// <summary>
    /// What is wrong with a level's pieces, empty when it can be played: every piece on the board, none over
    /// another, exactly one child's car, lying across the exit row facing the exit, and not already on it.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<RH_Piece> pieces)
    {
        var problems = new List<string>();
        var taken = new int[Size, Size];
        int players = 0;
        foreach (var p in pieces)
        {
            if (p.type_ == RH_PieceType.PLAYER)
            {
                players++;
                if (p.direction_ != RH_PieceDirection.RIGHT || p.row_ != ExitRow)
                    problems.Add($"the child's car {p} does not lie across row {ExitRow + 1} facing the exit");
                else if (p.col_ + p.Length - 1 >= ExitCol)
                    problems.Add($"the child's car {p} is already on the exit");
            }
            for (int j = 0; j < p.Length; j++)
            {
                var c = p.Cell(j);
                if (!Inside(c.row_, c.col_)) { problems.Add($"piece {p.index_ + 1} {p} leaves the board"); break; }
                if (taken[c.row_, c.col_]++ > 0) problems.Add($"piece {p.index_ + 1} {p} lies over another at ({c.row_ + 1},{c.col_ + 1})");
            }
        }
        if (players != 1) problems.Add($"{players} child's cars instead of one");
        return problems;
    }
}
