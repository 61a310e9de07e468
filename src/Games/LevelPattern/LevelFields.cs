using System.Globalization;

namespace Mindsprout.Games.LevelPattern;

/// <summary>
/// The fields of one table line, read by position; a missing or unreadable field throws FormatException. Numbers
/// are read with their sane range: a value outside it (NaN and infinities included) is reported with the file,
/// line, column and value, and the table's rule clamps it or leaves the row out.
/// </summary>
public readonly struct LevelFields
{
    private readonly string[] _fields;
    private readonly LevelRowContext? _row;

    public LevelFields(string[] fields) : this(fields, null) { }

    public LevelFields(string[] fields, LevelRowContext? row)
    {
        _fields = fields;
        _row = row;
    }

    public int Count => _fields.Length;

    /// <summary>The level code (field 0).</summary>
    public string Code => Text(0);

    public string Text(int i) => i < _fields.Length ? _fields[i] : throw new FormatException($"field {i} is missing");

    /// <summary>A decimal integer, with no range: prefer <see cref="Int(int, int, int)"/> for a table's columns.</summary>
    [Obsolete("Give the column's sane range: Int(i, min, max).")]
    public int Int(int i)
    {
        int v = ParseInt(i, out bool overflow);
        return overflow ? throw new FormatException($"field {i} '{Text(i)}' is too large") : v;
    }

    /// <summary>A decimal integer within min..max; a value beyond (even past the integer's size) is reported and clamped.</summary>
    public int Int(int i, int min, int max)
    {
        int v = ParseInt(i, out bool overflow);
        if (!overflow && v >= min && v <= max) return v;
        int clamped = overflow ? (Text(i).TrimStart().StartsWith('-') ? min : max) : Math.Clamp(v, min, max);
        Report(i, Inv($"{min}..{max}"), Inv($"{clamped}"));
        return clamped;
    }

    /// <summary>A real number with a point as the decimal separator, with no range: prefer <see cref="Float(int, float, float)"/>.</summary>
    [Obsolete("Give the column's sane range: Float(i, min, max).")]
    public float Float(int i) => ParseFloat(i);

    /// <summary>A real number within min..max (point as the decimal separator); NaN takes min, infinities the nearer end.</summary>
    public float Float(int i, float min, float max)
    {
        float v = ParseFloat(i);
        if (v >= min && v <= max) return v;
        float clamped = float.IsNaN(v) ? min : Math.Clamp(v, min, max);
        Report(i, Inv($"{min}..{max}"), Inv($"{clamped}"));
        return clamped;
    }

    public bool Bool(int i)
    {
        var t = Text(i).Trim();
        if (t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new FormatException($"field {i} '{t}' is not a yes/no value");
    }

    private int ParseInt(int i, out bool overflow)
    {
        var t = Text(i).Trim();
        overflow = false;
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        // Digits too many for an int are a number out of range, not an unreadable line.
        if (System.Numerics.BigInteger.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            overflow = true;
            return 0;
        }
        throw new FormatException($"field {i} '{Text(i)}' is not an integer");
    }

    private float ParseFloat(int i) =>
        float.TryParse(Text(i).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"field {i} '{Text(i)}' is not a number");

    private void Report(int i, string range, string clampedTo)
    {
        var row = _row ?? new LevelRowContext("LevelFields", "level table", Array.Empty<string>(), OutOfRange.Clamp);
        row.ReportOutOfRange(i, Text(i), range, clampedTo);
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
