namespace Mindsprout.Games.TapColors;

/// <summary>The lights' colours.</summary>
public enum TC_GameColors { Yellow = 0, Green = 1, Cyan = 2, Blue = 3, Purple = 4, Pink = 5, Red = 6, Orange = 7 }
