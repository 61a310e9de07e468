namespace Mindsprout.Games.ColorMaster;

/// <summary>ColorMaster's rules as plain functions: checking a row against the code, and how palettes, rows and pegs are laid out.</summary>
public static class MM_Rules
{
    /// <summary>
    /// For each code position: one OK when the row has the code colour there, else one WRONG when another hole of
    /// the row has it. The code never repeats a colour, so this is the usual count of right-but-misplaced colours.
    /// </summary>
    public static (int ok, int wrong) Check(IReadOnlyList<MM_Color> code, IReadOnlyList<MM_Color> row)
    {
        int ok = 0, wrong = 0;
        for (int i = 0; i < code.Count; i++)
        {
            if (i < row.Count && row[i] == code[i])
            {
                ok++;
                continue;
            }
            for (int j = 0; j < row.Count; j++)
            {
                if (j == i || row[j] != code[i]) continue;
                wrong++;
                break;
            }
        }
        return (ok, wrong);
    }

    /// <summary>The pegs in the order they are shown: the OKs, then the WRONGs, then empty ones.</summary>
    public static MM_ResultTypes Peg(int index, int ok, int wrong) =>
        index < ok ? MM_ResultTypes.OK : index < ok + wrong ? MM_ResultTypes.WRONG : MM_ResultTypes.EMPTY;

    /// <summary>Palette buttons in the first and the second row: 3, 4, 3 + 2, 3 + 3, 4 + 3, 4 + 4.</summary>
    public static (int first, int second) PaletteRows(int colors)
    {
        int first = colors is 3 or 5 or 6 ? 3 : 4;
        int second = colors >= 5 ? colors - first : 0;
        return (Math.Min(first, colors), second);
    }

    /// <summary>Pegs in the first and the second peg row: 4 gives 2 + 2, 5 gives 3 + 2, 6 gives 3 + 3, 3 gives 3.</summary>
    public static (int first, int second) PegRows(int size)
    {
        int first = size == 4 ? 2 : 3;
        int second = size >= 4 && size <= 6 ? size - first : 0;
        return (Math.Min(first, size), second);
    }

    /// <summary>A row's hole spacing, its left and right panels' x and the right panel's scale, by code size (null: unchanged).</summary>
    public static (float spacing, float leftX, float rightX, float rightScale)? RowLayout(int size) => size switch
    {
        3 => (20f, -68.9f, 57.92f, 1f),
        4 => (6.25f, -84.9f, 70.24f, 1f),
        5 => (1.8f, -74.12f, 74.12f, 1f),
        6 => (-0.84f, -117f, 73.4f, 0.85f),
        _ => null,
    };
}
