/*
 * Checks the Firebase manager's start-up against simulated services. StartInitialization begins a
 * dependency check; events logged meanwhile wait in eventList and are delivered when the check
 * ends, whether it succeeds or fails. After a success come consent, the messaging token request
 * and the remote config fetch, and a successful fetch completes initialization. The tests set
 * outcomes and delays on s.Sim, advance the host's frames, then read the service journal, the log
 * and the manager's status. Outcomes that matter from the beginning must be set before
 * StartInitialization.
 */
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class FirebaseManagerTests
{
    [Fact]
    public void EventsSentDuringTheDependencyCheckReachTheClientInOrderBeforeConsentTokenAndFetch()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        s.Firebase.StartInitialization();
        s.Events.Send("first");
        s.Events.Send("second", "k", "v");
        s.Firebase.LogEvent("third");
        // Events sent through the event manager and one logged directly on the Firebase manager
        // share the same queue, so all three are counted.
        Assert.Equal(3, s.Firebase.eventList.Count);
        Assert.DoesNotContain("Analytics event first", s.JournalLines());

        Assert.True(s.Host.RunUntil(() => s.Firebase.IsInitialized(), 5f));
        // The journal also holds the attribution lines for the events, which are not part of the
        // order under test.
        var analytics = s.JournalLines().FindAll(l => !l.StartsWith("Attribution", StringComparison.Ordinal));
        // The whole list is compared, so an extra, missing or moved entry fails. The queued events
        // must come before consent, and consent before the token and the fetch.
        Assert.Equal(new[]
        {
            "Analytics event first", "Analytics event second", "Analytics event third",
            "Analytics consent AnalyticsStorage", "Analytics consent AdStorage",
            "Analytics consent AdUserData", "Analytics consent AdPersonalization",
            "Messaging request token", "RemoteConfig request fetch_and_activate",
        }, analytics);
        Assert.Empty(s.Firebase.eventList);
        Assert.Equal("v", s.Sent("Analytics", "second")[0].Get("k"));
        Assert.True(log.Has("[FirebaseManager.Initialize]: PASS"));
        Assert.NotNull(s.Firebase.app);
    }

    /// <summary>
    /// Queuing begins with StartInitialization. Without that call the event is found at the client
    /// at once, with no frame stepped.
    /// </summary>
    [Fact]
    public void BeforeTheFirstCheckEventsGoStraightToTheClient()
    {
        using var s = new Services();
        s.Firebase.LogEvent("early", "a", "b");
        Assert.Single(s.Sent("Analytics", "early"));
    }

    /// <summary>
    /// A failed check must not lose events: the one sent while it ran is delivered when it ends,
    /// and a later one goes through although the status is FAIL. No consent is set on this path.
    /// </summary>
    [Fact]
    public void MissingDependenciesFailByNameAndStillDeliverTheQueuedEvents()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        s.Sim.DependencyResult = DependencyStatus.UnavailableMissing;
        s.Firebase.StartInitialization();
        s.Events.Send("queued");
        s.Host.RunFor(1f);
        Assert.Equal(InitializationStatus.FAIL, s.Firebase.initializationStatus);
        Assert.True(log.Has(LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableMissing"));
        Assert.Single(s.Sent("Analytics", "queued"));
        Assert.DoesNotContain(s.JournalLines(), l => l.Contains("consent", StringComparison.Ordinal));
        s.Events.Send("later");
        Assert.Single(s.Sent("Analytics", "later"));
    }

    /// <summary>
    /// A failed fetch logs its status and reason once, while one that never answers logs nothing,
    /// which the null line stands for. In neither case is the pass event raised.
    /// </summary>
    [Theory]
    [InlineData(FetchOutcome.Failure, FetchFailureReason.Throttled, "RemoteConfig status: Failure\nFailure Reason:Throttled")]
    [InlineData(FetchOutcome.Failure, FetchFailureReason.Error, "RemoteConfig status: Failure\nFailure Reason:Error")]
    [InlineData(FetchOutcome.Never, FetchFailureReason.Error, null)]
    public void AFetchThatFailsOrNeverAnswersLeavesTheSystemPending(FetchOutcome outcome, FetchFailureReason reason, string? line)
    {
        using var s = new Services();
        using var log = Debug.Capture();
        s.Sim.Fetch = outcome;
        s.Sim.FetchFailureReason = reason;
        int passes = 0;
        s.Firebase.OnInitializationPass += () => passes++;
        s.Firebase.StartInitialization();
        s.Host.RunFor(3f);
        Assert.Equal(InitializationStatus.PENDING, s.Firebase.initializationStatus);
        Assert.Equal(0, passes);
        if (line != null) Assert.Equal(1, log.Count(line));
        // For the row with a null line this demands that no fetch status was logged at all.
        Assert.False(log.Contains("RemoteConfig status") && line == null);
        // Without a completed fetch a known key reads as empty text, not as its shipped default,
        // which is "[]" for this key.
        Assert.Equal("", s.Firebase.GetValue("games_settings").StringValue);

        // A consumer waiting with a limit goes on without remote values.
        var waiter = new GameObject("W").AddComponent<Waiter>();
        // The limit is 2 s with a check every 0.5 s. Running 2.2 s takes the coroutine just past
        // its limit, so it has to end although the system is still pending.
        var co = waiter.StartCoroutine(s.Firebase.WaitToInitializeOrTimeOut(Time.realtimeSinceStartup, 2f, 0.5f));
        s.Host.RunFor(2.2f);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void WithTheRetryFlagAFailedFetchIsRequestedAgainUntilItSucceeds()
    {
        using var s = new Services();
        s.Sim.Fetch = FetchOutcome.Failure;
        s.Firebase._retryInitializationOnFail = true;
        s.Firebase.StartInitialization();
        s.Host.RunFor(1.5f);
        // At least three requests within 1.5 s show that the retry repeats and does not stop after
        // a second attempt.
        Assert.True(s.JournalLines().FindAll(l => l == "RemoteConfig request fetch_and_activate").Count >= 3);
        // The simulated outcome changes while retries are running, so the pass has to come from a
        // later request and not from a new StartInitialization.
        s.Sim.Fetch = FetchOutcome.Success;
        Assert.True(s.Host.RunUntil(() => s.Firebase.IsInitialized(), 2f));
    }

    /// <summary>
    /// Three layers supply the values, the later one winning: shipped defaults, the file in the
    /// data folder, then the file named by the option. Here "popups" is in both files and reads
    /// "from option", "AdSettings" is in the data file alone, "games_settings" keeps its default
    /// "[]", and an unknown key gives empty text.
    /// </summary>
    [Fact]
    public void RemoteValuesComeFromTheShippedDefaultsOverriddenByTheDataFolderAndTheOption()
    {
        var dir = Directory.CreateTempSubdirectory("ms-rc").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, ServiceConfigFiles.DataFileName),
                """{"values": {"AdSettings": {"a": 1}, "popups": "from data"}, "simulation": {"fetchSeconds": 0.5}}""");
            var option = Path.Combine(dir, "option.json");
            File.WriteAllText(option, """{"values": {"popups": "from option"}}""");
            var options = new EngineOptions { PrefsDir = dir };
            options.Set(ServiceConfigFiles.Option, option);
            // Declared inside the try, so it is disposed before the finally block deletes the
            // folder that holds its files. Both config files must exist by now, as the simulation
            // setting is checked straight after construction.
            using var s = new Services(options: options);
            Assert.Equal(0.5f, s.Sim.FetchSeconds);
            s.Firebase.StartInitialization();
            Assert.True(s.Host.RunUntil(() => s.Firebase.IsInitialized(), 3f));
            Assert.Equal("[]", s.Firebase.GetValue("games_settings").StringValue);
            // A value written as a JSON object comes back as its text, with the spacing it had in
            // the file.
            Assert.Equal("""{"a": 1}""", s.Firebase.GetValue("AdSettings").StringValue);
            Assert.Equal("from option", s.Firebase.GetValue("popups").StringValue);
            Assert.Equal("", s.Firebase.GetValue("no such key").StringValue);
            // The service journal is written to the same preferences folder.
            Assert.True(File.Exists(Path.Combine(dir, ServiceJournal.FileName)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheTokenIsStoredAndAnnouncedButNeverLogged()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        string? announced = null;
        s.Firebase.OnTokenReceived += t => announced = t;
        s.Firebase.StartInitialization();
        Assert.True(s.Host.RunUntil(() => announced != null, 3f));
        Assert.Equal(announced, s.Firebase.deviceToken);
        Assert.True(log.Has("[FirebaseManager.OnTokenReceived]: "));
        // The token itself is searched for in the captured lines, so a log call that printed it in
        // whatever wording would fail here.
        Assert.DoesNotContain(log.Lines, l => l.Contains(announced!, StringComparison.Ordinal));
    }

    [Fact]
    public void IncomingMessagesAreLoggedWithTheirSenderAndPassedOn()
    {
        using var s = new Services();
        using var log = Debug.Capture();
        MessageReceivedEventArgs? got = null;
        s.Firebase.OnMessageReceived += a => got = a;
        s.Firebase.StartInitialization();
        s.Host.RunFor(1f);
        // The message is raised after a second of start-up, and a further 0.1 s gives it frames in
        // which to be delivered.
        MessagingClient.Instance.SimulateMessage("news-sender");
        s.Host.RunFor(0.1f);
        Assert.Equal("news-sender", got?.From);
        Assert.True(log.Has("[FirebaseManager.OnMessageReceived] from news-sender"));
    }

    /// <summary>
    /// Even with a delay of zero, callers can rely on StartInitialization returning before any
    /// result is handled: the status is still pending and no consent is set until the next frame.
    /// </summary>
    [Fact]
    public void ResultsArriveOnALaterFrameNeverInsideTheCall()
    {
        using var s = new Services();
        s.Sim.DependencySeconds = 0;
        s.Firebase.StartInitialization();
        Assert.Equal(InitializationStatus.PENDING, s.Firebase.initializationStatus);
        Assert.DoesNotContain(s.JournalLines(), l => l.Contains("consent", StringComparison.Ordinal));
        s.Host.Step();
        Assert.Contains("Analytics consent AnalyticsStorage", s.JournalLines());
    }

    /// <summary>
    /// An empty behaviour whose sole use is to run a coroutine, since the wait needs a live
    /// component to start it.
    /// </summary>
    private sealed class Waiter : Behaviour { }
}
