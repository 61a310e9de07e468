namespace Mindsprout.Platform.Ads;

/// <summary>Every call the simulated SDKs received, in order, as short text lines that tests read.</summary>
public sealed class SimCallLog
{
    private readonly List<string> _calls = new();

    public void Add(string call)
    {
        lock (_calls) _calls.Add(call);
    }

    public IReadOnlyList<string> Entries
    {
        get { lock (_calls) return _calls.ToArray(); }
    }

    /// <summary>Calls that start with the text.</summary>
    public int Count(string prefix)
    {
        int n = 0;
        lock (_calls)
            foreach (var c in _calls)
                if (c.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    public bool Has(string call)
    {
        lock (_calls) return _calls.Contains(call);
    }

    public void Clear()
    {
        lock (_calls) _calls.Clear();
    }
}
