using BenchmarkDotNet.Attributes;
using Mindsprout.Games.FillTheLine;
using Mindsprout.Games.RiskyRoad;
using Mindsprout.Games.Symmetry;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// The searches and draws of the three grid puzzles. RiskyRoad's table read (a breadth-first search for a safe road on
/// every one of its boards, each time the scene opens); Symmetry's panel drawn with its mirror (five a level, at play);
/// FillTheLine's search for one line over every cell of its largest shipped panel (the shipped levels' proof).
/// Budget: well under a frame (16 ms) for each of the first two, under 50 ms for the proof.
/// </summary>
[MemoryDiagnoser]
public class GridPuzzlesBenchmark
{
    private string _rrTable = "";
    private FL_SquareType[][] _flLargest = Array.Empty<FL_SquareType[]>();
    private SY_Level _syLargest = SY_Level.BuiltRow(0);
    private readonly RandomSource _random = new(11);

    [GlobalSetup]
    public void Setup()
    {
        var root = ResourceStore.Locate(null) ?? throw new InvalidOperationException("No resources folder");
        _rrTable = File.ReadAllText(Path.Combine(root, "RR_Levels.csv"));
        var fl = FL_LevelLoader.Parse(File.ReadAllText(Path.Combine(root, "FL_Levels.csv")));
        _flLargest = fl.SelectMany(l => l.levelInfo_).OrderByDescending(p => p.Sum(r => r.Count(c => c != FL_SquareType.NON_PLAYABLE))).First();
        var sy = SY_LevelLoader.Parse(File.ReadAllText(Path.Combine(root, "SY_Levels.csv")));
        _syLargest = sy.OrderByDescending(l => l.cols_ * l.rows_).First();
    }

    [Benchmark]
    public int RiskyRoadTableWithItsSafeRoads() => RR_LevelLoader.Parse(_rrTable).Count;

    [Benchmark]
    public int SymmetryLargestPanel() => SY_Panel.Generate(_syLargest, _random).Count;

    [Benchmark]
    public int FillTheLineLargestPanelProof() => FL_Solver.Solve(_flLargest)!.Count;
}
