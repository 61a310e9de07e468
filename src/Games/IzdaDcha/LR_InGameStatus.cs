namespace Mindsprout.Games.IzdaDcha;

/// <summary>IzdaDcha's play states (the last is kept for the stored numbering and never entered).</summary>
public enum LR_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, EndAnimation = 3, TutorialOpened = 4, IntersectialTutorial = 5 }
