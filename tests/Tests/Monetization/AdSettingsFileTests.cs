/*
 * Checks how ad settings arrive from JSON and then act on a running ad manager. The parsing tests
 * feed text to the simulator's settings or to the remote configuration, then compare the resulting
 * values and the warnings logged on the way, so a log capture must be open before FromJson runs.
 * The other tests cover phase arithmetic on values set in code, and use AdsRig to start a manager
 * on parsed settings and step simulated time. The shared rule is that bad input costs one value,
 * never the rest.
 */
using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class AdSettingsFileTests
{
    // The simulated ad settings: null members are absent, one unreadable member costs only itself.
    [Theory]
    [InlineData("{\"Interstitial\": null, \"InitDelay\": 0.25}", "Succeed 0 0.25 0", "\"Interstitial\" is null")]
    [InlineData("{\"Consent\": null, \"Interstitial\": {\"LoadDelay\": 2}}", "Succeed 2 0 0", "\"Consent\" is null")]
    [InlineData("{\"Interstitial\": {\"Load\": null, \"LoadError\": null, \"LoadDelay\": 3}}", "Succeed 3 0 0", "\"Interstitial.Load\" is null")]
    [InlineData("{\"InitDelay\": \"soon\", \"Consent\": {\"Delay\": 0.5}}", "Succeed 0 0 0.5", "\"InitDelay\" is the text \"soon\"")]
    [InlineData("{\"InitDelay\": -4, \"Interstitial\": {\"Load\": \"Fail\"}}", "Fail 0 0 0", "\"InitDelay\" is -4, outside 0..1000000")]
    [InlineData("{\"Interstitial\": {\"Load\": \"Sometimes\"}}", "Succeed 0 0 0", "not one of Succeed, Fail, NeverAnswer")]
    [InlineData("{\"Intersitial\": {}}", "Succeed 0 0 0", "unknown setting \"Intersitial\"")]
    [InlineData("{\"Consent\": {\"UpdateErrorCode\": null}}", "Succeed 0 0 0", null)]
    [InlineData("not json", "Succeed 0 0 0", "is not valid JSON")]
    public void SimulatedAdSettingsKeepEveryReadableMember(string json, string expected, string? report)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var s = SimAdsSettings.FromJson(json, "sim.json");
        // Expected text lists load outcome, interstitial delay, init delay and consent delay, so a
        // bad InitDelay of "soon" still yields "Succeed 0 0 0.5". Invariant formatting keeps the
        // decimal point on machines whose culture writes a comma.
        Assert.Equal(expected, FormattableString.Invariant($"{s.Interstitial.Load} {s.Interstitial.LoadDelay} {s.InitDelay} {s.Consent.Delay}"));
        Assert.NotNull(s.Interstitial.LoadError);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning && e.Text.StartsWith("[AdsSimulator] sim.json")).ToList();
        // A null report means silence is required: a null UpdateErrorCode is a legitimate value,
        // unlike a null section.
        if (report == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, e => e.Text.Contains(report, StringComparison.Ordinal));
    }

    [Fact]
    public void NullFormatsAndConsentStillStartTheAdsAndLoadAnInterstitial()
    {
        // Parsed before the rig opens its log, so the error check at the end covers only the
        // manager's start and loading.
        var file = SimAdsSettings.FromJson("{\"Interstitial\": null, \"Consent\": null, \"Banner\": null, \"AppOpen\": null}");
        using var rig = new AdsRig(s =>
        {
            s.Interstitial = file.Interstitial;
            s.Consent = file.Consent;
            // The rig zeroed the delay on the Consent object just replaced, so it has to be zeroed
            // again on the new one.
            s.Consent.Delay = 0;
            s.Banner = file.Banner;
            s.AppOpen = file.AppOpen;
        });
        rig.CreateAndPass();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded(), 20));
        Assert.DoesNotContain(rig.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // The remote ad settings: a huge phase length stays a long phase, a pause of zero or less is clamped, both reported.
    [Theory]
    [InlineData("{\"TimeNoAds\": 2147483647, \"TimeHighCPM\": 2147483647}", AdsConfiguration.MaxPhaseSeconds, AdsConfiguration.MaxPhaseSeconds, 30f, "\"TimeNoAds\" is 2147483647, outside 0..100000000")]
    [InlineData("{\"TimeNoAds\": 99999999999999, \"TimeHighCPM\": 60}", AdsConfiguration.MaxPhaseSeconds, 60, 30f, "\"TimeNoAds\" is 99999999999999")]
    [InlineData("{\"TimeBetweenFullScreenAds\": 0, \"TimeNoAds\": 60}", 60, 0, 1f, "\"TimeBetweenFullScreenAds\" is 0, outside 1..")]
    [InlineData("{\"TimeBetweenFullScreenAds\": -30}", 0, 0, 1f, "\"TimeBetweenFullScreenAds\" is -30")]
    [InlineData("{\"TimeNoAds\": \"60\", \"TimeHighCPM\": 120}", 0, 120, 30f, "\"TimeNoAds\" is the text \"60\"")]
    [InlineData("{\"TimeNoAds\": 1.5, \"TimeBetweenFullScreenAds\": 12.5}", 0, 0, 12.5f, "\"TimeNoAds\" is 1.5, not a whole number")]
    [InlineData("{\"TimeNoAds\": null, \"TimeHighCPM\": 5}", 0, 5, 30f, "\"TimeNoAds\" is null")]
    public void RemoteAdSettingsAreClampedAndReported(string json, int noAds, int high, float pause, string report)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var config = AdsConfiguration.FromJson(json)!;
        // Phases that are absent or unreadable come out as 0 and an absent pause as 30, while a
        // pause of 0 or -30 is raised to 1. A fraction is refused for a phase (1.5 gives 0) but
        // kept for the pause (12.5).
        Assert.Equal((noAds, high, pause), (config.TimeNoAds, config.TimeHighCPM, config.TimeBetweenFullScreenAds));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("[RemoteAdsConfigurationSetter] AdSettings: ")
            && e.Text.Contains(report, StringComparison.Ordinal));
        // Phase ends must not run backwards, even when both lengths sit at the maximum.
        Assert.True(config.GetPhaseTime(AdPhase.MEDIUM_CPM, false) >= config.GetPhaseTime(AdPhase.HIGH_CPM, false));
    }

    [Theory]
    [InlineData(AdPhase.NO_ADS, int.MaxValue)]
    [InlineData(AdPhase.HIGH_CPM, int.MaxValue)]
    [InlineData(AdPhase.MEDIUM_CPM, int.MaxValue)]
    public void PhaseEndsSetInCodeNeverWrapRound(AdPhase phase, int expected)
    {
        // Set directly, these lengths bypass the clamping in FromJson. Two of them added as plain
        // ints would wrap to -2, so the end has to stop at int.MaxValue.
        var config = new AdsConfiguration { TimeNoAds = int.MaxValue, TimeHighCPM = int.MaxValue, TimeMediumCPM = int.MaxValue };
        Assert.Equal(expected, config.GetPhaseTime(phase, lowEnd: false));
    }

    [Fact]
    public void AHugePhaseFromTheRemoteValueIsNotSkipped()
    {
        using var rig = new AdsRig();
        // Stored before the manager is created: 100 s played is already past the 60 s without ads,
        // which puts the start inside HIGH_CPM.
        PlayerPrefs.SetInt(AdsManager.PLAYED_TIME_PPKEY, 100);
        var config = AdsConfiguration.FromJson("{\"TimeNoAds\": 60, \"TimeHighCPM\": 2147483647, \"TimeMediumCPM\": 60, \"RAM_Limit_GB\": 0}")!;
        rig.CreateAndPass(m => m.SetAdsConfiguration(config));
        Assert.Equal(AdPhase.HIGH_CPM, rig.Manager.CurrentAdPhase);
        // 200 frames of 0.25 s add 50 s, taking the played time to about 150; the check for 140
        // leaves some slack.
        rig.Step(200);
        Assert.Equal(AdPhase.HIGH_CPM, rig.Manager.CurrentAdPhase);
        Assert.True(PlayerPrefs.GetInt(AdsManager.PLAYED_TIME_PPKEY) >= 140, "the played time went on counting");
    }
}
