using Sprout;

namespace Mindsprout.Games.TowerOfColors;

/// <summary>
/// The rules of a tower of colours, apart from the scene: how many layers and options a level has, the sample tower
/// and the wrong options drawn from the colour ids, and the sizes of the options' squares. A tower is a list of
/// colour ids, element 0 the top layer.
/// </summary>
public static class CT_Towers
{
    /// <summary>Shuffles of the ids a wrong option may take to come out different from the sample before it swaps two layers instead.</summary>
    public const int WrongOptionDraws = 16;

    /// <summary>Layers and options of a level: one more option than layers, growing until level 13 (7 and 8).</summary>
    public static (int layers, int options) Sizes(int lvl)
    {
        float a = Math.Clamp((lvl + 1f) * 1.8f / 25f, 0f, 1f);
        return ((int)(4f * a + 3f), (int)(4f * a + 4f));
    }

    /// <summary>The sample tower: the first ids of the shuffled list, as a list of its own (later shuffles of the ids
    /// must not change it).</summary>
    public static List<int> Sample(List<int> ids, int layers, RandomSource random)
    {
        random.Shuffle(ids);
        return ids.GetRange(0, Math.Min(layers, ids.Count));
    }

    /// <summary>
    /// A wrong option: the first ids of the shuffled list, drawn again until it differs from the sample in one place
    /// at least; after <see cref="WrongOptionDraws"/> draws the same, the sample with two layers swapped. It may use
    /// colours the sample has not, and two wrong options may be alike.
    /// </summary>
    public static List<int> WrongOption(List<int> ids, List<int> sample, RandomSource random)
    {
        for (int draw = 0; draw < WrongOptionDraws; draw++)
        {
            random.Shuffle(ids);
            var option = ids.GetRange(0, Math.Min(sample.Count, ids.Count));
            if (Differs(option, sample)) return option;
        }
        var swapped = new List<int>(sample);
        if (swapped.Count < 2) return swapped;
        int i = random.Next(swapped.Count), j = (i + 1 + random.Next(swapped.Count - 1)) % swapped.Count;
        (swapped[i], swapped[j]) = (swapped[j], swapped[i]);
        return swapped;
    }

    /// <summary>Whether two towers differ in one place at least.</summary>
    public static bool Differs(IReadOnlyList<int> a, IReadOnlyList<int> b)
    {
        if (a.Count != b.Count) return true;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return true;
        return false;
    }

    /// <summary>
    /// The side of an option's cell: options stand in rows of two, as tall as the grid allows; when the grid is too
    /// narrow for two such cells, the width decides.
    /// </summary>
    public static float CellSide(float gridWidth, float gridHeight, float spacing, int options)
    {
        int rows = (options + 1) / 2;
        float side = (gridHeight - (rows - 1) * spacing) / rows;
        if (gridWidth < 2 * side + spacing) side = (gridWidth - (rows - 1) * spacing) / rows;
        return side;
    }

    /// <summary>The square of tower element <paramref name="index"/> in an option: element 0, the top layer, is the smallest.</summary>
    public static float SquareSide(float cellSide, int layers, int index) => cellSide / layers * (index + 1) - 20 / layers;
}
