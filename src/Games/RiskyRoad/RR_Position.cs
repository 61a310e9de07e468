namespace Mindsprout.Games.RiskyRoad;

/// <summary>A side of a cell, where the road leaves it for the next cell; CENTER is no side.</summary>
public enum RR_Position { UP = 0, DOWN = 1, LEFT = 2, RIGHT = 3, CENTER = 4 }
