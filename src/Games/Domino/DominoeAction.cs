namespace Mindsprout.Games.Domino;

/// <summary>What follows when the boneyard window closes.</summary>
public enum DominoeAction
{
    NOTHING = 0,
    PLAYER_TURN = 1,
    IA_TURN = 2,
    END_ROUND = 3,
}
