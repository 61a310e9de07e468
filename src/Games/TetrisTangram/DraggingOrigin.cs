namespace Mindsprout.Games.TetrisTangram;

/// <summary>Where a drag began: a piece lifted from the picture, or one taken from the pieces panel.</summary>
public enum DraggingOrigin { IMAGE = 0, PIECE = 1 }
