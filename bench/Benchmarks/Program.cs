using BenchmarkDotNet.Running;

namespace Mindsprout.Benchmarks;

/// <summary>Runs BenchmarkDotNet, or with --window the same scene in a real window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--window")) return WindowRun.Run();
        if (args.Contains("--alloc")) return AllocProbe.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
