namespace Mindsprout.Games.Sumon;

/// <summary>Sumon's play states (Countdown is kept for the row format; play starts at once).</summary>
public enum SU_InGameStatus { Countdown = 0, Playing = 1, EndAnimation = 2, TutorialOpened = 3 }
