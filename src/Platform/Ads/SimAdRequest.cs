namespace Mindsprout.Platform.Ads;

/// <summary>One ad request with its extras (name/value pairs passed to the network).</summary>
public sealed class SimAdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public override string ToString()
    {
        if (Extras.Count == 0) return "extras={}";
        var parts = new List<string>();
        foreach (var kv in Extras.OrderBy(k => k.Key, StringComparer.Ordinal)) parts.Add(kv.Key + "=" + kv.Value);
        return "extras={" + string.Join(",", parts) + "}";
    }
}
