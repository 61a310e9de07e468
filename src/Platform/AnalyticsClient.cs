namespace Mindsprout.Platform;

/// <summary>Stand-in for the analytics client: a dependency check answered later, events and consent to the journal.</summary>
public sealed class AnalyticsClient
{
    private const string Service = "Analytics";
    private readonly ServiceSession _session;
    private readonly AnalyticsApp _app = new();

    internal AnalyticsClient(ServiceSession session) { _session = session; }

    public static AnalyticsClient Instance => ServiceSession.Current.Analytics;

    /// <summary>The default app; meaningful once the dependency check reported them available.</summary>
    public AnalyticsApp DefaultApp => _app;

    /// <summary>Checks (and would fix) the client's dependencies; the result arrives on a later frame.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> onResult)
    {
        var sim = _session.Simulation;
        var result = sim.DependencyResult;
        _session.After(sim.DependencySeconds, () => onResult(result));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        KeyValuePair<string, string>[]? data = null;
        if (parameters != null && parameters.Count > 0)
        {
            data = new KeyValuePair<string, string>[parameters.Count];
            for (int i = 0; i < data.Length; i++) data[i] = new(parameters[i].Name, parameters[i].Value);
        }
        _session.Journal.Write(Service, "event", name, data);
    }

    public void SetConsent(ConsentType type, ConsentStatus status) =>
        _session.Journal.Write(Service, "consent", type.ToString(), new[] { new KeyValuePair<string, string>("status", status.ToString()) });
}
