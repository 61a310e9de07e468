using System.Globalization;

namespace Mindsprout.Games.LevelPattern;

/// <summary>The fields of one table line, read by position; a missing or unreadable field throws FormatException.</summary>
public readonly struct LevelFields
{
    private readonly string[] _fields;

    public LevelFields(string[] fields) { _fields = fields; }

    public int Count => _fields.Length;

    /// <summary>The level code (field 0).</summary>
    public string Code => Text(0);

    public string Text(int i) => i < _fields.Length ? _fields[i] : throw new FormatException($"field {i} is missing");

    /// <summary>A decimal integer.</summary>
    public int Int(int i) =>
        int.TryParse(Text(i).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"field {i} '{Text(i)}' is not an integer");

    /// <summary>A real number with a point as the decimal separator.</summary>
    public float Float(int i) =>
        float.TryParse(Text(i).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"field {i} '{Text(i)}' is not a number");

    public bool Bool(int i)
    {
        var t = Text(i).Trim();
        if (t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new FormatException($"field {i} '{t}' is not a yes/no value");
    }
}
