namespace Mindsprout.Platform.Ads;

/// <summary>The parameters of a consent information update.</summary>
public sealed class SimConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; set; }
}
