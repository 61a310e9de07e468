using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Engine;

public class FrameAllocationTests
{
    /// <summary>Uses every per-frame hook and keeps the scene moving so each frame is drawn.</summary>
    private sealed class Busy : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.1f);
        public float Phase;

        protected override void Start() => StartCoroutine(Loop());
        protected override void Update() { Phase += Time.deltaTime; transform.localPosition = new Vector3(MathF.Sin(Phase), 0, 0); }
        protected override void FixedUpdate() => Phase += 0.001f;
        protected override void LateUpdate() => transform.localAngle = Phase;

        private IEnumerator Loop()
        {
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
            if (i % 10 == 0) go.AddComponent<Busy>();
            var text = new GameObject("T" + i, go.transform).AddComponent<TextRenderer>();
            text.text = i % 2 == 0 ? "Grüße" : "two\nlines";
        }
        host.RunFrames(120); // JIT, font metrics, first draws
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 300 frames ({bytes / 300.0:0.0} a frame)");
    }
}
