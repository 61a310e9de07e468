using Sprout;

namespace Mindsprout.Tests.Engine;

/// <summary>Holding game time for reasons, hiding after a delay, and the seeded random source.</summary>
public class TimeHoldTests
{
    [Theory]
    // hold/release steps ("+a" holds for a, "-a" releases a) and the time scale after each
    [InlineData("+a", "0")]
    [InlineData("+a -a", "0 1")]
    [InlineData("+a +b -a -b", "0 0 0 1")]        // the last reason to end gives time back
    [InlineData("+a +a -a", "0 0 1")]             // holding twice for one reason is one hold
    [InlineData("-a +a -b -a", "1 0 0 1")]        // unknown reasons change nothing
    public void GameTimeIsHeldWhileAnyReasonIsActive(string steps, string scales)
    {
        using var host = EngineHost.CreateHeadless();
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '+') GamePause.Hold(step[1..]); else GamePause.Release(step[1..]);
            seen.Add(Time.timeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(scales, string.Join(' ', seen));
    }

    [Fact]
    public void TheScaleBeforeTheFirstHoldComesBack()
    {
        using var host = EngineHost.CreateHeadless();
        Time.timeScale = 0.5f;
        GamePause.Hold("help");
        host.RunFor(1f);
        Assert.Equal(0, Time.time, 3);
        GamePause.Release("help");
        Assert.Equal(0.5f, Time.timeScale);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void ASceneLoadKeepsAHoldThatOutlivesTheScene(bool held, float scale)
    {
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("One", () => new GameObject("A"));
        SceneManager.AddToBuild("Two", () => new GameObject("B"));
        host.LoadSceneNow("One");
        if (held) GamePause.Hold("ad"); else Time.timeScale = 0;
        host.LoadSceneNow("Two");
        Assert.Equal(scale, Time.timeScale);
        GamePause.Release("ad");
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    // hide after 0.5 s; (action at 0.3 s, expected shown at 0.7 s, expected shown at 1.0 s)
    [InlineData("none", false, false)]
    [InlineData("again", true, false)]     // a second call restarts the count
    [InlineData("cancel", true, true)]
    public void AnObjectHidesOnceItsDelayHasPassed(string action, bool at07, bool at10)
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Hint");
        go.DeactivateAfter(0.5f);
        host.RunFor(0.3f);
        if (action == "again") go.DeactivateAfter(0.5f);
        if (action == "cancel") go.CancelDeactivate();
        host.RunFor(0.4f);
        Assert.Equal(at07, go.activeSelf);
        host.RunFor(0.3f);
        Assert.Equal(at10, go.activeSelf);
    }

    [Fact]
    public void HidingWaitsMoreThanItsDelayAndHoldsWhileTimeIsHeld()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Hint");
        host.Step();
        go.DeactivateAfter(0.5f);
        host.RunFor(0.5f, 0.25f); // exactly the delay
        Assert.True(go.activeSelf);
        GamePause.Hold("help");
        host.RunFor(2f);
        Assert.True(go.activeSelf);
        GamePause.Release("help");
        host.Step(0.25f);
        Assert.False(go.activeSelf);
        Assert.False(go.IsDeactivating);
    }

    [Fact]
    public void ASeededSourceRepeatsItsDrawsAndKeepsThemInRange()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 200; i++)
        {
            int x = a.Range(3, 9);
            Assert.Equal(x, b.Range(3, 9));
            Assert.InRange(x, 3, 8);
            float f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(5, a.Range(5, 5));   // an empty range gives its start
        Assert.Equal(0, a.Next(0));
    }

    [Fact]
    public void ReseedingTheSharedSourceRestartsItsSequence()
    {
        Rand.InitState(9);
        var first = new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) };
        Rand.InitState(9);
        Assert.Equal(first, new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) });
    }
}
