using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

/// <summary>A headless host with the analytics facade and manager built the way a scene builds them.</summary>
public sealed class Services : IDisposable
{
    public readonly EngineHost Host;
    public EventManager Events = null!;
    public FirebaseManager Firebase = null!;

    public Services(IPlatform? platform = null, EngineOptions? options = null, bool startFirebase = false)
    {
        Host = EngineHost.CreateHeadless(options, platform: platform);
        _ = ServiceSession.Current; // the session reads its files now, before the test changes its settings
        Build.Scene(() =>
        {
            Events = new GameObject("EventManager").AddComponent<EventManager>();
            Firebase = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
            Firebase._initializeOnStart = startFirebase;
        });
    }

    public ServiceSimulation Sim => ServiceSession.Current.Simulation;
    public IReadOnlyList<JournalEntry> Journal => ServiceSession.Current.Journal.Entries;

    /// <summary>The journal as "Service kind name" lines, for order checks.</summary>
    public List<string> JournalLines()
    {
        var list = new List<string>();
        foreach (var e in Journal) list.Add($"{e.Service} {e.Kind} {e.Name}");
        return list;
    }

    public List<JournalEntry> Sent(string service, string name)
    {
        var list = new List<JournalEntry>();
        foreach (var e in Journal) if (e.Service == service && e.Kind == "event" && e.Name == name) list.Add(e);
        return list;
    }

    public void Dispose()
    {
        Host.Dispose();
        DeviceNetwork.Simulated = null;
    }
}
