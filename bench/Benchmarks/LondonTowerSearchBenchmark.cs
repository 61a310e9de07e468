using BenchmarkDotNet.Attributes;
using Mindsprout.Games.LondonTower;

namespace Mindsprout.Benchmarks;

/// <summary>
/// What LondonTower works out each time its scene opens: the 36 board states and a breadth-first search for every
/// ordered pair of them (1,296 searches), sorted into the nine puzzle lists. Budget: 5 ms in all.
/// </summary>
[MemoryDiagnoser]
public class LondonTowerSearchBenchmark
{
    private TOL_Node[][] _states = null!;

    [GlobalSetup]
    public void Setup() => _states = LT_States.Build();

    [Benchmark]
    public int AllSearchesOfALevelLoad() => LT_Puzzles.Build(_states)[8].Count;

    [Benchmark]
    public int StatesAndSearches() => LT_Puzzles.Build(LT_States.Build())[8].Count;
}
