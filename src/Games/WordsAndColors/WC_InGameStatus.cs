namespace Mindsprout.Games.WordsAndColors;

/// <summary>WordsAndColors' play states: Shaking while a wrong answer's reveal runs (Countdown is never entered).</summary>
public enum WC_InGameStatus { Countdown = 0, Playing = 1, Shaking = 2, EndAnimation = 3, TutorialOpened = 4 }
