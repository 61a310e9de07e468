namespace Mindsprout.Games.Domino;

/// <summary>Where a tile fits: nowhere, on the empty board, at the left end, the right end or both.</summary>
public enum Branch
{
    NONE = 0,
    FIRST = 1,
    LEFT = 2,
    RIGHT = 3,
    BOTH = 4,
}
