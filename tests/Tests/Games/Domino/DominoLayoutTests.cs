using System.Numerics;
using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Tiles;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>The board's snake: where each tile lies and how it is turned, the indicators and the fitting, on plain tiles.</summary>
public class DominoLayoutTests
{
    private static Piece Tile(int a, int b) => new(new[] { a, b });

    private static Piece Lay(PieceStructure s, int a, int b, Branch branch)
    {
        var t = Tile(a, b);
        s.AddPiece(t, branch);
        return t;
    }

    private const DominoPieceOrientation H = DominoPieceOrientation.HORIZONTAL, V = DominoPieceOrientation.VERTICAL;

    [Fact]
    public void TheWorkedSequenceFoldsIntoASnake()
    {
        // tile, end, where it lies, its turn, its orientation
        var steps = new (int a, int b, Branch end, float x, float y, float angle, DominoPieceOrientation o)[]
        {
            (2, 5, Branch.FIRST, 0, 0, 90, H),       // lies, the 2 on the left
            (1, 2, Branch.LEFT, -200, 0, 90, H),     // the 2 towards the first tile
            (5, 3, Branch.RIGHT, 200, 0, 90, H),
            (1, 4, Branch.LEFT, -400, 0, -90, H),
            (3, 6, Branch.RIGHT, 400, 0, 90, H),     // measured 800 wide before it: both ends turn after it
            (4, 0, Branch.LEFT, -450, 150, 180, V),  // the left end climbs, the 4 at the bottom
            (0, 3, Branch.LEFT, -450, 350, 180, V),  // 350 from the line at 0: the climb ends
            (3, 4, Branch.LEFT, -300, 400, 90, H),   // the corner of the new line at 400
            (4, 6, Branch.LEFT, -100, 400, 90, H),
            (6, 0, Branch.LEFT, 100, 400, 90, H),
            (0, 1, Branch.LEFT, 300, 400, 90, H),
            (1, 3, Branch.LEFT, 500, 400, 90, H),    // 800 counted on this line: it climbs again
            (3, 2, Branch.LEFT, 550, 550, 180, V),
        };
        var s = new PieceStructure();
        for (int i = 0; i < steps.Length; i++)
        {
            var (a, b, end, x, y, angle, o) = steps[i];
            var t = Lay(s, a, b, end);
            Assert.True(new Vector2(x, y) == t.localPosition, $"step {i} [{a},{b}]: at {t.localPosition}, not ({x}, {y})");
            Assert.True(angle == t.angle, $"step {i} [{a},{b}]: turned {t.angle}, not {angle}");
            Assert.Equal(o, t.orientation_);
            if (i == 4) Assert.Equal(new[] { BranchDirection.UP, BranchDirection.DOWN }, s.branchDirections);
            if (i == 6) Assert.Equal(BranchDirection.RIGHT, s.branchDirections[0]);
            if (i == 11) Assert.Equal((BranchDirection.UP, BranchDirection.LEFT), (s.branchDirections[0], s.branchNextDirections[0]));
        }
        Assert.Equal(13, s.pieceAmount);
        Assert.Equal(2, s.branchValues[0]);
        Assert.Equal(6, s.branchValues[1]);
        Assert.True(s.isFirstLineFilled);
        Assert.Equal(10, s.branches[0].Count);
        // The right end descends and then runs left, the mirror of the left end.
        Assert.Equal(new Vector2(450, -150), Lay(s, 6, 5, Branch.RIGHT).localPosition);
    }

    [Theory]
    // first tile, then a tile at an end -> where each lies and turns
    [InlineData(4, 4, 0f, 4, 1, Branch.LEFT, -150f, 0f, -90f)]  // a double stands; the 4 of [4,1] faces it
    [InlineData(3, 5, 90f, 5, 5, Branch.RIGHT, 150f, 0f, 0f)]   // a double on a line stands across, 150 from its neighbour
    [InlineData(2, 5, 90f, 6, 2, Branch.LEFT, -200f, 0f, 90f)]   // the 2 (its second value) faces right, towards the line
    [InlineData(2, 5, 90f, 0, 5, Branch.RIGHT, 200f, 0f, -90f)]  // the 5 faces left
    public void TheFirstTilesLieSideBySide(int a0, int b0, float angle0, int a, int b, Branch end, float x, float y, float angle)
    {
        var s = new PieceStructure();
        var first = Lay(s, a0, b0, Branch.FIRST);
        Assert.Equal(Vector2.Zero, first.localPosition);
        Assert.Equal(angle0, first.angle);
        var t = Lay(s, a, b, end);
        Assert.Equal(new Vector2(x, y), t.localPosition);
        Assert.Equal(angle, t.angle);
    }

    [Fact]
    public void AfterADoubleTheLineGoesOnOneHundredAndFiftyFurther()
    {
        var s = new PieceStructure();
        Lay(s, 3, 5, Branch.FIRST);
        Lay(s, 5, 5, Branch.RIGHT);
        Assert.Equal(5, s.branchValues[1]);
        Assert.Equal(new Vector2(300, 0), Lay(s, 5, 1, Branch.RIGHT).localPosition);
        Assert.Equal(new[] { 3, 1 }, s.branchValues);
    }

