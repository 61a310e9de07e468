namespace Mindsprout.Games.RushHour;

/// <summary>
/// The positions a level's pieces can take, for searches: a state is every piece's place along its axis (its top or
/// left cell), three bits a piece in one number, and a move slides one piece any number of free cells.
/// </summary>
public sealed class RH_StateSpace
{
    /// <summary>The most pieces a state can hold (three bits each in 64).</summary>
    public const int MaxPieces = 21;

    private readonly bool[] _across;
    private readonly int[] _length, _line;
    private readonly int _player;

    public int Count => _across.Length;

    /// <summary>The state the pieces stand in.</summary>
    public ulong Start { get; }

    public RH_StateSpace(IReadOnlyList<RH_Piece> pieces)
    {
        if (pieces.Count > MaxPieces) throw new ArgumentException($"at most {MaxPieces} pieces", nameof(pieces));
        _across = new bool[pieces.Count];
        _length = new int[pieces.Count];
        _line = new int[pieces.Count];
        _player = -1;
        ulong start = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var tl = p.TopLeft;
            _across[i] = p.Across;
            _length[i] = p.Length;
            _line[i] = p.Across ? tl.row_ : tl.col_;
            start = With(start, i, p.Across ? tl.col_ : tl.row_);
            if (_player < 0 && p.type_ == RH_PieceType.PLAYER) _player = i;
        }
        Start = start;
    }

    /// <summary>Piece i's place along its axis in a state.</summary>
    public static int At(ulong state, int i) => (int)((state >> (3 * i)) & 7);

    private static ulong With(ulong state, int i, int place) => (state & ~(7UL << (3 * i))) | ((ulong)place << (3 * i));

    /// <summary>The top-left cell piece i covers in a state.</summary>
    public RH_RowCol TopLeft(ulong state, int i) => _across[i] ? new(_line[i], At(state, i)) : new(At(state, i), _line[i]);

    /// <summary>The child's car covers the exit in the state.</summary>
    public bool IsGoal(ulong state) => _player >= 0 && _across[_player] && _line[_player] == RH_Board.ExitRow &&
                                       At(state, _player) + _length[_player] - 1 == RH_Board.ExitCol;

    /// <summary>The cells the pieces cover in a state, one bit a cell (row × 6 + column).</summary>
    public ulong Occupied(ulong state)
    {
        ulong cells = 0;
        for (int i = 0; i < _across.Length; i++) cells |= Cells(state, i);
        return cells;
    }

    private ulong Cells(ulong state, int i)
    {
        int at = At(state, i);
        ulong cells = 0;
        for (int j = 0; j < _length[i]; j++)
            cells |= 1UL << (_across[i] ? _line[i] * RH_Board.Size + at + j : (at + j) * RH_Board.Size + _line[i]);
        return cells;
    }

    /// <summary>Adds every state one slide away to <paramref name="into"/>, with the piece slid when <paramref name="pieces"/> is given.</summary>
    public void Neighbours(ulong state, List<ulong> into, List<int>? pieces = null)
    {
        ulong occupied = Occupied(state);
        for (int i = 0; i < _across.Length; i++)
        {
            ulong others = occupied & ~Cells(state, i);
            int at = At(state, i), L = _length[i];
            for (int d = -1; d <= 1; d += 2)
            {
                for (int to = at + d; to >= 0 && to + L - 1 < RH_Board.Size; to += d)
                {
                    // The cell the piece's leading end enters on this step.
                    int lead = d < 0 ? to : to + L - 1;
                    int cell = _across[i] ? _line[i] * RH_Board.Size + lead : lead * RH_Board.Size + _line[i];
                    if ((others & (1UL << cell)) != 0) break;
                    into.Add(With(state, i, to));
                    pieces?.Add(i);
                }
            }
        }
    }
}
