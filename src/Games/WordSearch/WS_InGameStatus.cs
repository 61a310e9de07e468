namespace Mindsprout.Games.WordSearch;

/// <summary>WordSearch's play states.</summary>
public enum WS_InGameStatus { Countdown = 0, Playing = 1, EndAnimation = 2, TutorialOpened = 3 }
