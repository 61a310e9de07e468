namespace Mindsprout.Games.RiskyRoad;

/// <summary>What a cell of a board holds; its number is the digit that stands for it in the level table.</summary>
public enum RR_CellType { Nothing = 0, Character = 1, Obstacle = 2, Goal = 3 }
