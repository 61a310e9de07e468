namespace Mindsprout.Games.StarLine;

/// <summary>
/// What the maker builds for one level: its segments and stars, the segments traced twice and three times, the
/// one-way ones, how far apart the stars keep and how many crossings of two lines it allows.
/// </summary>
public readonly record struct SL_LevelPlan(int Segments, int Stars, int Doubles, int Triples, int OneWays, float MinDistance, int Crossings)
{
    /// <summary>Every trace of the level's stroke.</summary>
    public int Traces => Segments + Doubles + 2 * Triples;

    // Per package, from its first level to its last: segments, stars, doubles, one-way segments, star spacing (world
    // units). The first package is for a five-year-old's first win (three stars, two lines); the last asks a
    // ten-year-old for fifteen lines over eleven stars, some twice or three times, some only one way.
    private static readonly (int s0, int s1, int st0, int st1, int d0, int d1, int o0, int o1, float m0, float m1)[] Packages =
    {
        (2, 6, 3, 6, 0, 0, 0, 0, 1.4f, 1.1f),
        (5, 9, 5, 7, 0, 0, 0, 0, 1.1f, 1.0f),
        (6, 10, 5, 8, 1, 2, 0, 0, 1.0f, 0.9f),
        (7, 11, 6, 9, 1, 2, 1, 2, 0.95f, 0.85f),
        (8, 13, 7, 10, 1, 3, 2, 3, 0.9f, 0.8f),
        (10, 15, 8, 11, 2, 3, 2, 4, 0.85f, 0.75f),
    };

    /// <summary>The plan of a 0-based level number below <see cref="SL_LevelText.Count"/>.</summary>
    public static SL_LevelPlan For(int levelNumber)
    {
        int n = Math.Clamp(levelNumber, 0, SL_LevelText.Count - 1);
        int package = n / SL_LevelText.LevelsPerPackage;
        float t = (n % SL_LevelText.LevelsPerPackage) / (float)(SL_LevelText.LevelsPerPackage - 1);
        var p = Packages[package];
        int segments = Lerp(p.s0, p.s1, t);
        int stars = Math.Min(Lerp(p.st0, p.st1, t), segments + 1);
        // Three traces of one segment from the middle of the fifth package on; crossings from the middle of the second.
        int triples = package == 5 || (package == 4 && t >= 0.5f) ? 1 : 0;
        int crossings = package switch { 0 => 0, 1 => t >= 0.5f ? 1 : 0, 2 => 1, 3 or 4 => 2, _ => 3 };
        return new SL_LevelPlan(segments, stars, Lerp(p.d0, p.d1, t), triples, Lerp(p.o0, p.o1, t),
            p.m0 + (p.m1 - p.m0) * t, crossings);
    }

    private static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
}
