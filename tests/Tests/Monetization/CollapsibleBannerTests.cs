using System.Numerics;
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Monetization;

public class CollapsibleBannerTests
{
    /// <summary>The ad manager and its banner pacing, both passed; the pacing's settings are set before it starts.</summary>
    private static CollapsibleBannerManager Start(AdsRig rig, CollapsibleBannerConfiguration? config = null)
    {
        rig.Create(m =>
        {
            m.m_avoidNoAdsPhaseForTest = true;
            if (config != null) m.GetComponent<CollapsibleBannerManager>()!.SetCollapsibleBannerCofiguration(config);
        });
        var pacing = CollapsibleBannerManager.Instance!;
        Assert.True(rig.RunUntil(() => rig.Manager.IsInitialized() && pacing.IsInitialized(), 10));
        return pacing;
    }

    /// <summary>One new game after another (the menu removes the banner in between): C for a collapsible request, N for a normal one.</summary>
    private static string Games(AdsRig rig, CollapsibleBannerManager pacing, int count, bool isCollapsible)
    {
        var seen = new List<char>();
        for (int i = 0; i < count; i++)
        {
            pacing.DestroyBanner();
            pacing.ShowBanner(isCollapsible, newGame: true);
            seen.Add(rig.Manager.currentBanner == BannerType.COLLAPSIBLE ? 'C' : 'N');
            rig.Step(2);
        }
        return new string(seen.ToArray());
    }

    [Theory]
    [InlineData(1, 2, 2, 0, true, "NCNCNC")]
    [InlineData(1, 2, 1, 0, true, "NCCCCC")]
    [InlineData(1, 3, 3, 0, true, "NNCNNC")]
    // The games' own request never asks for one: only the game that begins the stage gets a collapsible banner.
    [InlineData(1, 2, 2, 0, false, "NCNNNN")]
    // A count stored by an earlier run starts in the stage: the first new game counts down, the next shows one.
    [InlineData(1, 2, 2, 2, true, "NCNCNC")]
    [InlineData(1, 2, 3, 5, true, "NNCNNC")]
    // Switched off, every request passes on as it came.
    [InlineData(0, 2, 2, 0, true, "CCCCCC")]
    [InlineData(0, 2, 2, 0, false, "NNNNNN")]
    public void CollapsibleBannersArePacedOverNewGames(int enabled, int starting, int frequency, int stored, bool isCollapsible, string expected)
    {
        using var rig = new AdsRig();
        PlayerPrefs.SetInt("287_fhp421qz/(-,is4f26od-", stored);
        var pacing = Start(rig, new CollapsibleBannerConfiguration { Enabled = enabled, StartingGame = starting, Frequency = frequency });
        Assert.Equal(expected, Games(rig, pacing, expected.Length, isCollapsible));
        if (enabled == 1) Assert.True(PlayerPrefs.GetInt("287_fhp421qz/(-,is4f26od-") >= starting);
    }

    [Fact]
    public void TheCollapsibleRequestReachesTheNetworkWithItsOption()
    {
        using var rig = new AdsRig();
        var pacing = Start(rig);
        Games(rig, pacing, 2, true);
        Assert.True(rig.RunUntil(() => rig.Sim.Calls.Has("BannerView.LoadAd " + Platform.Ads.AdsSimulator.Mask("placeholder-banner-normal") + " extras={collapsible=bottom,npa=1}"), 5));
        Assert.True(pacing.isCollapsibleBannerVisible);
    }

    // Up for 30 s of real time while visible, then a normal banner replaces it; time while hidden is not counted,
    // and resuming twice in a row still counts each second once.
    [Fact]
    public void ACollapsibleBannerIsReplacedAfterItsTimeShownOnly()
    {
        using var rig = new AdsRig();
        var pacing = Start(rig);
        var changes = new List<bool>();
        pacing.OnCollapsibleBannerChangedVisibility += changes.Add;
        Games(rig, pacing, 2, true);
        rig.Host.RunFor(10, AdsRig.Dt);
        pacing.HideBanner();
        rig.Host.RunFor(60, AdsRig.Dt);
        Assert.Equal(CollapsibleBannerManager.Stage.Collapsibles, pacing.CurrentStage);
        pacing.ShowBanner(true, newGame: false);
        pacing.ShowBanner(true, newGame: false);
        Assert.Equal(BannerType.COLLAPSIBLE, rig.Manager.currentBanner);
        rig.Host.RunFor(18, AdsRig.Dt);
        Assert.True(pacing.isCollapsibleBannerVisible, "the hidden time or a second timer was counted");
        rig.Host.RunFor(4, AdsRig.Dt);
        Assert.False(pacing.isCollapsibleBannerVisible);
        Assert.Equal(BannerType.NORMAL, rig.Manager.currentBanner);
        Assert.True(rig.Log.Has("OnMaxCollapsibleBannerShowTimeReached"));
        // Start, pause, resume, resume, stop.
        Assert.Equal(new[] { true, false, true, true, false }, changes.Skip(changes.Count - 5));
    }

