namespace Mindsprout.Platform.Ads;

/// <summary>What the SDK reports when it has started: the states of its mediation adapters.</summary>
public sealed class SimInitializationStatus
{
    public IReadOnlyDictionary<string, bool> AdapterStates { get; } = new Dictionary<string, bool> { ["placeholder"] = true };
}
