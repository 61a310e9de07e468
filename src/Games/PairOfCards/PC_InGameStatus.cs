namespace Mindsprout.Games.PairOfCards;

/// <summary>PairOfCards' play states: every card on show to remember, play, a deal being dealt, help open.</summary>
public enum PC_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }
