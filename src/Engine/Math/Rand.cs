using System.Numerics;

namespace Sprout;

/// <summary>The engine's shared pseudo-random generator; seedable so tests repeat exactly.</summary>
public static class Rand
{
    private static System.Random _rng = new();

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>An integer from min (inclusive) to max (exclusive); min when max is not above min.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public static float value => (float)_rng.NextDouble();

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    /// <summary>The generator itself, for shuffles and other draws.</summary>
    public static System.Random Generator => _rng;
}
