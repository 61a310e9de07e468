namespace Mindsprout.Platform.Ads;

/// <summary>The simulated ANR watcher's state: the object it reports to and whether it watches.</summary>
public sealed class SimAnrState
{
    public string? Receiver { get; internal set; }
    public bool Watching { get; internal set; }
}
