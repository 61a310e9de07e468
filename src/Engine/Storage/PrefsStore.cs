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

    private volatile bool _readOnly;
    // One writer at a time: the main thread's saves and a save on a termination request.
    private readonly object _saveGate = new();

    /// <summary>A store backed by a file; null keeps it in memory only.</summary>
    public PrefsStore(string? path) : this(path, writable: true) { }

    /// <summary>A store read from a file; when the file's folder cannot be written, changes stay in memory.</summary>
    public PrefsStore(string? path, bool writable)
    {
        _path = path;
        _readOnly = !writable;
        if (path != null) Load(path);
    }

    /// <summary>False when changes are kept in memory only (no file, or one that cannot be written).</summary>
    public bool Persists => _path != null && !_readOnly;

    /// <summary>From now on saves keep the values in memory and leave the file alone.</summary>
    public void KeepInMemory() => _readOnly = true;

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
        if (_path == null || _readOnly) { IsDirty = false; return; }
        lock (_saveGate)
        {
            if (Write(_values.ToArray())) IsDirty = false;
        }
    }

    /// <summary>
    /// Saves from another thread while the main thread does not answer (a termination request): waits for a save
    /// under way at most the time given, and gives up on values that change under it. True when the file was written.
    /// </summary>
    public bool SaveFromAnotherThread(TimeSpan wait)
    {
        if (_path == null || _readOnly || !IsDirty) return false;
        if (!Monitor.TryEnter(_saveGate, wait)) return false;
        try
        {
            KeyValuePair<string, Value>[] snapshot;
            try { snapshot = _values.ToArray(); }
            catch (InvalidOperationException) { return false; }
            return Write(snapshot);
        }
        finally { Monitor.Exit(_saveGate); }
    }

    private bool Write(KeyValuePair<string, Value>[] values)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(_path!))!;
            Directory.CreateDirectory(dir);
            var tmp = _path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    Array.Sort(values, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
                    foreach (var (k, v) in values)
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
            File.Move(tmp, _path!, overwrite: true);
            SaveCount++;
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"[PlayerPrefs.Save] Could not write {_path}: {e.Message}");
            return false;
        }
    }

    private void Load(string path)
    {
        // A temporary file left by a crash mid-save is never the real data.
        try { if (File.Exists(path + ".tmp")) File.Delete(path + ".tmp"); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never write over progress that is there but could not be read this time.
            KeepInMemory();
            Debug.LogError($"[PlayerPrefs] Cannot read {path} ({e.Message}); progress is kept in memory only this run and the file is left as it is.");
            return;
        }
        var read = PrefsFileReader.Read(bytes);
        foreach (var e in read.Entries)
            _values[e.Key] = e.Kind switch
            {
                'i' => new Value(Kind.Int, e.I, 0, null),
                'f' => new Value(Kind.Float, 0, e.F, null),
                _ => new Value(Kind.String, 0, 0, e.S ?? ""),
            };
        foreach (var note in read.Notes) Debug.LogWarning("[PlayerPrefs] " + note);
        if (read.Damage == null && read.LeftOut.Count == 0) return;

        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        if (_values.Count == 0 && read.LeftOut.Count == 0)
        {
            if (!_readOnly) try { File.Move(path, aside, overwrite: true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Debug.LogWarning($"[PlayerPrefs] Preferences file was unreadable ({read.Damage}); kept it as {aside} and started empty.");
            return;
        }
        // What was read stays; the file as it was is kept beside it, since the next save leaves out what was not.
        if (!_readOnly) try { File.Copy(path, aside, overwrite: true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        foreach (var left in read.LeftOut) Debug.LogWarning($"[PlayerPrefs] {left}; left out.");
        if (read.Damage != null)
            Debug.LogWarning($"[PlayerPrefs] Preferences file is damaged ({read.Damage}); kept the {_values.Count} entries read before it.");
        Debug.LogWarning($"[PlayerPrefs] The file as it was is kept as {aside}.");
    }
}
