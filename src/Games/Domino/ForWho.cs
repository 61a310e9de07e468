namespace Mindsprout.Games.Domino;

/// <summary>What the boneyard window is asked to do: close, or open for the child or for the computer.</summary>
public enum ForWho
{
    CLOSE = 0,
    PLAYER = 1,
    IA = 2,
}
