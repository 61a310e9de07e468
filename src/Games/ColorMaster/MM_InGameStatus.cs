namespace Mindsprout.Games.ColorMaster;

/// <summary>ColorMaster's play states (Countdown is kept for the row format; play starts at once).</summary>
public enum MM_InGameStatus { Countdown = 0, Playing = 1, EndAnimation = 2, TutorialOpened = 3 }
