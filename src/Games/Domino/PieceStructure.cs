namespace Mindsprout.Games.Domino;

/// <summary>
/// The board of one round: the two open ends and the tiles laid to each, and how each end grows (a snake that folds
/// when a line gets too wide). Index 0 is the left end, index 1 the right end.
/// </summary>
public sealed partial class PieceStructure
{
    /// <summary>Tiles placed on the board.</summary>
    public int pieceAmount;
    /// <summary>The open end values, left then right; both −1 while the board is empty.</summary>
    public int[] branchValues = { -1, -1 };
    /// <summary>The first tile placed.</summary>
    public Piece? firstPiece_;
    /// <summary>The tiles added to the left and to the right end, in placement order, the first tile excluded.</summary>
    public List<Piece>[] branches = { new(), new() };

    /// <summary>Every tile lying on the board, in placement order (what the board's size is measured over).</summary>
    public readonly List<Piece> boardPieces = new();

    /// <summary>Where a tile with these values fits: the empty board, the left end, the right end, both or neither.</summary>
    public Branch WherePlace(int[] pieceValue)
    {
        if (branchValues[0] == -1) return Branch.FIRST;
        bool left = branchValues[0] == pieceValue[0] || branchValues[0] == pieceValue[1];
        bool right = branchValues[1] == pieceValue[0] || branchValues[1] == pieceValue[1];
        if (left && right) return Branch.BOTH;
        if (left) return Branch.LEFT;
        return right ? Branch.RIGHT : Branch.NONE;
    }

    /// <summary>The tile at an end (0 left, 1 right): the last one laid there, or the first tile while none has been.</summary>
    public Piece? EndPiece(int side)
    {
        var list = branches[side];
        return list.Count > 0 ? list[^1] : firstPiece_;
    }

    /// <summary>The end a branch names: the left end for LEFT, the right end for every other value.</summary>
    public static int SideOf(Branch branch) => branch == Branch.LEFT ? 0 : 1;
}
