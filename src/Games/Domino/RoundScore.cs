namespace Mindsprout.Games.Domino;

/// <summary>One round's scores: the child's (the dots left in the computer's hand) and the computer's.</summary>
public readonly record struct RoundScore(int player, int opponent)
{
    /// <summary>The child wins with at least the computer's score: a tie is the child's win.</summary>
    public bool PlayerWins => player >= opponent;
}
