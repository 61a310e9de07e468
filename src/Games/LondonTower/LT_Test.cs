namespace Mindsprout.Games.LondonTower;

/// <summary>One puzzle: the starting state, the target state and the fewest moves between them.</summary>
public readonly record struct LT_Test(int startNode, int endNode, int minMoves);
