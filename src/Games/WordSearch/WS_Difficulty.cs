namespace Mindsprout.Games.WordSearch;

/// <summary>A level's difficulty; its value is the number of rows and of columns of the grid.</summary>
public enum WS_Difficulty { VERY_EASY = 7, EASY = 8, MEDIUM = 9, HARD = 10 }
