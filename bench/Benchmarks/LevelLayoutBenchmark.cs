using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.FuegoPeligroso;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// What CambioCarril and FuegoPeligroso lay out as a level opens, for their largest levels: CambioCarril's two
/// halves of 75 coins and 50 obstacles each, FuegoPeligroso's thirty spaced numbers and thirty fireballs, and the
/// most a single number can cost (a panel with no room: the first draw and every redraw, then the last is taken).
/// </summary>
[MemoryDiagnoser]
public class LevelLayoutBenchmark
{
    private readonly RandomSource _random = new(29);
    private readonly List<CL_Placement> _plan = new(256);
    private readonly List<Vector3> _placed = new(64);
    private readonly List<Vector3> _none = new();

    [Benchmark]
    public int CambioCarrilLargestLevel()
    {
        var level = CL_GameManager.PastTableRow(60);
        _plan.Clear();
        for (int half = 0; half < 2; half++)
            CL_LanePlanner.PlanHalf(level.CoinsPerHalf, level.ObstaclesPerHalf, 150, 250, level.velocidad_, _random, _plan);
        return _plan.Count;
    }

    [Benchmark]
    public int FuegoPeligrosoLargestLevel()
    {
        var level = FR_GameManager.PastTableRow(60);
        _placed.Clear();
        int crowded = 0;
        for (int n = 0; n < level.numItems_; n++)
        {
            if (!FR_Placement.PlaceNumber(FR_Scene.PanelWidth, FR_Scene.PanelHeight, _placed, _random, out var p)) crowded++;
            _placed.Add(new Vector3(p, 0));
        }
        for (int i = 0; i < level.numLlamas_; i++)
            if (!FR_Placement.PlaceFireball(FR_Scene.PanelWidth, FR_Scene.PanelHeight, _random, out _)) crowded++;
        return crowded;
    }

    [Benchmark]
    public bool FuegoPeligrosoNumberWithNoRoom() => FR_Placement.PlaceNumber(30, 70, _none, _random, out _);
}
