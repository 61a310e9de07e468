namespace Mindsprout.Games.WordsAndColors;

/// <summary>The colour names; the text code of each is its name in lower case.</summary>
public enum WC_GameColors { Red = 0, Green = 1, Blue = 2, Black = 3, White = 4, Pink = 5, Orange = 6, Grey = 7, Yellow = 8, Purple = 9, Brown = 10 }
