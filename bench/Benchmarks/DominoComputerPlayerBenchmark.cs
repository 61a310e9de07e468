using BenchmarkDotNet.Attributes;
using Mindsprout.Games.Domino;
using Sprout;

namespace Mindsprout.Benchmarks;

/// <summary>
/// The Domino computer's move: which tile of its hand it plays and at which end (a random one when the tile fits
/// both), on an empty board with a dealt hand, mid-round, and with the largest hand it can hold (21 tiles after
/// drawing the whole boneyard, only the last one fitting).
/// </summary>
[MemoryDiagnoser]
public class DominoComputerPlayerBenchmark
{
    [Params("first move", "mid-round", "21 tiles")]
    public string Case { get; set; } = "";

    private PieceStructure _board = null!;
    private List<int[]> _hand = null!;
    private readonly RandomSource _random = new(5);

    [GlobalSetup]
    public void Setup()
    {
        _board = new PieceStructure();
        var all = DM_Rules.GenerateAllPieces();
        switch (Case)
        {
            case "first move":
                _hand = all.Where((_, i) => i % 4 == 1).Take(7).ToList();
                break;
            case "mid-round":
                foreach (var (t, b) in new[] { (new[] { 2, 5 }, Branch.FIRST), (new[] { 1, 2 }, Branch.LEFT), (new[] { 5, 5 }, Branch.RIGHT),
                             (new[] { 5, 3 }, Branch.RIGHT) })
                    _board.AddPiece(new Piece(t), b);
                _hand = new List<int[]> { new[] { 0, 4 }, new[] { 1, 6 }, new[] { 3, 3 }, new[] { 0, 1 }, new[] { 2, 6 }, new[] { 1, 3 }, new[] { 4, 6 } };
                break;
            default:
                _board.AddPiece(new Piece(new[] { 6, 6 }), Branch.FIRST);
                _hand = all.Where(t => t[0] != 6 && t[1] != 6).Take(20).ToList();
                _hand.Add(new[] { 1, 6 });
                break;
        }
    }

    [Benchmark]
    public Branch ChooseMove()
    {
        int i = DM_Rules.ChooseIaPiece(_hand, _board);
        var side = _board.WherePlace(_hand[i]);
        return side == Branch.BOTH ? DM_Rules.SideFromDraw(_random.Next(2)) : side;
    }
}
