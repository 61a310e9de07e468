using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Reads a level table: comma-separated lines, a header first, one row per level.</summary>
public static class LevelTable
{
    /// <summary>
    /// Splits at every CR and LF (so CR LF, LF and blank lines all separate rows), skips the header whatever it
    /// holds, and makes a row of each further line. A line that is too short or does not parse stops the reading
    /// there; the rows before it are kept. A field outside its range is reported and, by <paramref name="rule"/>,
    /// clamped or its row left out. A table with no rows is reported too.
    /// </summary>
    /// <param name="tableName">The reader's name, the prefix of every log line.</param>
    /// <param name="file">The table's name in reports (the resource name, "CS_Levels"); the reader's name when not given.</param>
    public static List<T> Parse<T>(string? text, Func<LevelFields, T> makeRow, string tableName,
        string? file = null, OutOfRange rule = OutOfRange.Clamp)
    {
        var rows = new List<T>();
        if (text == null) return rows;
        file ??= tableName;
        // A byte-order mark left in the text would otherwise sit in the header's first column.
        var lines = Lines(text.TrimStart('\uFEFF'));
        var header = lines.Count > 0 ? lines[0].Text.Split(',') : Array.Empty<string>();
        var context = new LevelRowContext(tableName, file, header, rule);
        for (int i = 1; i < lines.Count; i++)
        {
            var (number, line) = lines[i];
            context.Line = number;
            context.Rejected = false;
            try
            {
                var row = makeRow(new LevelFields(line.Split(','), context));
                if (!context.Rejected) rows.Add(row);
            }
            catch (FormatException e)
            {
                Debug.LogError($"[{tableName}] {file} line {number} \"{line}\" could not be read ({e.Message}); the table stops there with {rows.Count} rows.");
                break;
            }
        }
        if (rows.Count == 0)
            Debug.LogError($"[{tableName}] {file} has no level rows; every level takes the rule past the table.");
        return rows;
    }

    /// <summary>The non-empty lines with their numbers as an editor shows them (CR LF, LF and a lone CR each end one line).</summary>
    private static List<(int Number, string Text)> Lines(string text)
    {
        var lines = new List<(int, string)>();
        int number = 1, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\r' && text[i] != '\n') continue;
            if (i > start) lines.Add((number, text.Substring(start, i - start)));
            if (i < text.Length && text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            number++;
            start = i + 1;
        }
        return lines;
    }
}
