using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Reads a level table: comma-separated lines, a header first, one row per level.</summary>
public static class LevelTable
{
    /// <summary>
    /// Splits at every CR and LF (so CR LF, LF and blank lines all separate rows), skips the header whatever it
    /// holds, and makes a row of each further line. A line that is too short or does not parse stops the reading
    /// there; the rows before it are kept.
    /// </summary>
    public static List<T> Parse<T>(string? text, Func<LevelFields, T> makeRow, string tableName)
    {
        var rows = new List<T>();
        if (text == null) return rows;
        var lines = text.Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 1; i < lines.Length; i++)
        {
            try
            {
                rows.Add(makeRow(new LevelFields(lines[i].Split(','))));
            }
            catch (FormatException e)
            {
                Debug.LogError($"[{tableName}] Line {i + 1} \"{lines[i]}\" could not be read ({e.Message}); the table stops there with {rows.Count} rows.");
                break;
            }
        }
        return rows;
    }
}
