/*
 * Tests the smaller components around the ads: the debug log and its overlay, the safe-area panel,
 * the privacy button, the app-open cover, the native ad's place in a menu, and two components that
 * only log here. Most tests build an AdsRig, step its frames and read the component's state, the
 * captured log or the simulator's list of calls. The safe-area test makes its own host instead,
 * because it has to change the platform's safe area between frames.
 */
using System.Numerics;
using Mindsprout.Platform.Ads;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Monetization;

public class AdComponentsTests
{
    /// <summary>
    /// The time is cut to whole seconds and the format colours only the message, while the stamp
    /// stays white. For example 125.4 seconds is 2 minutes and 5.4 seconds, written 00:02:05, and
    /// 3599 and 3600 check the step from 00:59:59 to 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.NONE, 125.4, "<color=white>[.00:02:05] </color><color=white>hello</color>")]
    [InlineData(AdFormat.BANNER, 0, "<color=white>[.00:00:00] </color><color=#00FFFF>hello</color>")]
    [InlineData(AdFormat.INTERSTITIAL, 3599, "<color=white>[.00:59:59] </color><color=#00FF00>hello</color>")]
    [InlineData(AdFormat.REWARDED, 3600, "<color=white>[.01:00:00] </color><color=yellow>hello</color>")]
    [InlineData(AdFormat.REWARDED_INTERSTITIAL, 59, "<color=white>[.00:00:59] </color><color=#FF7F00>hello</color>")]
    [InlineData(AdFormat.APP_OPEN_AD, 7200, "<color=white>[.02:00:00] </color><color=#FF80FF>hello</color>")]
    // Hours without days: a day and an hour in is written as hour 01.
    [InlineData(AdFormat.NATIVE_AD, 90061, "<color=white>[.01:01:01] </color><color=pink>hello</color>")]
    public void ALogLineIsStampedAndColouredByItsFormat(AdFormat context, double seconds, string expected) =>
        Assert.Equal(expected, AdsDebugger.Line("hello", context, seconds));

    /// <summary>
    /// The release gets its own frame, so a second call with the same key is a new press and
    /// toggles the overlay again.
    /// </summary>
    private static void Press(AdsRig rig, KeyCode key)
    {
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        rig.Step();
        rig.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        rig.Step();
    }

    // The key shows the overlay, which then follows the manager's log with a bounded number of lines, across scenes.
    [Fact]
    public void TheOverlayIsToggledByItsKeyAndKeepsABoundedLog()
    {
        using var rig = new AdsRig();
        SceneManager.AddToBuild("Other", () => { });
        var m = rig.CreateAndPass();
        // Keeps the manager through the scene load below; the test goes on reading the overlay's
        // state from it afterwards.
        EngineObject.DontDestroyOnLoad(m.gameObject);
        Assert.False(m.isDebuggerActive);
        Press(rig, AdsDebuggerOverlay.ToggleKey);
        Assert.True(m.isDebuggerActive);
        var debugger = m.m_debuggerObject!.GetComponent<AdsDebugger>()!;
        // The product name and version head the list before anything is logged.
        Assert.Equal(Application.productName + " " + Application.version, debugger.Lines.First());
        for (int i = 0; i < 500; i++) AdsManager.Log("line " + i, AdFormat.BANNER);
        Assert.Equal(AdsDebugger.MaxLines, debugger.Lines.Count);
        Assert.EndsWith("<color=#00FFFF>line 499</color>", debugger.Lines.Last());
        Assert.Contains("line 499", debugger.m_debugTexts!.text);
        Assert.DoesNotContain("line 400<", debugger.m_debugTexts.text);
        SceneManager.LoadScene("Other");
        // The scene change is carried out as frames are stepped, not inside LoadScene, so the
        // overlay is checked only after this.
        rig.Step(2);
        Assert.True(m.isDebuggerActive);
        Press(rig, AdsDebuggerOverlay.ToggleKey);
        Assert.False(m.isDebuggerActive);
        // Hidden, it no longer listens.
        AdsManager.Log("while hidden", AdFormat.NONE);
        Assert.DoesNotContain(debugger.Lines, l => l.Contains("while hidden"));
        debugger.ClearDebug();
        Assert.Equal("", debugger.m_debugTexts.text);
    }

