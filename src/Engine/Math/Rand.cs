using System.Numerics;

namespace Sprout;

/// <summary>The app's one shared random source; seedable so tests repeat exactly.</summary>
public static class Rand
{
    private static RandomSource _source = new();

    /// <summary>The shared source itself, to hand to level builders and generators (tests may put their own in).</summary>
    public static RandomSource Source
    {
        get => _source;
        set => _source = value ?? new RandomSource();
    }

    /// <summary>Restarts the shared sequence from a seed.</summary>
    public static void InitState(int seed) => _source.Reseed(seed);

    /// <summary>An integer from min (inclusive) to max (exclusive); min when max is not above min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => _source.Range(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public static float Range(float min, float max) => _source.Range(min, max);

    /// <summary>A float from 0 to 1.</summary>
    public static float value => _source.Value;

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
