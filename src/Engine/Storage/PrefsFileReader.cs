using System.Globalization;
using System.Text.Json;

namespace Sprout;

/// <summary>
/// Reads a preferences file entry by entry: every entry that can be read is kept, each one that cannot is
/// reported and left out, and a file damaged part-way keeps the entries before the damage.
/// </summary>
internal static class PrefsFileReader
{
    /// <summary>One entry of the file: its kind ("int", "float", "string") and value.</summary>
    public readonly record struct Entry(string Key, char Kind, long I, double F, string? S);

    /// <summary>What a reading found.</summary>
    public sealed class Result
    {
        public List<Entry> Entries { get; } = new();
        /// <summary>Entries left out, each with the reason.</summary>
        public List<string> LeftOut { get; } = new();
        /// <summary>Entries kept though written oddly (an int as text, a float as a number, a number too large).</summary>
        public List<string> Notes { get; } = new();
        /// <summary>Why the file could not be read to its end, or null.</summary>
        public string? Damage { get; set; }
    }

    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    public static Result Read(byte[] bytes)
    {
        var result = new Result();
        // An editor's byte-order mark is not part of the JSON.
        var span = bytes.AsSpan();
        if (span.StartsWith(Bom)) span = span[Bom.Length..];
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                result.Damage = "it is not a JSON object";
                return result;
            }
            while (true)
            {
                if (!reader.Read()) { result.Damage = "it ends before its last entry"; return result; }
                if (reader.TokenType == JsonTokenType.EndObject) break;
                string key = reader.GetString()!;
                if (!reader.Read()) { result.Damage = "it ends before its last entry"; return result; }
                using var value = JsonDocument.ParseValue(ref reader);
                ReadEntry(key, value.RootElement, result);
            }
            if (reader.Read()) result.Damage = "there is more after its end";
        }
        catch (JsonException e)
        {
            result.Damage = e.Message;
        }
        return result;
    }

    private static void ReadEntry(string key, JsonElement e, Result result)
    {
        if (e.ValueKind != JsonValueKind.Object) { result.LeftOut.Add($"'{key}' is {e.GetRawText()}, not an entry"); return; }
        if (e.TryGetProperty("int", out var i))
        {
            if (TryInt(key, i, result, out int v)) result.Entries.Add(new Entry(key, 'i', v, 0, null));
        }
        else if (e.TryGetProperty("float", out var f))
        {
            if (TryFloat(key, f, result, out double v)) result.Entries.Add(new Entry(key, 'f', 0, v, null));
        }
        else if (e.TryGetProperty("string", out var s))
        {
            if (s.ValueKind == JsonValueKind.String) result.Entries.Add(new Entry(key, 's', 0, 0, s.GetString()));
            else result.LeftOut.Add($"'{key}' holds the string {s.GetRawText()}, which is not text");
        }
        else result.LeftOut.Add($"'{key}' holds no int, float or string");
    }

    /// <summary>
    /// An int entry. A number beyond an int (edited by hand, or written by another build) is clamped with a note
    /// rather than cut to its low bits; an integer written as text is taken as that integer.
    /// </summary>
    private static bool TryInt(string key, JsonElement e, Result result, out int value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.String)
        {
            var t = e.GetString()!;
            if (!int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            {
                result.LeftOut.Add($"'{key}' holds the int \"{t}\", which is not a whole number");
                return false;
            }
            result.Notes.Add($"'{key}' holds the int as text \"{t}\"; read it as {value.ToString(CultureInfo.InvariantCulture)}.");
            return true;
        }
        if (e.ValueKind != JsonValueKind.Number)
        {
            result.LeftOut.Add($"'{key}' holds the int {e.GetRawText()}, which is not a number");
            return false;
        }
        if (e.TryGetInt32(out value)) return true;
        double d = e.TryGetInt64(out var l) ? l : e.TryGetDouble(out var dd) ? dd
            : e.GetRawText().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
        value = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
        result.Notes.Add($"'{key}' holds {e.GetRawText()}, which is not an int; read it as {value.ToString(CultureInfo.InvariantCulture)}.");
        return true;
    }

    /// <summary>A float entry: text with a decimal point (as the store writes it), or a plain JSON number.</summary>
    private static bool TryFloat(string key, JsonElement e, Result result, out double value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!e.TryGetDouble(out value))
            {
                result.LeftOut.Add($"'{key}' holds the float {e.GetRawText()}, which is too large");
                return false;
            }
            result.Notes.Add($"'{key}' holds the float as the number {e.GetRawText()}; read it as it is.");
            return true;
        }
        if (e.ValueKind != JsonValueKind.String)
        {
            result.LeftOut.Add($"'{key}' holds the float {e.GetRawText()}, which is not a number");
            return false;
        }
        var t = e.GetString()!;
        // Float alone, not the thousands separator: "0,5" must not come back as 5.
        if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        result.LeftOut.Add(t.Contains(',')
            ? $"'{key}' holds the float \"{t}\" with a comma; only a decimal point is read"
            : $"'{key}' holds the float \"{t}\", which is not a number");
        return false;
    }
}
