/*
 * Covers trails, lines and gradients on a headless host. Trail tests move an object, step the host
 * and read the stored points back, since points are added and aged as frames run. Line tests
 * compare the device's draw-call counter before and after one step, which needs a camera in the
 * scene. The gradient test needs no host.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Tests.Particles;

public class TrailAndLineTests
{
    [Fact]
    public void TrailAddsPointsAsItMovesAndDropsThemAfterItsTime()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Brush");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        // Just under two 0.1 steps, so rounding in i * 0.1f cannot delay a point to the third
        // step. The points land at 0, 0.2 and so on to 1.8, ten in all.
        trail.minVertexDistance = 0.19f;
        for (int i = 0; i < 20; i++)
        {
            go.transform.position = new Vector3(i * 0.1f, 0, 0);
            host.Step();
        }
        Assert.InRange(trail.positionCount, 9, 11); // one point every 0.2 units over 1.9 units
        // The first point is still at the start, so none has expired during the 20 steps.
        Assert.Equal(0f, trail.GetPosition(0).X, 3);
        host.RunFor(0.3f);
        Assert.InRange(trail.positionCount, 1, 9);
        host.RunFor(0.3f);
        Assert.Equal(1, trail.positionCount); // only the point where the brush rests is renewed
        Assert.False(host.GetSystem<EffectsSystem>()!.IsBusy); // a resting brush lets the loop idle
        // With emitting off the resting point is no longer renewed, so 0.6 s outlasts its 0.5 s
        // lifetime.
        trail.emitting = false;
        host.RunFor(0.6f);
        Assert.Equal(0, trail.positionCount);
        Assert.False(host.GetSystem<EffectsSystem>()!.IsBusy);
    }

    [Fact]
    public void TrailHoldsAtTimeScaleZeroAndClears()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Brush");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        for (int i = 0; i < 5; i++) { go.transform.position = new Vector3(i, 0, 0); host.Step(); }
        // One second is five times the trail's lifetime, yet all five points must stay because
        // scaled time stands still.
        Time.timeScale = 0;
        host.RunFor(1f);
        Assert.Equal(5, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void TrailOutgrowsItsFirstBufferKeepingOrder()
    {
        using var host = EngineHost.CreateHeadless();
        var go = new GameObject("Maze");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 100;
        // Keeps the trail from adding points of its own, so the count comes from AddPosition
        // alone.
        trail.emitting = false;
        for (int i = 0; i < 200; i++) trail.AddPosition(new Vector3(i, 0, 0));
        Assert.Equal(200, trail.positionCount);
        // X equals the index for every point added, so a wrong value here would reveal points
        // reordered as the buffer grew.
        Assert.Equal(150f, trail.GetPosition(150).X);
    }

    [Fact]
    public void LineKeepsItsPointsAndDrawsSegmentsWithJoints()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Camera").AddComponent<Camera>();
        var line = new GameObject("Rope").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) });
        line.startWidth = line.endWidth = 0.2f;
        // Caps would add draw calls of their own and upset the exact counts below.
        line.roundCaps = false;
        Assert.Equal(4, line.positionCount);
        line.SetPosition(2, new Vector3(2, 2, 0));
        Assert.Equal(new Vector3(2, 2, 0), line.GetPosition(2));
        var dev = ((HeadlessBackend)host.Backend).Device;
        int start = dev.DrawCalls;
        host.Step();
        Assert.Equal(3 + 2, dev.DrawCalls - start); // three segments, two inner joints
        // Closing the loop adds a segment from the last point to the first and turns both ends
        // into joints: four of each, eight draws.
        line.loop = true;
        start = dev.DrawCalls;
        host.Step();
        Assert.Equal(4 + 4, dev.DrawCalls - start);
        using var log = Debug.Capture();
        line.SetPosition(9, Vector3.One);
        Assert.True(log.Contains("out of bounds"));
    }

    [Fact]
    public void TaperedLineIsDrawnWithTriangles()
    {
        using var host = EngineHost.CreateHeadless();
        new GameObject("Camera").AddComponent<Camera>();
        var line = new GameObject("Stroke").AddComponent<LineRenderer>();
        line.positionCount = 2;
        // Point 0 is never set and stays at its default, so the line has a single segment.
        line.SetPosition(1, new Vector3(3, 0, 0));
        line.startWidth = 1;
        line.endWidth = 0;
        line.roundCaps = false;
        var dev = ((HeadlessBackend)host.Backend).Device;
        int start = dev.DrawCalls;
        host.Step();
        // The one tapering segment costs two draws, one per triangle.
        Assert.Equal(2, dev.DrawCalls - start);
    }

    [Fact]
    public void GradientBlendsBetweenKeys()
    {
        // The keys are passed out of order on purpose; times outside 0 to 1 clamp to the nearest
        // key, and 0.5 mixes red and blue equally.
        var g = new Gradient(new GradientKey(1, Color.blue), new GradientKey(0, Color.red));
        Assert.Equal(Color.red, g.Evaluate(-1));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), g.Evaluate(0.5f));
        Assert.Equal(Color.blue, g.Evaluate(2));
    }
}
