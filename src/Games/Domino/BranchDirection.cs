namespace Mindsprout.Games.Domino;

/// <summary>The way an end of the line grows on the board.</summary>
public enum BranchDirection
{
    LEFT = 0,
    UP = 1,
    RIGHT = 2,
    DOWN = 3,
}
