/*
 * Measures the cost of real frames, with drawing through raylib, where the other benchmarks of
 * this scene run headless. Run checks for a display, loads the scene, warms it up, then times each
 * frame separately while counting allocations and collections over the whole loop. Sorting and
 * printing come after the counters are read, so they stay out of the figures.
 */
using System.Diagnostics;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>The benchmark scene in a real window: frame times of about 300 frames, median and worst.</summary>
public static class WindowRun
{
    public static int Run(int frames = 300)
    {
        // Checked before the host exists, so a machine without a display gets a message and exit
        // code 2 instead of a failed window.
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine(RaylibBackend.NoDisplayMessage);
            return 2;
        }
        var dir = Path.Combine(Path.GetTempPath(), "mindsprout-bench-" + Environment.ProcessId);
        using var host = EngineHost.Create(new EngineOptions { PrefsDir = dir, Title = "Mindsprout benchmark" }, new RaylibBackend(), new SystemClock());
        SceneManager.AddToBuild("Bench", BenchScene.Build);
        host.LoadSceneNow("Bench");
        for (int i = 0; i < 30; i++) host.RunFrame(); // warm-up: textures, font atlas, JIT
        var times = new double[frames];
        var watch = new Stopwatch();
        // Holds the starting count until the loop ends, then the difference; gcs works the same
        // way. The times array is created earlier so that its own memory is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            host.RunFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gcs = GC.CollectionCount(0) - gcs;
        Array.Sort(times);
        Console.WriteLine($"Window run: {frames} frames of {BenchScene.Sprites} sprites and {BenchScene.Texts} texts");
        // The sort is ascending, so with 300 frames the median is index 150, the 95th percentile
        // index 285 and the worst index 299. At least one frame is needed, as an empty array has
        // no such entries.
        Console.WriteLine($"  median {times[frames / 2]:0.00} ms, worst {times[^1]:0.00} ms, 95th percentile {times[(int)(frames * 0.95)]:0.00} ms");
        Console.WriteLine("  (frames run back to back, unpaced: the times are the cost of a frame, drawing and swap included)");
        Console.WriteLine($"  allocated {allocated / (double)frames:0} bytes a frame, {gcs} gen-0 collections");
        // A folder that is missing or in use raises an IOException, which is ignored so that
        // cleaning up cannot fail a finished run.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        return 0;
    }
}
