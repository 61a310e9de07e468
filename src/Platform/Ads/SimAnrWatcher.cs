using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>
/// Stands in for the Android "application not responding" watcher: once created and started it reports
/// episodes by sending "ANRDetected" with a description to its receiver object, as the plug-in does by name.
/// </summary>
public static class SimAnrWatcher
{
    private static AdsSimulator Sim => AdsSimulator.Current;

    /// <summary>Creates the watcher; reports go to the scene object with this name.</summary>
    public static void Create(string receiverObjectName)
    {
        Sim.Calls.Add("SystemControlNBX.create");
        Sim.Anr.Receiver = receiverObjectName;
    }

    public static void Start()
    {
        Sim.Calls.Add("SystemControlNBX.start");
        Sim.Anr.Watching = Sim.Anr.Receiver != null;
    }

    /// <summary>Provokes an episode (a test aid); the watcher reports it after the set delay.</summary>
    public static void ForceAnr()
    {
        var sim = Sim;
        sim.Calls.Add("SystemControlNBX.forceANR");
        sim.OnWorkerAfter(sim.Settings.AnrDelay, () => Deliver(sim, "Forced ANR: main thread blocked for 5000 ms"));
    }

    /// <summary>Reports an episode at once, as if the watcher had seen one.</summary>
    public static void Report(string description)
    {
        var sim = Sim;
        sim.OnWorkerAfter(0, () => Deliver(sim, description));
    }

    private static void Deliver(AdsSimulator sim, string text)
    {
        if (!sim.Anr.Watching || sim.Anr.Receiver is not { } name) return;
        // The plug-in addresses its object by name; the engine runs the message on the main thread.
        MainThread.Post(() => GameObject.Find(name)?.SendMessage("ANRDetected", text));
    }
}
