using System.Numerics;

namespace Mindsprout.Games.Domino;

/// <summary>
/// A tile on the board as the layout sees it: its values, where it lies (board layout units, the first tile at the
/// origin), how it is turned and which way its end was growing when it was placed. Unturned, a tile stands 100 wide
/// and 200 tall with its first value in the upper half.
/// </summary>
public sealed class Piece
{
    public int[] values_ = { 0, 0 };
    public DominoPieceOrientation orientation_ = DominoPieceOrientation.HORIZONTAL;
    /// <summary>The tile is a double, which lies across its line.</summary>
    public bool isTraversed;
    public BranchDirection direction_;
    /// <summary>Centre of the tile in the board's layout units.</summary>
    public Vector2 localPosition;
    /// <summary>Turn about the screen's normal, degrees counter-clockwise.</summary>
    public float angle;
    /// <summary>The tile lies on the board and counts when the board's size is measured.</summary>
    public bool onBoard;
    /// <summary>The drawn tile's rectangle, when the tile is on a screen.</summary>
    public Sprout.RectTransform? RT;

    public Piece() { }

    public Piece(int[] values) => Initialize(values);

    /// <summary>Takes the values (the array is shared with the deal); a new tile counts as lying until it is turned.</summary>
    public void Initialize(int[] values)
    {
        values_ = values;
        isTraversed = values[0] == values[1];
        orientation_ = DominoPieceOrientation.HORIZONTAL;
    }

    /// <summary>Turns the tile so the half holding the rotator's value faces its side; returns the new orientation.</summary>
    public DominoPieceOrientation Rotate(PieceRotator rotator)
    {
        angle = AngleFor(rotator.position, rotator.value, values_);
        orientation_ = rotator.position is Positions.LEFT or Positions.RIGHT
            ? DominoPieceOrientation.HORIZONTAL
            : DominoPieceOrientation.VERTICAL;
        return orientation_;
    }

    /// <summary>The turn that makes the half holding the value face the side (0 when the tile holds no such value).</summary>
    public static float AngleFor(Positions position, int value, int[] values)
    {
        bool first = value == values[0];
        if (!first && value != values[1]) return 0;
        return position switch
        {
            Positions.LEFT => first ? 90 : -90,
            Positions.TOP => first ? 0 : 180,
            Positions.RIGHT => first ? -90 : 90,
            _ => first ? 180 : 0,
        };
    }

    /// <summary>Half the tile's extent across and up, for its orientation.</summary>
    public static Vector2 HalfExtents(DominoPieceOrientation orientation) =>
        orientation == DominoPieceOrientation.HORIZONTAL ? new Vector2(100, 50) : new Vector2(50, 100);

    public override string ToString() => $"[{values_[0]},{values_[1]}] at ({localPosition.X}, {localPosition.Y}) {angle}°";
}
