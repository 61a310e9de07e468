namespace Mindsprout.Games.Symmetry;

/// <summary>
/// Where the mirror line lies: VERTICAL, a line across the panel with the halves above and below it; HORIZONTAL, a line
/// down the panel with the halves left and right of it.
/// </summary>
public enum SY_Orientation { VERTICAL = 0, HORIZONTAL = 1 }
