namespace Mindsprout.Platform;

/// <summary>
/// Stand-in for the remote-configuration client: fetch-and-activate copies the simulated server's values
/// (answered later, or never), GetValue reads the active ones; before activation every key is empty.
/// </summary>
public sealed class RemoteConfigClient
{
    private readonly ServiceSession _session;
    private readonly Dictionary<string, string> _active = new(StringComparer.Ordinal);

    internal RemoteConfigClient(ServiceSession session) { _session = session; }

    public static RemoteConfigClient DefaultInstance => ServiceSession.Current.RemoteConfig;

    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;
    public FetchFailureReason LastFetchFailureReason { get; private set; } = FetchFailureReason.Invalid;

    /// <summary>Fetches and activates; done(true) on a later frame when the values were activated.</summary>
    public void FetchAndActivate(Action<bool> done)
    {
        var sim = _session.Simulation;
        var outcome = sim.Fetch;
        _session.Journal.Write("RemoteConfig", "request", "fetch_and_activate");
        if (outcome == FetchOutcome.Never) return;
        var reason = sim.FetchFailureReason;
        _session.After(sim.FetchSeconds, () =>
        {
            if (outcome == FetchOutcome.Success)
            {
                _active.Clear();
                foreach (var kv in _session.ServerValues) _active[kv.Key] = kv.Value;
                LastFetchStatus = LastFetchStatus.Success;
                done(true);
            }
            else
            {
                LastFetchStatus = LastFetchStatus.Failure;
                LastFetchFailureReason = reason;
                done(false);
            }
        });
    }

    /// <summary>The active value of a key; empty text when it has none, which is no failure.</summary>
    public RemoteConfigValue GetValue(string key) =>
        key != null && _active.TryGetValue(key, out var v) ? new RemoteConfigValue(v, true) : new RemoteConfigValue("", false);

    /// <summary>The app's own default of a key (what it ships), empty when it ships none; fetching does not change it.</summary>
    public string GetDefaultValue(string key) =>
        key != null && _session.ShippedValues.TryGetValue(key, out var v) ? v : "";
}
