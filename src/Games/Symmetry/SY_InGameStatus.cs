namespace Mindsprout.Games.Symmetry;

/// <summary>Symmetry's play states.</summary>
public enum SY_InGameStatus { Countdown = 0, TutorialMultiTap = 1, Playing = 2, ChangingPuzzle = 3, EndAnimation = 4, TutorialOpened = 5 }
