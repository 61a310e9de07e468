using Sprout;

namespace Mindsprout.Platform;

/// <summary>
/// The stand-in services of one engine host: settings, journal, remote values and the clients' state.
/// A new host gets a fresh session, so tests never see each other's services.
/// </summary>
public sealed class ServiceSession
{
    private static ServiceSession? _current;
    private static EngineHost? _host;

    private ServiceSession(EngineHost? host)
    {
        // A data folder that cannot be written was reported at start; the journal then stays in memory.
        Journal = new ServiceJournal(host is { DataDirWritable: true } ? host.DataDir : null);
        var files = ServiceConfigFiles.Load(host);
        ServerValues = files.Values;
        ShippedValues = files.ShippedValues;
        Simulation = files.Simulation;
        if (Simulation.Network is { } n) DeviceNetwork.Simulated = n;
        Analytics = new AnalyticsClient(this);
        Messaging = new MessagingClient(this);
        RemoteConfig = new RemoteConfigClient(this);
        Attribution = new AttributionClient(this);
    }

    /// <summary>The session of the running host, made on first use.</summary>
    public static ServiceSession Current
    {
        get
        {
            var host = EngineHost.Current;
            if (_current == null || !ReferenceEquals(_host, host))
            {
                _host = host;
                _current = new ServiceSession(host);
            }
            return _current;
        }
    }

    public ServiceSimulation Simulation { get; }
    public ServiceJournal Journal { get; }
    /// <summary>What the simulated server hands out on a successful fetch.</summary>
    public Dictionary<string, string> ServerValues { get; }
    /// <summary>The app's own defaults (the shipped file), which a real client holds before any fetch.</summary>
    public Dictionary<string, string> ShippedValues { get; }
    public AnalyticsClient Analytics { get; }
    public MessagingClient Messaging { get; }
    public RemoteConfigClient RemoteConfig { get; }
    public AttributionClient Attribution { get; }

    /// <summary>
    /// Delivers a result on a later frame through the main-thread queue, once the given seconds of real
    /// time have passed, the way a real client's callback arrives. Results of an older session are dropped.
    /// </summary>
    internal void After(float seconds, Action result)
    {
        double due = Time.realtimeSinceStartupAsDouble + seconds;
        Action? tick = null;
        tick = () =>
        {
            if (!ReferenceEquals(_current, this)) return;
            if (Time.realtimeSinceStartupAsDouble >= due) result();
            else MainThread.Post(tick!);
        };
        MainThread.Post(tick);
    }
}
