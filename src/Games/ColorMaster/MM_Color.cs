namespace Mindsprout.Games.ColorMaster;

/// <summary>The game's eight colours; NONE marks an empty hole, and no colour picked.</summary>
public enum MM_Color { GREEN = 0, YELLOW = 1, PURPLE = 2, RED = 3, BLUE = 4, ORANGE = 5, CYAN = 6, PINK = 7, NONE = 8 }