    // The remote settings: negative values replaced, anything unreadable reported and read as the defaults.
    [Theory]
    [InlineData("{\"StartingGame\": -5, \"MaxSecondsInGame\": -1, \"Frequency\": 3}", "Enabled 1, StartingGame 1, Frequency 3, MaxSecondsInGame 30", false)]
    [InlineData("{\"Enabled\": -2, \"Frequency\": -1}", "Enabled 1, StartingGame 2, Frequency 1, MaxSecondsInGame 30", false)]
    [InlineData("{\"Enabled\": 0, \"StartingGame\": 4}", "Enabled 0, StartingGame 4, Frequency 2, MaxSecondsInGame 30", false)]
    [InlineData("", "Enabled 1, StartingGame 2, Frequency 2, MaxSecondsInGame 30", false)]
    [InlineData("not json", "Enabled 1, StartingGame 2, Frequency 2, MaxSecondsInGame 30", true)]
    [InlineData("[1, 2]", "Enabled 1, StartingGame 2, Frequency 2, MaxSecondsInGame 30", true)]
    [InlineData("{\"Frequency\": \"often\", \"StartingGame\": 4}", "Enabled 1, StartingGame 4, Frequency 2, MaxSecondsInGame 30", true)]
    [InlineData("{\"MaxSecondsInGame\": 1e12}", "Enabled 1, StartingGame 2, Frequency 2, MaxSecondsInGame 2147483647", true)]
    public void RemoteSettingsReachTheManager(string json, string expected, bool warned)
    {
        using var rig = new AdsRig();
        ServiceSession.Current.ServerValues["CollapsibleSettings"] = json;
        var firebase = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        var pacing = Start(rig);
        Assert.True(rig.RunUntil(() => firebase.IsInitialized(), 5));
        rig.Step(2);
        Assert.Equal(expected, pacing._collapsibleBannerConfig.ToString());
        Assert.Equal(warned, rig.Log.Has(LogLevel.Warning, "CollapsibleBannerManager: Error retrieving json from RemoteConfig with key 'CollapsibleSettings'"));
    }

