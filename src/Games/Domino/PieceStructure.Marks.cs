using System.Numerics;

namespace Mindsprout.Games.Domino;

public sealed partial class PieceStructure
{
    /// <summary>
    /// Where an end's indicator stands (board layout units) and its turn: centred 15 units beyond the end tile's edge in
    /// the direction the end grows, turned upright for a climb or descent. False while the board is empty.
    /// </summary>
    public bool MarkPlacement(Branch branch, out Vector2 position, out float angle)
    {
        position = default;
        angle = 0;
        int s = SideOf(branch);
        var e = EndPiece(s);
        if (e == null) return false;
        float x = e.localPosition.X, y = e.localPosition.Y;
        var d = branchDirections[s];
        bool vertical = d is BranchDirection.UP or BranchDirection.DOWN;
        bool eLies = e.orientation_ == DominoPieceOrientation.HORIZONTAL;
        if (!ReferenceEquals(e, firstPiece_) && !e.isTraversed)
        {
            // A corner is coming: the mark goes over the half the next tile will touch.
            if (vertical && eLies) x += e.direction_ == BranchDirection.RIGHT ? 50 : -50;
            else if (!vertical && !eLies) y += e.direction_ == BranchDirection.UP ? 50 : -50;
        }
        float a = eLies ? 65 : 115, b = eLies ? 115 : 65;
        position = d switch
        {
            BranchDirection.LEFT => new Vector2(x - b, y),
            BranchDirection.UP => new Vector2(x, y + a),
            BranchDirection.RIGHT => new Vector2(x + b, y),
            _ => new Vector2(x, y - a),
        };
        angle = vertical ? 90 : 0;
        return true;
    }
}
