namespace Mindsprout.Games.FillTheLine;

/// <summary>FillTheLine's play states.</summary>
public enum FL_InGameStatus { Countdown = 0, Playing = 1, ChangingPanel = 2, EndAnimation = 3, TutorialOpened = 4 }
