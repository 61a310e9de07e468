namespace Mindsprout.Games.RushHour;

/// <summary>The kinds of piece: the child's car (two cells), another car (two cells), a truck (three cells).</summary>
public enum RH_PieceType { PLAYER = 0, SHORT = 1, LONG = 2 }
