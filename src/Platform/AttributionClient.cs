namespace Mindsprout.Platform;

/// <summary>Stand-in for the attribution client: start-up answered later, events and settings to the journal.</summary>
public sealed class AttributionClient
{
    private const string Service = "Attribution";
    private readonly ServiceSession _session;
    private readonly Dictionary<string, string> _globals = new(StringComparer.Ordinal);

    internal AttributionClient(ServiceSession session) { _session = session; }

    public static AttributionClient Instance => ServiceSession.Current.Attribution;

    /// <summary>True once the client has reported itself started.</summary>
    public bool IsInitialized { get; private set; }

    public IReadOnlyDictionary<string, string> GlobalProperties => _globals;

    /// <summary>Sets a property sent with every event; returns false when it exists and may not be replaced.</summary>
    public bool SetGlobalProperty(string key, string value, bool overrideExisting)
    {
        if (!overrideExisting && _globals.ContainsKey(key)) return false;
        _globals[key] = value;
        _session.Journal.Write(Service, "global_property", key, new[] { new KeyValuePair<string, string>("value", value) });
        return true;
    }

    /// <summary>Starts the client with its own settings; it reports itself started on a later frame.</summary>
    public void Start()
    {
        var sim = _session.Simulation;
        bool ok = sim.AttributionInitializes;
        _session.Journal.Write(Service, "start", "init");
        _session.After(sim.AttributionSeconds, () => IsInitialized = ok);
    }

    /// <summary>Registers the messaging token for uninstall tracking; only a digest of it is recorded.</summary>
    public void RegisterUninstallToken(string token) =>
        _session.Journal.Write(Service, "uninstall_token", "register", new[] { new KeyValuePair<string, string>("token", ServiceJournal.Redact(token)) });

    public void Event(string name) => _session.Journal.Write(Service, "event", name);

    public void Event(string name, IReadOnlyDictionary<string, string> attributes)
    {
        var data = new List<KeyValuePair<string, string>>(attributes);
        _session.Journal.Write(Service, "event", name, data);
    }

    /// <summary>Records the revenue of one ad impression; ad unit ids are recorded as digests only.</summary>
    public void AdRevenue(AttributionAdData ad)
    {
        var data = new List<KeyValuePair<string, string>>
        {
            new("platform", ad.Platform),
            new("currency", ad.Currency),
            new("revenue", ad.Revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        };
        if (ad.NetworkName != null) data.Add(new("network_name", ad.NetworkName));
        if (ad.AdUnitId != null) data.Add(new("ad_unit_id", ServiceJournal.Redact(ad.AdUnitId)));
        if (ad.AdUnitName != null) data.Add(new("ad_unit_name", ad.AdUnitName));
        if (ad.ImpressionId != null) data.Add(new("impression_id", ad.ImpressionId));
        if (ad.PlacementName != null) data.Add(new("placement_name", ad.PlacementName));
        if (ad.AdType != null) data.Add(new("ad_type", ad.AdType));
        _session.Journal.Write(Service, "ad_revenue", ad.Platform, data);
    }
}
