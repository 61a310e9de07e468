/*
 * Tests the balloons of the victory screen, from the routine that makes them to the tap or fade
 * that removes them. Area builds the spawner hidden, and activating its object starts the routine;
 * some tests then call SpawnOne to get a balloon without waiting for it. Time moves only when the
 * host is stepped, so the checks can sit close to either side of an expected moment. Random draws
 * are seeded where the counts or positions depend on them.
 */
using System.Numerics;
using Mindsprout.Shell;
using Mindsprout.Shell.Balloons;
using Mindsprout.Shell.EndScreens;
using Mindsprout.Tests.UI;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class BalloonTests
{
    /// <summary>
    /// A fine step, so that the short time windows below end close to where their sums say.
    /// </summary>
    private const float Dt = 0.01f;

    /// <summary>A victory screen's balloon area on a full-screen canvas, hidden until shown.</summary>
    private static BallonSpawner Area()
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UiKit.MakeCanvas("HandOffCanvas", 100);
        return EndScreenBuilder.Balloons(canvas.transform, 101);
    }

    /// <summary>
    /// Reads the direct children afresh on each call and skips those without a BallonScript. The
    /// returned list doesn't follow later changes: a balloon removed afterwards stays in it and
    /// compares equal to null.
    /// </summary>
    private static List<BallonScript> Balloons(BallonSpawner s)
    {
        var list = new List<BallonScript>();
        for (int i = 0; i < s.transform.childCount; i++)
        {
            var b = s.transform.GetChild(i).GetComponent<BallonScript>();
            if (b != null) list.Add(b);
        }
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void BalloonsRiseForFiveSecondsEveryThirdOfASecond(int seed)
    {
        using var host = EngineHost.CreateHeadless();
        var s = Area();
        host.Step();
        // Seeded before the area is activated, so the routine's draws repeat from run to run for
        // each seed.
        Rand.InitState(seed);
        using var log = Debug.Capture();
        s.gameObject.SetActive(true);
        Assert.Equal(0, s.Spawned);
        host.Step(Dt); // the routine waits one frame first
        Assert.True(log.Has("ebtra"));
        Assert.Equal(1, s.Spawned);
        // The first balloon came in the step before, at 0.01 s. This window ends at 0.30 s and the
        // next at 0.42 s, so the second balloon has to come between them.
        host.RunFor(0.29f, Dt);
        Assert.Equal(1, s.Spawned);
        host.RunFor(0.12f, Dt);
        Assert.Equal(2, s.Spawned);
        host.RunFor(4.7f, Dt);
        int made = s.Spawned;
        // The clock is at 5.12 s here. Gaps of 0.3 to 0.4 s fit into five seconds between 12.5 and
        // 16.7 times, which gives 13 to 17 balloons whatever the seed.
        Assert.InRange(made, 13, 17);
        host.RunFor(0.5f, Dt);
        // Half a second is longer than the longest gap, so an unchanged count shows that the
        // routine has ended.
        Assert.Equal(made, s.Spawned);
    }

    [Fact]
    public void ABalloonStartsJustBelowTheAreaSomewhereAcrossIt()
    {
        using var host = EngineHost.CreateHeadless();
        var s = Area();
        s.gameObject.SetActive(true);
        host.Step();
        Rand.InitState(3);
        var area = (RectTransform)s.transform;
        float w = area.rect.width, h = area.rect.height;
        Assert.Equal(1080f, w, 1);
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            // Called directly, so 300 balloons can be sampled without letting time pass; no step
            // runs, and each one is still where it was placed.
            var b = s.SpawnOne()!;
            var p = ((RectTransform)b.transform).anchoredPosition;
            // Positions are measured from the middle of the area, so its bottom edge is at -h / 2
            // and the balloon starts BelowEdge further down.
            Assert.Equal(-h / 2f - BallonSpawner.BelowEdge, p.Y, 3);
            Assert.InRange(p.X, -w / 2f, w / 2f);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            float scale = b.transform.localScale.X;
            Assert.InRange(scale, BallonScript.MinScale, BallonScript.MaxScale);
            Assert.Equal(scale, b.transform.localScale.Z);
            Assert.Contains(b.globo!.sprite!, s.globoSprites);
            // The sprite's index also picks the burst colour: globoSprites and colores run in
            // parallel and must keep the same order and length.
            Assert.Equal(s.colores[s.globoSprites.IndexOf(b.globo.sprite!)], b.explosion!.color);
        }
        // Spread over the whole width, not bunched in the middle.
        Assert.True(minX < -w * 0.4f && maxX > w * 0.4f);
    }

    [Fact]
    public void ABalloonDrawsItsSpeedOnItsFirstFrameAndRisesByIt()
    {
        using var host = EngineHost.CreateHeadless();
        var s = Area();
        s.gameObject.SetActive(true);
        host.Step();
        var b = s.SpawnOne()!;
        var rt = (RectTransform)b.transform;
        host.Step(0.1f); // first frame: the speed is drawn, then it moves by it
        Assert.InRange(b.speed, BallonScript.MinSpeed, BallonScript.MaxSpeed);
        // Read after the first step, because the speed isn't drawn before it and that step already
        // moves the balloon. The five steps of 0.1 s that follow must then add exactly speed *
        // 0.5.
        float y = rt.anchoredPosition.Y;
        host.RunFor(0.5f, 0.1f);
        Assert.Equal(y + b.speed * 0.5f, rt.anchoredPosition.Y, 2);
        b.stop = true;
        host.RunFor(0.5f, 0.1f);
        Assert.Equal(y + b.speed * 0.5f, rt.anchoredPosition.Y, 2);
    }

    [Fact]
    public void ATappedBalloonStopsPopsWithItsSoundAndGoes()
    {
        using var host = EngineHost.CreateHeadless();
        // The pop needs both objects: VictoryController holds the clip, and AudioManager plays it
        // so that the recorder can count it.
        EngineObject.DontDestroyOnLoad(AudioManager.Create().gameObject);
        var victory = new GameObject("VictoryController").AddComponent<VictoryController>();
        var s = Area();
        s.gameObject.SetActive(true);
        host.Step();
        var b = s.SpawnOne()!;
        var rt = (RectTransform)b.transform;
        // A new balloon sits below the bottom edge, where the tap would miss it.
        rt.anchoredPosition = new Vector2(100, 0); // on screen
        host.Step();
        var sounds = ((HeadlessBackend)host.Backend).Recorder!;
        UiKit.Tap(host, UiKit.Center(b.globo!));
        Assert.True(b.stop);
        // With the raycast target off, the balloon takes no further taps while it bursts, so the
        // sound can't be started twice.
        Assert.False(b.globo!.raycastTarget);
        float y = rt.anchoredPosition.Y;
        host.Step(0.1f);
        Assert.Equal(y, rt.anchoredPosition.Y);
        Assert.True(b.explosion!.gameObject.activeSelf);
        Assert.Equal(1, sounds.Count(victory.balloonPopClip!.name));
        host.RunFor(BalloonTemplate.PopLength + 0.1f, Dt);
        // The variable still holds its reference; it equals null because the engine treats a
        // destroyed object that way.
        Assert.True(b == null);
        Assert.Equal(1, sounds.Count(victory.balloonPopClip!.name));
    }

    [Fact]
    public void BalloonsLeftFadeOneSecondAfterTheLastOneAndAreRemoved()
    {
        using var host = EngineHost.CreateHeadless();
        var s = Area();
        host.Step();
        Rand.InitState(11);
        s.gameObject.SetActive(true);
        host.RunFor(5.5f, Dt);
        var left = Balloons(s);
        Assert.NotEmpty(left);
        Assert.All(left, b => Assert.Equal("Idle", b.anim!.GetCurrentState().name));
        // The last balloon comes before 5 s and its wait ends by 5.4 s; the fade follows 1 s later.
        host.RunFor(1f, Dt);
        // A balloon may already be gone by now, hence the null case; one that remains must have
        // left Idle.
        Assert.All(left, b => Assert.True(b == null || b.anim!.GetCurrentState().name == "Fade"));
        host.RunFor(BalloonTemplate.FadeLength + 0.1f, Dt);
        Assert.Empty(Balloons(s));
    }

    [Fact]
    public void AStoppedClockHoldsTheBalloons()
    {
        using var host = EngineHost.CreateHeadless();
        var s = Area();
        host.Step();
        s.gameObject.SetActive(true);
        host.RunFor(1f, Dt);
        int made = s.Spawned;
        var b = Balloons(s)[0];
        float y = ((RectTransform)b.transform).anchoredPosition.Y;
        Time.timeScale = 0f;
        // Twenty seconds is far longer than the whole show, so a routine or animation that ignored
        // the time scale would have ended and faded the balloons by now.
        host.RunFor(20f, Dt);
        Assert.Equal(made, s.Spawned);
        Assert.Equal(y, ((RectTransform)b.transform).anchoredPosition.Y);
        Assert.Equal("Idle", b.anim!.GetCurrentState().name);
        Time.timeScale = 1f;
        // The routine resumes where it was held, about one second in, so there is spawning time
        // left for more balloons.
        host.RunFor(6f, Dt);
        Assert.True(s.Spawned > made);
    }
}
