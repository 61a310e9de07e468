using BenchmarkDotNet.Attributes;
using Mindsprout.Games.Conecta4;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// One search of the Connect Four computer player at its top level (never a random move): three plies over seven
/// open columns, 735 boards evaluated, on the empty board and on a board of the middle game with every column open.
/// </summary>
[MemoryDiagnoser]
public class ConnectFourSearchBenchmark
{
    private readonly IA4Raya _ia = new(Tablero4Raya.Clasico, new RandomSource(3)) { nivelIA = IA4Raya.nivelMax };
    private int[,] _empty = null!, _middle = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.ConsoleEnabled = false;
        _empty = Tablero4Raya.Clasico.Nuevo();
        _middle = Tablero4Raya.Clasico.Nuevo();
        // Columns from the bottom: 1 the child, 2 the computer.
        int[][] stacks = { new[] { 1 }, new[] { 2, 1 }, new[] { 1, 2, 2 }, new[] { 2, 1, 1, 2 }, new[] { 1, 2 }, new[] { 2 }, new int[0] };
        for (int c = 0; c < stacks.Length; c++)
            for (int r = 0; r < stacks[c].Length; r++) _middle[c, r] = stacks[c][r];
    }

    [Benchmark]
    public int EmptyBoard() => _ia.CalcularMovIa(_empty).iColumna;

    [Benchmark]
    public int MiddleGame() => _ia.CalcularMovIa(_middle).iColumna;
}
