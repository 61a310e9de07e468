/*
 * Checks how stored play time selects the ad phase, and how that phase governs banners. The played
 * seconds are kept in PlayerPrefs, read at start-up and advanced in ticks of ten while the app is
 * in use, until the last phase is reached. Tests store a starting value before creating the
 * manager, pass phase lengths through its configuration, and let simulated time run. The last test
 * covers reading the remote configuration that supplies those lengths.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class PhaseTests
{
    /// <summary>
    /// The arguments are lengths, not points in time, and they add up: 60, 60, 60 gives NO_ADS
    /// below 60 seconds, HIGH_CPM from 60, MEDIUM_CPM from 120 and NORMAL_CPM from 180.
    /// </summary>
    private static AdsConfiguration Phases(int noAds, int high, int medium) =>
        new() { TimeNoAds = noAds, TimeHighCPM = high, TimeMediumCPM = medium, RAM_Limit_GB = 0 };

    /// <summary>
    /// The rows at 60 and 180 show that a boundary belongs to the later phase. When every length is
    /// zero, the manager starts in NORMAL_CPM at once.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60, 60, AdPhase.NO_ADS)]
    [InlineData(60, 60, 60, 60, AdPhase.HIGH_CPM)]
    [InlineData(119, 60, 60, 60, AdPhase.HIGH_CPM)]
    [InlineData(150, 60, 60, 60, AdPhase.MEDIUM_CPM)]
    [InlineData(180, 60, 60, 60, AdPhase.NORMAL_CPM)]
    [InlineData(0, 0, 0, 0, AdPhase.NORMAL_CPM)]
    public void PhaseAtStartComesFromThePlayedSeconds(int played, int noAds, int high, int medium, AdPhase expected)
    {
        using var rig = new AdsRig();
        PlayerPrefs.SetInt(AdsManager.PLAYED_TIME_PPKEY, played);
        rig.CreateAndPass(m => m.SetAdsConfiguration(Phases(noAds, high, medium)));
        Assert.Equal(expected, rig.Manager.CurrentAdPhase);
    }

    [Fact]
    public void TicksOfTenSecondsAreStoredAndMoveMediumToNormalAt180()
    {
        using var rig = new AdsRig();
        PlayerPrefs.SetInt(AdsManager.PLAYED_TIME_PPKEY, 150);
        var changes = new List<AdPhase>();
        rig.CreateAndPass(m =>
        {
            m.SetAdsConfiguration(Phases(60, 60, 60));
            // Subscribed before start-up, yet the list checked below holds just NORMAL_CPM, so the
            // starting phase is not announced as a change.
            m.OnAdPhaseChanged += p => changes.Add(p);
        });
        Assert.Equal(AdPhase.MEDIUM_CPM, rig.Manager.CurrentAdPhase);
        // The key is written out instead of using the constant. Changing the constant would orphan
        // the play time players have stored, and this wait would then fail. The limit of 11
        // seconds covers one tick, and 21 below covers two.
        Assert.True(rig.RunUntil(() => PlayerPrefs.GetInt("zQn4Y4)@GWMduiUco5+k74%") == 160, 11));
        Assert.Equal(AdPhase.MEDIUM_CPM, rig.Manager.CurrentAdPhase);
        Assert.True(rig.RunUntil(() => PlayerPrefs.GetInt("zQn4Y4)@GWMduiUco5+k74%") == 180, 21));
        Assert.Equal(AdPhase.NORMAL_CPM, rig.Manager.CurrentAdPhase);
        Assert.True(rig.Log.Has("NORMAL_CPM phase started"));
        Assert.Equal(new[] { AdPhase.NORMAL_CPM }, changes);
        // At NORMAL_CPM the played time is no longer counted.
        rig.Host.RunFor(30, AdsRig.Dt);
        Assert.Equal(180, PlayerPrefs.GetInt(AdsManager.PLAYED_TIME_PPKEY));
    }

    [Fact]
    public void TimeMinimisedIsNotPlayedTime()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass(m => m.SetAdsConfiguration(Phases(60, 60, 60)));
        var window = (HeadlessBackend)rig.Host.Backend;
        window.IsMinimized = true;
        // In use, 120 seconds would make twelve ticks and end the no-ads phase.
        rig.Host.RunFor(120, AdsRig.Dt);
        Assert.Equal(0, PlayerPrefs.GetInt(AdsManager.PLAYED_TIME_PPKEY));
        Assert.Equal(AdPhase.NO_ADS, rig.Manager.CurrentAdPhase);
        window.IsMinimized = false;
        Assert.True(rig.RunUntil(() => PlayerPrefs.GetInt(AdsManager.PLAYED_TIME_PPKEY) == 10, 11));
    }

    [Fact]
    public void DefaultSettingsStoreNoPlayedTime()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        rig.Host.RunFor(25, AdsRig.Dt);
        // Checks for the key itself, because GetInt would return 0 for a missing key as well as
        // for a stored zero.
        Assert.False(PlayerPrefs.HasKey(AdsManager.PLAYED_TIME_PPKEY));
    }

    [Fact]
    public void BannerWishSurvivesNoAdsAndIsHonouredWhenThePhaseChanges()
    {
        using var rig = new AdsRig();
        // With 10 seconds of no ads, a single tick brings the change to HIGH_CPM.
        rig.CreateAndPass(m => m.SetAdsConfiguration(Phases(10, 60, 60)));
        Assert.Equal(AdPhase.NO_ADS, rig.Manager.CurrentAdPhase);
        rig.Manager.ShowBanner(false);
        Assert.True(rig.Log.Has("Banner ENABLED"));
        // The menu's DestroyBanner during NO_ADS leaves the wish.
        rig.Manager.DestroyBanner();
        Assert.False(rig.Log.Has("Banner DISABLED"));
        Assert.True(rig.Manager.ShouldShowBanner());
        // The wish is recorded, but no banner may be created before the phase allows it.
        Assert.Equal(0, rig.Sim.Calls.Count("BannerView.Create"));

        Assert.True(rig.RunUntil(() => rig.Manager.CurrentAdPhase == AdPhase.HIGH_CPM, 12));
        Assert.True(rig.Log.Has("HIGH_CPM phase started"));
        Assert.True(rig.RunUntil(() => rig.Manager.IsBannerShowing() && rig.Sim.VisibleBanner != null, 5));
        // The ad unit must be the one for the high phase, so the banner is created for the new
        // phase and not for the one in which it was requested.
        Assert.True(rig.Sim.Calls.Has($"BannerView.Create {Platform.Ads.AdsSimulator.Mask("placeholder-banner-high")} adaptive(fullx90) Bottom"));
    }

    /// <summary>
    /// A negative limit becomes 0, whereas a missing one takes the default of 2. Unknown fields are
    /// ignored. An array or broken text counts as an error, but an empty object does not.
    /// </summary>
    [Theory]
    [InlineData("{\"TimeNoAds\": 60, \"RAM_Limit_GB\": -1, \"Unknown\": 3}", 60, 0, false)]
    [InlineData("{}", 0, 2, false)]
    [InlineData("[1, 2]", 0, 2, true)]
    [InlineData("not json", 0, 2, true)]
    public void RemoteSettingsAreReadWithDefaultsAndNegativesRemoved(string json, int noAds, int ramLimit, bool isError)
    {
        var config = AdsConfiguration.FromJson(json);
        Assert.Equal(isError, config == null);
        // Unreadable text gives null, so the defaults stand in and the value checks below apply to
        // every row.
        config ??= new AdsConfiguration();
        config.RemoveNegatives();
        Assert.Equal(noAds, config.TimeNoAds);
        Assert.Equal(ramLimit, config.RAM_Limit_GB);
        Assert.Equal(30f, config.TimeBetweenFullScreenAds);
    }
}
