namespace Mindsprout.Platform;

/// <summary>One line of the service journal: which service, what kind of call, its name and its data.</summary>
public sealed record JournalEntry(string Service, string Kind, string Name, IReadOnlyList<KeyValuePair<string, string>> Data)
{
    /// <summary>A data value by key, or null.</summary>
    public string? Get(string key)
    {
        foreach (var kv in Data) if (kv.Key == key) return kv.Value;
        return null;
    }
}
