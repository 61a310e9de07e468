namespace Mindsprout.Games.CorrectSide;

/// <summary>CorrectSide's play states.</summary>
public enum CS_InGameStatus { Countdown = 0, Playing = 1, MovingList = 2, EndAnimation = 3, TutorialOpened = 4 }
