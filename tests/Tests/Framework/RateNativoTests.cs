/*
 * Checks the rating flow of RateNativo against a simulated review service: request a token, launch
 * the review with it, and open the store page if no dialog took the focus. Stage configures the
 * simulation and builds the component on a platform that records URLs. Rate starts the flow, and
 * the tests advance the host until androidRateRequested drops back to false, which marks its end.
 * They then compare the service's recorded calls and the number of store page openings. Further
 * tests cover the review dialog itself and the buttons that lead to the flow and to links.
 */
using Mindsprout.Platform.Review;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class RateNativoTests
{
    /// <summary>
    /// StoreOpens counts exact matches, so this has to equal the address the component opens,
    /// character for character.
    /// </summary>
    private const string StorePage = "https://store.example.invalid/apps/details?id=com.mindsprout.brain";

    private sealed class Stage : IDisposable
    {
        public readonly EngineHost Host;
        /// <summary>
        /// With launching turned off, opened addresses are just recorded in OpenedUrls and no
        /// browser starts.
        /// </summary>
        public readonly DesktopPlatform Platform = new(launchUrls: false);
        public RateNativo Rate = null!;

        public Stage(bool dialog = false, bool failRequest = false, bool failLaunch = false)
        {
            Host = EngineHost.CreateHeadless(platform: Platform);
            // The simulation is set up after the host is created and before a test can call Rate.
            var sim = ReviewSimulation.Current;
            sim.ShowDialog = dialog;
            sim.FailRequest = failRequest;
            sim.FailLaunch = failLaunch;
            Build.Scene(() => Rate = new GameObject("RateNativo").AddComponent<RateNativo>());
            Host.Step();
        }

        public List<string> Calls => ReviewSimulation.Current.Calls;
        public int StoreOpens => Platform.OpenedUrls.Count(u => u == StorePage);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AFlowWithoutDialogAsksForATokenLaunchesWithItAndOpensTheStorePageAQuarterSecondLater()
    {
        using var s = new Stage();
        s.Rate.Rate();
        Assert.True(s.Rate.androidRateRequested);
        Assert.True(s.Host.RunUntil(() => s.Calls.Contains("launch"), 2f));
        Assert.Equal(new[] { "request", "launch" }, s.Calls);
        // The store page is opened by the time the flag drops, so the count can be read straight
        // after this wait.
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 2f));
        Assert.Equal(1, s.StoreOpens);
        Assert.Single(s.Platform.OpenedUrls);
    }

    [Fact]
    public void TheLaunchWaitsAFrameAfterTheTokenArrives()
    {
        using var s = new Stage();
        ReviewSimulation.Current.AnswerFrames = 1;
        s.Rate.Rate();
        // Taken right after Rate, so the difference counts frames from the request. An answer on
        // frame n+1 and a launch on n+2 give the least allowed value, 2.
        int requestFrame = Time.frameCount;
        Assert.True(s.Host.RunUntil(() => s.Calls.Contains("launch"), 2f));
        // answered on the next frame, launched on the one after
        Assert.True(Time.frameCount - requestFrame >= 2);
    }

    /// <summary>
    /// A failed request ends the flow before a launch, while a failed launch leaves both calls on
    /// record. In either case the user still gets to the store page.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "request" })]
    [InlineData(false, true, new[] { "request", "launch" })]
    public void AnErrorAtEitherStepOpensTheStorePageAndANewRateStartsAgain(bool failRequest, bool failLaunch, string[] calls)
    {
        using var s = new Stage(failRequest: failRequest, failLaunch: failLaunch);
        s.Rate.Rate();
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 2f));
        Assert.Equal(calls, s.Calls);
        Assert.Equal(1, s.StoreOpens);

        // Just the calls are cleared; the opened addresses go on adding up, so the second run
        // brings the count to 2.
        s.Calls.Clear();
        s.Rate.Rate();
        Assert.True(s.Rate.androidRateRequested);
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 2f));
        Assert.Equal(calls, s.Calls);
        Assert.Equal(2, s.StoreOpens);
    }

    [Fact]
    public void AShownDialogTakesTheFocusAndTheStorePageStaysShut()
    {
        using var s = new Stage(dialog: true);
        s.Rate.Rate();
        Assert.True(s.Host.RunUntil(() => s.Calls.Contains("dialog shown"), 2f));
        // The dialog took the focus, which has already cleared the flag that would let the store
        // page open.
        Assert.False(s.Rate.abrirUrl);
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 3f));
        Assert.Equal(new[] { "request", "launch", "dialog shown", "dialog closed" }, s.Calls);
        // The store page normally opens a quarter of a second after the launch, so one more second
        // would reveal a late opening.
        s.Host.RunFor(1f);
        Assert.Equal(0, s.StoreOpens);
    }

    [Fact]
    public void TheDialogSpeaksTheAppsLanguageAndTheTappedStarChoosesTheRating()
    {
        using var s = new Stage(dialog: true);
        ReviewSimulation.Current.HeadlessDialogFrames = 100000; // waits for the taps, as in a window
        // The language is set before the flow starts, so the dialog comes up in Spanish.
        Localization.Create().SetLanguage(SystemLanguage.Spanish);
        s.Rate.Rate();
        Assert.True(s.Host.RunUntil(() => s.Calls.Contains("dialog shown"), 2f));
        s.Host.Step();
        string Text(string name) => GameObject.Find("ReviewDialog/Card/" + name)!.GetComponentInChildren<Sprout.UI.Text>()!.text;
        Assert.Equal("¿Te gusta Mindsprout?", Text("Title"));
        Assert.Equal("Ahora no", Text("NotNowButton"));
        Assert.Equal("Enviar", Text("SubmitButton"));
        var dialog = EngineObject.FindObjectOfType<ReviewDialog>()!;

        // Taps the centre of a part of the dialog, with press and release in separate frames.
        void Tap(string name)
        {
            var p = ((RectTransform)GameObject.Find("ReviewDialog/Card/" + name)!.transform).ScreenCenter;
            s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
            s.Host.Step();
            s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
            s.Host.Step();
        }
        // Counts the stars drawn in colour; stars not included in the rating are grey.
        int Lit() => Enumerable.Range(0, ReviewDialog.Stars)
            .Count(i => !GameObject.Find($"ReviewDialog/Card/Star{i}/Picture")!.GetComponent<Sprout.UI.Image>()!.grayscale);

        // Nothing to send before a star is chosen.
        Tap("SubmitButton");
        Assert.Equal(0, dialog.Rating);
        Assert.Equal(0, Lit());
        Assert.DoesNotContain("dialog closed", s.Calls);
        // Star names count from 0, so Star4 stands for a rating of 5 and Star3 for 4. The second
        // tap replaces the first and lowers the rating, leaving Star0 to Star3 lit.
        Tap("Star4");
        Tap("Star3");
        Assert.Equal(4, dialog.Rating);
        Assert.Equal(4, Lit());
        Tap("SubmitButton");
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 3f));
        Assert.Equal(new[] { "request", "launch", "dialog shown", "rated 4", "dialog closed" }, s.Calls);
        Assert.Equal(0, s.StoreOpens);
    }

    /// <summary>
    /// The focus comes back immediately, yet the store page must stay shut: regaining it doesn't
    /// undo the loss. No dialog is simulated, so the focus change is the sole cause.
    /// </summary>
    [Fact]
    public void AnyLossOfFocusDuringTheFlowKeepsTheStorePageShut()
    {
        using var s = new Stage();
        s.Rate.Rate();
        s.Host.Step();
        s.Host.SendFocus(false);
        s.Host.SendFocus(true);
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 2f));
        Assert.Equal(0, s.StoreOpens);
    }

    /// <summary>
    /// The second call comes one frame into the flow. Starting again would show up as a further
    /// request or a second store page.
    /// </summary>
    [Fact]
    public void ASecondRateWhileTheFirstRunsDoesNothing()
    {
        using var s = new Stage();
        s.Rate.Rate();
        s.Host.Step();
        s.Rate.Rate();
        Assert.True(s.Host.RunUntil(() => !s.Rate.androidRateRequested, 2f));
        Assert.Equal(new[] { "request", "launch" }, s.Calls);
        Assert.Equal(1, s.StoreOpens);
    }

    [Fact]
    public void TheRateAndLinkButtonsGoThroughTheFlowAndThePlatformOpener()
    {
        using var s = new Stage();
        Sprout.UI.Button rate = null!, link = null!;
        Build.Scene(() =>
        {
            var canvas = UI.UiKit.MakeCanvas();
            rate = UI.UiKit.MakeButton("Rate", canvas.transform, new System.Numerics.Vector2(300, 300), new System.Numerics.Vector2(200, 200));
            rate.gameObject.AddComponent<RateButton>();
            link = UI.UiKit.MakeButton("Link", canvas.transform, new System.Numerics.Vector2(700, 300), new System.Numerics.Vector2(200, 200));
            link.gameObject.AddComponent<LinkButton>().url = "https://studio.example.invalid/games";
        });
        // The link goes first, while nothing else has opened an address, so the last recorded one
        // is certainly its own.
        UI.UiKit.Tap(s.Host, UI.UiKit.Center(link));
        Assert.Equal("https://studio.example.invalid/games", s.Platform.OpenedUrls[^1]);
        UI.UiKit.Tap(s.Host, UI.UiKit.Center(rate));
        Assert.Equal("request", s.Calls[0]);
    }
}
