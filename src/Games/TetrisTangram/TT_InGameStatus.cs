namespace Mindsprout.Games.TetrisTangram;

/// <summary>TetrisTangram's play states: a countdown (not used), play, every piece placed, the picture showing, the end, help open.</summary>
public enum TT_InGameStatus { Countdown = 0, Playing = 1, Finished = 2, RevealImage = 3, EndAnimation = 4, TutorialOpened = 5 }
