using Sprout;

namespace Mindsprout.Games.Sumon;

/// <summary>What a tap on a tile does to the selection.</summary>
public enum SU_Verdict
{
    /// <summary>The sum is still below the target.</summary>
    Below,
    /// <summary>The selection makes the target: its tiles are taken.</summary>
    Made,
    /// <summary>Over the target, or one tile alone while others are left: the selection is cleared.</summary>
    Refused,
}

/// <summary>Sumon's rules as plain functions: drawing a target from the tiles left, judging a selection, the cell size and the score.</summary>
public static class SU_Rules
{
    private static readonly int[] Counts = { 6, 9, 12, 15, 18, 21, 24, 28, 30, 32, 35, 40, 42, 49, 64, 81, 100 };
    private static readonly float[] Phone = { 120, 90, 90, 75, 65, 60, 65, 60, 55, 50, 55, 50, 45, 39, 34, 30, 27 };
    private static readonly float[] Tablet = { 120, 120, 90, 75, 65, 60, 65, 60, 65, 50, 55, 50, 55, 55, 50, 45, 40 };

    /// <summary>The tile counts a grid may have.</summary>
    public static IReadOnlyList<int> TileCounts => Counts;

    /// <summary>Whether a grid of n tiles has a cell size.</summary>
    public static bool HasCellSize(int n) => Array.IndexOf(Counts, n) >= 0;

    /// <summary>The side of a cell for n tiles on a screen of aspect factor t (0 for a count the table lacks).</summary>
    public static float CellSize(int n, float t)
    {
        int i = Array.IndexOf(Counts, n);
        return i < 0 ? 0 : Phone[i] + t * (Tablet[i] - Phone[i]);
    }

    /// <summary>The scale of a tile's burst for its cell size.</summary>
    public static float ParticleScale(float size) => (size - 9) * 0.65f / 93f + 0.35f;

    /// <summary>
    /// The next target from the values of the tiles left (shuffled in place when four or more are left): the sum of
    /// all of them when fewer than four are left, else a − 1 values in shuffled order (fewer when their sum reaches
    /// max early) and one closing value that brings the sum into [min, max], or the last value when none does.
    /// Returns 0 when no tile is left.
    /// </summary>
    public static int DrawTarget(List<int> values, int min, int max, RandomSource random)
    {
        int c = values.Count;
        if (c == 0) return 0;
        if (c < 4)
        {
            int all = 0;
            for (int i = 0; i < c; i++) all += values[i];
            return all;
        }
        int a = Math.Min(random.Range(2, 6), c / 2);
        random.ShuffleForward(values);
        int sum = 0, taken = 0, k = 0;
        for (; k < c && taken + 1 < a; k++)
        {
            sum += values[k];
            taken++;
            if (sum >= max) return sum;
        }
        for (; k < c; k++)
        {
            int v = values[k];
            if ((sum + v >= min && sum + v <= max) || k == c - 1) return sum + v;
        }
        return sum;
    }

    /// <summary>What the selection does once a tile has been added to it.</summary>
    public static SU_Verdict Judge(int totalSum, int target, int selected, int numbersLeft)
    {
        if (totalSum < target) return SU_Verdict.Below;
        if (totalSum == target && (selected >= 2 || numbersLeft < 2)) return SU_Verdict.Made;
        return SU_Verdict.Refused;
    }

    /// <summary>The time ramp as a fraction: 1 within the budget, 0 past twice it, a straight line between.</summary>
    public static float ScoreFraction(float seconds, float budget)
    {
        if (seconds > 2 * budget) return 0;
        if (seconds < budget) return 1;
        return budget <= 0 ? 0 : 1 - (seconds - budget) / budget;
    }
}
