namespace Mindsprout.Games.CambioCarril;

/// <summary>CambioCarril's play states.</summary>
public enum CL_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, EndAnimation = 3, TutorialOpened = 4 }
