namespace Mindsprout.Games.StarLine;

/// <summary>The package and the level within it of the level in play, both from 1: they name its level text.</summary>
public static class LevelData
{
    public static int worldSelected = 1;
    public static int levelSelected = 1;
}
