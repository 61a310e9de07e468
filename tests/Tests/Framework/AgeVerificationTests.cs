/*
 * Drives the parents' age gate from the button to its outcome, and checks how a links file is
 * merged into AppLinks. Stage builds a headless scene with a popup manager, a parental panel and a
 * button whose hook counts passes. A test taps the button, which opens the gate, then enters a
 * year of birth digit by digit; the fourth digit decides. A pass runs the hooks and opens the
 * panel, while a wrong year clears the entry and leaves the gate open.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class AgeVerificationTests
{
    private sealed class Stage : IDisposable
    {
        public readonly EngineHost Host;
        public PopupManager Manager = null!;
        public AgeVerification Gate = null!;
        public ParentalPanel Panel = null!;
        public AgeVerificationButton Button = null!;
        /// <summary>
        /// Counts runs of the button's after-check event, so it shows both whether the gate was
        /// passed and how many subscriptions fired.
        /// </summary>
        public int Hooks;

        public Stage(DateTime? utcNow = null, TimeZoneInfo? zone = null)
        {
            // The fixed clock makes ages predictable: in the default year, 2025, someone born in
            // 2007 counts as 18. Only tests about the calendar pass their own time and zone.
            Host = EngineHost.CreateHeadless(clock: new ManualClock(utcNow ?? new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc), zone));
            Localization.Create();
            Build.Scene(() =>
            {
                Manager = PopupLook.FillManager(new GameObject("PopupManager"));
                Panel = ParentalArea.AddTo();
                var canvas = UI.UiKit.MakeCanvas();
                var b = UI.UiKit.MakeButton("ParentsButton", canvas.transform, new System.Numerics.Vector2(540, 200), new System.Numerics.Vector2(300, 150));
                Button = ParentalArea.WireButton(b, Panel);
                Button.onClickAfterAgeVerification.AddListener(() => Hooks++);
            });
            // Read only after the scene is built, since the gate's instance comes into being with
            // it. The step then lets the new objects run once before a test touches them.
            Gate = AgeVerification.Instance!;
            Host.Step();
        }

        public void Type(string digits)
        {
            // Turns a character into its digit value, '7' - '0' = 7, so the text may hold digits
            // only.
            foreach (var c in digits) Gate.TypeDigit(c - '0');
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("2020", "", true)]          // a wrong year: cleared, and the grown-up is told
    [InlineData("2020" + "1", "1", false)]  // the next digit takes the message away
    [InlineData("19<99<85", "", false)]     // a digit taken back: 1985 passes
    [InlineData("2<<<1", "1", false)]       // taking back from an empty entry does nothing
    [InlineData("198", "198", false)]
    public void AWrongYearSaysSoAndATypedDigitCanBeTakenBack(string keys, string entry, bool message)
    {
        using var s = new Stage();
        s.Button.OnClick();
        s.Host.Step();
        var wrong = s.Gate.wrongMessage!;
        // Traced for "19<99<85": 1, 19, 1, 19, 199, 19, 198, 1985. For "20201" the fourth digit
        // fails the check and empties the entry, so the last 1 starts a new one.
        foreach (var k in keys)
        {
            if (k == '<') s.Gate.TakeBackDigit();
            else s.Gate.TypeDigit(k - '0');
        }
        bool passed = keys == "19<99<85";
        Assert.Equal(passed ? 1 : 0, s.Hooks);
        // The entry is compared only after a failure or an unfinished year; the entry column has
        // no meaning for the passing case.
        if (!passed) Assert.Equal(entry, s.Gate.entry);
        Assert.Equal(message, wrong.activeSelf);
        if (message) Assert.Equal("That's not right. Please try again.", wrong.GetComponent<Sprout.UI.Text>()!.text);
    }

    [Fact]
    public void TheKeypadsBackKeyAndTheKeyboardsTakeADigitBackAndTheMessageGoesWhenTheGateOpensAgain()
    {
        using var s = new Stage();
        s.Button.OnClick();
        s.Host.Step();
        s.Type("199");
        // Finds the key by its path in the scene, so renaming the popup, its card or the key
        // breaks this lookup.
        var back = GameObject.Find("AgeVerification/AgeVerificationPopup/Card/KeyBack")!.GetComponent<Sprout.UI.Button>()!;
        back.onClick.Invoke();
        Assert.Equal("19", s.Gate.entry);
        // The keyboard goes through the input queue, which is read during a step; the keypad's
        // click above acts at once.
        s.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Backspace));
        s.Host.Step();
        Assert.Equal("1", s.Gate.entry);
        // Completes 1000, far beyond the highest age of 120, so the message shows and there is
        // something for reopening to clear.
        s.Type("000");
        Assert.True(s.Gate.wrongMessage!.activeSelf);
        s.Gate.popup!.Close();
        s.Host.RunFor(0.5f);
        s.Button.OnClick();
        s.Host.Step();
        Assert.False(s.Gate.wrongMessage.activeSelf);
        Assert.Equal("", s.Gate.entry);
    }

    /// <summary>
    /// The age is the clock's year less the typed one, with both ends included. "0000" gives 2025
    /// and "9999" a negative age, so the two fail on opposite sides of the range.
    /// </summary>
    [Theory]
    [InlineData("2008", false)] // 17
    [InlineData("2007", true)]  // 18
    [InlineData("1905", true)]  // 120
    [InlineData("1904", false)] // 121
    [InlineData("0000", false)]
    [InlineData("9999", false)]
    public void AYearOfBirthPassesWhenTheAgeIs18To120(string year, bool passes)
    {
        using var s = new Stage();
        s.Button.OnClick();
        Assert.True(s.Gate.popup!.isOpen);
        s.Type(year);
        Assert.Equal(passes ? 1 : 0, s.Hooks);
        Assert.Equal(!passes, s.Gate.popup.isOpen);
        Assert.Equal(passes, s.Panel.popup!.isOpen);
        if (!passes)
        {
            Assert.Equal("", s.Gate.entry);
            // The shake shows in the animator's state only after a step, whereas the entry is
            // cleared within the call for the last digit.
            s.Host.Step();
            Assert.True(s.Gate.shakeAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Shake"));
        }
    }

    // Around New Year the UTC year and the parent's own differ; the parent's calendar counts.
    [Theory]
    [InlineData("2025-12-31T23:30:00", 2, "2008", true)]   // already 2026 at home: 18
    [InlineData("2025-12-31T23:30:00", 0, "2008", false)]  // still 2025: 17
    [InlineData("2026-01-01T00:30:00", -5, "2008", false)] // still 2025 at home: 17
    [InlineData("2026-01-01T00:30:00", -5, "2007", true)]
    public void TheAgeCountsTheYearOfTheLocalCalendar(string utc, int offsetHours, string year, bool passes)
    {
        // A custom zone with a fixed offset keeps the result independent of the machine's own zone
        // and of daylight saving. With +2, 23:30 on 31 December becomes 01:30 on 1 January; with
        // -5, 00:30 on 1 January becomes 19:30 the day before.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Home", TimeSpan.FromHours(offsetHours), "Home", "Home");
        // The text carries no zone, so Parse leaves the kind unspecified; SpecifyKind marks it as
        // UTC without moving the hours.
        var now = DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var s = new Stage(now, zone);
        s.Button.OnClick();
        s.Type(year);
        Assert.Equal(passes ? 1 : 0, s.Hooks);
    }

    [Fact]
    public void OneToThreeDigitsWaitForMore()
    {
        using var s = new Stage();
        s.Button.OnClick();
        s.Type("198");
        Assert.Equal("198", s.Gate.entry);
        Assert.True(s.Gate.popup!.isOpen);
        s.Host.Step();
        Assert.True(s.Gate.shakeAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Still"));
        s.Type("0");
        Assert.Equal(1, s.Hooks);
    }

    [Fact]
    public void TheKeypadTypesItsDigitsAndOpeningClearsTheEntry()
    {
        using var s = new Stage();
        s.Button.OnClick();
        s.Host.RunFor(0.5f);
        // Taps real buttons rather than calling TypeDigit, which also checks that num_buttons is
        // indexed by digit: 1 and 9 must give "19".
        PopupTaps.Tap(s.Host, s.Gate.num_buttons[1].transform);
        PopupTaps.Tap(s.Host, s.Gate.num_buttons[9].transform);
        Assert.Equal("19", s.Gate.entry);
        s.Gate.popup!.Close();
        s.Gate.popup.Open();
        Assert.Equal("", s.Gate.entry);
    }

    /// <summary>
    /// Each tap on the button adds a subscription to the gate's pass, and closing the gate does not
    /// remove it. Two taps before one pass therefore run the hook twice; the pass uses both up, so
    /// the next round adds only one, 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void LeavingTheCheckUnfinishedAndTappingAgainRunsTheHooksTwiceOnAPass()
    {
        using var s = new Stage();
        s.Button.OnClick();
        s.Gate.popup!.Close(); // closed without passing: no hooks
        Assert.Equal(0, s.Hooks);
        s.Button.OnClick();
        s.Type("1980");
        Assert.Equal(2, s.Hooks);
        // both subscriptions were used up
        s.Panel.Close();
        s.Button.OnClick();
        s.Type("1980");
        Assert.Equal(3, s.Hooks);
    }

    [Fact]
    public void ALanguageChangeResizesTheOpenPanelASecondLater()
    {
        using var s = new Stage();
        s.Panel.Open();
        // Opening may refresh the size more than once, so later checks count from this number
        // instead of from zero.
        int opened = s.Panel.contentSizeRefreshes;
        Assert.True(opened >= 1);
        Localization.Instance!.SetLanguage(SystemLanguage.German);
        // 0.9 seconds is just short of the delay and the next 0.2 takes the total to 1.1, which
        // pins the refresh to about one second and to a single run.
        s.Host.RunFor(0.9f);
        Assert.Equal(opened, s.Panel.contentSizeRefreshes);
        s.Host.RunFor(0.2f);
        Assert.Equal(opened + 1, s.Panel.contentSizeRefreshes);
    }
}

public class AppLinksTests
{
    [Fact]
    public void ALinksFileSetsWebAddressesAndSkipsTheRest()
    {
        using var host = EngineHost.CreateHeadless();
        var links = new Mindsprout.Platform.AppLinks();
        using var log = Debug.Capture();
        // One entry for each outcome: a web address is taken over, file: and javascript: addresses
        // are refused and the earlier https values stay, the id is escaped so its space becomes
        // %20, and an unknown key is only logged.
        links.Merge("{\"studioSite\":\"https://studio.test/\",\"privacyPolicy\":\"file:///etc/passwd\",\"tiktok\":\"javascript:alert(1)\",\"applicationId\":\"a b\",\"other\":\"https://x.test\"}", "test");
        Assert.Equal("https://studio.test/", links.studioSite);
        Assert.StartsWith("https://", links.privacyPolicy);
        Assert.StartsWith("https://", links.tiktok);
        Assert.Equal("a%20b", links.applicationId);
        Assert.True(log.Contains("\"privacyPolicy\" is not an http or https address"));
        Assert.True(log.Contains("unknown link \"other\""));
        // The refused tiktok value must not have reached the social pages, whose addresses all
        // still contain .invalid.
        foreach (var url in links.SocialPages()) Assert.Contains(".invalid", url);
    }
}
