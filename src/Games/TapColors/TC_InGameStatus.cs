namespace Mindsprout.Games.TapColors;

/// <summary>TapColors' play states: the get-ready countdown, a phase being shown, the child's turn, the end.</summary>
public enum TC_InGameStatus { Countdown = 0, ModelSequence = 1, Playing = 2, EndAnimation = 3, TutorialOpened = 4 }
