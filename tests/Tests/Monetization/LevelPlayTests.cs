/*
 * Covers the second ad network, from being chosen at start-up to loading, showing, reporting
 * revenue and tearing down, along with the adapters that are present but inactive. Most tests set
 * the country code to "RU" before calling Start, because the manager picks its networks while
 * starting. They then act through the manager or its LevelPlayAdsNetwork component, and check the
 * log, the recorded SDK calls and the simulated agent. The remaining tests cover the banner height
 * calculation, the settings file and the start-up gate on this route.
 */
using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class LevelPlayTests
{
    /// <summary>
    /// This order fixes the meaning of the expected strings below: in "LEVELPLAY LEVELPLAY
    /// LEVELPLAY NONE NONE" the two NONE entries are rewarded interstitial and app open.
    /// </summary>
    private static readonly AdFormat[] Formats =
        { AdFormat.BANNER, AdFormat.INTERSTITIAL, AdFormat.REWARDED, AdFormat.REWARDED_INTERSTITIAL, AdFormat.APP_OPEN_AD };

    /// <summary>A rig whose manager also uses the rewarded formats, so every route shows what it does to each format.</summary>
    private static AdsManager Start(AdsRig rig, Action<AdsManager>? configure = null) => rig.CreateAndPass(m =>
    {
        m.m_adsToUse[(int)AdFormat.REWARDED] = true;
        m.m_adsToUse[(int)AdFormat.REWARDED_INTERSTITIAL] = true;
        // Runs after the two flags are set, so a test can override them.
        configure?.Invoke(m);
    });

    // Both routes hand banner, interstitial and rewarded to the second network; the formats it lacks are switched off,
    // and the first SDK is never started. Without either route the first network serves everything.
    [Theory]
    [InlineData("anr", "LEVELPLAY LEVELPLAY LEVELPLAY NONE NONE")]
    [InlineData("RU", "LEVELPLAY LEVELPLAY LEVELPLAY NONE NONE")]
    [InlineData("ES", "ADMOB ADMOB ADMOB ADMOB ADMOB")]
    public void TheAnrAndRegionRoutesSwitchEveryFormatToTheSecondNetwork(string route, string expected)
    {
        using var rig = new AdsRig();
        // The route has to be in place before Start. One stored ANR is enough to take the first
        // route; otherwise the country code decides.
        if (route == "anr") PlayerPrefs.SetInt(SystemControlNBX.PP_ANR_AMOUNT, 1);
        else ((DesktopPlatform)rig.Host.Platform).CountryCode = route;
        // The ANR action is configured in the "ES" row too, which shows that it has no effect
        // without a recorded ANR.
        var m = Start(rig, m => m.SetAdsConfiguration(new AdsConfiguration { ActionWithANR = (int)AdsManager.ActionsWithANR.CHANGE_TO_LEVELPLAY }));
        Assert.Equal(expected, string.Join(" ", Formats.Select(m.GetAdsNetworkType)));
        bool second = route != "ES";
        Assert.Equal(second ? 1 : 0, rig.Sim.Calls.Count("LevelPlay.Init"));
        Assert.Equal(second ? 0 : 1, rig.Sim.Calls.Count("MobileAds.Initialize"));
        // What follows concerns the second network, which the "ES" row does not start.
        if (!second) return;
        Assert.True(rig.Sim.Calls.Has("LevelPlay.SetMetaData is_child_directed=true"));
        Assert.True(rig.Log.Contains("[LEVELPLAY] Initialization SUCCESS. Plugin version " + SimLevelPlayAgent.PluginVersion));
        Assert.True(rig.RunUntil(() => m.IsInterstitialAdLoaded() && m.IsRewardedAdLoaded(), 20), "the second network loaded nothing");
    }

    [Fact]
    public void AnInterstitialOfTheSecondNetworkShowsClosesAndIsLoadedAgain()
    {
        using var rig = new AdsRig();
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        var m = Start(rig, m => m.m_avoidNoAdsPhaseForTest = true);
        Assert.True(rig.RunUntil(() => m.IsInterstitialAdLoaded(), 20));
        int closed = 0;
        m.OnInterstitialClosed += () => closed++;
        rig.Host.RunFor(2, AdsRig.Dt);
        m.ShowInterstitialAd();
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd != null, 5), "no card");
        Assert.Equal(SimNetwork.LevelPlay, rig.Sim.ShowingFullScreenAd!.Network);
        Assert.True(rig.Sim.CloseFullScreenAd());
        // Waiting for the closed event first keeps the load check below from being met by the ad
        // that was just shown.
        Assert.True(rig.RunUntil(() => closed == 1, 5));
        Assert.True(rig.RunUntil(() => m.IsInterstitialAdLoaded(), 20), "no second load");
        // The tabs and line breaks are part of the logged text, and a count of 1 rules out a
        // doubled close handler.
        Assert.Equal(1, rig.Log.Count("[Interstitial.OnClosedEvent]\t\nLEVELPLAY\t\nAd Unit ID: interstitial"));
    }

    /// <summary>
    /// Both values of m_testAds expect the same key, so test mode must not replace it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAppKeyIsTheProductionOneEvenInTestModeAndIsNeverLoggedInFull(bool testAds)
    {
        using var rig = new AdsRig();
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        var m = Start(rig, m => m.m_testAds = testAds);
        var lp = m.GetComponent<LevelPlayAdsNetwork>()!;
        Assert.Equal(MonetizationSetup.PlaceholderLevelPlayAppKey, lp.CurrentAppKey);
        Assert.Equal(MonetizationSetup.PlaceholderLevelPlayAppKey, rig.Sim.LevelPlay.AppKey);
        // The expected text is built with the same Mask call, so the test does not depend on how
        // masking looks.
        Assert.True(rig.Log.Has("[LEVELPLAY] Initializing... [AppKey: " + AdsSimulator.Mask(MonetizationSetup.PlaceholderLevelPlayAppKey) + "]"));
        // The key is searched for inside each line, so it would be found even in the middle of a
        // longer message. The call record is searched the same way.
        Assert.DoesNotContain(rig.Log.Lines, l => l.Contains(MonetizationSetup.PlaceholderLevelPlayAppKey, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Sim.Calls.Entries, l => l.Contains(MonetizationSetup.PlaceholderLevelPlayAppKey, StringComparison.Ordinal));
    }

    [Fact]
    public void ABannerWhoseLoadFailedIsNotLoadedAndIsAskedForAgain()
    {
        using var rig = new AdsRig(s => s.LevelPlay.Banner.Load = SimLoadOutcome.Fail);
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        var m = Start(rig);
        m.ShowBanner(false);
        Assert.True(rig.RunUntil(() => rig.Log.Contains("[Banner.OnFailedToLoadEvent]:"), 5));
        var lp = m.GetComponent<LevelPlayAdsNetwork>()!;
        Assert.False(lp.IsBannerAdLoaded());
        // The settings are changed while the simulation runs, so the next load succeeds without a
        // new rig.
        rig.Sim.Settings.LevelPlay.Banner.Load = SimLoadOutcome.Succeed;
        // The same call as before has to request a new banner. If the failed one still counted as
        // loaded, nothing would be requested and the wait below would run out.
        m.ShowBanner(false);
        Assert.True(rig.RunUntil(() => lp.IsBannerAdLoaded() && rig.Sim.VisibleBanner != null, 5));
        Assert.Equal(SimNetwork.LevelPlay, rig.Sim.VisibleBanner!.Network);
        // Destroying the banner must clear the adapter's loaded state as well as the banner on
        // screen.
        m.DestroyBanner();
        Assert.False(lp.IsBannerAdLoaded());
        Assert.Null(rig.Sim.VisibleBanner);
    }

    // However many loads are made, each format's handlers are connected once, so each event reaches the manager once.
    [Fact]
    public void RepeatedLoadsNeverConnectAHandlerTwice()
    {
        using var rig = new AdsRig();
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        var m = Start(rig);
        var lp = m.GetComponent<LevelPlayAdsNetwork>()!;
        m.ShowBanner(false);
        // These rounds come on top of the loads made at start-up. If each round connected its
        // handlers again, the banner alone would have at least 18 instead of 6.
        for (int i = 0; i < 3; i++)
        {
            lp.SystemCreateBanner();
            lp.SystemCreateInterstitial();
            lp.SystemCreateRewarded();
        }
        var agent = rig.Sim.LevelPlay;
        // The tuple holds the handler counts for banner, interstitial, rewarded and the SDK-wide
        // events. Connecting a further event in the adapter means raising the matching number
        // here.
        Assert.Equal((6, 7, 7, 2), (agent.BannerEvents.HandlerCount, agent.InterstitialEvents.HandlerCount,
            agent.RewardedEvents.HandlerCount, agent.Events.HandlerCount));
        // Cleared so that the loaded lines counted below come from the steps that follow.
        rig.Log.Clear();
        rig.Step(4);
        Assert.Equal(1, rig.Log.Lines.Count(l => l.StartsWith("[Banner.OnLoadedEvent]", StringComparison.Ordinal)));
        // The banner's tap is reported twice: its click and its leaving the app.
        rig.Sim.ClickAd();
        rig.Step(3);
        // Two reported events with one handler each give two lines; doubled handlers would give
        // four.
        Assert.Equal(2, rig.Log.Lines.Count(l => l.StartsWith("[Banner.OnClickedEvent]", StringComparison.Ordinal)));
        lp.SystemDestroyBanner();
        lp.SystemDestroyInterstitial();
        lp.SystemDestroyRewarded();
        // Each format must drop back to zero handlers, or a later load would connect a second set
        // beside the old one.
        Assert.Equal((0, 0, 0), (agent.BannerEvents.HandlerCount, agent.InterstitialEvents.HandlerCount, agent.RewardedEvents.HandlerCount));
    }

    [Fact]
    public void ARewardedVideoThatIsUnavailableIsALoadFailureWithoutError()
    {
        using var rig = new AdsRig(s => s.LevelPlay.Rewarded.Load = SimLoadOutcome.Fail);
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        Start(rig);
        Assert.True(rig.RunUntil(() => rig.Log.Contains("[Rewarded.OnFailedToLoadEvent]"), 10));
        var line = rig.Log.Lines.First(l => l.StartsWith("[Rewarded.OnFailedToLoadEvent]", StringComparison.Ordinal));
        // The line has to end right after the null unit ID, which shows that no error details are
        // appended.
        Assert.EndsWith("LEVELPLAY\t\nAd Unit ID: null", line);
    }

    // Impression data carries every revenue field; one without a revenue value reports 0 in dollars.
    [Theory]
    [InlineData(true, 0.0015)]
    [InlineData(false, 0.0)]
    public void ImpressionDataBecomesARevenueRecord(bool paid, double revenue)
    {
        // With false the impression is still reported but has no revenue value. The record must
        // then arrive with revenue 0 and the currency still set.
        using var rig = new AdsRig(s => s.LevelPlay.Interstitial.PaidOnImpression = paid);
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        var m = Start(rig, m => m.m_avoidNoAdsPhaseForTest = true);
        var records = new List<AdRevenueData>();
        // Subscribed before the ad is shown, because the record arrives with the impression.
        m.OnPaidEvent += records.Add;
        Assert.True(rig.RunUntil(() => m.IsInterstitialAdLoaded(), 20));
        rig.Host.RunFor(2, AdsRig.Dt);
        m.ShowInterstitialAd();
        Assert.True(rig.RunUntil(() => records.Count > 0, 5));
        // The wait ends at the first record, and Single also fails if a second one arrived with
        // it.
        var r = Assert.Single(records);
        Assert.Equal(("IronSource", "USD", revenue), (r.platform, r.currency, r.revenue));
        Assert.Equal((SimAdsSettings.PlaceholderNetwork, "lp-interstitial", "placeholder", "DefaultInterstitial", "interstitial"),
            (r.networkName, r.unitId, r.unitName, r.placementName, r.type));
        Assert.False(string.IsNullOrEmpty(r.impressionId));
    }

    /// <summary>
    /// The SMART rows fit a limit of 720 times the rounded density, above which the height is 90
    /// and otherwise 50. 440 / 160 = 2.75 rounds to 3, so the limit is 2160 and 2161 gives 90. 400
    /// / 160 = 2.5 rounds to the even 2, so the limit is 1440. A null size follows the SMART rule,
    /// while the other sizes keep a fixed height whatever the screen.
    /// </summary>
    [Theory]
    [InlineData("SMART", 440f, 2161, 90)]
    [InlineData("SMART", 440f, 2160, 50)]
    [InlineData("SMART", 400f, 1441, 90)]
    [InlineData("SMART", 400f, 1440, 50)]
    [InlineData(null, 160f, 721, 90)]
    [InlineData("BANNER", 440f, 4000, 50)]
    [InlineData("LARGE", 160f, 100, 90)]
    [InlineData("RECTANGLE", 160f, 100, 250)]
    public void BannerHeightInDp(string? size, float dpi, int height, int dp)
    {
        // Names outside the list become null, the missing size of the fifth row, so a new size in
        // the table needs its own arm here.
        var s = size switch
        {
            "SMART" => SimLevelPlayBannerSize.SMART,
            "BANNER" => SimLevelPlayBannerSize.BANNER,
            "LARGE" => SimLevelPlayBannerSize.LARGE,
            "RECTANGLE" => SimLevelPlayBannerSize.RECTANGLE,
            _ => null,
        };
        Assert.Equal(dp, LevelPlayAdsNetwork.DpFor(s, dpi, height));
    }

    // The two SDKs this app does not carry never enter the table: a choice that names one switches its formats off.
    [Fact]
    public void TheInactiveAdaptersAreNeverUsed()
    {
        using var rig = new AdsRig();
        var m = Start(rig, m => m.m_adNetworksChoosen = AdsManager.AdNetworksChoosen.ADMOB_X3M);
        // Banner, interstitial and rewarded fall to the network that is not carried and end as
        // NONE. The other two stay with the first network.
        Assert.Equal("NONE NONE NONE ADMOB ADMOB", string.Join(" ", Formats.Select(m.GetAdsNetworkType)));
        Assert.True(rig.Log.Has(LogLevel.Error, "X3M does not support ad format: BANNER"));
        // An inactive adapter logs this text when its InitializeSDK is called, so its absence
        // shows that the call was not made.
        Assert.False(rig.Log.Contains("Can't initialize"));
        Assert.Equal(0, rig.Sim.Calls.Count("LevelPlay.Init"));
    }

    [Fact]
    public void TheInactiveAdaptersOnlyLogWhatIsMissing()
    {
        using var rig = new AdsRig();
        var m = Start(rig);
        var playgap = m.GetComponent<PlaygapAdsNetwork>()!;
        var x3m = m.GetComponent<XMediatorAdsNetwork>()!;
        // The list below is compared as a whole, so start-up lines have to be removed first.
        rig.Log.Clear();
        playgap.InitializeSDK();
        playgap.SystemShowInterstitial();
        playgap.SystemShowRewarded();
        playgap.ClaimRewards();
        x3m.InitializeSDK();
        // Text, spelling and order must all match, with one line for each call above.
        Assert.Equal(new[]
        {
            "Can't initialize PLAYGAP SDK, add ADS_PLAYGAP scipting symbol in ProjectSettings.",
            "Can't call [PLAYGAP.SystemShowInterstitial], add ADS_PLAYGAP scipting symbol in ProjectSettings.",
            "Can't call [PLAYGAP.SystemShowRewarded], add ADS_PLAYGAP scipting symbol in ProjectSettings.",
            "Can't call [PLAYGAP.ClaimRewards], add ADS_PLAYGAP scipting symbol in ProjectSettings.",
            "Can't initialize X3M SDK, add ADS_XMEDIATOR scipting symbol in ProjectSettings.",
        }, rig.Log.Lines);
        // The steps leave time for a late initialization, which must not happen.
        rig.Step(20);
        Assert.False(playgap.IsSDKInitialized() || x3m.IsSDKInitialized());
        x3m.SetTestIds();
        Assert.Equal(("3ogo", "3ogo/28", "3ogo/26", "3ogo/27"),
            (x3m.CurrentIds.appKey, x3m.CurrentIds.banner, x3m.CurrentIds.interstitial, x3m.CurrentIds.rewarded));
        playgap.SetTestIds();
        // This key is checked by its shape, 16 letters or digits, and not by its value.
        Assert.Matches("^[A-Za-z0-9]{16}$", playgap.CurrentAppKey);
    }

    // The second SDK's own section of the settings file; a section of the wrong shape keeps its defaults, reported.
    [Theory]
    [InlineData("{\"LevelPlay\": {\"InitDelay\": 2, \"Interstitial\": {\"Load\": \"Fail\"}}}", "2 Fail Succeed Succeed", null)]
    [InlineData("{\"LevelPlay\": 5, \"Interstitial\": {\"Load\": \"Fail\"}}", "0 Succeed Succeed Fail", "\"LevelPlay\" is")]
    [InlineData("{\"LevelPlay\": {\"Banner\": [1], \"Rewarded\": {\"Load\": \"NeverAnswer\"}}}", "0 Succeed Succeed Succeed", "\"LevelPlay.Banner\" is")]
    public void TheSecondSdkHasItsOwnSectionOfTheSettingsFile(string json, string expected, string? report)
    {
        using var host = EngineHost.CreateHeadless();
        // Capture has to start before the JSON is read, since the warnings are written during
        // parsing.
        using var log = Debug.Capture();
        var s = SimAdsSettings.FromJson(json, "sim.json");
        var lp = s.LevelPlay;
        // The fields are the second SDK's delay, interstitial and banner, then the first SDK's
        // interstitial, which shows whether the sections stay apart. In the second row "LevelPlay"
        // is 5, so its values fall back to 0 Succeed Succeed while the outer interstitial still
        // reads Fail. Invariant formatting keeps the number independent of the machine's culture.
        Assert.Equal(expected, FormattableString.Invariant($"{lp.InitDelay} {lp.Interstitial.Load} {lp.Banner.Load} {s.Interstitial.Load}"));
        // Applies to the third row: a malformed banner must not stop the rewarded entry beside it
        // from being read.
        if (json.Contains("NeverAnswer")) Assert.Equal(SimLoadOutcome.NeverAnswer, lp.Rewarded.Load);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();
        if (report == null) Assert.Empty(warnings);
        else Assert.Contains(warnings, w => w.Contains(report, StringComparison.Ordinal));
    }

    // With the region route the start-up gate lets the boot on as soon as both systems pass, not after its time-out.
    [Fact]
    public void TheStartUpGatePassesOnTheRegionRoute()
    {
        using var rig = new AdsRig();
        ((DesktopPlatform)rig.Host.Platform).CountryCode = "RU";
        // Both systems the gate waits for are created before the gate itself.
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        rig.Create();
        var gate = new GameObject("Gate").AddComponent<MonetizationSystemAwaiter>();
        // Both outcomes go into one list, so a time-out or a second pass would show up in the
        // comparison below.
        var raised = new List<string>();
        gate.OnAllSystemsInitialized.AddListener(() => raised.Add("pass"));
        gate.OnTimeOut.AddListener(() => raised.Add("timeout"));
        double t0 = rig.Now;
        Assert.True(rig.RunUntil(() => raised.Count > 0, 8));
        Assert.Equal(new[] { "pass" }, raised);
        // The wait above allows 8 seconds, so a pass that comes late is still recorded and then
        // fails here with a clear message.
        Assert.True(rig.Now - t0 < 4.5, "the gate waited for its time-out");
    }
}
