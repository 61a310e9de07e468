namespace Mindsprout.Games.FillTheLine;

/// <summary>What a cell of a panel is, and the digit that stands for it in the level table.</summary>
public enum FL_SquareType { NON_PLAYABLE = 0, PLAYABLE = 1, START = 2 }
