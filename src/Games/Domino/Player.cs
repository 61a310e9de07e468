namespace Mindsprout.Games.Domino;

/// <summary>Whose turn it is: the child or the computer.</summary>
public enum Player
{
    PLAYER = 0,
    IA = 1,
}
