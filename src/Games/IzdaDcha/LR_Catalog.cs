using Sprout;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>
/// The order catalogue, easiest first (a level draws from its first entries), and the colour pairs of the two sides.
/// A plain gift goes to the child of its colour; an arrow wins over the colour.
/// </summary>
public static class LR_Catalog
{
    /// <summary>One kind of order: its picture, its code, and whether its gift carries the left side's colour.</summary>
    public readonly record struct Entry(LR_Picture Picture, int Code, bool LeftColour);

    public static readonly Entry[] Entries =
    {
        new(LR_Picture.None, LR_Rules.Left, true),
        new(LR_Picture.None, LR_Rules.Right, false),
        new(LR_Picture.ArrowLeft, LR_Rules.Left, true),
        new(LR_Picture.ArrowRight, LR_Rules.Right, false),
        // A level never opens with this one: waiting for nothing to happen is no way to start.
        new(LR_Picture.DoNotTouch, LR_Rules.DoNotTouch, true),
        new(LR_Picture.Tap, LR_Rules.TapOrder, false),
        // The arrow points away from the gift's colour.
        new(LR_Picture.ArrowLeft, LR_Rules.Left, false),
        new(LR_Picture.ArrowRight, LR_Rules.Right, true),
        new(LR_Picture.TwiceLeft, LR_Rules.LeftTwice, false),
        new(LR_Picture.TwiceRight, LR_Rules.RightTwice, true),
        new(LR_Picture.BothWays, LR_Rules.BothSides, true),
    };

    /// <summary>The entry a level never starts with.</summary>
    public const int NeverFirst = 4;

    /// <summary>
    /// Pairs of side colours (entries 2p and 2p+1). Each pair is a dark colour beside a light one of another hue,
    /// so the two sides stay apart for children who do not see red and green apart.
    /// </summary>
    public static readonly Color[] ColourPairs =
    {
        new(0.16f, 0.38f, 0.92f), new(1f, 0.84f, 0.12f),   // blue, yellow
        new(0.55f, 0.22f, 0.78f), new(1f, 0.6f, 0.15f),    // purple, orange
        new(0f, 0.5f, 0.55f), new(1f, 0.6f, 0.78f),        // teal, pink
        new(0.8f, 0.12f, 0.24f), new(0.5f, 0.84f, 1f),     // crimson, sky
        new(0.13f, 0.55f, 0.24f), new(0.85f, 0.75f, 1f),   // green, lilac
    };

    /// <summary>
    /// Draws the entry of the next order from the first <paramref name="unlocked"/> entries, evenly; the level's first
    /// order is never <see cref="NeverFirst"/>. One draw, always: the entry left out is skipped, not drawn again.
    /// </summary>
    public static int DrawEntry(int unlocked, bool first, RandomSource random)
    {
        if (!first || unlocked <= NeverFirst) return random.Next(unlocked);
        int e = random.Next(unlocked - 1);
        return e >= NeverFirst ? e + 1 : e;
    }
}
