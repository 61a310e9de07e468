using BenchmarkDotNet.Attributes;
using Mindsprout.Games.FreeDraw;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// What FreeDraw costs as it opens for the first time in a run: its colouring page drawn from nothing, and the whole
/// opening (a new window's worth of pictures, the scene built and its first frame) on the headless host.
/// </summary>
[MemoryDiagnoser]
public class FreeDrawOpeningBenchmark
{
    [GlobalSetup]
    public void Setup() => Debug.ConsoleEnabled = false;

    [Benchmark]
    public int Page()
    {
        using var host = EngineHost.CreateHeadless();
        return FD_Picture.Sprite(520, 640, 100).texture.width;
    }

    [Benchmark]
    public void OpenAndFirstFrame()
    {
        using var host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = Path.Combine(Path.GetTempPath(), "mindsprout-bench-" + Environment.ProcessId) });
        SceneManager.AddToBuild(PaintMiniGameScript.Escena, FD_Scene.Build);
        host.LoadSceneNow(PaintMiniGameScript.Escena);
        host.Step();
    }
}
