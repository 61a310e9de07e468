namespace Mindsprout.Games.RushHour;

/// <summary>Which way a piece reaches from its anchor cell: RIGHT and LEFT lie across, DOWN and UP stand up and down.</summary>
public enum RH_PieceDirection { RIGHT = 0, DOWN = 1, LEFT = 2, UP = 3 }
