using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.RushHour;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// RushHour's solver proving the hardest shipped level: the row of the table whose breadth-first search takes the
/// longest (the most slides, the most positions walked), chosen once in the set-up.
/// </summary>
[MemoryDiagnoser]
public class RushHourSolverBenchmark
{
    private RH_Piece[] _hardest = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = ResourceStore.Locate(null) ?? throw new InvalidOperationException("No resources folder");
        double longest = -1;
        string code = "";
        foreach (var line in File.ReadAllLines(Path.Combine(root, "RH_Levels.csv")).Skip(1))
        {
            var f = line.Split(',');
            if (f.Length < 3) continue;
            var pieces = new RH_Level(f[0], 30, f[2], LevelStatus.Unlocked, 0).piecesInitialPos_;
            var watch = Stopwatch.StartNew();
            RH_Solver.Solve(pieces);
            if (watch.Elapsed.TotalMilliseconds <= longest) continue;
            longest = watch.Elapsed.TotalMilliseconds;
            _hardest = pieces;
            code = f[0];
        }
        Console.WriteLine($"// level {code}: {_hardest.Length} pieces, {RH_Solver.Solve(_hardest)!.Moves} slides");
    }

    [Benchmark]
    public int HardestShippedLevel() => RH_Solver.Solve(_hardest)!.Moves;
}
