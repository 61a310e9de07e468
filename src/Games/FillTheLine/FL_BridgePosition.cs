namespace Mindsprout.Games.FillTheLine;

/// <summary>The side of a cell on which its bridge to the next cell of the line lies.</summary>
public enum FL_BridgePosition { NONE = 0, TOP = 1, RIGHT = 2, BOT = 3, LEFT = 4 }
