namespace Mindsprout.Games.FindNew;

/// <summary>A play card: untouched, a new picture found (green), an old picture tapped (red).</summary>
public enum FN_CardStatus { Normal = 0, Solved = 1, Failed = 2 }