    [Fact]
    public void TheOverlaysTestButtonsShowAnInterstitialAndGoToTheMenu()
    {
        using var rig = new AdsRig();
        SceneManager.AddToBuild("MainMenu", () => new GameObject("MenuMarker"));
        var m = rig.CreateAndPass(a => a.m_avoidNoAdsPhaseForTest = true);
        Assert.True(rig.RunUntil(() => m.IsInterstitialAdLoaded(), 10));
        rig.Host.RunFor(1.5f, AdsRig.Dt);
        m.ShowDebugger();
        rig.Step();
        var root = m.m_debuggerObject!.transform;
        // Invoking onClick runs the button's listeners directly, without pointer events or a
        // raycast.
        root.Find("Log/ShowInterstitial")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(rig.RunUntil(() => rig.Sim.ShowingFullScreenAd != null, 3));
        // The ad is closed first, so the menu button is tried with no card showing.
        rig.Sim.CloseFullScreenAd();
        root.Find("Log/GoToMenu")!.GetComponent<Button>()!.onClick.Invoke();
        rig.Step(2);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
    }

    private sealed class NotchedPlatform : IPlatform
    {
        /// <summary>
        /// Can be changed while the host runs; SafeArea hands out the current value at each read.
        /// </summary>
        public Rect Area = new(0, 0, 1080, 1920);
        public int MemoryMB => 4096;
        public string ModelName => "Test";
        public float Dpi => 160;
        public Rect SafeArea => Area;
        public int RefreshRate => 60;
        public string SystemLanguage => "en-US";
        public string CountryCode => "US";
        public string AppVersion => "1.0";
        public bool OpenUrl(string url) => false;
    }

