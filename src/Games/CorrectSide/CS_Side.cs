namespace Mindsprout.Games.CorrectSide;

/// <summary>Which machine a picture belongs to.</summary>
public enum CS_Side { LEFT = 0, RIGHT = 1 }
