using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>A quick check without BenchmarkDotNet: bytes allocated per headless frame of the benchmark scene.</summary>
public static class AllocProbe
{
    public static int Run(int frames = 1000)
    {
        Debug.ConsoleEnabled = false;
        using var host = EngineHost.CreateHeadless();
        SceneManager.AddToBuild("Bench", BenchScene.Build);
        host.LoadSceneNow("Bench");
        host.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        long per = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Console.WriteLine($"Headless: {per} bytes allocated a frame over {frames} frames");
        return per == 0 ? 0 : 1;
    }
}
