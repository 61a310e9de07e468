namespace Mindsprout.Games.Domino;

/// <summary>The rectangle the tiles on the board cover, in the board's layout units.</summary>
public struct OccupationRect
{
    public float minX, maxX, minY, maxY;

    public readonly float Width => maxX - minX;
    public readonly float Height => maxY - minY;
}
