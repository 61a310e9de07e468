namespace Mindsprout.Platform.Ads;

/// <summary>The simulated ad SDK's entry points: start-up and the app-wide request configuration.</summary>
public static class SimMobileAds
{
    /// <summary>The plug-in version the simulated SDK reports.</summary>
    public const string Version = "placeholder-1.0";

    private static AdsSimulator Sim => AdsSimulator.Current;

    /// <summary>The configuration last set; null before the first call.</summary>
    public static SimRequestConfiguration? RequestConfiguration { get; private set; }

    public static void SetiOSAppPauseOnBackground(bool pause) => Sim.Calls.Add($"MobileAds.SetiOSAppPauseOnBackground {pause}");

    public static void SetRequestConfiguration(SimRequestConfiguration configuration)
    {
        RequestConfiguration = configuration;
        Sim.Calls.Add("MobileAds.SetRequestConfiguration " + configuration);
    }

    /// <summary>Starts the SDK; the completion comes on an SDK thread after the set delay.</summary>
    public static void Initialize(Action<SimInitializationStatus> onComplete)
    {
        var sim = Sim;
        sim.Calls.Add("MobileAds.Initialize");
        sim.OnWorkerAfter(sim.Settings.InitDelay, () => onComplete(new SimInitializationStatus()));
    }
}
