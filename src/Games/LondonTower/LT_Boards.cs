namespace Mindsprout.Games.LondonTower;

/// <summary>Boards as three pegs of slots: copies, comparison, the top ball and the free slot.</summary>
public static class LT_Boards
{
    /// <summary>The pegs' capacities.</summary>
    public static readonly int[] Capacities = { 1, 2, 3 };

    /// <summary>A deep copy.</summary>
    public static int[][] Copy(int[][] from)
    {
        var to = new int[from.Length][];
        for (int i = 0; i < from.Length; i++) to[i] = (int[])from[i].Clone();
        return to;
    }

    /// <summary>Copies the values into an existing board of the same shape (no new arrays).</summary>
    public static void CopyInto(int[][] from, int[][] to)
    {
        for (int i = 0; i < from.Length; i++) Array.Copy(from[i], to[i], from[i].Length);
    }

    /// <summary>Both have the same number of pegs, each of the same length, with equal slots.</summary>
    public static bool AreEqual(int[][]? a, int[][]? b)
    {
        if (a == null || b == null || a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i].Length != b[i].Length) return false;
            for (int j = 0; j < a[i].Length; j++)
                if (a[i][j] != b[i][j]) return false;
        }
        return true;
    }

    /// <summary>The slot of the peg's top ball, −1 when it is empty.</summary>
    public static int TopSlot(int[] peg)
    {
        for (int j = peg.Length - 1; j >= 0; j--)
            if (peg[j] != 0) return j;
        return -1;
    }

    /// <summary>The lowest empty slot, −1 when the peg is full.</summary>
    public static int FreeSlot(int[] peg)
    {
        for (int j = 0; j < peg.Length; j++)
            if (peg[j] == 0) return j;
        return -1;
    }

    /// <summary>Balls on the board.</summary>
    public static int Balls(int[][] board)
    {
        int n = 0;
        for (int i = 0; i < board.Length; i++)
            for (int j = 0; j < board[i].Length; j++)
                if (board[i][j] != 0) n++;
        return n;
    }
}
