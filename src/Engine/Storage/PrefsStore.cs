using System.Globalization;
using System.Text.Json;

namespace Sprout;

/// <summary>Key-value preferences kept in one file, written atomically.</summary>
public sealed class PrefsStore
{
    private enum Kind { Int, Float, String }

    private readonly record struct Value(Kind Kind, long I, double F, string? S);

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>True when something changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Number of times the file was written (tests read it).</summary>
    public int SaveCount { get; private set; }

    /// <summary>A store backed by a file; null keeps it in memory only.</summary>
    public PrefsStore(string? path)
    {
        _path = path;
        if (path != null) Load(path);
    }

    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    private void Set(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == v) return;
        _values[key] = v;
        IsDirty = true;
    }

    /// <summary>Writes the file now: a temporary file flushed to disk, then renamed over the old one.</summary>
    public void Save()
    {
        if (_path == null) { IsDirty = false; return; }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
            Directory.CreateDirectory(dir);
            var tmp = _path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        w.WriteStartObject(k);
                        switch (v.Kind)
                        {
                            case Kind.Int: w.WriteNumber("int", v.I); break;
                            case Kind.Float: w.WriteString("float", v.F.ToString("R", CultureInfo.InvariantCulture)); break;
                            default: w.WriteString("string", v.S); break;
                        }
                        w.WriteEndObject();
                    }
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            IsDirty = false;
            SaveCount++;
        }
        catch (Exception e)
        {
            Debug.LogError($"[PlayerPrefs.Save] Could not write {_path}: {e.Message}");
        }
    }

    /// <summary>
    /// An int entry; a number beyond an int (edited by hand, or written by another build) is clamped with a
    /// warning rather than cut to its low bits or costing the rest of the file.
    /// </summary>
    private static int ReadInt(string key, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) throw new FormatException($"entry {key} is not a number");
        if (e.TryGetInt32(out var exact)) return exact;
        double d = e.TryGetInt64(out var l) ? l : e.GetDouble();
        if (double.IsNaN(d)) throw new FormatException($"entry {key} is not a number");
        int clamped = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
        Debug.LogWarning($"[PlayerPrefs] '{key}' holds {e.GetRawText()}, which is not an int; read it as {clamped}.");
        return clamped;
    }

    private void Load(string path)
    {
        // A temporary file left by a crash mid-save is never the real data.
        try { if (File.Exists(path + ".tmp")) File.Delete(path + ".tmp"); } catch { }
        if (!File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("root is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var e = p.Value;
                if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"entry {p.Name} is not an object");
                if (e.TryGetProperty("int", out var i)) _values[p.Name] = new Value(Kind.Int, ReadInt(p.Name, i), 0, null);
                else if (e.TryGetProperty("float", out var f))
                    _values[p.Name] = new Value(Kind.Float, 0, double.Parse(f.GetString() ?? "0", CultureInfo.InvariantCulture), null);
                else if (e.TryGetProperty("string", out var s)) _values[p.Name] = new Value(Kind.String, 0, 0, s.GetString() ?? "");
                else throw new FormatException($"entry {p.Name} has no value");
            }
        }
        catch (Exception e)
        {
            _values.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); } catch { }
            Debug.LogWarning($"[PlayerPrefs] Preferences file was unreadable ({e.Message}); kept it as {aside} and started empty.");
        }
    }
}
