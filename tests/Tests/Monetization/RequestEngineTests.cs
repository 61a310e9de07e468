/*
 * Checks how the ad manager sends its load requests to the simulated SDK: one at a time, with the
 * others waiting in a queue until the current one succeeds, fails or is destroyed. Each test sets
 * the simulator's outcomes and delays through `AdsRig`, steps frames, and counts the SDK calls the
 * simulator recorded. The banner tests also cover a banner that is destroyed before it loads and
 * one that is wished for before the SDK is ready.
 */
using Mindsprout.Platform.Ads;
using Nimbari;

namespace Mindsprout.Tests.Monetization;

public class RequestEngineTests
{
    [Fact]
    public void OneLoadInFlightAndTheQueuedLoadIsSentFromTheResultCallback()
    {
        using var rig = new AdsRig(s => s.Interstitial.LoadDelay = 2);
        rig.CreateAndPass();
        // Starts at -1 so that a callback that never ran cannot pass for the expected 0.
        int appOpenLoadsAtInterstitialResult = -1;
        rig.Manager.OnInterstitialLoaded += () => appOpenLoadsAtInterstitialResult = rig.Sim.Calls.Count("AppOpen.Load");
        rig.Step();
        Assert.Equal(1, rig.Sim.Calls.Count("Interstitial.Load"));
        Assert.Equal(0, rig.Sim.Calls.Count("AppOpen.Load"));
        Assert.True(rig.Manager.IsAnyFormatRequested());
        Assert.True(rig.RunUntil(() => rig.Sim.Calls.Count("AppOpen.Load") == 1));
        // Sent by the queue right after the interstitial's own report, within the same callback.
        Assert.Equal(0, appOpenLoadsAtInterstitialResult);
        Assert.True(rig.Log.Contains("[Interstitial.OnLoadedEvent]\t\nADMOB\t\nAd Unit ID: sim-response-"));
        Assert.True(rig.RunUntil(() => rig.Manager.IsAppOpenAdLoaded()));
        Assert.False(rig.Manager.IsAnyFormatRequested());
    }

    [Fact]
    public void AFailedLoadIsAskedAgainOnlyAfterFiveSeconds()
    {
        using var rig = new AdsRig(s => { s.Interstitial.Load = SimLoadOutcome.Fail; s.Interstitial.LoadDelay = 1; });
        // App-open ads are switched off so that their loads cannot take a turn in the queue and
        // shift the times measured here.
        rig.CreateAndPass(m => m.m_adsToUse[(int)AdFormat.APP_OPEN_AD] = false);
        var times = new List<double>();
        for (int i = 0; i < 80 && times.Count < 3; i++)
        {
            int before = rig.Sim.Calls.Count("Interstitial.Load");
            rig.Step();
            if (rig.Sim.Calls.Count("Interstitial.Load") > before) times.Add(rig.Now);
        }
        Assert.Equal(3, times.Count);
        // The gap runs from one load call to the next, so the time the failing load takes to
        // answer is part of the five seconds.
        Assert.Equal(5.0, times[1] - times[0], 3);
        Assert.Equal(5.0, times[2] - times[1], 3);
        Assert.True(rig.Log.Contains("[Interstitial.OnFailedToLoadEvent]"));
    }

    [Fact]
    public void ABannerDestroyedWhileLoadingLetsTheQueueGoOn()
    {
        // A banner that never answers keeps its request in flight and blocks the queue, while the
        // failing app-open ad keeps its poller asking for another load.
        using var rig = new AdsRig(s => { s.Banner.Load = SimLoadOutcome.NeverAnswer; s.AppOpen.Load = SimLoadOutcome.Fail; });
        rig.CreateAndPass();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded() && !rig.Manager.IsAnyFormatRequested()));
        rig.Manager.ShowBanner(false);
        Assert.Equal(1, rig.Sim.Calls.Count("BannerView.LoadAd"));
        int appOpenLoads = rig.Sim.Calls.Count("AppOpen.Load");
        // The app-open poller asks again after its failure but waits in the queue behind the banner.
        rig.Host.RunFor(6, AdsRig.Dt);
        Assert.Equal(appOpenLoads, rig.Sim.Calls.Count("AppOpen.Load"));
        Assert.True(rig.Manager.IsAnyFormatRequested());
        rig.Manager.DestroyBanner();
        // No frame is stepped in between: destroying the banner ends its request and sends the
        // waiting app-open load within the same call.
        Assert.Equal(appOpenLoads + 1, rig.Sim.Calls.Count("AppOpen.Load"));
        Assert.True(rig.Log.Has("Banner DISABLED"));
    }

    [Fact]
    public void ADestroyedBannerDeliversNothing()
    {
        using var rig = new AdsRig(s => s.Banner.LoadDelay = 1);
        rig.CreateAndPass();
        rig.Manager.ShowBanner(false);
        rig.Manager.DestroyBanner();
        // Gives the load time to answer, so a report delivered after the destroy would show up in
        // the log.
        rig.Step(12);
        Assert.False(rig.Log.Contains("[Banner.OnLoadedEvent]"), string.Join("\n", rig.Log.Lines));
        Assert.Null(rig.Sim.VisibleBanner);
    }

    [Fact]
    public void BannerWishedBeforeThePassIsRequestedAtSdkReadyAndShown()
    {
        using var rig = new AdsRig();
        rig.Create();
        rig.Step();
        rig.Manager.ShowBanner(false);
        Assert.Equal(0, rig.Sim.Calls.Count("BannerView.LoadAd"));
        Assert.True(rig.RunUntil(() => rig.Manager.IsBannerShowing() && rig.Sim.VisibleBanner != null));
        Assert.Equal(1, rig.Sim.Calls.Count("BannerView.LoadAd"));
        // The strip is as tall as the adapter's banner height says.
        Assert.Equal(rig.Manager.GetBannerHeight() * Sprout.Screen.height, rig.Sim.VisibleBanner!.HeightInPixels, 3);
        Assert.True(rig.Sim.Calls.Has("BannerView.LoadAd " + AdsSimulator.Mask("placeholder-banner-normal") + " extras={npa=1}"));
    }
}
