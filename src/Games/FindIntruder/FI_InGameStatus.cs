namespace Mindsprout.Games.FindIntruder;

/// <summary>FindIntruder's play states (ChangingPuzzle is kept for the row format; the blocker holds taps between panels).</summary>
public enum FI_InGameStatus { Countdown = 0, Playing = 1, ChangingPuzzle = 2, EndAnimation = 3, TutorialOpened = 4 }
