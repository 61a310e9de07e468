namespace Mindsprout.Games.LevelPattern;

/// <summary>The level games' requests to services outside the game scene.</summary>
public static class LevelGameServices
{
    /// <summary>Asks the ad manager for the banner; returns at once.</summary>
    public static void ShowBanner()
    {
    }
}
