namespace Mindsprout.Platform;

/// <summary>The analytics client's consent settings.</summary>
public enum ConsentType
{
    AnalyticsStorage,
    AdStorage,
    AdUserData,
    AdPersonalization,
}
