namespace Mindsprout.Shell;

/// <summary>The games' shuffle: one generator for the whole app, so every shuffle continues the same sequence.</summary>
public static class EnumUtil
{
    private static Random? _rng;

    /// <summary>The shared generator, made on first use; tests may put a seeded or counting one in its place.</summary>
    public static Random rng
    {
        get => _rng ??= new Random();
        set => _rng = value;
    }

    /// <summary>Backward Fisher-Yates in place: one draw per position from the last down to the second.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var r = rng;
        int n = list.Count;
        while (n > 1)
        {
            int k = r.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
