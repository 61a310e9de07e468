/*
 * Checks which popup schedule is used and when its conditions let a popup open. PopupsRig takes
 * the remote schedule text and builds the popup manager on top of an ads rig, whose log and
 * simulated ads the tests read. Progress is fed in through GameFinished and BackToMenu, and a
 * popup opens when one of its condition sets holds at the right moment. The tests also show that a
 * bad or missing schedule does not block the other sets or the interstitial.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class PopupScheduleTests
{
    // A remote schedule that is empty or cannot be read gives way to the shipped one (which schedules the rate popup);
    // a readable one is taken as it stands, entries of the wrong shape skipped with a warning.
    [Theory]
    [InlineData(null, "rate", null)]
    [InlineData("", "rate", null)]
    [InlineData("not json", "rate", "[RemoteConfigPopUpsManager] ERROR: JSON can't be read.")]
    [InlineData("[1, 2]", "rate", "[RemoteConfigPopUpsManager] ERROR: JSON can't be read.")]
    [InlineData("{\"popups\": 5}", "rate", "[RemoteConfigPopUpsManager] ERROR: JSON can't be read.")]
    [InlineData("{\"popups\": [5, {\"name\": \"A\", \"anyConditions\": [3, {\"game_moment\": \"start_app\", \"session_count\": \"x\"}]}]}", "A", null)]
    [InlineData("{\"popups\": [{\"name\": 7}, {\"name\": \"A\", \"anyConditions\": {}}]}", "A", null)]
    [InlineData("{}", "", null)]
    public void TheScheduleFallsBackToTheShippedOneOnlyWhenTheRemoteOneIsMissingOrBroken(string? remote, string inSchedule, string? error)
    {
        using var rig = new PopupsRig(remote, ads: false);
        // The two names act as markers: "rate" is in the shipped schedule and "A" in the remote
        // ones, so they tell which was loaded.
        Assert.Equal(inSchedule == "rate", rig.Manager.IsPopupInJson("rate"));
        Assert.Equal(inSchedule == "A", rig.Manager.IsPopupInJson("A"));
        // The fallback is expected for null, empty or unreadable text. The "{}" row is readable,
        // so it is kept, and neither name is found.
        Assert.Equal(remote == null || remote == "" || error != null, rig.Ads.Log.Has("[RemoteConfigPopUpsManager] popups couldn't be loaded. Loading DEFAULT json."));
        if (error != null) Assert.True(rig.Ads.Log.Has(LogLevel.Error, error));
        else Assert.DoesNotContain(rig.Ads.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutAnyScheduleTheMomentsStillRunAndTheAdIsNotHeldBack()
    {
        // The empty remote text asks for the shipped schedule, and the resource name points at
        // nothing, so no schedule is left.
        using var rig = new PopupsRig("", configure: m => m._defaultJsonResourceName_android = "NoSuchSchedule");
        Assert.True(rig.Ads.Log.Has(LogLevel.Error, "[RemoteConfigPopUpsManager] ERROR: NoSuchSchedule not found."));
        rig.Go("Menu");
        Assert.Null(rig.Manager.Schedule);
        Assert.False(rig.Manager.IsPopupInJson("A"));
        Assert.True(rig.Ads.RunUntil(() => rig.Ads.Manager.IsInterstitialAdLoaded(), 10));
        rig.Host.RunFor(1.5f, AdsRig.Dt);
        int calls = 0;
        // With no popup to wait for, the request must go on to the ad, and the callback must still
        // arrive so that the caller can continue.
        rig.Manager.BeforeInterstitial(() => calls++);
        Assert.True(rig.Ads.RunUntil(() => rig.Ads.Sim.ShowingFullScreenAd != null, 3));
        rig.Ads.Sim.CloseFullScreenAd();
        Assert.True(rig.Ads.RunUntil(() => calls == 1, 3));
    }

    // Only the five moments' exact names count; a set with another name is logged and never fires, the others still do.
    [Theory]
    [InlineData("none")]
    [InlineData("Count")]
    [InlineData("2")]
    [InlineData("Game_finish")]
    [InlineData("")]
    public void AMomentNameThatIsNoMomentIsRefusedWithoutDisturbingTheOtherSets(string bad)
    {
        // The bad set comes first, so the second one works only if reading continues past it.
        string sets = "{\"game_moment\": \"" + bad + "\"}, {\"game_moment\": \"game_finish\", \"games_played\": 2}";
        using var rig = new PopupsRig(PopupsRig.Schedule(("A", sets)), ads: false);
        rig.Go("Menu");
        Assert.True(rig.Ads.Log.Has(LogLevel.Error, "[RemoteConfigPopUp] ERROR: 'game_moment' not properly set. Read value: " + bad));
        // One finished game is below the required 2, so nothing opens. The second call brings the
        // total to 2 and popup "A" opens.
        rig.Manager.GameFinished(1);
        rig.Manager.BackToMenu();
        Assert.Equal("", rig.Open());
        rig.Manager.GameFinished(1);
        Assert.Equal("A", rig.Open());
    }

    /// <summary>
    /// A positive step repeats the condition: from 3 with step 2 it holds at 5, as 5 - 3 is a
    /// multiple of 2, but not at 6. With step 0 or -1 there is no repeat. A negative start holds at
    /// zero games, even with step 5. In the last row, adding start and step would overflow an int,
    /// and the condition must simply not hold.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 2, false)]
    [InlineData(3, -1, 3, true)]
    [InlineData(3, 0, 4, false)]
    [InlineData(3, 2, 5, true)]
    [InlineData(3, 2, 6, false)]
    [InlineData(-1, -1, 0, true)]
    [InlineData(-7, 5, 0, true)]
    [InlineData(0, 1, 0, true)]
    [InlineData(2, 2147483647, 2147483647, false)]
    public void GamesCountAndStep(int from, int step, int games, bool holds)
    {
        using var rig = new PopupsRig(null, ads: false);
        // One call reports the whole number of games, so the count reaches the row's value
        // directly.
        rig.Manager.GameFinished(games);
        var c = new RemoteConfigPopup.Conditions { games_played = from, games_step = step };
        Assert.Equal(holds, rig.Manager.CheckConditions(c));
    }
}
