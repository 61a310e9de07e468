/*
 * Chooses the computer's column by looking a few moves ahead. Elegir lists the open columns and
 * either picks one at random or scores each with Valor, which takes the child's lowest and the
 * computer's highest reply in turn and judges the last boards with H. H sums Line over the board's
 * 25 lines; positive favours the computer (2), negative the child (1). One RandomSource serves the
 * whole choice, so the order and number of draws are part of the result.
 */
using System.Text;
using Sprout;

namespace Mindsprout.Tests.Games.Conecta4;

/// <summary>
/// The computer player's rules written out as plainly as they read, with a fresh board copy for every move and for
/// every cell tried: the player under test must choose the same column, with the same draws and the same line.
/// </summary>
internal static class Referencia4Raya
{
    private const int V4 = 1000000, F1 = 5000, F2 = 500;
    /// <summary>
    /// Percent chance of a random move for levels 1 to 5. At level 1 the draws 0 to 24 give one; at
    /// level 5 no draw does.
    /// </summary>
    private static readonly float[] Chance = { 25, 15, 10, 5, 0 };

    private sealed class Mov(int col, int[,] board)
    {
        public readonly int Col = col;
        public readonly int[,] B = board;
        public int H;
    }

    /// <summary>
    /// Needs at least one open column, as an empty list has no move to take. A random choice
    /// returns an empty line, which tells the caller that nothing was searched.
    /// </summary>
    public static (int column, string line) Elegir(int[,] board, int level, RandomSource random)
    {
        var cands = Movs(board, 2);
        int r = random.Range(0, 100);
        if (Chance[level - 1] > r) return (cands[random.Range(0, cands.Count)].Col, "");
        var line = new StringBuilder();
        for (int i = 0; i < cands.Count; i++)
        {
            cands[i].H = Valor(cands[i], 2, 1, random);
            line.Append(" |").Append(i).Append(" ->").Append(cands[i].H);
        }
        return (Max(cands, random).Col, line.ToString());
    }

    /// <summary>
    /// Here turn is the player who moves next on the move's board. All replies are checked for a
    /// four before any is searched deeper, so a winning reply returns without a draw. The limit is
    /// half of V4 so that a four still counts when other lines pull the sum back; fours of both
    /// players cancel out and the search goes on.
    /// </summary>
    private static int Valor(Mov m, int depth, int turn, RandomSource random)
    {
        if (depth == 0) return H(m.B, turn);
        var replies = Movs(m.B, turn);
        if (replies.Count == 0) return 0;
        foreach (var reply in replies)
        {
            int a = H(reply.B, turn);
            if (turn == 1 && a <= -V4 / 2) return a;
            if (turn == 2 && a >= V4 / 2) return a;
        }
        foreach (var reply in replies) reply.H = Valor(reply, depth - 1, 3 - turn, random);
        if (turn == 2) return Max(replies, random).H;
        return replies.Min(x => x.H);
    }

    private static Mov Max(List<Mov> moves, RandomSource random)
    {
        var best = moves[0];
        // Only an equal value costs a draw: 51 to 99 takes the later move, 0 to 50 keeps the
        // earlier.
        foreach (var m in moves.Skip(1))
            if (m.H > best.H || (m.H == best.H && random.Range(0, 100) > 50)) best = m;
        return best;
    }

    private static List<Mov> Movs(int[,] board, int player)
    {
        var list = new List<Mov>();
        for (int c = 0; c < 7; c++)
        {
            int r = Free(board, c);
            if (r < 0) continue;
            var copy = (int[,])board.Clone();
            copy[c, r] = player;
            list.Add(new Mov(c, copy));
        }
        return list;
    }

    private static int Free(int[,] board, int c)
    {
        for (int r = 0; r < 6; r++)
            if (board[c, r] == 0) return r;
        return -1;
    }

    private static readonly List<(int c, int r)[]> Lines = MakeLines();

    private static List<(int c, int r)[]> MakeLines()
    {
        var lines = new List<(int c, int r)[]>();
        void Walk(int c, int r, int dc, int dr)
        {
            var cells = new List<(int, int)>();
            for (; c >= 0 && c < 7 && r >= 0 && r < 6; c += dc, r += dr) cells.Add((c, r));
            if (cells.Count >= 4) lines.Add(cells.ToArray());
        }
        for (int c = 0; c < 7; c++) Walk(c, 0, 0, 1);
        for (int r = 0; r < 6; r++) Walk(0, r, 1, 0);
        for (int c = 0; c < 7; c++) { Walk(c, 0, 1, 1); Walk(c, 5, 1, -1); }
        // This loop starts at 1 and the next stops before 5 because the corner diagonals were
        // walked above; repeated, they would count twice.
        for (int r = 1; r < 6; r++) Walk(0, r, 1, 1);
        for (int r = 0; r < 5; r++) Walk(0, r, 1, -1);
        return lines;
    }

    private static int H(int[,] board, int turn)
    {
        int w1 = turn == 1 ? -3 : -1, w2 = turn == 1 ? 1 : 3;
        return Lines.Sum(line => Line(board, line, w1, w2));
    }

    private static int FirstFour(int[,] board, (int c, int r)[] line)
    {
        int who = 0, n = 0;
        foreach (var (c, r) in line)
        {
            int v = board[c, r];
            if (v == 0) { n = 0; continue; }
            n = v == who ? n + 1 : 1;
            who = v;
            if (n >= 4) return v;
        }
        return 0;
    }

    private static bool Playable(int[,] board, int c, int r) => board[c, r] == 0 && Free(board, c) == r;

    private static int Line(int[,] board, (int c, int r)[] line, int w1, int w2)
    {
        int four = FirstFour(board, line);
        if (four != 0) return four == 1 ? -V4 : V4;
        int discs = 0;
        foreach (var (c, r) in line)
            if (board[c, r] == 2) discs += r == 0 ? 2 : 1;
            else if (board[c, r] == 1) discs -= r == 0 ? 2 : 1;
        int Completing(int player) => line.Count(cell =>
        {
            if (!Playable(board, cell.c, cell.r)) return false;
            var copy = (int[,])board.Clone();
            copy[cell.c, cell.r] = player;
            return FirstFour(copy, line) != 0;
        });
        // The result depends on the walking direction. For the child, "x..xxoo" gives 0, as the
        // second gap resets the run, while "ooxx..x" reaches three at its first gap and gives 1.
        int Near(int player)
        {
            int n = 0, count = 0;
            bool gap = false;
            foreach (var (c, r) in line)
            {
                if (board[c, r] == player) n++;
                else if (board[c, r] == 0 && !gap && Playable(board, c, r)) { n++; gap = true; }
                else { n = 0; gap = false; continue; }
                if (n > 2) count++;
            }
            return count;
        }
        // For "xxx...." in row 0 and turn 1, the discs give -6, and one completing cell with two
        // near steps gives 6000 times -3, so -18006.
        return discs + (F1 * Completing(1) + F2 * Near(1)) * w1 + (F1 * Completing(2) + F2 * Near(2)) * w2;
    }
}
