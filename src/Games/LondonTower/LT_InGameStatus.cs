namespace Mindsprout.Games.LondonTower;

/// <summary>LondonTower's play states; balls move only in Playing.</summary>
public enum LT_InGameStatus { Countdown = 0, Playing = 1, ChangingPanel = 2, EndAnimation = 3, TutorialOpened = 4 }
