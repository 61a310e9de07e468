namespace Nimbari.Texts;

/// <summary>Reads a comma-separated text table into rows keyed by the header's column names.</summary>
public static class CSVReader
{
    /// <summary>The table's rows; see the overload for the column names.</summary>
    public static List<Dictionary<string, string>> Read(string data) => Read(data, out _);

    /// <summary>
    /// The table's rows as column name to cell, and the header's column names in order.
    /// Rows with an empty first cell are skipped; cells lose their outer quote characters.
    /// </summary>
    public static List<Dictionary<string, string>> Read(string data, out List<string> columns)
    {
        var rows = new List<Dictionary<string, string>>();
        columns = new List<string>();
        // A byte-order mark left in the text would otherwise rename the first column.
        var lines = SplitLines((data ?? "").TrimStart('\uFEFF'));
        if (lines.Count < 2) return rows;
        columns.AddRange(SplitCells(lines[0]));
        for (int i = 1; i < lines.Count; i++)
        {
            var cells = SplitCells(lines[i]);
            if (cells.Count == 0 || cells[0].Length == 0) continue;
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            int n = Math.Min(cells.Count, columns.Count);
            for (int j = 0; j < n; j++) row[columns[j]] = cells[j].Trim('"');
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Splits at "\r\n", "\n\r", "\n" or "\r", tried in that order at each position.</summary>
    public static List<string> SplitLines(string data)
    {
        var lines = new List<string>();
        int start = 0, i = 0;
        while (i < data.Length)
        {
            char c = data[i];
            if (c == '\r' || c == '\n')
            {
                lines.Add(data[start..i]);
                char other = c == '\r' ? '\n' : '\r';
                i += i + 1 < data.Length && data[i + 1] == other ? 2 : 1;
                start = i;
            }
            else i++;
        }
        lines.Add(data[start..]);
        return lines;
    }

    /// <summary>Splits at every comma followed, to the end of the line, by an even number of quote characters.</summary>
    public static List<string> SplitCells(string line)
    {
        var cells = new List<string>();
        int quotesAfter = 0;
        foreach (var c in line) if (c == '"') quotesAfter++;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"') quotesAfter--;
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                cells.Add(line[start..i]);
                start = i + 1;
            }
        }
        cells.Add(line[start..]);
        return cells;
    }
}
