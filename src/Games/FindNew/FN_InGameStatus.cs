namespace Mindsprout.Games.FindNew;

/// <summary>FindNew's play states: the pictures to remember on show, play, a sequence being set up, help open.</summary>
public enum FN_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }
