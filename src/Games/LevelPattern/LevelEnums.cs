namespace Mindsprout.Games.LevelPattern;

/// <summary>What the running fade does once the screen is covered.</summary>
public enum LevelAction { OpenLevel = 0, CloseLevel = 1, RestartLevel = 2, NextLevel = 3, OpenTutorial = 4, CloseTutorial = 5 }

/// <summary>Which layer of a level game is showing.</summary>
public enum LevelLayer { LevelSelector = 0, Tutorial = 1, Game = 2 }

/// <summary>Lock state of a level row (kept for the row format; nothing reads it).</summary>
public enum LevelStatus { Locked = 0, Unlocked = 1 }

/// <summary>The clock a level game shows.</summary>
public enum TimerForm
{
    /// <summary>Time left of the level's limit, "mm:ss"; the level ends at 0.</summary>
    Remaining,
    /// <summary>Time used, without a limit.</summary>
    Elapsed,
    None,
}
