/*
 * Builds random comma-separated tables together with what a reader must make of them: the text,
 * the expected reports and the expected values, gathered in one FuzzCase. Levels writes a level
 * table row by row and has Field draw each cell along with the value it must be read as. Texts
 * damages the shipped text table and takes the expected texts from the undamaged copy. Every
 * choice comes from the Random passed in, so the same seed and arguments give the same case.
 */
using System.Globalization;
using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FuegoPeligroso;
using Nimbari.Texts;

namespace Mindsprout.Tests.Fuzz;

/// <summary>The comma-separated tables: the level tables and the text table.</summary>
public static class TableFuzz
{
    /// <summary>A column of a level table: its name, whether it holds a real number, and its sane range.</summary>
    public readonly record struct Column(string Name, bool Real, double Min, double Max);

    public static readonly Column[] CorrectSide =
    {
        new("side_1", false, 1, CS_LevelLoader.MaxKindsPerMachine), new("side_2", false, 1, CS_LevelLoader.MaxKindsPerMachine),
        new("itemAmount", false, 1, CS_LevelLoader.MaxPictures),
        new("secsPerElement", true, CS_GameManager.MinSecondsPerPicture, CS_LevelLoader.MaxSecondsPerPicture),
    };

    /// <summary>
    /// A span from int.MinValue to int.MaxValue, as for movement, lets any int through unchanged.
    /// The three group limits are literals here, so they must be kept equal to the loader's.
    /// </summary>
    public static readonly Column[] FindIntruder =
    {
        new("group_2", false, 0, 11), new("group_3", false, 0, 7), new("group_4", false, 0, 5),
        new("time", false, 0, FI_LevelLoader.MaxSeconds), new("movement", false, int.MinValue, int.MaxValue),
        new("gameAmount", false, 1, FI_LevelLoader.MaxPanels),
    };

    public static readonly Column[] CambioCarril =
    {
        new("numRecoger", false, 0, CL_LevelLoader.MaxObjects), new("numObstaculos", false, 0, CL_LevelLoader.MaxObjects),
        new("diferentesElementos", false, int.MinValue, int.MaxValue),
        new("velocidad", true, CL_LevelLoader.MinSpeed, CL_LevelLoader.MaxSpeed), new("numFormasDiferentes", false, int.MinValue, int.MaxValue),
    };

    public static readonly Column[] FuegoPeligroso =
    {
        new("numItems", false, 0, FR_LevelLoader.MaxNumbers), new("numLlamas", false, 0, FR_LevelLoader.MaxFireballs),
        new("timePorItem", true, FR_LevelLoader.MinSeconds, FR_LevelLoader.MaxSeconds),
        new("velocidadLlamas", true, FR_LevelLoader.MinSpeed, FR_LevelLoader.MaxSpeed),
    };

    /// <summary>A level table of the file given; kept names are "ROW:COLUMN" with the value the row must hold.</summary>
    public static FuzzCase Levels(Random r, string file, Column[] columns)
    {
        var c = new FuzzCase();
        string nl = r.Next(2) == 0 ? "\n" : "\r\n";
        var lines = new List<string> { "code," + string.Join(",", columns.Select(k => k.Name)) };
        int rows = r.Next(0, 10), kept = 0;
        bool stopped = false;
        for (int i = 0; i < rows && !stopped; i++)
        {
            if (r.Next(6) == 0) lines.Add("");                       // a blank line still counts as a line
            int line = lines.Count + 1;
            var cells = new List<string> { (i + 1).ToString(CultureInfo.InvariantCulture) };
            var values = new List<double>();
            for (int k = 0; k < columns.Length; k++)
            {
                var (text, value, bad) = Field(r, columns[k]);
                cells.Add(text);
                values.Add(value);
                // The code cell is column 0, so the first listed column is reported as column 1. A
                // cell out of range is reported, yet its row is still kept with the clamped value.
                if (bad) c.Reports.Add($"{file} line {line}, column {k + 1} ({columns[k].Name}): '{text}' is outside");
            }
            if (r.Next(12) == 0)
            {
                // A line that cannot be read stops the table there; the rows before it stay.
                int k = r.Next(1, cells.Count);
                cells[k] = FuzzCase.Pick(r, "x", "", "1.5.2", "--3");
                if (r.Next(2) == 0) cells.RemoveRange(k, cells.Count - k);
                // The whole line is given up, so the range reports already noted for its cells
                // must go.
                c.Reports.RemoveAll(rep => rep.StartsWith($"{file} line {line},", StringComparison.Ordinal));
                c.Reports.Add($"{file} line {line} \"");
                stopped = true;
            }
            else
            {
                // Rows are numbered from 0 among those kept, not by line, so blank lines leave no
                // gap.
                for (int k = 0; k < columns.Length; k++) c.Kept.Add(($"{kept}:{columns[k].Name}", values[k]));
                kept++;
            }
            lines.Add(string.Join(",", cells));
        }
        if (kept == 0) c.Reports.Add($"{file} has no level rows");
        c.Kept.Add(("rows", (double)kept));
        c.Text = (r.Next(5) == 0 ? "\uFEFF" : "") + string.Join(nl, lines) + (r.Next(2) == 0 ? nl : "");
        return c;
    }

