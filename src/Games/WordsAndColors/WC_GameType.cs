namespace Mindsprout.Games.WordsAndColors;

/// <summary>The kind of a level: plain buttons; painted buttons; painted buttons and the word on a coloured background.</summary>
public enum WC_GameType { EASY = 1, MEDIUM = 2, HARD = 3 }
