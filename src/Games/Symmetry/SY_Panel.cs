using Sprout;

namespace Mindsprout.Games.Symmetry;

/// <summary>
/// One panel of a level, as plain data: the values of its cells in the order of the grid (row by row from the top-left
/// corner), which of them the child fills, and what tells the shapes apart. The shown half is a random pattern; the
/// half to fill must become its mirror across the line.
/// </summary>
public sealed class SY_Panel
{
    public int Cols, Rows;
    /// <summary>The right value of each cell, in grid order.</summary>
    public int[] Values = Array.Empty<int>();
    /// <summary>Which cells the child fills, in grid order.</summary>
    public bool[] ToFill = Array.Empty<bool>();
    /// <summary>0: the first half (the upper or the left one) is filled by the child; 1: the second.</summary>
    public int EditableSide;
    public SY_ChangingFactor Factor;

    public int Count => Values.Length;

    /// <summary>
    /// Draws a panel for the level: the factor, the pattern A of the first half (E shapes from 1 to K, shuffled among
    /// empty cells), its mirror B for the second half, and which half is filled.
    /// </summary>
    public static SY_Panel Generate(SY_Level level, RandomSource random)
    {
        var panel = new SY_Panel { Factor = random.Coin() ? SY_ChangingFactor.SHAPE : SY_ChangingFactor.COLOR };
        int c = level.cols_, r = level.rows_, h = c * r;
        var a = new int[h];
        for (int i = 0; i < Math.Min(level.elements_, h); i++) a[i] = random.Range(1, level.options_ + 1);
        random.ShuffleForward(a);
        var b = new int[h];
        for (int row = 0; row < r; row++)
            for (int col = 0; col < c; col++)
            {
                int v = a[row * c + col];
                if (level.orientation_ == SY_Orientation.VERTICAL) b[(r - 1 - row) * c + col] = v;
                else b[row * c + (c - 1 - col)] = v;
            }
        panel.EditableSide = random.Coin() ? 1 : 0;
        panel.Cols = level.PanelCols;
        panel.Rows = level.PanelRows;
        panel.Values = new int[2 * h];
        panel.ToFill = new bool[2 * h];
        for (int i = 0; i < 2 * h; i++)
        {
            bool first;
            if (level.orientation_ == SY_Orientation.VERTICAL)
            {
                first = i < h;
                panel.Values[i] = first ? a[i] : b[i - h];
            }
            else
            {
                int row = i / (2 * c), col = i % (2 * c);
                first = col < c;
                panel.Values[i] = first ? a[row * c + col] : b[row * c + col - c];
            }
            panel.ToFill[i] = first == (panel.EditableSide == 0);
        }
        return panel;
    }

    /// <summary>
    /// The cell the tap demonstration taps: cell 10 of a panel whose upper half is filled, 13 of one whose lower half is,
    /// when that cell is there and is one to fill; otherwise the first cell to fill (a small panel has no cell 13, and in
    /// a short one cell 10 lies in the shown half). −1 when there is none.
    /// </summary>
    public int TutorialCell()
    {
        int wanted = EditableSide == 0 ? 10 : 13;
        if (wanted < Count && ToFill[wanted]) return wanted;
        return Array.IndexOf(ToFill, true);
    }
}
