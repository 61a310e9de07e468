namespace Mindsprout.Platform;

/// <summary>The analytics client's default app, handed out once its dependencies are available.</summary>
public sealed class AnalyticsApp
{
    public string Name => "[DEFAULT]";
}
