/*
 * Holds the puzzle's state graph as a fixed table and turns it into nodes. Build walks the table
 * in groups of six and has Peg change each peg's string into an array of ball numbers. Neighbours
 * are stored as state names, not as references, so a name must be split into group and shape to
 * find its node in the result.
 */
namespace Mindsprout.Games.LondonTower;

/// <summary>The 36 board states of three balls on pegs of 1, 2 and 3 slots, and their neighbours one move away.</summary>
public static class LT_States
{
    // name, peg 1, peg 2, peg 3 (bottom first, "" empty), neighbours in the order moves are tried.
    private static readonly (int name, string p1, string p2, string p3, int[] next)[] Table =
    {
        (11, "", "", "123", new[] { 12, 13 }),
        (12, "3", "", "12", new[] { 11, 13, 25 }),
        (13, "", "3", "12", new[] { 11, 12, 14, 15 }),
        (14, "", "32", "1", new[] { 13, 15, 66 }),
        (15, "2", "3", "1", new[] { 13, 14, 16, 22 }),
        (16, "2", "31", "", new[] { 15, 64 }),
        (21, "", "", "132", new[] { 22, 23 }),
        (22, "2", "", "13", new[] { 15, 21, 23 }),
        (23, "", "2", "13", new[] { 21, 22, 24, 25 }),
        (24, "", "23", "1", new[] { 23, 25, 36 }),
        (25, "3", "2", "1", new[] { 12, 23, 24, 26 }),
        (26, "3", "21", "", new[] { 25, 34 }),
        (31, "", "", "312", new[] { 32, 33 }),
        (32, "2", "", "31", new[] { 31, 33, 45 }),
        (33, "", "2", "31", new[] { 31, 32, 34, 35 }),
        (34, "", "21", "3", new[] { 26, 33, 35 }),
        (35, "1", "2", "3", new[] { 33, 34, 36, 42 }),
        (36, "1", "23", "", new[] { 24, 35 }),
        (41, "", "", "321", new[] { 42, 43 }),
        (42, "1", "", "32", new[] { 35, 41, 43 }),
        (43, "", "1", "32", new[] { 41, 42, 44, 45 }),
        (44, "", "12", "3", new[] { 43, 45, 56 }),
        (45, "2", "1", "3", new[] { 32, 43, 44, 46 }),
        (46, "2", "13", "", new[] { 45, 54 }),
        (51, "", "", "231", new[] { 52, 53 }),
        (52, "1", "", "23", new[] { 51, 53, 65 }),
        (53, "", "1", "23", new[] { 51, 52, 54, 55 }),
        (54, "", "13", "2", new[] { 46, 53, 55 }),
        (55, "3", "1", "2", new[] { 53, 54, 56, 62 }),
        (56, "3", "12", "", new[] { 44, 55 }),
        (61, "", "", "213", new[] { 62, 63 }),
        (62, "3", "", "21", new[] { 55, 61, 63 }),
        (63, "", "3", "21", new[] { 61, 62, 64, 65 }),
        (64, "", "31", "2", new[] { 16, 63, 65 }),
        (65, "1", "3", "2", new[] { 52, 63, 64, 66 }),
        (66, "1", "32", "", new[] { 14, 65 }),
    };

    /// <summary>Every state, the one named 10·g + s at [g − 1][s − 1].</summary>
    public static TOL_Node[][] Build()
    {
        var all = new TOL_Node[6][];
        for (int g = 0; g < 6; g++)
        {
            all[g] = new TOL_Node[6];
            for (int s = 0; s < 6; s++)
            {
                // Rows are found by position, not by name, so the table must stay in ascending
                // name order. For state 34, g = 2 and s = 3 give row 2 * 6 + 3 = 15, which is the
                // row named 34.
                var (name, p1, p2, p3, next) = Table[g * 6 + s];
                // The node clones the neighbour array, so changing a node's neighbours leaves the
                // table as it was.
                all[g][s] = new TOL_Node(name, next, new[] { Peg(p1, 1), Peg(p2, 2), Peg(p3, 3) });
            }
        }
        return all;
    }

    /// <summary>
    /// Slots the string does not reach keep 0, the empty mark: "3" with capacity 2 gives { 3, 0 },
    /// and "" with capacity 1 gives { 0 }. A string longer than the capacity throws.
    /// </summary>
    private static int[] Peg(string balls, int capacity)
    {
        var peg = new int[capacity];
        for (int i = 0; i < balls.Length; i++) peg[i] = balls[i] - '0';
        return peg;
    }
}
