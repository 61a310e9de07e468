namespace Mindsprout.Games.WordSearch;

/// <summary>A candidate placement of a word and how many letters it shares with the words already placed.</summary>
public readonly record struct WS_WordPossibility(int row, int col, WS_Directions dir, int crossLetters);
