using Mindsprout.Games.ColorMaster;

namespace Mindsprout.Tests.Games.ColorMaster;

/// <summary>A player who always guesses a code that agrees with every check so far (codes of different colours from the palette).</summary>
internal sealed class ColorMasterSolver
{
    private List<MM_Color[]> _candidates;

    public ColorMasterSolver(IReadOnlyList<MM_Color> palette, int size)
    {
        _candidates = new List<MM_Color[]>();
        Build(palette, size, new List<MM_Color>());
    }

    private void Build(IReadOnlyList<MM_Color> palette, int size, List<MM_Color> prefix)
    {
        if (prefix.Count == size)
        {
            _candidates.Add(prefix.ToArray());
            return;
        }
        foreach (var c in palette)
        {
            if (prefix.Contains(c)) continue;
            prefix.Add(c);
            Build(palette, size, prefix);
            prefix.RemoveAt(prefix.Count - 1);
        }
    }

    public MM_Color[] Guess() => _candidates[0];

    /// <summary>Keeps the codes that would have given the same pegs to the guess.</summary>
    public void Learn(MM_Color[] guess, (int ok, int wrong) pegs) =>
        _candidates = _candidates.Where(c => MM_Rules.Check(c, guess) == pegs).ToList();
}
