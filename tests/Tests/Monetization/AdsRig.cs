using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

/// <summary>A headless host with the simulated ad SDKs and the app's ad manager; steps of 0.25 s keep times exact.</summary>
internal sealed class AdsRig : IDisposable
{
    public const float Dt = 0.25f;
    public readonly EngineHost Host;
    public readonly AdsSimulator Sim;
    public readonly LogCapture Log;
    public AdsManager Manager = null!;

    public AdsRig(Action<SimAdsSettings>? sim = null, EngineOptions? options = null)
    {
        Debug.ConsoleEnabled = false;
        Host = EngineHost.CreateHeadless(options);
        Log = Debug.Capture();
        Sim = AdsSimulator.Current;
        Sim.Settings.Consent.Delay = 0;
        sim?.Invoke(Sim.Settings);
    }

    /// <summary>Creates the ad manager; configure runs before it wakes (settings of its object and its ad settings).</summary>
    public AdsManager Create(Action<AdsManager>? configure = null)
    {
        var go = new GameObject(MonetizationSetup.ObjectName);
        go.SetActive(false);
        Manager = MonetizationSetup.Fill(go);
        configure?.Invoke(Manager);
        go.SetActive(true);
        return Manager;
    }

    public AdsManager CreateAndPass(Action<AdsManager>? configure = null)
    {
        Create(configure);
        Assert.True(Host.RunUntil(() => Manager.IsInitialized(), 10, Dt), "the ad manager did not pass");
        return Manager;
    }

    public void Step(int frames = 1) => Host.RunFrames(frames, Dt);

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Host.RunUntil(condition, seconds, Dt);

    public double Now => Time.realtimeSinceStartupAsDouble;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
