namespace Mindsprout.Games.WordSearch;

/// <summary>The eight ways a word can run through the grid (row 0 is the top row, column 0 the left column).</summary>
public enum WS_Directions { RIGHT = 0, LEFT = 1, DOWN = 2, UP = 3, RIGHT_DOWN = 4, LEFT_UP = 5, RIGHT_UP = 6, LEFT_DOWN = 7 }
