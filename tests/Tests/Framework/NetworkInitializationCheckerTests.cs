/*
 * Checks which events and log lines NetworkInitializationChecker produces as the systems it
 * watches pass, fail, restart or stay pending. The main test turns a compact script into timed
 * calls on TestSystem objects, plays 40 simulated seconds in quarter-second slices, and then
 * compares event counts and log lines. A second test destroys the checker before its system
 * passes. In both, the listeners are attached before a system starts, so no outcome can slip by
 * uncounted.
 */
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class NetworkInitializationCheckerTests
{
    private const string Passed = "[NetworkInitializationChecker] All systems pass initialization!";
    private const string Failed = "[NetworkInitializationChecker] All systems failed to initialze!";
    private const string TimedOut = "[NetworkInitializationChecker] All systems failed to initialze at timeout!";

    // Each system's script: "P2" passes at 2 s, "F3" fails at 3 s, "S5" starts again at 5 s ('|' between systems).
    [Theory]
    [InlineData("P2|P3", 1, 0, Passed)]
    [InlineData("F2|F3", 0, 1, Failed)]
    [InlineData("P2|F3", 0, 0, null)]                 // mixed: neither, also not at 30 s
    [InlineData("P2|", 0, 0, null)]                   // one passed, one still pending at 30 s
    [InlineData("|", 0, 1, TimedOut)]                 // none passed at the time-out
    [InlineData("P31|P32", 1, 1, TimedOut)]           // time-out first, the pass follows once all have passed
    [InlineData("F2 S4 P6|F3 S4 P7", 1, 1, Failed)]   // all failed, then a retry makes all pass
    [InlineData("", 0, 1, TimedOut)]                  // no watched system at all
    public void OutcomesFollowTheWatchedStatuses(string script, int initialized, int failed, string? line)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        // Splitting an empty string would still give one empty entry, and so one system; the
        // length test makes it no systems at all. The script "|" gives two systems without steps.
        var scripts = script.Length == 0 ? Array.Empty<string>() : script.Split('|');
        var systems = new TestSystem[scripts.Length];
        NetworkInitializationChecker checker = null!;
        Build.Scene(() =>
        {
            for (int i = 0; i < systems.Length; i++) systems[i] = TestSystem.Create("Net" + i);
            checker = new GameObject("Checker").AddComponent<NetworkInitializationChecker>();
            checker.networkSystems = systems;
        });
        int ini = 0, fail = 0;
        checker.OnSystemsInitialized.AddListener(() => ini++);
        checker.OnSystemsFailed.AddListener(() => fail++);
        Assert.True(log.Has("[NetworkInitializationChecker] Awake"));
        Assert.Same(checker, NetworkInitializationChecker.Instance);
        // Every system is started up front, so an S step in a script is a restart after an earlier
        // outcome.
        foreach (var s in systems) s.StartInitialization();

        var steps = new List<(float at, TestSystem s, char what)>();
        // The first character of a step is the action and the rest its time in seconds, so "P31"
        // becomes a pass at 31.
        for (int i = 0; i < scripts.Length; i++)
            foreach (var step in scripts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                steps.Add((float.Parse(step[1..]), systems[i], step[0]));
        // Running to 40 s goes past the 30 s time-out and also past the latest scripted step, the
        // pass at 32 s.
        for (float t = 0; t < 40f; t += 0.25f)
        {
            foreach (var (at, s, what) in steps)
            {
                // The window includes its start and excludes its end, so a step runs in exactly
                // one slice. A step at 2 s runs when t is 2, before the host advances to 2.25.
                if (at < t || at >= t + 0.25f) continue;
                if (what == 'P') s.Pass();
                else if (what == 'F') s.Fail();
                else s.StartInitialization();
            }
            host.RunFor(0.25f, 0.25f);
        }

        Assert.Equal(initialized, ini);
        Assert.Equal(failed, fail);
        if (line != null) Assert.Equal(1, log.Count(line));
        // Lines that don't belong to the outcome must be absent. The pass line is tolerated when a
        // pass is expected, because a row such as "P31|P32" names the time-out line but logs the
        // pass afterwards too.
        foreach (var other in new[] { Passed, Failed, TimedOut })
            if (other != line && !(other == Passed && initialized > 0)) Assert.False(log.Has(other), other);
    }

    /// <summary>
    /// The system outlives the checker and then passes. As the sole watched system, its pass would
    /// have raised the event if the subscription were still there.
    /// </summary>
    [Fact]
    public void DestroyedCheckerLeavesNoSubscription()
    {
        using var host = EngineHost.CreateHeadless();
        var s = TestSystem.Create("Net");
        NetworkInitializationChecker checker = null!;
        Build.Scene(() =>
        {
            checker = new GameObject("Checker").AddComponent<NetworkInitializationChecker>();
            checker.networkSystems = new InitializableSystem[] { s };
        });
        int raised = 0;
        checker.OnSystemsInitialized.AddListener(() => raised++);
        EngineObject.DestroyImmediate(checker.gameObject);
        s.StartInitialization();
        s.Pass();
        Assert.Equal(0, raised);
    }
}
