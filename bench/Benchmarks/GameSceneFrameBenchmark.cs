using BenchmarkDotNet.Attributes;
using Mindsprout.Desktop;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// One headless frame of every game scene the registry builds (update, routines, drawing into the headless device),
/// after two seconds of warm-up. Each iteration is one frame, so the median and the 99th percentile are per frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerFrameConfig))]
public class GameSceneFrameBenchmark
{
    private EngineHost _host = null!;

    /// <summary>Every game the registry builds a scene for: a new game is measured as soon as its row has a builder.</summary>
    public static IEnumerable<string> Scenes() => GameScenesInRegistry.Names();

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = Path.Combine(Path.GetTempPath(), "mindsprout-bench-" + Environment.ProcessId) });
        AppScenes.Register();
        _host.LoadSceneNow(Scene);
        _host.RunFor(2f); // starts, first draws, the tutorial's or the level's entrance
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
