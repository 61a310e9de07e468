namespace Mindsprout.Games.RiskyRoad;

/// <summary>RiskyRoad's play states: a board being laid, its obstacles on show, the road being drawn, help open.</summary>
public enum RR_InGameStatus { Starting = 0, ShowTime = 1, Playing = 2, TutorialOpened = 3 }
