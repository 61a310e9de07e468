using Mindsprout.Games.LondonTower.LT_Graphs;
using Sprout;

namespace Mindsprout.Games.LondonTower;

/// <summary>Every ordered pair of states solved once, sorted by its fewest moves; levels draw their puzzles from a range of them.</summary>
public static class LT_Puzzles
{
    /// <summary>
    /// Lists 0 to 8: list d holds every puzzle whose fewest moves are d, by start name and then end name (the
    /// start in the outer loops, both in the order g = 1..6, s = 1..6).
    /// </summary>
    public static List<LT_Test>[] Build(TOL_Node[][] allNodes)
    {
        var tests = new List<LT_Test>[LT_GraphUtility.MaxMoves + 1];
        for (int d = 0; d < tests.Length; d++) tests[d] = new List<LT_Test>();
        for (int g1 = 0; g1 < 6; g1++)
            for (int s1 = 0; s1 < 6; s1++)
                for (int g2 = 0; g2 < 6; g2++)
                    for (int s2 = 0; s2 < 6; s2++)
                    {
                        int start = allNodes[g1][s1].name_, end = allNodes[g2][s2].name_;
                        int moves = LT_GraphUtility.GOOD_BFS(start, end, allNodes).Count - 1;
                        if (moves >= 0 && moves < tests.Length) tests[moves].Add(new LT_Test(start, end, moves));
                    }
        return tests;
    }

    /// <summary>Puzzles with min..max fewest moves (the range clamped to the lists there are).</summary>
    public static int CountInRange(List<LT_Test>[] tests, int min, int max)
    {
        int total = 0;
        for (int d = Math.Max(0, min); d <= Math.Min(max, tests.Length - 1); d++) total += tests[d].Count;
        return total;
    }

    /// <summary>
    /// One puzzle of the range, every one equally likely whatever its move count: a uniform index over all of them,
    /// then the list it falls in. An empty range gives null.
    /// </summary>
    public static LT_Test? Draw(List<LT_Test>[] tests, int min, int max, RandomSource random)
    {
        int total = CountInRange(tests, min, max);
        if (total <= 0) return null;
        int a = random.Next(total), b = 0;
        for (int d = Math.Max(0, min); d <= Math.Min(max, tests.Length - 1); d++)
        {
            if (b + tests[d].Count - 1 >= a) return tests[d][a - b];
            b += tests[d].Count;
        }
        return null;
    }

    /// <summary>A puzzle's score: 100 · (1 − (moves − min) / min) in single precision, truncated, within 0..100; 0 when min is 0.</summary>
    public static int Score(int movements, int minMoves)
    {
        float q = (movements - minMoves) / (float)minMoves;
        float s = 100f * (1f - q);
        if (float.IsNaN(s) || float.IsInfinity(s)) return 0;
        return Math.Clamp((int)s, 0, 100);
    }

    /// <summary>The level's score: the mean of its puzzles' scores in single precision, truncated, within 0..100.</summary>
    public static int Mean(int[] scores)
    {
        float sum = 0;
        for (int i = 0; i < scores.Length; i++) sum += scores[i];
        return Math.Clamp((int)(sum / 3f), 0, 100);
    }
}
