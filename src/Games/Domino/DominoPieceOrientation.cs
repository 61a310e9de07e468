namespace Mindsprout.Games.Domino;

/// <summary>Whether a board tile stands (its long side up) or lies.</summary>
public enum DominoPieceOrientation
{
    VERTICAL = 0,
    HORIZONTAL = 1,
}