    [Theory]
    // position, value -> turn (the half holding the value faces the side)
    [InlineData(Positions.LEFT, 2, 90f)]
    [InlineData(Positions.LEFT, 5, -90f)]
    [InlineData(Positions.TOP, 2, 0f)]
    [InlineData(Positions.TOP, 5, 180f)]
    [InlineData(Positions.RIGHT, 2, -90f)]
    [InlineData(Positions.RIGHT, 5, 90f)]
    [InlineData(Positions.BOT, 2, 180f)]
    [InlineData(Positions.BOT, 5, 0f)]
    [InlineData(Positions.LEFT, 4, 0f)]   // neither value: not turned
    public void RotatingATile(Positions side, int value, float angle)
    {
        var t = Tile(2, 5);
        var o = t.Rotate(new PieceRotator(side, value));
        Assert.Equal(angle, t.angle);
        Assert.Equal(side is Positions.LEFT or Positions.RIGHT ? H : V, o);
    }

    [Fact]
    public void TheIndicatorsStandBeyondTheEnds()
    {
        var s = new PieceStructure();
        Assert.False(s.MarkPlacement(Branch.LEFT, out _, out _));
        Lay(s, 2, 5, Branch.FIRST);
        Assert.True(s.MarkPlacement(Branch.LEFT, out var l, out float la));
        Assert.True(s.MarkPlacement(Branch.RIGHT, out var r, out float ra));
        Assert.Equal((new Vector2(-115, 0), 0f, new Vector2(115, 0), 0f), (l, la, r, ra));
        Lay(s, 1, 2, Branch.LEFT);
        Lay(s, 5, 3, Branch.RIGHT);
        Lay(s, 1, 4, Branch.LEFT);
        Lay(s, 3, 6, Branch.RIGHT);
        // Right after the first line has turned: above the left end tile at (-400, 0), over its outer half.
        s.MarkPlacement(Branch.LEFT, out l, out la);
        Assert.Equal((new Vector2(-450, 65), 90f), (l, la));
        s.MarkPlacement(Branch.RIGHT, out r, out ra);
        Assert.Equal((new Vector2(450, -65), 90f), (r, ra));
        var double4 = new PieceStructure();
        Lay(double4, 4, 4, Branch.FIRST);
        double4.MarkPlacement(Branch.LEFT, out l, out _);
        Assert.Equal(new Vector2(-65, 0), l);
    }

    [Theory]
    // tiles on the board, area -> target scale, position
    [InlineData("", 1000f, 800f, 1f, 0f, 0f)]                    // an empty board: scale 1 in the middle
    [InlineData("0,0,H", 1000f, 800f, 2.168f, 0f, 0f)]           // one lying tile in a wide area: the largest scale, no more
    [InlineData("0,0,H 200,0,H", 600f, 800f, 1.5f, -150f, 0f)]
    [InlineData("0,0,V 0,200,V", 1000f, 300f, 0.75f, 0f, -75f)]
    public void TheBoardFitsItsArea(string tiles, float w, float h, float scale, float x, float y)
    {
        var s = new PieceStructure();
        foreach (var part in tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = part.Split(',');
            s.boardPieces.Add(new Piece { localPosition = new Vector2(float.Parse(f[0]), float.Parse(f[1])), orientation_ = f[2] == "H" ? H : V });
        }
        bool any = s.GetOccupationSize(out var r, false, default, default);
        CenterContainer.Target(any, r, w, h, 2.168f, out float sc, out var pos);
        Assert.Equal(scale, sc, 3);
        Assert.Equal(x, pos.X, 2);
        Assert.Equal(y, pos.Y, 2);
    }

    [Fact]
    public void AnExtraTileWidensTheMeasuredRectangle()
    {
        var s = new PieceStructure();
        Assert.False(s.GetOccupationSize(out _, false, default, default));
        Assert.True(s.GetOccupationSize(out var r, true, new Vector2(300, 0), V));
        Assert.Equal((250f, 350f, -100f, 100f), (r.minX, r.maxX, r.minY, r.maxY));
        Lay(s, 2, 5, Branch.FIRST);
        s.GetOccupationSize(out r, true, new Vector2(300, 0), V);
        Assert.Equal((-100f, 350f, -100f, 100f), (r.minX, r.maxX, r.minY, r.maxY));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "3")]
    [InlineData(2, "0 6")]
    [InlineData(3, "0 3 6")]
    [InlineData(4, "0 1 5 6")]
    [InlineData(5, "0 1 3 5 6")]
    [InlineData(6, "0 1 2 4 5 6")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void TheDotsOfAValue(int value, string shown)
    {
        var mask = DominoPips.GetValuePointsSettings(value);
        Assert.Equal(7, mask.Count);
        Assert.Equal(shown, string.Join(' ', Enumerable.Range(0, 7).Where(i => mask[i])));
    }
}
