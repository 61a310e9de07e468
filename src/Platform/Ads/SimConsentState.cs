namespace Mindsprout.Platform.Ads;

/// <summary>What the simulated consent platform knows about this user after its calls.</summary>
public sealed class SimConsentState
{
    public bool Updated { get; internal set; }
    public SimConsentStatus Status { get; internal set; } = SimConsentStatus.Unknown;
    public SimPrivacyOptionsRequirementStatus PrivacyOptions { get; internal set; } = SimPrivacyOptionsRequirementStatus.Unknown;
}
