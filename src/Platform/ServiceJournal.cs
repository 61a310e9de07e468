using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Sprout;

namespace Mindsprout.Platform;

/// <summary>
/// Everything the stand-in services were asked to send, appended as JSON lines to analytics-journal.jsonl in the
/// app's data folder, the latest calls also kept in memory. Nothing leaves the machine.
/// </summary>
public sealed class ServiceJournal
{
    public const string FileName = "analytics-journal.jsonl";
    /// <summary>How many of the latest calls stay in memory; the file keeps them all.</summary>
    public const int MaxKept = 1000;
    private readonly List<JournalEntry> _entries = new();
    private readonly string? _path;
    private bool _writeFailed;

    public ServiceJournal(string? dataDir)
    {
        _path = dataDir == null ? null : Path.Combine(dataDir, FileName);
    }

    /// <summary>The journal file, or null when the journal lives in memory only.</summary>
    public string? FilePath => _path;

    /// <summary>The latest calls (at most MaxKept), oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries => _entries;

    /// <summary>Records one call and writes it to the log as "[Service] kind name {data}".</summary>
    public void Write(string service, string kind, string name, IReadOnlyList<KeyValuePair<string, string>>? data = null)
    {
        var entry = new JournalEntry(service, kind, name, data ?? Array.Empty<KeyValuePair<string, string>>());
        // Every event of a long session would otherwise stay in memory for good: a few KB per game played.
        if (_entries.Count == MaxKept) _entries.RemoveAt(0);
        _entries.Add(entry);
        Debug.Log($"[{service}] {kind} '{name}'{Describe(entry.Data)}");
        if (_path == null || _writeFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, ToJson(entry) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Debug.LogWarning($"[ServiceJournal] Cannot write {_path}: {e.Message}; the journal stays in memory");
        }
    }

    /// <summary>A short digest that tells tokens apart without revealing them.</summary>
    public static string Redact(string secret)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret ?? ""));
        return "sha256:" + Convert.ToHexStringLower(hash, 0, 4);
    }

    private static string Describe(IReadOnlyList<KeyValuePair<string, string>> data)
    {
        if (data.Count == 0) return "";
        var sb = new StringBuilder(" {");
        for (int i = 0; i < data.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(data[i].Key).Append(": ").Append(data[i].Value);
        }
        return sb.Append('}').ToString();
    }

    private static string ToJson(JournalEntry e)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", Time.UtcNow.ToString("O"));
            w.WriteString("service", e.Service);
            w.WriteString("kind", e.Kind);
            w.WriteString("name", e.Name);
            w.WriteStartObject("data");
            foreach (var kv in e.Data) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
