/*
 * Pins the conditions under which ShowInterstitialAd shows an ad, and whether a refusal is logged.
 * Tests clear the log just before the request, so what remains was caused by that call, and they
 * compare it with the message constants. A missing ad and an unfinished interval are logged,
 * whereas the no-ads phase, a switched-off format, an unfinished start-up and an ad already on
 * screen are silent. The interval runs from the close of the last interstitial, and other
 * full-screen ads do not affect it.
 */
using Mindsprout.Platform.Ads;
using Nimbari;

namespace Mindsprout.Tests.Monetization;

public class InterstitialGateTests
{
    private const string Interval = "Max interstitial interval has not been reached. Show interstitial cancelled";
    private const string NotLoaded = "Interstitial not loaded. Show interstitial cancelled";
    private const string Showing = "Interstitial is loaded -> Showing interstitial...";

    [Fact]
    public void NoAdsPhaseRefusesWithoutALine()
    {
        using var rig = new AdsRig();
        // A no-ads period of 600 seconds comfortably outlasts the test, so the phase cannot change
        // midway.
        rig.CreateAndPass(m => m.SetAdsConfiguration(new AdsConfiguration { TimeNoAds = 600 }));
        Assert.Equal(AdPhase.NO_ADS, rig.Manager.CurrentAdPhase);
        rig.Step(40);
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        // The first letter is left off so that "Interstitial" and "interstitial" both match.
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("nterstitial"));
        Assert.Equal(0, rig.Sim.Calls.Count("Interstitial.Show"));
    }

    [Fact]
    public void FormatOffRefusesWithoutALine()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass(m => m.m_adsToUse[(int)AdFormat.INTERSTITIAL] = false);
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void BeforeThePassNothingIsShownAndNothingLogged()
    {
        // The delay of 100 far outlasts the four steps below, so the request arrives while
        // start-up is still pending.
        using var rig = new AdsRig(s => s.InitDelay = 100);
        rig.Create();
        rig.Step(4);
        Assert.False(rig.Manager.IsInitialized());
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        Assert.Empty(rig.Log.Lines);
        Assert.Equal(0, rig.Sim.Calls.Count("Interstitial.Show"));
    }

    [Fact]
    public void NotLoadedIsLoggedAndNothingRequested()
    {
        using var rig = new AdsRig(s => s.Interstitial.Load = SimLoadOutcome.NeverAnswer);
        rig.CreateAndPass();
        rig.Step(4);
        // Start-up has already requested a load, so the count is compared with this value and not
        // with zero.
        int loads = rig.Sim.Calls.Count("Interstitial.Load");
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        Assert.Equal(new[] { NotLoaded }, rig.Log.Lines);
        Assert.Equal(loads, rig.Sim.Calls.Count("Interstitial.Load"));
    }

    [Fact]
    public void IntervalBoundaryRefusesAtExactlyTheIntervalAndShowsJustAfter()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded()));
        // The first interstitial is not held back: the interval counts as over from start-up.
        rig.Manager.ShowInterstitialAd();
        Assert.True(rig.Log.Has(Showing));
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd != null));
        // A second request while it is on screen is dropped silently.
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains("nterstitial"));

        // Simulated time is not negative, so -1 means that the closed event has not arrived yet.
        double closedAt = -1;
        rig.Manager.OnInterstitialClosed += () => closedAt = rig.Now;
        rig.Sim.CloseFullScreenAd();
        Assert.True(rig.RunUntil(() => closedAt >= 0));
        // The next ad must be loaded first. Otherwise the refusal below would be for a missing ad,
        // not for the interval.
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded()));
        while (rig.Now < closedAt + 30) rig.Step();
        // Exact equality matters: with a close at 10 the loop must stop at 40, since an overshoot
        // would skip the boundary under test.
        Assert.Equal(closedAt + 30, rig.Now);

        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        // Exactly 30 seconds after the close is still refused; one step later the ad is shown.
        Assert.Equal(new[] { Interval }, rig.Log.Lines);
        rig.Step();
        rig.Log.Clear();
        rig.Manager.ShowInterstitialAd();
        Assert.Equal(new[] { Showing }, rig.Log.Lines);
        // The two shows are the first and the last request. The refused ones in between did not
        // reach the SDK.
        Assert.Equal(2, rig.Sim.Calls.Count("Interstitial.Show"));
    }

    [Fact]
    public void AnAppOpenCloseDoesNotRestartTheInterval()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        Assert.True(rig.RunUntil(() => rig.Manager.IsAppOpenAdLoaded() && rig.Manager.IsInterstitialAdLoaded()));
        // Pausing and resuming the app is what brings up the app-open ad.
        rig.Host.SendPause(true);
        rig.Host.SendPause(false);
        Assert.True(rig.Log.Has("AppOpenAd is loaded -> Showing AppOpenAd..."));
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd?.Format == SimAdFormat.AppOpen));
        rig.Sim.CloseFullScreenAd();
        Assert.True(rig.RunUntil(() => rig.Log.Contains("[AppOpenAd.OnClosedEvent]")));
        rig.Log.Clear();
        // This request comes right after the app-open ad closed. It would be refused with the
        // interval line if that close had restarted the interval.
        rig.Manager.ShowInterstitialAd();
        Assert.Equal(new[] { Showing }, rig.Log.Lines);
    }
}
