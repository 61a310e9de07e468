namespace Sprout;

/// <summary>
/// A seedable source of random draws. Level builders, generators and computer players take one, so a test can
/// hand them a seeded source and get the same level every time; every draw is bounded by its range.
/// </summary>
public sealed class RandomSource
{
    private System.Random _rng;

    /// <summary>A source seeded from the system (a different sequence each run).</summary>
    public RandomSource() { _rng = new System.Random(); }

    /// <summary>A source that repeats the same sequence for the same seed.</summary>
    public RandomSource(int seed) { _rng = new System.Random(seed); }

    /// <summary>A source over a given generator (tests script one to see every bound asked for).</summary>
    public RandomSource(System.Random generator) { _rng = generator; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => _rng = new System.Random(seed);

    /// <summary>An integer from 0 (inclusive) to max (exclusive); 0 when max is not above 0.</summary>
    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : _rng.Next(maxExclusive);

    /// <summary>An integer from min (inclusive) to max (exclusive); min when max is not above min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)_rng.NextDouble();

    /// <summary>Heads or tails, even chances.</summary>
    public bool Coin() => _rng.Next(2) == 1;

    /// <summary>A uniformly chosen item; the list must not be empty.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>
    /// Shuffles in place, backward Fisher-Yates: from the last position down to the second, each position swaps
    /// with a uniformly drawn one at or below it. A list of 0 or 1 items draws nothing.
    /// </summary>
    public void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = _rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// Shuffles in place, forward Fisher-Yates: for each position from the first to the last, swaps it with a
    /// uniformly drawn one at or after it (one draw per position, the last included).
    /// </summary>
    public void ShuffleForward<T>(IList<T> list)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int k = i + _rng.Next(n - i);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }
}