    [Fact]
    public void APanelFollowsTheSafeArea()
    {
        // The area starts 96 up and is 1728 high, so its top edge is at 96 + 1728 = 1824. On a
        // screen 1920 high the anchors are 0.05 and 0.95.
        var platform = new NotchedPlatform { Area = new Rect(0, 96, 1080, 1728) };
        using var host = EngineHost.CreateHeadless(platform: platform);
        using var log = Debug.Capture();
        var canvas = UiBuilder.ScreenCanvas("C");
        var panel = UiBuilder.Stretch(canvas.transform, "Panel");
        panel.gameObject.AddComponent<SafeAreaResizer>();
        float w = Screen.width, h = Screen.height;
        Assert.Equal((new Vector2(0, 96 / h), new Vector2(1, 1824 / h)), (panel.anchorMin, panel.anchorMax));
        platform.Area = new Rect(0, 0, w, h);
        // One frame is enough for the panel to take up the new area, with no event raised to
        // announce it.
        host.RunFrames(1);
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.anchorMin, panel.anchorMax));

        var plain = new GameObject("NoRect");
        plain.AddComponent<SafeAreaResizer>();
        host.RunFrames(1);
        Assert.True(log.Has(LogLevel.Error, "[SafeAreaResizer] NoRect has no layout rectangle; it is removed"));
        // The whole object is gone from the scene, not just the component.
        Assert.Null(GameObject.Find("NoRect"));
    }

    // Hidden until the ad manager allows the consent form again; shown at once in a scene that starts after that.
    [Fact]
    public void ThePrivacyButtonWaitsForTheConsentFormToBeModifiable()
    {
        // Sets up a user for whom privacy options are required. The delay holds the consent answer
        // back, so that the hidden state can be seen first.
        using var rig = new AdsRig(s =>
        {
            s.Consent.PrivacyOptions = SimPrivacyOptionsRequirementStatus.Required;
            s.Consent.Status = SimConsentStatus.Obtained;
            s.Consent.Delay = 1;
        });
        rig.Create();
        var early = Button();
        rig.Step();
        Assert.False(early.button.activeSelf);
        Assert.True(rig.RunUntil(() => rig.Manager.IsConsentFormModificationEnabled(), 10));
        // Checked with no further step: the button must already be showing when the manager's
        // answer turns true.
        Assert.True(early.button.activeSelf);
        var late = Button();
        rig.Step();
        Assert.True(late.button.activeSelf);
        // Counted beforehand because the consent flow may already have loaded the form; only the
        // one extra load from the click matters.
        int loads = rig.Sim.Calls.Count("ConsentForm.Load");
        late.consent.ButtonClick();
        rig.Step(4);
        Assert.Equal(loads + 1, rig.Sim.Calls.Count("ConsentForm.Load"));
    }

    [Fact]
    public void WithoutPrivacyRulesThePrivacyButtonStaysHidden()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        var b = Button();
        // Runs on well past the first frame, since a button that waits for consent would appear
        // late.
        rig.Host.RunFor(3, AdsRig.Dt);
        Assert.False(b.button.activeSelf);
    }

    /// <summary>
    /// The component sits on the parent, not on the button it hides, so it keeps running while the
    /// button is inactive. The button is assigned before the first step.
    /// </summary>
    private static (GameObject button, ModifyConsentButton consent) Button()
    {
        var holder = new GameObject("Settings");
        var button = new GameObject("Privacy", holder.transform);
        var consent = holder.AddComponent<ModifyConsentButton>();
        consent._buttonObject = button;
        return (button, consent);
    }

    [Fact]
    public void TheAppOpenCoverOnlyPassesItsEventsOn()
    {
        using var rig = new AdsRig();
        var cover = new GameObject("Cover");
        var go = new GameObject("AppOpenAdLoading");
        // Kept inactive until the cover and both listeners are in place; activating it below
        // starts the component with everything set.
        go.SetActive(false);
        var loading = go.AddComponent<AppOpenAdLoading>();
        loading.m_cover = cover;
        var order = new List<string>();
        loading.m_StopApp.AddListener(() => order.Add("stop"));
        loading.m_InitApp.AddListener(() => order.Add("init"));
        go.SetActive(true);
        rig.Step(2);
        // The order matters as well as the count: stop comes before init, and each is raised once.
        Assert.Equal(new[] { "stop", "init" }, order);
        Assert.False(cover.activeSelf);
    }

    /// <summary>
    /// A remote order of 0 or more wins over the element's own, and -1 means not set. So remote 0
    /// with own 3 gives 0, remote -1 with own 1 gives 1, and with both at -1 the element keeps its
    /// place, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(-1, 1, 1)]
    [InlineData(-1, -1, 3)]
    [InlineData(2, -1, 2)]
    public void ANativeAdsMenuElementMovesToTheRemoteOrElseItsOwnPosition(int remote, int own, int expected)
    {
        using var rig = new AdsRig();
        rig.CreateAndPass(m => m.SetAdsConfiguration(new AdsConfiguration { NativeAdOrder = remote }));
        var menu = new GameObject("Menu");
        // Three items go in ahead of the element, so it starts last, at index 3.
        for (int i = 0; i < 3; i++) new GameObject("Item" + i, menu.transform);
        var element = new GameObject("NativeAd", menu.transform);
        var display = new GameObject("Display").AddComponent<NativeAdDisplay>();
        var order = new GameObject("Order").AddComponent<NativeAdRemoteMenuOrder>();
        order.m_nativeAdDisplay = display;
        order.m_nativeAdMenuElementGO = element;
        order.m_menuOrder = own;
        rig.Step();
        // Nothing in the app raises the event: the element stays put.
        Assert.Equal(3, element.transform.GetSiblingIndex());
        display.RaiseInitialized();
        Assert.Equal(expected, element.transform.GetSiblingIndex());
    }

    [Fact]
    public void TheNativeAdTapCheckAndTheOfflineRewardsButtonOnlyLog()
    {
        using var rig = new AdsRig();
        rig.CreateAndPass();
        var tapped = new GameObject("Headline").AddComponent<NativeAdColliderCheck>();
        // Called directly with empty event data; the logged name is that of the object the
        // component sits on.
        tapped.OnPointerClick(new PointerEventData());
        Assert.True(rig.Log.Has(LogLevel.Warning, "[Native Ad] Click on: Headline"));

        var canvas = UiBuilder.ScreenCanvas("Rewards");
        var button = UiBuilder.Button(UiBuilder.Rect(canvas.transform, "Claim", Vector2.Zero, new Vector2(200, 100)), Color.white);
        var text = UiBuilder.Label(UiBuilder.Rect(canvas.transform, "Count", Vector2.Zero, new Vector2(200, 100)), "", 40, Color.white);
        var holder = new GameObject("Claimer");
        // Inactive while the fields are filled in, so the component does not wake up without its
        // button, canvas and text.
        holder.SetActive(false);
        var claimer = holder.AddComponent<PlaygapRewardsClaimer>();
        claimer.button = button;
        claimer.canvas = canvas;
        claimer.unclaimedRewardsText = text;
        holder.SetActive(true);
        rig.Step();
        // With no offline rewards support built in, the count reads -1 and the canvas is hidden.
        Assert.Equal("-1", text.text);
        Assert.False(canvas.gameObject.activeSelf);
        // The canvas is inactive, but Invoke still reaches the listener, which ends in the logged
        // error.
        button.onClick.Invoke();
        Assert.True(rig.Log.Has(LogLevel.Error, "[AdsManager.ClaimOfflineRewards] ADS_PLAYGAP not defined."));
    }
}
