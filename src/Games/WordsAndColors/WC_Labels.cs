using Sprout;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>The labels of a word's buttons: exactly one names the ink, and no two are the same.</summary>
public static class WC_Labels
{
    /// <summary>How many different colour names the palette holds.</summary>
    public static int DistinctNames(IReadOnlyList<WC_Color> palette)
    {
        int seen = 0, count = 0;
        foreach (var c in palette)
        {
            int bit = 1 << (int)c.colorName_;
            if ((seen & bit) != 0) continue;
            seen |= bit;
            count++;
        }
        return count;
    }

    /// <summary>The buttons a word can have: the level's number, but no more than the different names to put on them, and at least one.</summary>
    public static int ButtonsFor(int wanted, IReadOnlyList<WC_Color> palette) => Math.Max(1, Math.Min(wanted, DistinctNames(palette)));

    /// <summary>
    /// Fills <paramref name="labels"/> with one name per button and returns the slot of the right one, which names
    /// the ink. Every other slot takes a palette entry drawn evenly among those whose name is not on a button yet; the
    /// names used are kept in <paramref name="used"/>, the ink's first. Each draw is one draw: no name is drawn again.
    /// </summary>
    public static int Draw(IReadOnlyList<WC_Color> palette, WC_GameColors ink, int buttons, RandomSource random,
        List<WC_GameColors> labels, List<WC_GameColors> used)
    {
        labels.Clear();
        used.Clear();
        used.Add(ink);
        int right = random.Next(buttons);
        var free = new List<WC_Color>(palette.Count);
        for (int i = 0; i < buttons; i++)
        {
            if (i == right)
            {
                labels.Add(ink);
                continue;
            }
            free.Clear();
            foreach (var c in palette)
                if (!used.Contains(c.colorName_)) free.Add(c);
            // Only reached with more buttons than names, which ButtonsFor rules out; the ink's name then repeats.
            var name = free.Count > 0 ? random.Pick(free).colorName_ : ink;
            used.Add(name);
            labels.Add(name);
        }
        return right;
    }
}
