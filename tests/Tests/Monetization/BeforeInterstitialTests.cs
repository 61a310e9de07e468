using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class BeforeInterstitialTests
{
    private const string BeforeAd = "{\"game_moment\": \"before_ad\"}";

    private static PopupsRig Menu(string conditions, Action<AdsManager>? ads = null, Action<SimAdsSettings>? sim = null)
    {
        var rig = new PopupsRig(PopupsRig.Schedule(("A", conditions)), adsConfigure: ads, sim: sim);
        rig.Go("Menu");
        Assert.True(rig.Ads.RunUntil(() => rig.Ads.Manager.IsInterstitialAdLoaded(), 10) || sim != null);
        rig.Host.RunFor(1.5f, AdsRig.Dt);
        return rig;
    }

    private static bool Card(PopupsRig rig) => rig.Ads.Sim.ShowingFullScreenAd != null;

    private static void CloseCard(PopupsRig rig)
    {
        Assert.True(rig.Ads.RunUntil(() => Card(rig), 3), "no ad was shown");
        rig.Ads.Sim.CloseFullScreenAd();
        rig.Ads.Step(3);
    }

    [Fact]
    public void WithNoAdToShowTheCallbackRunsAtOnceAndNoPopupOpens()
    {
        using var rig = Menu(BeforeAd, sim: s => s.Interstitial.Load = SimLoadOutcome.Fail);
        int calls = 0;
        rig.Manager.BeforeInterstitial(() => calls++);
        Assert.Equal((1, ""), (calls, rig.Open()));
        rig.Ads.Step(4);
        Assert.False(Card(rig));
    }

    [Fact]
    public void WithoutAQualifyingPopupTheAdIsAskedForAtOnce()
    {
        using var rig = Menu("{\"game_moment\": \"before_ad\", \"games_played\": 99}");
        int calls = 0;
        rig.Manager.BeforeInterstitial(() => calls++);
        Assert.Equal(0, calls);
        CloseCard(rig);
        Assert.Equal(1, calls);
    }

    // The ad waits for the popup; its close raises after_ad first, then the callback, once.
    [Fact]
    public void AQualifyingPopupOpensFirstAndTheAdFollowsItsClose()
    {
        using var rig = Menu(BeforeAd);
        var order = new List<string>();
        rig.Manager.SubscribeToGameMoment(RemoteConfigPopup.GameMoment.after_ad, _ => order.Add("after_ad"));
        rig.Manager.BeforeInterstitial(() => order.Add("callback"));
        Assert.Equal("A", rig.Open());
        rig.Ads.Step(4);
        Assert.False(Card(rig));
        rig.Popup("A").Close();
        Assert.Empty(order);
        CloseCard(rig);
        Assert.Equal(new[] { "after_ad", "callback" }, order);
        Assert.Equal("before_ad", rig.Events("remote_popup_shown").Single().Get("moment"));
    }

    // The stack refuses to close a popup that is not on top and raises no close; the queue goes on all the same.
    [Fact]
    public void APopupClosedWhileNotOnTopStillLetsTheAdAndCallbackThrough()
    {
        using var rig = Menu(BeforeAd);
        int calls = 0;
        rig.Manager.BeforeInterstitial(() => calls++);
        var other = PopupLook.CreatePopup("Other", null, new System.Numerics.Vector2(400, 400), "", out _);
        other.Open();
        rig.Popup("A").Close();
        Assert.True(rig.Ads.Log.Has(LogLevel.Warning, "[Popup] WARNING: trying to close but not in top of the popup stack"));
        CloseCard(rig);
        Assert.Equal(1, calls);
        other.Close();
        rig.Popup("A").Close();
        rig.Ads.Step(4);
        Assert.False(Card(rig));
        Assert.Equal(1, calls);
    }

    // An ad refused when the popup closes (one was shown meanwhile, so the pause between ads has not passed): no close
    // would ever come, so the callback runs at once.
    [Fact]
    public void AnAdRefusedAfterThePopupStillRunsTheCallback()
    {
        using var rig = Menu(BeforeAd, ads: m =>
        {
            m.m_avoidNoAdsPhaseForTest = false;
            m.SetAdsConfiguration(new AdsConfiguration { TimeBetweenFullScreenAds = 30 });
        });
        int calls = 0;
        rig.Manager.BeforeInterstitial(() => calls++);
        Assert.Equal("A", rig.Open());
        rig.Ads.Manager.ShowInterstitialAd();
        CloseCard(rig);
        Assert.Equal(0, calls);
        rig.Popup("A").Close();
        Assert.Equal(1, calls);
        Assert.True(rig.Ads.Log.Has("Max interstitial interval has not been reached. Show interstitial cancelled"));
    }

    [Fact]
    public void AnAdThatFailsToShowStillRunsTheCallback()
    {
        using var rig = Menu("{\"game_moment\": \"before_ad\", \"games_played\": 99}");
        rig.Ads.Sim.Settings.Interstitial.ShowSucceeds = false;
        int calls = 0;
        rig.Manager.BeforeInterstitial(() => calls++);
        Assert.True(rig.Ads.RunUntil(() => calls == 1, 3));
        Assert.False(Card(rig));
    }

    // The menu's return raises back_to_menu and then asks for the flagged interstitial: the ad waits for the popup
    // that the return opened instead of covering it.
    [Fact]
    public void TheAdOfTheMenuReturnWaitsForThePopupTheReturnOpened()
    {
        using var rig = Menu("{\"game_moment\": \"back_to_menu\"}");
        rig.Go("Game");
        SceneManager.LoadScene("Menu");
        rig.Ads.Step();
        Assert.Equal("A", rig.Open());
        rig.Manager.BeforeInterstitial(null);
        rig.Ads.Step(4);
        Assert.False(Card(rig));
        rig.Popup("A").Close();
        CloseCard(rig);
    }
}
