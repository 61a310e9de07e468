using BenchmarkDotNet.Attributes;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>One frame (update, routines, drawing into the headless device) of the benchmark scene.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("Bench", BenchScene.Build);
        _host.LoadSceneNow("Bench");
        _host.RunFrames(10); // starts, first draws, font metrics
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
