namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>FuegoPeligroso's play states.</summary>
public enum FR_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, EndAnimation = 3, TutorialOpened = 4 }
