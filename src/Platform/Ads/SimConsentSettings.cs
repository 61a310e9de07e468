using Sprout;

namespace Mindsprout.Platform.Ads;

/// <summary>What the simulated consent platform answers.</summary>
public sealed class SimConsentSettings : ISettingsObject
{
    /// <summary>Error code of the consent information update; null for none.</summary>
    public int? UpdateErrorCode { get; set; }
    public string UpdateErrorMessage { get; set; } = "Consent update failed.";
    /// <summary>"Unknown", "NotRequired" or "Required".</summary>
    public SimPrivacyOptionsRequirementStatus PrivacyOptions { get; set; } = SimPrivacyOptionsRequirementStatus.NotRequired;
    /// <summary>The consent status before a form is shown ("Unknown", "NotRequired", "Required", "Obtained").</summary>
    public SimConsentStatus Status { get; set; } = SimConsentStatus.NotRequired;
    /// <summary>Error code of the form load; null for none.</summary>
    public int? FormLoadErrorCode { get; set; }
    public string FormLoadErrorMessage { get; set; } = "Form unavailable.";
    /// <summary>Error code reported when the shown form is dismissed; null for none.</summary>
    public int? FormShowErrorCode { get; set; }
    public string FormShowErrorMessage { get; set; } = "Form dismissed with an error.";
    /// <summary>The answer of CanRequestAds.</summary>
    public bool CanRequestAds { get; set; } = true;
    /// <summary>Seconds of real time each consent call takes to answer (0: the next frame).</summary>
    [SaneRange(0, SimAdsSettings.MaxSeconds)]
    public float Delay { get; set; }
}
