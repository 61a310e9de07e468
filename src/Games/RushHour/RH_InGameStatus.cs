namespace Mindsprout.Games.RushHour;

/// <summary>RushHour's play states: a countdown (not used), play, the car driving out, help open.</summary>
public enum RH_InGameStatus { Countdown = 0, Playing = 1, EndAnimation = 2, TutorialOpened = 3 }
