/*
 * Covers what a recorded ANR does to the ads and how ANR episodes are counted. A stored count set
 * before the manager is created triggers the remote action, which the tests read back through log
 * lines, served formats and simulator calls. The counting test instead reports episodes to the
 * simulated watcher and restarts the host on one preferences directory, so the total has to
 * survive from run to run.
 */
using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class AnrTests
{
    /// <summary>
    /// Action 2 turns ads off and 1 keeps interstitials but skips the region check; 0 and 3 both
    /// leave everything as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "User experienced ANRs before, Ads will be disabled", false, false)]
    [InlineData(1, "User experienced ANRs before, Ads will be served by LevelPlay", true, false)]
    [InlineData(0, "User experienced ANRs before, but Ads will continue normally", true, true)]
    [InlineData(3, "User experienced ANRs before, but Ads will continue normally", true, true)]
    public void AnAnrBeforeRoutesTheFormatsByTheRemoteAction(int action, string line, bool served, bool regionChecked)
    {
        using var rig = new AdsRig();
        PlayerPrefs.SetInt(SystemControlNBX.PP_ANR_AMOUNT, 1);
        // Uses Create rather than CreateAndPass, which would fail for action 2 because that
        // manager never finishes initializing.
        rig.Create(m => m.SetAdsConfiguration(new AdsConfiguration { ActionWithANR = action }));
        rig.Step(12);
        Assert.True(rig.Log.Has(line));
        Assert.Equal(served, rig.Manager.IsUsingAdFormat(AdFormat.INTERSTITIAL));
        // The region check runs only when the action changed nothing.
        Assert.Equal(regionChecked, rig.Log.Contains("Country: "));
        if (!served)
        {
            // No adapter is started, so the manager stays pending and shows nothing.
            Assert.Equal(0, rig.Sim.Calls.Count("MobileAds.Initialize"));
            Assert.Equal(InitializationStatus.PENDING, rig.Manager.initializationStatus);
        }
        else Assert.True(rig.Manager.IsInitialized());
    }

    [Fact]
    public void WithoutAnAnrNoLineIsWritten()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        Assert.False(rig.Log.Contains("User experienced ANRs before"));
        Assert.True(rig.Sim.Calls.Has("SystemControlNBX.create"));
        Assert.True(rig.Sim.Calls.Has("SystemControlNBX.start"));
    }

    [Fact]
    public void EpisodesAreCountedAcrossRunsAndRaised()
    {
        // A fresh directory name keeps counts left by other test runs out of the totals.
        var dir = Path.Combine(Path.GetTempPath(), "anr-" + Guid.NewGuid().ToString("N"));
        var counts = new List<int>();
        try
        {
            for (int run = 0; run < 2; run++)
            {
                // Disposed at the end of each pass, so the second run starts a new host that knows
                // the count only from the shared directory.
                using var rig = new AdsRig(options: new EngineOptions { PrefsDir = dir });
                rig.Create();
                var bridge = rig.Manager.GetComponent<SystemControlNBX>()!;
                bridge.OnANRDetected.AddListener(counts.Add);
                // Two episodes, then one: the listener hears 1 and 2 in the first run and 3 in the
                // second, not 1 again.
                int episodes = run == 0 ? 2 : 1;
                for (int i = 0; i < episodes; i++) SimAnrWatcher.Report("main thread blocked " + i);
                rig.Step(3);
                Assert.True(rig.Log.Has(LogLevel.Warning, "[ANR tracker]: main thread blocked 0"));
                Assert.True(bridge.HadANR());
            }
            Assert.Equal(new[] { 1, 2, 3 }, counts);
            // No manager is created here, so the 3 can only come from the stored preferences.
            using var last = new AdsRig(options: new EngineOptions { PrefsDir = dir });
            Assert.Equal(3, PlayerPrefs.GetInt("kCxzvi5h0sNUTuuU"));
        }
        finally
        {
            // Runs after the last rig is disposed, since that rig's scope is the try block.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
