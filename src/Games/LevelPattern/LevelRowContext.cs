using Sprout;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Where a table line came from, for reports about its fields, and whether one of them asked to leave the row out.</summary>
public sealed class LevelRowContext
{
    /// <summary>The reader's name, the log line's prefix ("CS_LevelLoader").</summary>
    public string Reader { get; }
    /// <summary>The table's resource name ("CS_Levels").</summary>
    public string File { get; }
    /// <summary>The header's fields, naming the columns in reports.</summary>
    public IReadOnlyList<string> Header { get; }
    public OutOfRange Rule { get; }

    /// <summary>The line being read, 1-based in the file (the header is line 1).</summary>
    public int Line { get; internal set; }
    /// <summary>Set when a field outside its range asked for the row to be left out.</summary>
    public bool Rejected { get; internal set; }

    public LevelRowContext(string reader, string file, IReadOnlyList<string> header, OutOfRange rule)
    {
        Reader = reader;
        File = file;
        Header = header;
        Rule = rule;
    }

    /// <summary>Logs a field outside its range and applies the table's rule to the row.</summary>
    internal void ReportOutOfRange(int column, string value, string range, string clampedTo)
    {
        string name = column < Header.Count ? Header[column].Trim() : "";
        string where = name.Length > 0 ? $"column {column} ({name})" : $"column {column}";
        string outcome = Rule == OutOfRange.SkipRow ? "the row is skipped" : "clamped to " + clampedTo;
        Debug.LogError($"[{Reader}] {File} line {Line}, {where}: '{value.Trim()}' is outside {range}; {outcome}.");
        if (Rule == OutOfRange.SkipRow) Rejected = true;
    }
}
