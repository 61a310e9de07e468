namespace Mindsprout.Games.ColorMaster;

/// <summary>A feedback peg: nothing, a code colour in another place, or the right colour in the right place.</summary>
public enum MM_ResultTypes { EMPTY = 0, WRONG = 1, OK = 2 }
