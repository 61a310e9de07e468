namespace Mindsprout.Tests.Games.Sumon;

/// <summary>Finds tiles that make a target: a subset-sum search over sums and counts (capped at the count needed).</summary>
internal static class SumonSolver
{
    /// <summary>Indices of at least <paramref name="least"/> values adding up to the target, or null when there are none.</summary>
    public static List<int>? FindGroup(IReadOnlyList<int> values, int target, int least)
    {
        if (target <= 0) return null;
        int n = values.Count;
        // reach[i, s, k]: the first i values can make s with k (capped at least) of them.
        var reach = new bool[n + 1, target + 1, least + 1];
        reach[0, 0, 0] = true;
        for (int i = 0; i < n; i++)
            for (int s = 0; s <= target; s++)
                for (int k = 0; k <= least; k++)
                {
                    if (!reach[i, s, k]) continue;
                    reach[i + 1, s, k] = true;
                    int s2 = s + values[i];
                    if (s2 <= target) reach[i + 1, s2, Math.Min(least, k + 1)] = true;
                }
        if (!reach[n, target, least]) return null;
        var picked = new List<int>();
        int sum = target, count = least;
        for (int i = n; i > 0; i--)
        {
            if (reach[i - 1, sum, count]) continue;
            // Value i-1 is taken: find the count before it.
            int before = sum - values[i - 1];
            // Taking it raised the count by one, or kept it at the cap.
            int prev = count < least ? count - 1 : reach[i - 1, before, least] ? least : least - 1;
            picked.Add(i - 1);
            sum = before;
            count = prev;
        }
        return picked;
    }
}
