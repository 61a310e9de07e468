namespace Mindsprout.Games.Domino;

/// <summary>The rules of a double-six round on plain values: the set, who starts, the computer's choice and the score.</summary>
public static class DM_Rules
{
    /// <summary>Tiles in each hand at the deal.</summary>
    public const int HandSize = 7;

    /// <summary>The 28 tiles [i, j], 0 ≤ i ≤ j ≤ 6, in the order i = 0..6, j = i..6.</summary>
    public static List<int[]> GenerateAllPieces()
    {
        var all = new List<int[]>(28);
        for (int i = 0; i <= 6; i++)
            for (int j = i; j <= 6; j++)
                all.Add(new[] { i, j });
        return all;
    }

    public static bool IsDouble(int[] v) => v[0] == v[1];

    public static int PipSum(int[] v) => v[0] + v[1];

    /// <summary>
    /// A hand's best tile, scanning in row order: the first tile to start with; a double beats a tile that is not;
    /// between doubles only a higher one wins; otherwise only a strictly higher pip sum (the first of equals stays).
    /// Null for an empty hand.
    /// </summary>
    public static int[]? BestPiece(IReadOnlyList<int[]> hand)
    {
        int[]? best = null;
        for (int i = 0; i < hand.Count; i++)
        {
            var t = hand[i];
            if (best == null) best = t;
            else if (IsDouble(best)) { if (IsDouble(t) && t[0] > best[0]) best = t; }
            else if (IsDouble(t) || PipSum(t) > PipSum(best)) best = t;
        }
        return best;
    }

    /// <summary>
    /// Whether the child starts: against a computer holding a double only with a higher double; otherwise with a
    /// double or a strictly higher pip sum. On equal sums the computer starts.
    /// </summary>
    public static bool YouStart(IReadOnlyList<int[]> myHand, IReadOnlyList<int[]> opponentsHand)
    {
        var mine = BestPiece(myHand);
        var theirs = BestPiece(opponentsHand);
        if (mine == null) return false;
        if (theirs == null) return true;
        if (IsDouble(theirs)) return IsDouble(mine) && mine[0] > theirs[0];
        return IsDouble(mine) || PipSum(mine) > PipSum(theirs);
    }

    /// <summary>Whether any tile of the hand fits the board.</summary>
    public static bool CanPlay(IReadOnlyList<int[]> hand, PieceStructure board)
    {
        for (int i = 0; i < hand.Count; i++)
            if (board.WherePlace(hand[i]) != Branch.NONE) return true;
        return false;
    }

    /// <summary>
    /// The computer's greedy choice: the tile with the highest pip sum among those that fit, the first of equals in row
    /// order; −1 when none fits. Doubles get no preference.
    /// </summary>
    public static int ChooseIaPiece(IReadOnlyList<int[]> hand, PieceStructure board)
    {
        int chosen = -1, best = -10;
        for (int i = 0; i < hand.Count; i++)
        {
            int score = board.WherePlace(hand[i]) != Branch.NONE ? PipSum(hand[i]) : -1;
            if (score > best)
            {
                best = score;
                chosen = i;
            }
        }
        return best < 0 ? -1 : chosen;
    }

    /// <summary>The end a tile fitting both ends goes to, from a draw of 0 or 1 (1 the right end).</summary>
    public static Branch SideFromDraw(int draw) => draw == 1 ? Branch.RIGHT : Branch.LEFT;

    /// <summary>The dots left in a hand.</summary>
    public static int PipTotal(IReadOnlyList<int[]> hand)
    {
        int sum = 0;
        for (int i = 0; i < hand.Count; i++) sum += PipSum(hand[i]);
        return sum;
    }

    /// <summary>The round's scores: each side scores the dots left in the other's hand.</summary>
    public static RoundScore Score(IReadOnlyList<int[]> myHand, IReadOnlyList<int[]> opponentsHand) =>
        new(PipTotal(opponentsHand), PipTotal(myHand));
}
