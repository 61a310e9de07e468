/*
 * Guards the frame loop against garbage: once a scene has warmed up, 300 frames may not allocate a
 * single managed byte. Each test builds its scene on a headless host, runs some frames unmeasured,
 * then compares the thread's allocation counter before and after the measured run. The behaviours
 * Busy and Blinker change something in every frame, so the loop can't pass by having nothing to
 * do.
 */
using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class FrameAllocationTests
{
    /// <summary>Uses every per-frame hook and keeps the scene moving so each frame is drawn.</summary>
    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// One wait object serves all rounds of all instances; a new one for each round would
        /// itself allocate and fail the test.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);
        public float Phase;

        protected override void Start() => StartCoroutine(Loop());
        protected override void Update() { Phase += Time.deltaTime; transform.localPosition = new Vector3(MathF.Sin(Phase), 0, 0); }
        protected override void FixedUpdate() => Phase += 0.001f;
        protected override void LateUpdate() => transform.localAngle = Phase;

        private IEnumerator Loop()
        {
            // Goes round a wait for the next frame, one on game time and one for the end of the
            // frame, so that each is part of the measurement.
            while (true)
            {
                yield return null;
                yield return Pause;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    [Fact]
    public void ARunningSceneAllocatesNothingPerFrame()
    {
        using var host = EngineHost.CreateHeadless();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 8;
        var sprite = Sprite.Create(new Texture2D(8, 8), 8);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("S" + i);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<HitArea2D>();
            // Of the 50 objects, those with i = 0, 10, 20, 30 and 40 get a Busy; the other 45
            // stand still.
            if (i % 10 == 0) go.AddComponent<Busy>();
            var text = new GameObject("T" + i, go.transform).AddComponent<TextRenderer>();
            text.text = i % 2 == 0 ? "Grüße" : "two\nlines";
        }
        host.RunFrames(120); // JIT, font metrics, first draws
        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 300 frames ({bytes / 300.0:0.0} a frame)");
    }

    /// <summary>Counts the times its object was turned on.</summary>
    private sealed class Lamp : Behaviour
    {
        public int Enabled;
        protected override void OnEnable() => Enabled++;
    }

    /// <summary>Shows one of its two children and hides the other, swapping every frame, as a blinking picture does.</summary>
    private sealed class Blinker : Behaviour
    {
        private bool _first;
        protected override void Update()
        {
            // The field starts as false, so the first Update makes it true and shows child 0; from
            // then on each child is on in every second frame.
            _first = !_first;
            transform.GetChild(0).gameObject.SetActive(_first);
            transform.GetChild(1).gameObject.SetActive(!_first);
        }
    }

    [Fact]
    public void AnObjectTurnedOnAndOffEveryFrameAllocatesNothing()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var sprite = Sprite.Create(new Texture2D(8, 8), 8);
        var root = new GameObject("Spark");
        var lamps = new List<Lamp>();
        for (int i = 0; i < 2; i++)
        {
            var picture = new GameObject("Picture" + i, root.transform);
            picture.AddComponent<SpriteRenderer>().sprite = sprite;
            lamps.Add(picture.AddComponent<Lamp>());
            new GameObject("Glow", picture.transform).AddComponent<SpriteRenderer>().sprite = sprite;
        }
        root.AddComponent<Blinker>();
        host.RunFrames(30);
        int turnedOn = lamps[0].Enabled;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Child 0 comes on in every second frame, 300 / 2 = 150 times. This proves that the swap
        // ran, since a Blinker that did nothing would allocate nothing either.
        Assert.Equal(turnedOn + 150, lamps[0].Enabled);
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 300 frames ({bytes / 300.0:0.0} a frame)");
    }
}
