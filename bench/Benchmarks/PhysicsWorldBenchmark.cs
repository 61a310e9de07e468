using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>One frame of a physics world of 300 bodies (boxes and balls in a walled pit), kept awake.</summary>
[MemoryDiagnoser]
public class PhysicsWorldBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Wall(new Vector2(0, -0.5f), new Vector2(24, 1));
        Wall(new Vector2(-12, 10), new Vector2(1, 22));
        Wall(new Vector2(12, 10), new Vector2(1, 22));
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("Body" + i);
            go.transform.position = new Vector3(-10 + (i % 20), 1 + (i / 20) * 1.1f, 0);
            if (i % 2 == 0) go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            else go.AddComponent<CircleCollider2D>().radius = 0.4f;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
        }
        _host.RunFor(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    /// <summary>A 60 Hz frame: about one fixed step of the whole world, the transforms and the callbacks.</summary>
    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