    private static (string text, double value, bool bad) Field(Random r, Column col)
    {
        if (r.Next(5) != 0)
        {
            if (col.Real)
            {
                double v = Math.Round(col.Min + r.NextDouble() * (col.Max - col.Min), 2);
                // Rounding to two decimals can step over a limit that has more decimals.
                v = Math.Clamp(v, col.Min, col.Max);
                // The expected value is cut to float precision, to compare equal with one read as
                // a float.
                return (v.ToString(CultureInfo.InvariantCulture), (float)v, false);
            }
            // At most 21 values from the minimum up: a column from 1 to 500 gives 1 to 21. Using
            // long avoids overflow at the edges of int, and NextInt64 excludes its upper bound,
            // hence hi + 1.
            long lo = (long)col.Min, hi = Math.Min((long)col.Max, (long)col.Min + 20);
            long n = r.NextInt64(lo, hi + 1);
            return (n.ToString(CultureInfo.InvariantCulture), n, false);
        }
        // Whatever is picked here counts as out of range without a check, so a new real column
        // must not admit 0 or 99999, nor a new integer column -5 unless it spans every int.
        string t = col.Real
            ? FuzzCase.Pick(r, "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "0", "-2.5", "99999")
            : FuzzCase.Pick(r, "2147483647", "-2147483648", "99999999999999999999", "-99999999999999999999", "-5", (col.Max + 1).ToString(CultureInfo.InvariantCulture));
        if (!col.Real && col.Min == int.MinValue && t is "2147483647" or "-2147483648" or "-5") t = "99999999999999999999";
        // No int lies above int.MaxValue, so such a column gets a number that no int can hold,
        // which clamps to the maximum.
        if (!col.Real && col.Max + 1 > int.MaxValue) t = "99999999999999999999";
        // 1e39 is beyond the largest float, about 3.4e38, so it counts as infinity and ends at the
        // column's limit.
        double raw = t switch { "NaN" => double.NaN, "Infinity" or "1e39" => double.PositiveInfinity, "-Infinity" or "-1e39" => double.NegativeInfinity,
            _ => double.Parse(t, CultureInfo.InvariantCulture) };
        // NaN has no side to clamp to and becomes the minimum. In group_2, -5 becomes 0 and 12
        // becomes 11.
        double value = double.IsNaN(raw) ? col.Min : Math.Clamp(raw, col.Min, col.Max);
        return (t, col.Real ? (float)value : value, true);
    }

    private static readonly string[] Languages = { "English", "Spanish", "French", "German", "Italian", "Portuguese" };

    /// <summary>
    /// The text table, from the shipped one: renamed headers, no rows, a byte-order mark, other line ends. Kept names
    /// are "LANGUAGE:CODE"; a language whose column is gone must show the code as missing ("LANGUAGE:CODE" → null).
    /// </summary>
    public static FuzzCase Texts(Random r, string shipped)
    {
        var c = new FuzzCase();
        var lines = CSVReader.SplitLines(shipped).Where(l => l.Length > 0).ToList();
        var header = CSVReader.SplitCells(lines[0]);
        var rows = CSVReader.Read(shipped);
        var gone = new HashSet<string>();
        bool noCode = false;
        switch (r.Next(8))
        {
            case 0: header[0] = FuzzCase.Pick(r, "Key", "code", "Cod", ""); noCode = true; c.Reports.Add("has no \"Code\" column"); break;
            case 1:
            case 2:
            {
                int k = r.Next(1, header.Count);
                gone.Add(header[k]);
                c.Reports.Add($"No text table has a column for {header[k]}");
                // The lowercased name counts as missing too: headers must match in exact case.
                header[k] = FuzzCase.Pick(r, header[k] + "x", header[k].ToLowerInvariant(), "Notes");
                break;
            }
            // With no rows left every code is missing, just as without a code column, so the same
            // flag serves both.
            case 3: lines.RemoveRange(1, lines.Count - 1); c.Reports.Add("has no texts"); noCode = true; break;
        }
        lines[0] = string.Join(",", header);
        string nl = FuzzCase.Pick(r, "\n", "\r\n", "\r");
        if (r.Next(3) == 0) lines.Insert(r.Next(1, lines.Count + 1), "");
        c.Text = (r.Next(4) == 0 ? "\uFEFF" : "") + string.Join(nl, lines);
        // A single line means the rows were removed and no blank line was added. Half of those
        // tables become entirely empty, with the same report expected.
        if (lines.Count == 1 && r.Next(2) == 0) c.Text = "";
        foreach (var row in rows.OrderBy(_ => r.Next()).Take(12))
            foreach (var lang in Languages)
                c.Kept.Add(($"{lang}:{row["Code"]}", noCode || gone.Contains(lang) ? null : row[lang]));
        return c;
    }
}
