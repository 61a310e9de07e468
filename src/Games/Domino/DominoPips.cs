using Sprout;

namespace Mindsprout.Games.Domino;

/// <summary>
/// Which of a half's seven dot slots show for a value, read as die faces: top-left, top-right, middle-left, centre,
/// middle-right, bottom-left, bottom-right. Every kind of tile (board, hand, lifted, flying, tutorial) draws with it.
/// </summary>
public static class DominoPips
{
    /// <summary>Dot slots a half has.</summary>
    public const int Slots = 7;

    private static readonly bool[] None = new bool[Slots];

    private static readonly bool[][] Masks =
    {
        None,
        Mask(3),
        Mask(0, 6),
        Mask(0, 3, 6),
        Mask(0, 1, 5, 6),
        Mask(0, 1, 3, 5, 6),
        Mask(0, 1, 2, 4, 5, 6),
    };

    /// <summary>The shown slots for a value 0 to 6; none for any other value. The array is shared: read it only.</summary>
    public static IReadOnlyList<bool> GetValuePointsSettings(int value) => value >= 0 && value < Masks.Length ? Masks[value] : None;

    /// <summary>The dots' colour for a value: black for every value.</summary>
    public static Color GetDotColor(int value) => new(0, 0, 0, 1);

    private static bool[] Mask(params int[] shown)
    {
        var m = new bool[Slots];
        foreach (var i in shown) m[i] = true;
        return m;
    }
}
