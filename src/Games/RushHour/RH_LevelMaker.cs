using Sprout;

namespace Mindsprout.Games.RushHour;

/// <summary>
/// Makes RushHour's level table (tools/make_rushhour_levels.sh). For each level it drops random pieces on the board,
/// walks every position those pieces can reach, measures each one's distance to the nearest win (slides are
/// reversible, so a search out from all the winning positions gives it) and keeps a position exactly as many slides
/// from the exit as the level asks for. Levels rise from one slide to a ten-year-old's long puzzle. Every draw, board
/// and search is bounded.
/// </summary>
public static class RH_LevelMaker
{
    /// <summary>How many rows the table has.</summary>
    public const int Levels = 40;

    /// <summary>Boards tried for a level, and the most positions one board's walk may reach.</summary>
    public const int Attempts = 600, MaxPositions = 80_000;

    /// <summary>The fewest slides that win level i (0-based): 1 at the first, 22 at the last.</summary>
    public static int Moves(int level) => 1 + level * 21 / (Levels - 1);

    /// <summary>The pieces on the board of level i, the child's car included: 3 at first, up to 13.</summary>
    public static int PieceCount(int level) => 3 + (int)MathF.Round(level * 10f / (Levels - 1));

    /// <summary>The level's reference time: a quarter of a minute, and six seconds a slide.</summary>
    public static int Seconds(int level) => 15 + 6 * Moves(level);

    /// <summary>The pieces of level i, or null when no board of its attempts has a position that far from the exit.</summary>
    public static RH_Piece[]? Make(int level)
    {
        int moves = Moves(level), count = PieceCount(level);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var random = new RandomSource(level * 7919 + attempt * 104729 + 11);
            var board = Drop(count, random);
            if (board == null) continue;
            var found = PositionAt(board, moves);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The child's car on the exit row and <paramref name="count"/> − 1 other pieces where they fit, or null.</summary>
    public static RH_Piece[]? Drop(int count, RandomSource random)
    {
        var pieces = new List<RH_Piece> { new(0, RH_PieceType.PLAYER, RH_Board.ExitRow, random.Next(3), RH_PieceDirection.RIGHT) };
        var taken = new bool[RH_Board.Size, RH_Board.Size];
        Take(taken, pieces[0]);
        for (int tries = 0; pieces.Count < count && tries < count * 40; tries++)
        {
            var type = random.Next(10) < 3 ? RH_PieceType.LONG : RH_PieceType.SHORT;
            bool across = random.Coin();
            int row = random.Next(RH_Board.Size), col = random.Next(RH_Board.Size);
            // A piece lying across the exit row could never let the car out.
            if (across && row == RH_Board.ExitRow) continue;
            var p = new RH_Piece(pieces.Count, type, row, col, across ? RH_PieceDirection.RIGHT : RH_PieceDirection.DOWN);
            if (!Fits(taken, p)) continue;
            Take(taken, p);
            pieces.Add(p);
        }
        return pieces.Count == count ? pieces.ToArray() : null;
    }

    private static bool Fits(bool[,] taken, RH_Piece p)
    {
        for (int j = 0; j < p.Length; j++)
        {
            var c = p.Cell(j);
            if (!RH_Board.Inside(c.row_, c.col_) || taken[c.row_, c.col_]) return false;
        }
        return true;
    }

    private static void Take(bool[,] taken, RH_Piece p)
    {
        for (int j = 0; j < p.Length; j++) taken[p.Cell(j).row_, p.Cell(j).col_] = true;
    }

    /// <summary>
    /// The pieces moved to the first position (in the walk's order) exactly <paramref name="moves"/> slides from the
    /// nearest win, among all the board's pieces can reach; null when there is none or the walk is too large.
    /// </summary>
    public static RH_Piece[]? PositionAt(RH_Piece[] board, int moves)
    {
        var space = new RH_StateSpace(board);
        var order = new List<ulong> { space.Start };
        var seen = new HashSet<ulong> { space.Start };
        var next = new List<ulong>();
        for (int k = 0; k < order.Count; k++)
        {
            next.Clear();
            space.Neighbours(order[k], next);
            foreach (var s in next)
                if (seen.Add(s))
                {
                    if (seen.Count > MaxPositions) return null;
                    order.Add(s);
                }
        }
        // Out from every winning position at once: each position's distance to its nearest win.
        var distance = new Dictionary<ulong, int>();
        var queue = new Queue<ulong>();
        foreach (var s in order)
            if (space.IsGoal(s)) { distance[s] = 0; queue.Enqueue(s); }
        while (queue.Count > 0)
        {
            var s = queue.Dequeue();
            int d = distance[s];
            if (d == moves) continue;
            next.Clear();
            space.Neighbours(s, next);
            foreach (var n in next)
                if (distance.TryAdd(n, d + 1)) queue.Enqueue(n);
        }
        foreach (var s in order)
            if (distance.TryGetValue(s, out int d) && d == moves) return Placed(board, space, s);
        return null;
    }

    private static RH_Piece[] Placed(RH_Piece[] board, RH_StateSpace space, ulong state)
    {
        var placed = new RH_Piece[board.Length];
        for (int i = 0; i < board.Length; i++)
        {
            var tl = space.TopLeft(state, i);
            var p = new RH_Piece(i, board[i].type_, tl.row_, tl.col_, board[i].Across ? RH_PieceDirection.RIGHT : RH_PieceDirection.DOWN);
            // Every other piece is written from its far end (facing left or up), as a table may write it.
            placed[i] = i % 2 == 1 ? Reversed(p) : p;
        }
        return placed;
    }

    private static RH_Piece Reversed(RH_Piece p) => p.direction_ == RH_PieceDirection.RIGHT
        ? new RH_Piece(p.index_, p.type_, p.row_, p.col_ + p.Length - 1, RH_PieceDirection.LEFT)
        : new RH_Piece(p.index_, p.type_, p.row_ + p.Length - 1, p.col_, RH_PieceDirection.UP);

    /// <summary>The table's text: the header, then one row per level (code, time, pieces).</summary>
    public static string Table(IReadOnlyList<RH_Piece[]> levels)
    {
        var lines = new List<string> { "code,time,pieces" };
        for (int i = 0; i < levels.Count; i++)
            lines.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{i + 1},{Seconds(i)},{RH_Level.PiecesText(levels[i])}"));
        return string.Join("\n", lines) + "\n";
    }
}
