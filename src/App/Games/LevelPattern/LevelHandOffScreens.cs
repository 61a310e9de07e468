using Mindsprout.Shell;

namespace Mindsprout.Games.LevelPattern;

/// <summary>Adds a level game's end-of-game hand-off to its scene: the controller, spoken feedback and both end screens.</summary>
public static class LevelHandOffScreens
{
    /// <summary>Builds the shell's shared hand-off on its own canvas above everything else.</summary>
    public static VictoryController Add(int sortingOrder = 100) => HandOff.Build(sortingOrder);
}
