using BenchmarkDotNet.Attributes;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Mindsprout.Games.MazePaint;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// What the maze games work out as a level opens: Laberinto's largest maze (25 rows and the columns that fill its
/// room), MazePaint's check of its largest template, and the board MazePaint's maker makes for its last level (played
/// only in place of a broken template file).
/// </summary>
[MemoryDiagnoser]
public class MazeGeneratorsBenchmark
{
    private readonly RandomSource _random = new(31);
    private readonly int _columns = LB_Layout.Columns(LB_Scene.RoomWidth, LB_Scene.RoomHeight, LB_Layout.MaxRows);
    private PM_Template _largest = null!;

    [GlobalSetup]
    public void Setup()
    {
        _largest = PM_LevelMaker.Make(0);
        for (int level = 1; level < PM_LevelMaker.Levels; level++)
        {
            var t = PM_LevelMaker.Make(level);
            if (t.Width * t.Height > _largest.Width * _largest.Height) _largest = t;
        }
    }

    [Benchmark]
    public int LaberintoLargestMaze() => (int)new Maze(_columns, LB_Layout.MaxRows, _random)[0, 0];

    [Benchmark]
    public int MazePaintCheckLargestTemplate() => PM_Check.Problems(_largest).Count;

    [Benchmark]
    public int MazePaintMakeLastLevel() => PM_LevelMaker.Make(PM_LevelMaker.Levels - 1).FloorCount;
}
