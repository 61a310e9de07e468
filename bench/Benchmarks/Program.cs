using BenchmarkDotNet.Running;

namespace Mindsprout.Benchmarks;

/// <summary>Runs BenchmarkDotNet, or with --window the same scene in a real window; --game-scenes lists the game scenes the registry builds.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--window")) return WindowRun.Run();
        if (args.Contains("--alloc")) return AllocProbe.Run();
        if (args.Contains("--game-scenes"))
        {
            foreach (var s in GameScenesInRegistry.Names()) Console.WriteLine(s);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
