namespace Mindsprout.Games.RiskyRoad;

/// <summary>
/// The three road pieces a cell can show, as drawn unturned: an end from the cell's centre to its right edge, a
/// straight piece from the left edge to the right edge, and a corner joining the top edge to the right edge.
/// </summary>
public enum RR_RoadPiece { End = 1, Straight = 2, Corner = 3 }

/// <summary>Which piece a road cell shows for the sides the road comes in and goes out by, and how far it is turned.</summary>
public static class RR_RoadPieces
{
    /// <summary>
    /// The piece for a cell the road joins on sides <paramref name="from"/> and <paramref name="to"/> (CENTER for an
    /// end of the road), and its turn in degrees counter-clockwise.
    /// </summary>
    public static RR_RoadPiece For(RR_Position from, RR_Position to, out float angle)
    {
        angle = 0;
        if (from == RR_Position.CENTER || to == RR_Position.CENTER)
        {
            angle = EndAngle(from == RR_Position.CENTER ? to : from);
            return RR_RoadPiece.End;
        }
        if (Opposite(from, to))
        {
            angle = from is RR_Position.UP or RR_Position.DOWN ? 90 : 0;
            return RR_RoadPiece.Straight;
        }
        bool up = from == RR_Position.UP || to == RR_Position.UP;
        bool left = from == RR_Position.LEFT || to == RR_Position.LEFT;
        angle = up ? (left ? 90 : 0) : (left ? 180 : 270);
        return RR_RoadPiece.Corner;
    }

    private static float EndAngle(RR_Position side) => side switch
    {
        RR_Position.UP => 90,
        RR_Position.LEFT => 180,
        RR_Position.DOWN => 270,
        _ => 0,
    };

    private static bool Opposite(RR_Position a, RR_Position b) =>
        (a == RR_Position.UP && b == RR_Position.DOWN) || (a == RR_Position.DOWN && b == RR_Position.UP) ||
        (a == RR_Position.LEFT && b == RR_Position.RIGHT) || (a == RR_Position.RIGHT && b == RR_Position.LEFT);
}
