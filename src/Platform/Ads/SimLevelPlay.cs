namespace Mindsprout.Platform.Ads;

/// <summary>The entry point of the second simulated ad SDK: its agent on the running engine host.</summary>
public static class SimLevelPlay
{
    /// <summary>The agent of the running host's simulator (made with it).</summary>
    public static SimLevelPlayAgent Agent => AdsSimulator.Current.LevelPlay;
}
