namespace Mindsprout.Platform.Ads;

/// <summary>The latest calls the simulated SDKs received, in order, as short text lines that tests read.</summary>
public sealed class SimCallLog
{
    /// <summary>How many of the latest calls are kept.</summary>
    public const int MaxKept = 1000;
    private readonly List<string> _calls = new();

    public void Add(string call)
    {
        // A long session makes calls without end: only the latest are kept.
        lock (_calls)
        {
            if (_calls.Count == MaxKept) _calls.RemoveAt(0);
            _calls.Add(call);
        }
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