    [Fact]
    public void AnAdaptedPopupTakesItsCollapsedLayoutWhileACollapsibleBannerIsVisible()
    {
        using var rig = new AdsRig();
        var pacing = Start(rig);
        var go = new GameObject("Popup");
        var popup = go.AddComponent<Popup>();
        var panel = Sprout.UI.UiBuilder.Rect(go.transform, "Panel", Vector2.Zero, new Vector2(800, 900));
        var normalOnly = new GameObject("Normal", go.transform);
        var collapsedOnly = new GameObject("Collapsed", go.transform);
        var adapter = go.AddComponent<CollapsibleBannerPopupAdapter>();
        adapter.popup = popup;
        adapter.panel = panel;
        adapter.normalPanelRect = new PanelRect { anchoredPosition = new Vector2(0, 0), sizeDelta = new Vector2(800, 900), anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f) };
        adapter.collapsedPanelRect = new PanelRect { anchoredPosition = new Vector2(0, 200), sizeDelta = new Vector2(800, 600), anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f) };
        adapter.normalModeObjects = new[] { normalOnly };
        adapter.collapsedModeObjects = new[] { collapsedOnly };
        rig.Step();
        Games(rig, pacing, 2, true);
        popup.Open();
        Assert.Equal((new Vector2(0, 200), false, true), (panel.anchoredPosition, normalOnly.activeSelf, collapsedOnly.activeSelf));
        pacing.DestroyBanner();
        Assert.Equal((new Vector2(800, 900), true, false), (panel.sizeDelta, normalOnly.activeSelf, collapsedOnly.activeSelf));
    }

    // An adapter may be left without its popup (none set, or the popup closed) while banners come and go: it follows
    // the banner quietly, opens nothing, asks for no banner of its own, and a popup opened later takes the layout of
    // the banner as it is then.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdapterWithNoPopupOpenFollowsTheBannerWithoutOpeningOrShowingAnything(bool hasPopup)
    {
        using var rig = new AdsRig();
        var pacing = Start(rig);
        var go = new GameObject("Popup");
        var popup = hasPopup ? go.AddComponent<Popup>() : null;
        var panel = Sprout.UI.UiBuilder.Rect(go.transform, "Panel", Vector2.Zero, new Vector2(800, 900));
        var collapsedOnly = new GameObject("Collapsed", go.transform);
        collapsedOnly.SetActive(false);
        var adapter = go.AddComponent<CollapsibleBannerPopupAdapter>();
        adapter.popup = popup;
        adapter.panel = hasPopup ? panel : null;
        adapter.normalPanelRect = new PanelRect { sizeDelta = new Vector2(800, 900), anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f) };
        adapter.collapsedPanelRect = new PanelRect { anchoredPosition = new Vector2(0, 200), sizeDelta = new Vector2(800, 600), anchorMin = new Vector2(0.5f, 0.5f), anchorMax = new Vector2(0.5f, 0.5f) };
        adapter.collapsedModeObjects = new[] { collapsedOnly, null! };
        rig.Step();

        Assert.Equal("NC", Games(rig, pacing, 2, true));
        Assert.True(pacing.isCollapsibleBannerVisible);
        Assert.True(collapsedOnly.activeSelf);
        pacing.DestroyBanner();
        rig.Step(2);
        Assert.False(collapsedOnly.activeSelf);
        Assert.Equal(BannerType.NONE, rig.Manager.currentBanner);
        Assert.Equal(new Vector2(800, 900), panel.sizeDelta);
        Assert.DoesNotContain(rig.Log.Entries, e => e.Level == LogLevel.Error);
        if (popup == null) return;
        Assert.False(popup.isOpen);
        pacing.ShowBanner(true, newGame: true);
        Assert.Equal(BannerType.NORMAL, rig.Manager.currentBanner);
        popup.Open();
        Assert.Equal((new Vector2(0, 0), false), (panel.anchoredPosition, collapsedOnly.activeSelf));
    }

    // In the app every game's banner goes through the pacing: the first request after a game is opened from the menu
    // counts a new game, a level reloaded in the same visit does not.
    [Fact]
    public void EachGameOpenedFromTheMenuCountsOnceThroughTheGameFrame()
    {
        using var host = Mindsprout.Tests.Games.MenuRun.Boot();
        var pacing = CollapsibleBannerManager.Instance!;
        var ads = AdsManager.Instance!;
        string scene = Mindsprout.Shell.GameScenes.SceneOf(Mindsprout.Shell.Game.CorrectSide);
        void Open()
        {
            Mindsprout.Tests.Games.MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Mindsprout.Shell.Game.CorrectSide);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == scene, 5f));
            host.RunFor(0.5f);
        }
        void ToMenu()
        {
            SceneManager.LoadScene(Mindsprout.Shell.GameScenes.MainMenu);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == Mindsprout.Shell.GameScenes.MainMenu, 5f));
            host.RunFor(0.5f);
        }
        Open();
        Assert.Equal((1, BannerType.NORMAL), (pacing.CurrentGame, ads.currentBanner));
        SceneManager.LoadScene(scene);
        host.RunFor(0.5f);
        Assert.Equal(1, pacing.CurrentGame);
        ToMenu();
        Assert.Equal(BannerType.NONE, ads.currentBanner);
        Open();
        Assert.Equal((2, BannerType.COLLAPSIBLE, CollapsibleBannerManager.Stage.Collapsibles),
            (pacing.CurrentGame, ads.currentBanner, pacing.CurrentStage));
        // Leaving for the menu stops the collapsible banner's timer, so no banner comes back over the menu.
        ToMenu();
        Assert.False(pacing.isCollapsibleBannerVisible);
        host.RunFor(35f);
        Assert.Equal(BannerType.NONE, ads.currentBanner);
        Assert.False(ads.ShouldShowBanner());
    }
}
